namespace Glintvolley.Game;

/// <summary>Scrolls the picture on a mesh.</summary>
/// <param name="scrollSpeed">In repeats of the picture per second.</param>
public sealed class RayArrowMove(MeshRenderer mesh, Vector2 scrollSpeed) : Component
{
    Vector2 offset;

    protected override void OnFrame()
    {
        offset += scrollSpeed * Clock.DeltaTime;
        if (mesh.Material is { } mat)
            mesh.Material = mat with { Surface = mat.Surface with { TextureOffset = offset } };
    }
}
