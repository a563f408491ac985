namespace Glintvolley.Runtime;

/// <summary>
/// Shows where a scroll view stands, while it has more than it can show. A press or a drag on it scrolls there.
/// </summary>
public sealed class ScrollBar : Widget, IPressHandler, IDragHandler
{
    /// <summary>The shortest thumb, as a fraction of the bar.</summary>
    const float ShortestThumb = 0.08f;

    readonly ScrollView view;
    readonly Axis axis;
    readonly Image track;
    readonly Image thumb;

    /// <summary>How far along the thumb it was taken, as a fraction of the bar.</summary>
    float grip;

    ScrollBar(SceneObject root, ScrollView view, Axis axis, ControlStyle style)
    {
        (this.view, this.axis) = (view, axis);
        track = style.AddSurface(root, "Track", style.Fill).Hidden();
        thumb = style.AddSurface(track.Object, "Thumb", style.Accent);
    }

    float ThumbLength
    {
        get
        {
            var shown = axis == Axis.Vertical ? view.Box.Height : view.Box.Width;
            return Math.Max(shown / (shown + view.Range), ShortestThumb);
        }
    }

    float ThumbStart => view.Progress * (1 - ThumbLength);

    /// <summary>A new bar in the middle of the parent. Dock it beside the view.</summary>
    public static ScrollBar Create(SceneObject parent, ScrollView view, ControlStyle style, Axis axis = Axis.Vertical)
    {
        var root = parent.AddPanel(nameof(ScrollBar)).Blocking();
        return root.Add(new ScrollBar(root, view, axis, style));
    }

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        grip = Along(pointer) - ThumbStart;
        if (grip < 0 || grip > ThumbLength)
            grip = ThumbLength / 2;
        Follow(pointer);
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    protected override void OnLateFrame()
    {
        track.SetActive(view.Range > 0);
        if (view.Range <= 0)
            return;

        var (from, to) = (ThumbStart, ThumbStart + ThumbLength);
        _ = axis == Axis.Vertical ? thumb.Between(new(0, 1 - to), new(1, 1 - from)) : thumb.Between(new(from, 0), new(to, 1));
    }

    float Along(PointerEvent pointer)
    {
        var place = (Box.FromDisplay(pointer.Position) - Box.Rect.Min) / Box.Size;
        return axis == Axis.Vertical ? 1 - place.Y : place.X;
    }

    void Follow(PointerEvent pointer)
    {
        if (view.Range > 0)
            view.Progress = (Along(pointer) - grip) / (1 - ThumbLength);
    }
}
