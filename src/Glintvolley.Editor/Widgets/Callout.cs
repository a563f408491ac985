namespace Glintvolley.Editor;

/// <summary>
/// A note beside a control: why it did nothing, or what is wrong with what it stands for. One is shown at a time.
/// </summary>
public sealed class Callout : Widget
{
    const float WidestText = 380, Padding = 8, IconSide = 16, Distance = 4, ShownSeconds = 12;

    readonly SceneObject bubble;
    readonly Label text;
    Widget? owner;
    double hidesAt;

    /// <param name="root">What it may be shown over, which covers the window.</param>
    public Callout(SceneObject root)
    {
        bubble = root.AddPanel("Bubble").Pivoted(Anchor.TopLeft).Hidden();
        Desk.Plate(bubble, DeskTheme.NoteSurface);
        Desk.Icon(bubble, "warning", IconSide).Pivoted(Anchor.TopLeft).At(Anchor.TopLeft, Padding, -Padding);
        text = bubble.AddPanel("Text").Pivoted(Anchor.TopLeft).At(Anchor.TopLeft, 2 * Padding + IconSide, -Padding)
            .Add(new Label(DeskTheme.Body) { IsRich = false, Wraps = true, Alignment = Anchor.TopLeft });
    }

    /// <summary>The control that it is beside; null while it is hidden.</summary>
    public Widget? Owner => bubble.ActiveSelf ? owner : null;

    public string Text => text.Text;

    /// <param name="lasts">False to keep it until <see cref="Hide"/>.</param>
    public void Show(Widget control, string message, bool lasts = true)
    {
        if (!control.IsRunning)
            return;

        (owner, hidesAt) = (control, lasts ? Clock.RealTime + ShownSeconds : double.PositiveInfinity);
        text.Text = message;
        text.Sized(0, 0);
        var textWidth = Math.Min(text.PreferredSize.X + 1, WidestText);
        text.Sized(textWidth, 0);
        var height = Math.Max(text.PreferredSize.Y, IconSide) + 2 * Padding;
        text.Sized(textWidth, height - 2 * Padding);
        var size = new Vector2(textWidth + 3 * Padding + IconSide, height);
        bubble.Sized(size.X, size.Y);
        Place(control.Box.DisplayRect, size);
        bubble.SetActive(true);
    }

    public void Hide(Widget? control = null)
    {
        if (control == null || control == owner)
            bubble.SetActive(false);
    }

    /// <summary>It goes as soon as the designer uses another control, or its own is hidden.</summary>
    protected override void OnLateFrame()
    {
        var movedOn = Desk.InUse is { } used && used != owner;
        if (bubble.ActiveSelf && (owner is not { IsRunning: true } || Clock.RealTime >= hidesAt || movedOn))
            bubble.SetActive(false);
    }

    /// <summary>Under the control if there is room, otherwise over it, and always inside the window.</summary>
    void Place(Rect control, Vector2 size)
    {
        var room = Box.Rect;
        var (one, other) = (Box.FromDisplay(control.Min), Box.FromDisplay(control.Max));
        var (bottom, top) = (Math.Min(one.Y, other.Y), Math.Max(one.Y, other.Y));
        var upper = bottom - Distance - size.Y >= room.Y ? bottom - Distance : top + Distance + size.Y;
        var left = Math.Clamp(Math.Min(one.X, other.X), room.X + Distance, room.Max.X - Distance - size.X);
        bubble.At(Anchor.Centre, left - room.Centre.X, Math.Min(upper, room.Max.Y - Distance) - room.Centre.Y);
    }
}
