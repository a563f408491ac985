namespace Glintvolley.Runtime;

/// <summary>
/// The top of a tree of interface. It covers the display and scales its units so that the reference size fits.
/// World positions under it are in those units, from the middle of the display.
/// </summary>
public sealed class UIRoot(Vector2 referenceSize, int order = 0) : Widget
{
    /// <summary>Roots and layers below this order lie behind the world.</summary>
    public const int InterfaceOrder = 0;

    /// <summary>Roots and layers from this order on lie over the world's foreground too.</summary>
    public const int OverlayOrder = 100;

    public int Order => order;

    /// <summary>0 fits the reference width to the display and 1 its height; null fits the whole reference size.</summary>
    public float? Match
    {
        get;
        set
        {
            field = value;
            if (Object != null)
                Fit();
        }
    }

    public float PixelsPerUnit { get; private set; } = 1;

    internal static List<UIRoot> Running => field ??= [];

    public Vector2 ToDisplay(Vector3 position) => position.AsVector2() * PixelsPerUnit + (Vector2)Display.Size / 2;

    public Vector3 FromDisplay(Vector2 displayPosition) => new((displayPosition - (Vector2)Display.Size / 2) / PixelsPerUnit, 0);

    internal static void FitAll()
    {
        foreach (var root in Running)
            root.Fit();
    }

    internal override void AttachTo(SceneObject owner)
    {
        base.AttachTo(owner);
        Fit();
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    void Fit()
    {
        var display = Vector2.Max(Display.Size, Vector2.One);
        var ratio = display / referenceSize;
        PixelsPerUnit = Match is { } match ? float.Lerp(ratio.X, ratio.Y, match) : Math.Min(ratio.X, ratio.Y);
        if (Box.Size != display / PixelsPerUnit)
            Box.Size = display / PixelsPerUnit;
    }
}
