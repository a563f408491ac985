namespace Glintvolley.Runtime;

/// <summary>Shows a mesh at its object's place.</summary>
public sealed class MeshRenderer(Mesh? mesh, Material? material) : Renderer
{
    public Mesh? Mesh { get; set; } = mesh;

    public Material? Material { get; set; } = material;

    /// <summary>Multiplies the material's colour, for fades and flashes that need no material of their own.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Scrolls the material's picture.</summary>
    public Vector2 TextureOffset { get; set; }

    protected override void Draw(WorldLayer layer, in CameraView view)
    {
        if (Mesh == null || Material == null || Tint.A == 0 || !IsInView(Mesh, view))
            return;
        var surface = Material.Surface;
        if (TextureOffset != default)
            surface = surface with { TextureOffset = surface.TextureOffset + TextureOffset };
        layer.Add(Mesh, surface, Object.WorldMatrix, Material.Color * Tint);
    }

    // Most of a long level's guns wait below the display.
    bool IsInView(Mesh shown, in CameraView view)
    {
        ref readonly var world = ref Object.WorldMatrix;
        return view.Sees(world.Translation, 0) || view.Sees(world.Translation,
            shown.Radius * MathF.Sqrt(world.X.LengthSquared() + world.Y.LengthSquared() + world.Z.LengthSquared()));
    }
}
