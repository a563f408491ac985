namespace Glintvolley.Game;

/// <summary>Sizes a camera so that the whole width of the level shows, however narrow the display is.</summary>
public sealed class AutoResponsiveCam(Camera _cam) : Component
{
    const float defaultAspect = 3f / 7;
    const float defaultOrthoSize = 15;
    const float minOrthoSize = 12;
    const float WideAspect = 0.5f;
    const float WideOrthoSize = 13;

    Vector2Int fittedTo;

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
        var aspect = (float)fittedTo.X / Math.Max(fittedTo.Y, 1);
        _cam.Size = aspect >= WideAspect || MyUltility.IsiPad()
            ? WideOrthoSize
            : Math.Clamp(defaultOrthoSize * defaultAspect / aspect, minOrthoSize, defaultOrthoSize);
    }

    protected override void OnFirstFrame()
    {
        Log.Info($"Width {Display.Width} Height {Display.Height}");
        Log.Info($"Ratio {(float)Display.Width / Display.Height}");
    }

    // Unlike a phone's screen, a window changes its shape.
    protected override void OnFrame()
    {
        if (fittedTo != Display.Size)
            CalculateResponsiveCam();
    }
}
