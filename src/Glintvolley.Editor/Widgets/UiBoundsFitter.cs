/*
 * Sizes and places a frame so that it covers a set of UiArea rectangles with some padding.
 * FitFrameToTargets resets the frame, then brings the corners into the parent's space by way of
 * the world if a root is given, or of the display if not. Both ways end in Enclose, which puts the
 * frame under the parent and covers the bounds.
 */
namespace Glintvolley.Editor;

/// <summary>Wraps a frame round some rectangles.</summary>
public static class UiBoundsFitter
{
    /// <param name="root">The root that the frame and the rectangles share; without one they are measured on the display.</param>
    public static void FitFrameToTargets(
        Box selectTarget, Box selectionParent, IEnumerable<UiArea> cellRects, Vector2 padding, UIRoot? root)
    {
        PrepareTarget(selectTarget);
        if (root != null)
            FitByRelativeBounds(selectTarget, cellRects, selectionParent, padding);
        else
            FitByScreenSpace(selectTarget, cellRects, selectionParent, padding);
    }

    public static void PrepareTarget(Box target)
    {
        target.Pivoted(Anchor.Centre).At(0, 0);
        (target.Object.LocalRotation, target.Object.LocalScale) = (Quaternion.Identity, Vector3.One);
    }

    public static void FitByRelativeBounds(Box target, IEnumerable<UiArea> items, Box targetParent, Vector2 padding)
    {
        // All four corners are converted, as a turned item may have its extremes at any of them.
        var corners = items.SelectMany(item => item.Corners.Select(corner => item.Space.Object.ToWorld(new(corner, 0))));
        Enclose(target, targetParent, corners.Select(corner => targetParent.Object.ToLocal(corner).AsVector2()), padding);
    }

    public static void FitByScreenSpace(Box target, IEnumerable<UiArea> items, Box targetParent, Vector2 padding)
    {
        var corners = items.Where(item => item.Space.IsAlive).SelectMany(item => item.Corners.Select(item.Space.ToDisplay));
        Enclose(target, targetParent, corners.Select(targetParent.FromDisplay), padding);
    }

    /// <summary>Whether the parent and every item stand under one root, so that their units agree.</summary>
    public static bool ShareRoot(Box parent, IEnumerable<UiArea> items) =>
        parent.Root is { } root && items.All(item => item.Space.Root == root);

    static void Enclose(Box target, Box parent, IEnumerable<Vector2> points, Vector2 padding)
    {
        // Aggregate throws on an empty sequence, so no items become a single zero point, and the
        // frame spans just the padding either side of it. The list also fixes the points before
        // SetParent moves the frame.
        var corners = points.DefaultIfEmpty().ToList();
        target.Object.SetParent(parent.Object, keepWorldPlacement: false);
        target.Cover(Rect.Between(corners.Aggregate(Vector2.Min) - padding, corners.Aggregate(Vector2.Max) + padding));
    }
}
