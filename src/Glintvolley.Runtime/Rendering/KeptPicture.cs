using System.Runtime.InteropServices;

namespace Glintvolley.Runtime;

/// <summary>
/// A copy of what a <see cref="DrawList"/> held, to tell whether a later one paints the same picture. Every vertex, batch
/// and copy of a mesh is compared, not a hash, so that no change can pass for none.
/// </summary>
sealed class KeptPicture
{
    readonly Sprites[] sprites = [new(), new(), new(), new(), new()];
    readonly Meshes[] meshes = [new(), new(), new(), new()];
    Camera? camera;
    CameraView view;
    bool isKept;

    public void Keep(DrawList list)
    {
        var layers = SpriteLayers(list);
        for (var i = 0; i < sprites.Length; i++)
            sprites[i].Keep(layers[i]);
        var batches = MeshLayers(list);
        for (var i = 0; i < meshes.Length; i++)
            meshes[i].Keep(batches[i]);
        (camera, view, isKept) = (list.Camera, list.Camera?.View ?? default, true);
    }

    public void Forget() => isKept = false;

    public bool Matches(DrawList list)
    {
        if (!isKept || list.Camera != camera || (camera != null && camera.View != view))
            return false;

        var layers = SpriteLayers(list);
        for (var i = 0; i < sprites.Length; i++)
        {
            if (!sprites[i].Matches(layers[i]))
                return false;
        }

        var batches = MeshLayers(list);
        for (var i = 0; i < meshes.Length; i++)
        {
            if (!meshes[i].Matches(batches[i]))
                return false;
        }

        return true;
    }

    static SpriteLayer[] SpriteLayers(DrawList list) =>
        [list.Backdrop, list.World.Sprites, list.Interface, list.Foreground.Sprites, list.Overlay];

    static List<MeshBatch>[] MeshLayers(DrawList list) =>
        [list.World.Opaque, list.World.Transparent, list.Foreground.Opaque, list.Foreground.Transparent];

    static bool SameBytes<T>(List<T> kept, List<T> now) where T : unmanaged =>
        MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(kept)).SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(now)));

    sealed class Sprites
    {
        readonly List<SpriteVertex> vertices = [];
        readonly List<SpriteBatch> batches = [];

        public void Keep(SpriteLayer layer)
        {
            vertices.Clear();
            vertices.AddRange(layer.Vertices);
            batches.Clear();
            batches.AddRange(layer.Batches);
        }

        public bool Matches(SpriteLayer layer) =>
            batches.SequenceEqual(layer.Batches) && SameBytes(vertices, layer.Vertices);
    }

    sealed class Meshes
    {
        readonly List<(Mesh Mesh, Surface Surface, Texture? Texture, List<MeshInstance> Instances)> batches = [];

        public void Keep(List<MeshBatch> layer)
        {
            batches.Clear();
            foreach (var batch in layer)
                batches.Add((batch.Mesh, batch.Surface, batch.Texture, [.. batch.Instances]));
        }

        public bool Matches(List<MeshBatch> layer)
        {
            if (batches.Count != layer.Count)
                return false;

            for (var i = 0; i < layer.Count; i++)
            {
                var (mesh, surface, texture, instances) = batches[i];
                var batch = layer[i];
                if (batch.Mesh != mesh || batch.Surface != surface || batch.Texture != texture || !SameBytes(instances, batch.Instances))
                    return false;
            }

            return true;
        }
    }
}
