namespace Glintvolley.Game;

/// <summary>The visible tree of a cell block. It stands on its origin and is one cell's pitch wide, so that cells touch.</summary>
public sealed record BlockModel(SceneObject VisualParent, MeshRenderer Renderer, SceneObject HiddenMark)
{
    /// <summary>The distance between cells, as a share of their scale.</summary>
    public const float Pitch = 0.9f;

    public const float Height = 0.9f;

    const float Half = Pitch / 2;
    const float Bevel = 0.085f;
    const float BevelDrop = 0.06f;
    const float CornerCut = 0.085f;

    /// <summary>
    /// Twenty triangles: the camera never sees a cell's back or sides. Dark bevels part the cells, because real gaps
    /// this thin would alias into streaks.
    /// </summary>
    public static readonly Mesh Mesh = BuildMesh();

    public static BlockModel Build(SceneObject root)
    {
        var renderer = root.AddMesh("Visual", Mesh, null);
        var mark = renderer.Object.AddChild("HiddenMark", new(0, Height, 0), active: false);
        mark.Add(new WorldLabel(new(0.66f, Color.Hex(0xC9C5F2)), "?") { DepthBias = 0.25f });
        return new(renderer.Object, renderer, mark);
    }

    static Mesh BuildMesh()
    {
        var mesh = new MeshBuilder();
        Vector2[] corners = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
        var top = new List<int>();
        var edge = new List<int>();
        foreach (var corner in corners)
        {
            var (alongX, alongZ) = (corner * new Vector2(Half - Bevel, Half - Bevel - CornerCut), corner * new Vector2(Half - Bevel - CornerCut, Half - Bevel));
            foreach (var point in corner.X == corner.Y ? [alongX, alongZ] : new[] { alongZ, alongX })
                top.Add(mesh.Vertex(new(point.X, Height, point.Y), new(point.X * 0.3f, 1, point.Y * 0.3f)));
            edge.Add(mesh.Vertex(new(corner.X * Half, Height - BevelDrop, corner.Y * Half), new(corner.X * 0.6f, 1, corner.Y * 0.6f),
                LevelLook.Grey(0.66f)));
        }
        for (var i = 1; i < top.Count - 1; i++)
            mesh.Triangle(top[0], top[i], top[i + 1]);
        for (var i = 0; i < corners.Length; i++)
        {
            mesh.Triangle(edge[i], top[2 * i], top[2 * i + 1]);
            mesh.Quad(edge[i], top[2 * i + 1], top[(2 * i + 2) % top.Count], edge[(i + 1) % edge.Count]);
        }
        return mesh.Quad(Front(-1, 0), Front(1, 0), Front(1, 1), Front(-1, 1)).Build("Block");

        int Front(int side, int level) =>
            mesh.Vertex(new(side * Half, level * (Height - BevelDrop), -Half), -Vector3.UnitZ, LevelLook.Grey(0.65f + 0.3f * level));
    }
}
