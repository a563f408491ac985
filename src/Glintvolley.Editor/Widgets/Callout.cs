namespace Glintvolley.Editor;

/// <summary>
/// A note beside a control: why it did nothing, or what is wrong with what it stands for. One is shown at a time.
/// </summary>
public sealed class Callout : Widget
{
    const float WidestText = 380, Padding = 8, IconSide = 16, Distance = 4, ShownSeconds = 12;

    readonly SceneObject bubble;
    readonly Label text;
    readonly List<SceneObject> keptClear = [];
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

    /// <summary>Something that the designer watches while working, such as a row of counts, which no note may cover.</summary>
    public void KeepClear(SceneObject area) => keptClear.Add(area);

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
        if (bubble.ActiveSelf)
            Redraw.At(hidesAt);
    }

    /// <summary>
    /// Under the control if there is room, otherwise over it, and always inside the window: from the control's left edge,
    /// or else to its right edge, or else beside what must stay in view, whichever first keeps clear of that.
    /// </summary>
    void Place(Rect control, Vector2 size)
    {
        var room = Box.Rect;
        var (one, other) = (Box.FromDisplay(control.Min), Box.FromDisplay(control.Max));
        var (left, right) = (Math.Min(one.X, other.X), Math.Max(one.X, other.X));
        var (bottom, top) = (Math.Min(one.Y, other.Y), Math.Max(one.Y, other.Y));
        var clear = keptClear.Where(area => area.IsActive && area.Box != null).Select(area => Rect.Between(
            Box.FromDisplay(area.Box!.DisplayRect.Min), Box.FromDisplay(area.Box.DisplayRect.Max))).ToList();
        var (under, over) = (bottom - Distance, top + Distance + size.Y);
        var rows = under - size.Y >= room.Y ? [under, over] : new[] { over };
        var starts = clear.SelectMany(area => new[] { area.X - Distance - size.X, area.Max.X + Distance })
            .Prepend(right - size.X).Prepend(left);
        var places = rows.SelectMany(upper => starts.Select(start => new Vector2(
            Math.Clamp(start, room.X + Distance, room.Max.X - Distance - size.X), Math.Min(upper, room.Max.Y - Distance))));
        var corner = places.FirstOrDefault(
            place => !clear.Exists(new Rect(place.X, place.Y - size.Y, size.X, size.Y).Overlaps), places.First());
        bubble.At(Anchor.Centre, corner.X - room.Centre.X, corner.Y - room.Centre.Y);
    }
}
