using System.Runtime.InteropServices;

namespace Glintvolley.Runtime;

/// <summary>
/// A copy of what a <see cref="DrawList"/> held, to tell whether a later one paints the same picture. Every vertex, batch
/// and copy of a mesh is compared, not a hash, so that no change can pass for none.
/// </summary>
sealed class KeptPicture
{
    /// <summary>The places of the world's sprite layers among <see cref="SpriteLayers"/>.</summary>
    const int WorldSprites = 1, ForegroundSprites = 3;

    readonly Sprites[] sprites = [new(), new(), new(), new(), new()];
    readonly Meshes[] meshes = [new(), new(), new(), new()];
    Camera? camera;
    CameraView view;
    bool hidesAllBehind;
    bool isKept;

    public void Keep(DrawList list)
    {
        var layers = SpriteLayers(list);
        for (var i = 0; i < sprites.Length; i++)
            sprites[i].Keep(layers[i]);
        var batches = MeshLayers(list);
        for (var i = 0; i < meshes.Length; i++)
            meshes[i].Keep(batches[i]);
        (camera, view, hidesAllBehind, isKept) = (list.Camera, list.Camera?.View ?? default, list.Interface.HidesAllBehind, true);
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

    /// <summary>
    /// The part of the display outside which a later list paints just what the kept one did, in display pixels: empty when
    /// the two paint the same picture. Null when no such part can be told, since nothing is kept or the camera, a mesh, a
    /// sprite in the world or what the interface hides changed; then the whole picture may differ.
    /// </summary>
    public Rect? Difference(DrawList list)
    {
        if (!isKept || list.Camera != camera || (camera != null && camera.View != view)
            || list.Interface.HidesAllBehind != hidesAllBehind)
        {
            return null;
        }

        var batches = MeshLayers(list);
        for (var i = 0; i < meshes.Length; i++)
        {
            if (!meshes[i].Matches(batches[i]))
                return null;
        }

        // Sprites in the world lie in the camera's space, not the display's.
        var layers = SpriteLayers(list);
        if (!sprites[WorldSprites].Matches(layers[WorldSprites]) || !sprites[ForegroundSprites].Matches(layers[ForegroundSprites]))
            return null;

        Rect? changed = null;
        foreach (var i in (int[])[0, 2, 4])
            changed = Union(changed, sprites[i].Difference(layers[i]));
        return changed ?? default;
    }

    static Rect? Union(Rect? a, Rect? b) => (a, b) switch
    {
        (null, _) => b,
        (_, null) => a,
        ({ } one, { } other) => Rect.Between(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)),
    };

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

        /// <summary>
        /// Where the quads that the two have in common at either end leave off: a quad between, kept or new, may paint
        /// differently. Those at the ends paint the same pixels in the same order, so all outside that part stays as it was.
        /// </summary>
        public Rect? Difference(SpriteLayer layer)
        {
            var (kept, now) = (vertices.Count / 4, layer.Vertices.Count / 4);
            var (head, tail) = (0, 0);
            while (head < Math.Min(kept, now) && SameQuad(head, layer, head))
                head++;
            while (tail < Math.Min(kept, now) - head && SameQuad(kept - 1 - tail, layer, now - 1 - tail))
                tail++;

            Rect? changed = null;
            for (var quad = head; quad < kept - tail; quad++)
                changed = Union(changed, Bounds(vertices, batches, quad));
            for (var quad = head; quad < now - tail; quad++)
                changed = Union(changed, Bounds(layer.Vertices, layer.Batches, quad));
            return changed;
        }

        bool SameQuad(int quad, SpriteLayer layer, int other)
        {
            var (mine, theirs) = (BatchOf(batches, quad), BatchOf(layer.Batches, other));
            return mine.Texture == theirs.Texture && mine.Clip == theirs.Clip
                && MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(vertices).Slice(quad * 4, 4))
                    .SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(layer.Vertices).Slice(other * 4, 4)));
        }

        /// <summary>What a quad may paint: its corners' rectangle, within the clip of its batch.</summary>
        static Rect Bounds(List<SpriteVertex> corners, List<SpriteBatch> runs, int quad)
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var corner = quad * 4; corner < quad * 4 + 4; corner++)
            {
                var at = new Vector2(corners[corner].Position.X, corners[corner].Position.Y);
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            }

            var area = Rect.Between(min, max);
            return BatchOf(runs, quad).Clip is { } clip ? area.Intersect(clip) : area;
        }

        /// <summary>The batch that holds a quad. Batches lie in the order of their quads.</summary>
        static SpriteBatch BatchOf(List<SpriteBatch> runs, int quad)
        {
            var (low, high) = (0, runs.Count - 1);
            while (low < high)
            {
                var middle = (low + high + 1) / 2;
                if (runs[middle].FirstQuad <= quad)
                    low = middle;
                else
                    high = middle - 1;
            }

            return runs[low];
        }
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
