namespace Glintvolley.Runtime;

/// <summary>
/// Short ways to place a piece of the interface, which chain: <c>label.At(Anchor.Top, 0, -80).Sized(600, 100)</c>.
/// <see cref="ComponentPlacing"/> offers the same on components.
/// </summary>
public static class Placing
{
    /// <summary>Puts the pivot, which is the middle unless it was changed, at a distance from a point of the parent.</summary>
    public static SceneObject At(this SceneObject item, Vector2 anchor, float x = 0, float y = 0) =>
        item.Anchored(anchor, anchor, item.RequireBox().Size, new(x, y));

    /// <summary>Puts the pivot at a distance from the middle of the parent.</summary>
    public static SceneObject At(this SceneObject item, float x, float y) => item.At(Anchor.Centre, x, y);

    public static SceneObject Sized(this SceneObject item, float width, float height)
    {
        item.RequireBox().Size = new(width, height);
        return item;
    }

    /// <summary>Covers the parent, less a margin.</summary>
    public static SceneObject Fill(this SceneObject item, float margin = 0) => item.Fill(new Edges(margin));

    public static SceneObject Fill(this SceneObject item, Edges margins) =>
        item.Between(Anchor.BottomLeft, Anchor.TopRight, margins);

    /// <summary>A strip along the parent's top: inset from that edge, and short of the two sides by a margin.</summary>
    public static SceneObject DockTop(this SceneObject item, float height, float inset = 0, float margin = 0) =>
        item.Between(Anchor.TopLeft, Anchor.TopRight, new(margin, inset, margin, -inset - height));

    public static SceneObject DockBottom(this SceneObject item, float height, float inset = 0, float margin = 0) =>
        item.Between(Anchor.BottomLeft, Anchor.BottomRight, new(margin, -inset - height, margin, inset));

    public static SceneObject DockLeft(this SceneObject item, float width, float inset = 0, float margin = 0) =>
        item.Between(Anchor.BottomLeft, Anchor.TopLeft, new(inset, margin, -inset - width, margin));

    public static SceneObject DockRight(this SceneObject item, float width, float inset = 0, float margin = 0) =>
        item.Between(Anchor.BottomRight, Anchor.TopRight, new(-inset - width, margin, inset, margin));

    /// <summary>Covers the part of the parent between two anchors, less margins.</summary>
    public static SceneObject Between(this SceneObject item, Vector2 anchorMin, Vector2 anchorMax, Edges margins = default) =>
        item.Anchored(anchorMin, anchorMax, -margins.Total,
            new Vector2(margins.Left, margins.Bottom) - margins.Total * item.RequireBox().Pivot);

    /// <summary>Moves the point that it is placed, scaled and grown about. Set it before placing.</summary>
    public static SceneObject Pivoted(this SceneObject item, Vector2 pivot)
    {
        item.RequireBox().Pivot = pivot;
        return item;
    }

    /// <summary>Takes a share of the room left in the parent's stack.</summary>
    public static SceneObject Flexible(this SceneObject item, float share = 1)
    {
        item.RequireBox().Flex = share;
        return item;
    }

    /// <summary>Keeps it out of the parent's layout.</summary>
    public static SceneObject Floating(this SceneObject item)
    {
        item.RequireBox().IgnoresLayout = true;
        return item;
    }

    /// <summary>Makes the pointer stop at it.</summary>
    public static SceneObject Blocking(this SceneObject item)
    {
        item.RequireBox().BlocksPointer = true;
        return item;
    }

    public static SceneObject Hidden(this SceneObject item)
    {
        item.SetActive(false);
        return item;
    }

    static SceneObject Anchored(this SceneObject item, Vector2 min, Vector2 max, Vector2 extraSize, Vector2 offset)
    {
        var box = item.RequireBox();
        (box.AnchorMin, box.AnchorMax, box.ExtraSize, box.Offset) = (min, max, extraSize, offset);
        return item;
    }
}
