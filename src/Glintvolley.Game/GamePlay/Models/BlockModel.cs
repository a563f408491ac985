namespace Glintvolley.Game;

/// <summary>
/// The visible tree of a cell block. It stands on its origin and is one cell's pitch wide, so that cells touch.
/// </summary>
public sealed record BlockModel(SceneObject VisualParent, MeshRenderer Renderer, SceneObject HiddenMark)
{
    /// <summary>The distance between cells, as a share of their scale.</summary>
    public const float Pitch = 0.9f;

    public const float Height = 0.9f;

    /// <summary>The board gives it its mesh, from <see cref="BlockMeshes.For"/>.</summary>
    public static BlockModel Build(SceneObject root)
    {
        var renderer = root.AddMesh("Visual", null, null);
        var mark = renderer.Object.AddChild("HiddenMark", new(0, Height, 0), active: false);
        mark.Add(new WorldLabel(new(0.7f, Color.Hex(0xE4E1FF), Weight: 0.08f), "?") { DepthBias = 0.25f });
        return new(renderer.Object, renderer, mark);
    }
}
