namespace Glintvolley.Game;

/// <summary>The meshes of pieces that cover several cells. They are in a cell block's units and stand on their origin.</summary>
public static class SlabModel
{
    /// <summary>A little above the cells, so that a piece stands out of the picture.</summary>
    public const float Height = BlockModel.Height + 0.12f;

    const float Bevel = 0.17f;
    const float BevelDrop = 0.1f;

    public static readonly Mesh Rivet = new MeshBuilder()
        .Lathe([new(0.13f, 0, LevelLook.Grey(0.6f)), new(0.09f, 0.03f), new(0, 0.04f)], sides: 10)
        .Build("Rivet");

    /// <summary>The dark joints of a wall of one cell, to be stretched.</summary>
    public static readonly Mesh Mortar = new MeshBuilder()
        .Paint(Color.Hex(0x4B4D78)).At(0, BlockModel.Height / 2, 0)
        .Box(BlockModel.Pitch, BlockModel.Height, BlockModel.Pitch, 0, 1)
        .Build("Mortar");

    /// <summary>A block with soft edges, whose colour deepens towards the player.</summary>
    public static MeshBuilder Slab(
        this MeshBuilder mesh, Vector2 size, float corner = 0.3f, float height = Height, float bevel = Bevel)
    {
        var outline = Outline.RoundedRect(size, corner, cornerSteps: 3);
        var shoulder = new ProfilePoint(-bevel * 0.4f, height - BevelDrop * 0.25f);
        var top = new ProfilePoint(-bevel, height);
        return mesh
            .Sweep(outline, new(0, 0, LevelLook.Grey(0.6f)), new(0, height - BevelDrop, LevelLook.Grey(0.9f)))
            .Sweep(outline, new(0, height - BevelDrop, LevelLook.Grey(0.72f)), shoulder, top)
            .Cap(outline, top);
    }

    public static Mesh BigBlock(Vector2Int cells)
    {
        var size = (Vector2)cells * BlockModel.Pitch;
        var panel = Outline.RoundedRect(size - new Vector2(0.62f), 0.25f);
        var edge = Outline.RoundedRect(size, 0.3f, cornerSteps: 3);

        // A dark band parts it from cells of its own colour.
        var mesh = new MeshBuilder().Slab(size)
            .Sweep(edge, new(0.03f, Height - BevelDrop, LevelLook.Grey(0.34f)), new(-0.07f, Height, LevelLook.Grey(0.5f)));
        if (Math.Min(cells.X, cells.Y) > 1)
            mesh.At(0, Height + 0.005f, 0).Sweep(panel, new(0.05f, 0), new(0, 0, LevelLook.Grey(0.8f)), new(-0.14f, 0));
        return mesh.Build("Big block");
    }

    /// <summary>The sheen on the far half of a big block.</summary>
    public static Mesh Sheen(Vector2Int cells)
    {
        var size = (Vector2)cells * BlockModel.Pitch - new Vector2(2 * Bevel);
        return new MeshBuilder()
            .Paint(point => Color.White.WithAlpha(0.08f + 0.5f * point.Z / size.Y))
            .At(0, Height + 0.01f, size.Y / 4).Cap(Outline.RoundedRect(size with { Y = size.Y / 2 }, 0.2f), default)
            .Build("Big block sheen");
    }

    /// <summary>Courses of stone, laid along the longer side.</summary>
    public static Mesh Bricks(Vector2Int cells)
    {
        const float joint = 0.04f;
        var alongX = cells.X >= cells.Y;
        var (length, courses) = alongX ? (cells.X, cells.Y) : (cells.Y, cells.X);
        var mesh = new MeshBuilder();
        for (var course = 0; course < courses; course++)
        {
            for (var start = -(course % 2); start < length; start += 2)
            {
                var (from, to) = (Math.Max(start, 0), Math.Min(start + 2, length));
                var centre = new Vector2(from + to - length, 2 * course + 1 - courses) * BlockModel.Pitch / 2;
                var size = new Vector2(to - from, 1) * BlockModel.Pitch - new Vector2(joint);
                mesh.Paint(LevelLook.Steel.Darker((start + 1 + 5 * course) % 3 * 0.07f))
                    .At(alongX ? centre.X : centre.Y, 0, alongX ? centre.Y : centre.X, new(0, alongX ? 0 : 90, 0))
                    .Slab(size, corner: 0.12f, bevel: 0.1f);
            }
        }
        return mesh.Build("Wall");
    }
}
