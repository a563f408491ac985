namespace Glintvolley.Game;

/// <summary>Sizes a camera so that the whole width of the level shows, however narrow the display is.</summary>
/// <param name="defaultOrthoSize">The size on the narrowest display.</param>
public sealed class AutoResponsiveCam(Camera _cam, float defaultOrthoSize = 15) : Component
{
    const float defaultAspect = 3f / 7;
    const float minOrthoSize = 12;
    const float WideAspect = 0.5f;
    const float WideOrthoSize = 13;

    Vector2Int fittedTo;

    static float Aspect => (float)Display.Width / Math.Max(Display.Height, 1);

    public static (int, int) GetGameViewSize() => (Display.Width, Display.Height);

    /// <summary>The camera position and size that would frame every collider, seen along z, with a margin.</summary>
    public static (Vector3, float) CalculateOrthoSize(float _buffer)
    {
        const float StandOff = 10;

        var all = Scenes.FindAll<BoxCollider>().Aggregate(new Bounds(), (union, collider) => union.Union(collider.Bounds));
        var extent = all.Grown(new(_buffer / 2)).Size / 2;
        return (all.Center - Vector3.UnitZ * StandOff, Math.Max(extent.Y, extent.X * Display.Height / Display.Width));
    }

    public void CalculateResponsiveCam()
    {
        fittedTo = Display.Size;
        _cam.Size = Aspect >= WideAspect || MyUltility.IsiPad()
            ? WideOrthoSize
            : Math.Clamp(defaultOrthoSize * defaultAspect / Aspect, minOrthoSize, defaultOrthoSize);
    }

    protected override void OnFirstFrame()
    {
        Log.Info($"Width {Display.Width} Height {Display.Height}");
        Log.Info($"Ratio {Aspect}");
        if (Aspect < WideAspect)
            Log.Info(Platform.Get<IDeviceInfo>().Model.ToLowerInvariant());
    }

    // Unlike a phone's screen, a window changes its shape.
    protected override void OnFrame()
    {
        if (fittedTo != Display.Size)
            CalculateResponsiveCam();
    }
}
