namespace Glintvolley.Runtime;

/// <summary>
/// An object's rectangle in the interface, anchored to its parent's. Units are the root's; y points up; the object's
/// own origin is the rectangle's pivot. <see cref="Placing"/> has the short ways to set one.
/// </summary>
public sealed class Box : Component
{
    Vector2 anchorPoint;

    /// <summary>The corners of the parent's area that this one follows, as fractions of it.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Centre;

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Centre;

    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Centre;

    /// <summary>How much larger it is than the area between its anchors.</summary>
    public Vector2 ExtraSize { get; set => Change(ref field, value); }

    /// <summary>The pivot's distance from its anchored place.</summary>
    public Vector2 Offset
    {
        get => Object.LocalPosition.AsVector2() - anchorPoint;
        set => Object.LocalPosition = new(anchorPoint + value, Object.LocalPosition.Z);
    }

    public Vector2 Size
    {
        get => Rect.Size;
        set => ExtraSize = value - ParentRect.Size * (AnchorMax - AnchorMin);
    }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The pointer stops here, and its calls go to the handlers on this object or the nearest above it.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>What is below it in the tree shows, and takes the pointer, only inside it.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>The parent's layout leaves it where it is.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>Its share of the room that a <see cref="Stack"/> has left; 0 keeps its own size.</summary>
    public float Flex { get; set; }

    public UIRoot? Root => Object.GetInParents<UIRoot>();

    /// <summary>The upright rectangle of display pixels that it covers.</summary>
    public Rect DisplayRect => Rect.Between(ToDisplay(Rect.Min), ToDisplay(Rect.Max));

    internal Layout? Layout { get; set; }

    Rect ParentRect => Object.Parent?.Box?.Rect ?? default;

    public Vector2 ToDisplay(Vector2 localPoint) => Root!.ToDisplay(Object.ToWorld(new(localPoint, 0)));

    public Vector2 FromDisplay(Vector2 displayPosition) => Object.ToLocal(Root!.FromDisplay(displayPosition)).AsVector2();

    /// <summary>Makes it cover a rectangle of its parent's space.</summary>
    public void Cover(Rect area)
    {
        Size = area.Size;
        Object.LocalPosition = new(area.Min + area.Size * Pivot, Object.LocalPosition.Z);
    }

    internal override void AttachTo(SceneObject owner)
    {
        owner.Box = this;
        base.AttachTo(owner);
        Refit();
        owner.Parent?.Box?.Layout?.MarkDirty();
    }

    internal void Refit()
    {
        var (parent, offset) = (ParentRect, Offset);
        anchorPoint = parent.Min + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
        Offset = offset;

        var size = parent.Size * (AnchorMax - AnchorMin) + ExtraSize;
        var rect = new Rect(-size * Pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        Layout?.MarkDirty();
        Object.Parent?.Box?.Layout?.MarkDirty();
        for (var i = 0; i < Object.Children.Count; i++)
            Object.Children[i].Box?.Refit();
    }

    void Change(ref Vector2 setting, Vector2 value)
    {
        setting = value;
        Refit();
    }
}
