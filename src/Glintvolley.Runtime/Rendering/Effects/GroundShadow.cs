namespace Glintvolley.Runtime;

/// <summary>A soft shadow that stays on the ground under its object, and fades as the object rises.</summary>
/// <param name="shape">A flat mesh from <see cref="Shape"/>.</param>
public sealed class GroundShadow(Mesh shape, Color color) : Renderer
{
    const float GoneAtHeight = 8;

    static readonly Surface Soft = new(Unlit: true, Transparent: true);

    /// <summary>Where it lies from the point at height zero under its object.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>A rounded rectangle whose edge is blurred over a width.</summary>
    public static Mesh Shape(Vector2 size, float radius, float blur)
    {
        var outline = Outline.RoundedRect(size, Math.Max(radius, blur / 2), cornerSteps: 5);
        var core = new ProfilePoint(-blur / 2, 0);
        return new MeshBuilder()
            .Sweep(outline, new(blur / 2, 0, Color.White.WithAlpha(0)), new(blur / 6, 0, Color.White.WithAlpha(0.25f)), core)
            .Cap(outline, core)
            .Build("Shadow");
    }

    protected override void Draw(WorldLayer layer, in CameraView view)
    {
        var (position, scale, forward) = (Position, Object.Scale, Object.Forward);
        var world = Matrix4x4.CreateScale(scale.X, 1, scale.Z) * Matrix4x4.CreateRotationY(MathF.Atan2(forward.X, forward.Z));
        world.Translation = position with { Y = 0 } + Offset;
        if (view.Sees(world.Translation, shape.Radius * Math.Max(scale.X, scale.Z)))
            layer.Add(shape, Soft, world, color.WithAlpha(color.A * Math.Clamp(1 - position.Y / GoneAtHeight, 0, 1)));
    }
}
