namespace Glintvolley.Game;

/// <summary>The frame of a popup.</summary>
/// <param name="Panel">What the popup animates, and the parent of its content. The title takes its top 100 units.</param>
public sealed record Dialog(Image Background, SceneObject Panel, Label Title);

public static partial class Kit
{
    const float DialogWidth = 880;
    const float DialogMargin = 42;
    const float RibbonHeight = 172;
    const float CardTop = 108;

    /// <summary>A violet panel under a ribbon, over a dark background. With no term, code writes the title.</summary>
    public static Dialog Dialog(SceneObject root, string? title, float height, Finish? ribbon = null, float width = DialogWidth)
    {
        var background = Dimmer(root);
        var panel = Image(root, Shapes.Slab(Theme.Panel)).At(0, 0).Sized(width, height).Object;
        var heading = Ribbon(panel, title, ribbon ?? Theme.Orange, width - 220);
        heading.Object.Parent!.At(Anchor.Top, 0, -4);
        return new(background, panel, heading);
    }

    /// <summary>The dark background of a popup, clear until the popup shows. It stops the pointer.</summary>
    public static Image Dimmer(SceneObject root) => Image(root, null, Theme.Night.WithAlpha(0)).Blocking();

    /// <summary>A glossy banner. The label is its child.</summary>
    public static Label Ribbon(SceneObject parent, string? term, Finish finish, float width, float height = RibbonHeight)
    {
        var banner = Image(parent, Shapes.Glossy(finish)).At(0, 0).Sized(width, height).Object;
        var label = Label(banner, Theme.TextOn(finish, height * 0.5f))
            .Fill(new Edges(height / 4, 0, height / 4, Shapes.Depth(height)));
        return term == null ? label : label.SetTerm(term);
    }

    public const float NoticeHeight = 124;

    /// <summary>A dark strip with one line of text. The label is its child.</summary>
    public static Label Notice(SceneObject parent) =>
        Label(Plate(parent, Theme.Night.WithAlpha(0.86f), 60).At(0, 0).Sized(860, NoticeHeight).Object, Theme.Body)
            .Fill(new Edges(44, 0));

    /// <summary>The cream card under a dialog's title.</summary>
    public static SceneObject Card(SceneObject panel, float height) =>
        Plate(panel, Theme.Cream, 52).DockTop(height, CardTop, DialogMargin).Object;

    /// <summary>The row of buttons at the foot of a dialog.</summary>
    public static SceneObject ButtonRow(SceneObject panel) => Row(panel, 36).DockBottom(ButtonHeight, 72, DialogMargin);
}
