namespace Glintvolley.Runtime;

/// <summary>How an input field, a dropdown or a scroll bar looks.</summary>
/// <param name="Surface">
/// A white shape, tinted with <paramref name="Fill"/> or <paramref name="Accent"/>; null is a rectangle.
/// </param>
/// <param name="Accent">The colour of the focus ring, selected text and the option under the pointer.</param>
public sealed record ControlStyle(TextStyle Text, Sprite? Surface, Color Fill, Color Accent)
{
    /// <summary>The room between a control's side and its text.</summary>
    public float Inset => Text.Size * 0.6f;

    internal Image AddSurface(SceneObject parent, string name, Color color) =>
        parent.AddPanel(name).Fill().Add(new Image(Surface) { Color = color });

    internal Label AddText(SceneObject parent, string text = "") =>
        parent.AddPanel("Text").Fill(new Edges(Inset, 0)).Add(new Label(Text, text) { IsRich = false, Alignment = Anchor.Left });
}
