namespace Glintvolley.Game;

/// <summary>Scrolls the picture on a mesh.</summary>
/// <param name="scrollSpeed">In repeats of the picture per second.</param>
public sealed class RayArrowMove(MeshRenderer mesh, Vector2 scrollSpeed) : Component
{
    protected override void OnFrame()
    {
        // Whole repeats are dropped, or the offset would lose its precision in a long level.
        var offset = mesh.TextureOffset + scrollSpeed * Clock.DeltaTime;
        mesh.TextureOffset = offset - Vector2.Truncate(offset);
    }
}
