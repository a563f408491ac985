namespace Glintvolley.Runtime;

/// <summary>Shows a mesh at its object's place.</summary>
public sealed class MeshRenderer(Mesh? mesh, Material? material) : Renderer
{
    public Mesh? Mesh { get; set; } = mesh;

    public Material? Material { get; set; } = material;

    protected override void Draw(WorldLayer layer, in CameraView view)
    {
        if (Mesh != null && Material != null)
            layer.Add(Mesh, Material.Surface, Object.WorldMatrix, Material.Color);
    }
}
