namespace Glintvolley.Runtime;

/// <summary>
/// Something flat that stands in the world and always faces the camera. It follows its object's place and x scale.
/// </summary>
public abstract class Billboard : Renderer
{
    /// <summary>World units by which it is pulled towards the camera, so that what it stands on doesn't cut it.</summary>
    public float DepthBias { get; set; } = 0.5f;

    protected sealed override void Draw(WorldLayer layer, in CameraView view)
    {
        var point = view.Project(Position);
        var scale = Math.Abs(Object.Scale.X);
        var toDisplay = Matrix3x2.CreateScale(view.PixelsPerUnit * scale);
        toDisplay.Translation = point.AsVector2();

        // It is rasterised at a power of two near its scale: sharp when tiny, and few rasters while it animates.
        var detail = Math.Clamp(float.Exp2(MathF.Ceiling(float.Log2(scale) - 0.4f)), 0.125f, 4);
        Draw(layer.Sprites, toDisplay, view.PixelsPerUnit * detail, point.Z - DepthBias * view.DepthPerUnit);
    }

    protected abstract void Draw(SpriteLayer layer, in Matrix3x2 toDisplay, float pixelsPerUnit, float depth);
}
