namespace Glintvolley.Runtime;

/// <summary>One copy of a mesh: where it stands, and its colour as <see cref="Color.Packed"/>.</summary>
public readonly record struct MeshInstance(Matrix4x4 World, uint Color);

/// <summary>The copies of one mesh that share a surface, for one instanced draw.</summary>
public sealed class MeshBatch(Mesh mesh, Surface surface)
{
    public Mesh Mesh => mesh;

    public Surface Surface => surface;

    public List<MeshInstance> Instances { get; } = [];

    /// <summary>The surface's picture, to be repeated; null for none.</summary>
    public Texture? Texture { get; internal set; }
}

/// <summary>What the camera sees: opaque meshes, then transparent ones, then sprites. Only the opaque ones write depth.</summary>
public sealed class WorldLayer(Atlas atlas)
{
    readonly Dictionary<(Mesh, Surface), MeshBatch> byKind = [];
    MeshBatch? latest;

    public List<MeshBatch> Opaque { get; } = [];

    public List<MeshBatch> Transparent { get; } = [];

    public SpriteLayer Sprites { get; } = new(atlas);

    public bool IsEmpty => Opaque.Count + Transparent.Count + Sprites.Batches.Count == 0;

    public void Add(Mesh mesh, in Surface surface, in Matrix4x4 world, Color color)
    {
        if (latest == null || latest.Mesh != mesh || latest.Surface != surface)
        {
            if (!byKind.TryGetValue((mesh, surface), out latest))
                byKind[(mesh, surface)] = latest = new MeshBatch(mesh, surface);
        }

        if (latest.Instances.Count == 0)
        {
            latest.Texture = surface.Texture == null ? null : atlas.Tile(surface.Texture);
            (surface.Transparent ? Transparent : Opaque).Add(latest);
        }

        latest.Instances.Add(new(world, color.Packed));
    }

    internal void Clear()
    {
        // A batch keeps its buffer for as long as it is drawn every frame.
        foreach (var (kind, batch) in byKind)
        {
            if (batch.Instances.Count == 0)
                byKind.Remove(kind);
            batch.Instances.Clear();
        }

        latest = null;
        Opaque.Clear();
        Transparent.Clear();
        Sprites.Clear();
    }
}
