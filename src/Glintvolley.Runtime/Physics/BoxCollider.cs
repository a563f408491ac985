namespace Glintvolley.Runtime;

/// <summary>A box that rays can hit while it is enabled. A turned box counts as the upright one around it.</summary>
public sealed class BoxCollider : Component
{
    Bounds box;

    /// <param name="size">In the object's own space, like the centre.</param>
    public BoxCollider(Vector3 size, Vector3 center = default, string layer = LayerMask.DefaultLayer) =>
        (box, Layer) = (Bounds.Around(center, size), layer);

    public Vector3 Center
    {
        get => box.Center;
        set => Reshape(value, Size);
    }

    public Vector3 Size
    {
        get => box.Size;
        set => Reshape(Center, value);
    }

    public string Layer
    {
        get;
        set => (field, Mask) = (value, LayerMask.Of(value));
    }

    /// <summary>The box in the world.</summary>
    public Bounds Bounds => box.Transformed(Object.WorldMatrix);

    internal LayerMask Mask { get; private set; }

    /// <summary>The bounds under which the grid holds this box, if it does.</summary>
    internal Bounds? Filed { get; set; }

    internal bool IsStale { get; set; }

    protected override void OnCreate() => Object.Moved += MarkStale;

    protected override void OnEnable() => MarkStale();

    protected override void OnDisable() => MarkStale();

    void Reshape(Vector3 center, Vector3 size)
    {
        box = Bounds.Around(center, size);
        MarkStale();
    }

    void MarkStale() => Physics.Refile(this);
}
