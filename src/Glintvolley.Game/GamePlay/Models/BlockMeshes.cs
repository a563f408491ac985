namespace Glintvolley.Game;

/// <summary>
/// The mesh of a board's cell blocks: a domed tile with a darker edge. Dark edges part the cells, because real gaps this thin
/// would alias into streaks. The camera never sees a cell's back or sides, so it has none.
/// </summary>
public static class BlockMeshes
{
    /// <summary>Up to this many cells have round corners, which take five times the triangles.</summary>
    const int MostRoundedCells = 750;

    const float Half = BlockModel.Pitch / 2;
    const float Bevel = 0.1f;

    /// <summary>Wider, so that on the finest board a bevel still covers a pixel.</summary>
    const float PlainBevel = 0.15f;
    const float Corner = 0.17f;

    /// <summary>How far the normals lean out at the top's rim. At the far rim they catch the highlight.</summary>
    const float Dome = 0.8f;

    /// <param name="scale">The cells' scale. The mesh undoes its unevenness, so that every board is lit alike.</param>
    /// <param name="sheltered">Another block stands in front. Unless corners are round, that hides all but the top.</param>
    public static Mesh For(int cells, Vector3 scale, bool sheltered = false)
    {
        var squash = scale.X / scale.Y;
        var mesh = new MeshBuilder().At(0, 0, 0, scale: new(1, squash, 1));
        var top = BlockModel.Height / squash;
        return (cells <= MostRoundedCells ? AddRounded(mesh, top) : AddPlain(mesh, top, sheltered)).Build("Block");
    }

    static MeshBuilder AddRounded(MeshBuilder mesh, float top)
    {
        var outline = Outline.RoundedRect(new(BlockModel.Pitch), Corner, cornerSteps: 2);
        var face = Face(mesh, outline.Select(point => point.Position - point.Outward * Bevel), top);
        var shoulder = Array.ConvertAll(outline, point => Rim(point, Bevel * 0.4f, Bevel * 0.25f, lean: 0.6f, shade: 0.97f));
        var edge = Array.ConvertAll(outline, point => Rim(point, 0, Bevel, lean: 2, shade: 0.62f));
        for (var i = 0; i < outline.Length; i++)
        {
            var next = (i + 1) % outline.Length;
            mesh.Quad(face[i], face[next], shoulder[next], shoulder[i]).Quad(shoulder[i], shoulder[next], edge[next], edge[i]);
            if (outline[i].Outward.Y + outline[next].Outward.Y < -0.1f)
                AddFront(mesh, outline[i], outline[next], top - Bevel);
        }
        return mesh;

        int Rim(OutlinePoint point, float inset, float drop, float lean, float shade) => mesh.Vertex(
            On(point.Position - point.Outward * inset, top - drop), On(point.Outward * lean, 1), LevelLook.Grey(shade));
    }

    /// <summary>Twelve triangles: a square with four bevels, and a front.</summary>
    static MeshBuilder AddPlain(MeshBuilder mesh, float top, bool sheltered)
    {
        Vector2[] corners = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
        var face = Face(mesh, corners.Select(corner => corner * (Half - PlainBevel)), top);
        var edge = Array.ConvertAll(
            corners, corner => mesh.Vertex(On(corner * Half, top - Bevel), On(corner * 0.5f, 1), LevelLook.Grey(0.74f)));
        for (var i = 0; i < corners.Length; i++)
            mesh.Quad(face[i], face[(i + 1) % face.Length], edge[(i + 1) % edge.Length], edge[i]);
        if (!sheltered)
            AddFront(mesh, new(corners[2] * Half, -Vector2.UnitY), new(corners[3] * Half, -Vector2.UnitY), top - Bevel);
        return mesh;
    }

    static int[] Face(MeshBuilder mesh, IEnumerable<Vector2> rim, float top)
    {
        int[] face = [.. rim.Select(point => mesh.Vertex(On(point, top), On(point * new Vector2(Dome / 3, Dome), 1)))];
        for (var i = 1; i < face.Length - 1; i++)
            mesh.Triangle(face[0], face[i], face[i + 1]);
        return face;
    }

    static void AddFront(MeshBuilder mesh, OutlinePoint from, OutlinePoint to, float height)
    {
        mesh.Quad(At(from, 0), At(to, 0), At(to, 1), At(from, 1));

        int At(OutlinePoint point, int level) =>
            mesh.Vertex(On(point.Position, level * height), On(point.Outward, 0), LevelLook.Grey(0.68f + 0.32f * level));
    }

    static Vector3 On(Vector2 ground, float height) => new(ground.X, height, ground.Y);
}
