using System.Runtime.InteropServices;

namespace Glintvolley.Runtime;

/// <param name="Position">Display pixels, and a depth as in <see cref="CameraView"/>.</param>
/// <param name="Color">Premultiplied, as <see cref="Runtime.Color.Packed"/>.</param>
public readonly record struct SpriteVertex(Vector3 Position, Vector2 UV, uint Color);

/// <summary>A run of quads that share a texture and a clip rectangle in display pixels.</summary>
public record struct SpriteBatch(Texture Texture, Rect? Clip, int FirstQuad, int QuadCount);

/// <summary>A piece of the interface as a frame shows it, so that a frame can be read back.</summary>
public readonly record struct ShownGraphic(Graphic Graphic, float Alpha);

/// <summary>Textured quads in drawing order, four vertices each, going round the quad.</summary>
public sealed class SpriteLayer(Atlas atlas)
{
    public Atlas Atlas => atlas;

    public List<SpriteVertex> Vertices { get; } = [];

    public List<SpriteBatch> Batches { get; } = [];

    /// <summary>The pieces of the interface drawn into the layer, in order, with the opacity that each was drawn at.</summary>
    public List<ShownGraphic> Shown { get; } = [];

    /// <summary>The clip of the quads that are added from now on.</summary>
    public Rect? Clip { get; set; }

    /// <summary>Its first quad is opaque and fills the display, so what lies under the layer need not be painted.</summary>
    public bool HidesAllBehind { get; private set; }

    /// <summary>A vertex colour. An additive one brightens what is behind it and covers nothing.</summary>
    public static uint Ink(Color color, bool additive = false) =>
        new Color(color.R * color.A, color.G * color.A, color.B * color.A, additive ? 0 : color.A).Packed;

    public void Add(in TextureRegion region, Rect rect, in Matrix3x2 toDisplay, Color color, float depth = 0) =>
        Add(region, rect, toDisplay, Ink(color), Ink(color), depth);

    /// <summary>Adds a rectangle whose colour runs from one <see cref="Ink"/> at its bottom to another at its top.</summary>
    public void Add(in TextureRegion region, Rect rect, in Matrix3x2 toDisplay, uint bottom, uint top, float depth = 0)
    {
        if (Clip == null && region.IsOpaque && (bottom & top) >> 24 == byte.MaxValue && FillsDisplay(rect, toDisplay))
        {
            Clear();
            HidesAllBehind = true;
        }

        var (min, max, from, to) = (rect.Min, rect.Max, region.LowerLeft, region.UpperRight);
        Add(region.Texture,
            new(new(Vector2.Transform(min, toDisplay), depth), from, bottom),
            new(new(Vector2.Transform(new(max.X, min.Y), toDisplay), depth), new(to.X, from.Y), bottom),
            new(new(Vector2.Transform(max, toDisplay), depth), to, top),
            new(new(Vector2.Transform(new(min.X, max.Y), toDisplay), depth), new(from.X, to.Y), top));
    }

    public void Add(Texture texture, params ReadOnlySpan<SpriteVertex> quad)
    {
        if (Batches.Count == 0 || Batches[^1].Texture != texture || Batches[^1].Clip != Clip)
            Batches.Add(new(texture, Clip, Vertices.Count / 4, 0));
        CollectionsMarshal.AsSpan(Batches)[^1].QuadCount++;
        Vertices.AddRange(quad);
    }

    internal void Clear()
    {
        (Clip, HidesAllBehind) = (null, false);
        Vertices.Clear();
        Batches.Clear();
        Shown.Clear();
    }

    static bool FillsDisplay(Rect rect, in Matrix3x2 toDisplay)
    {
        const float Rounding = 0.25f;
        var covered = Rect.Between(Vector2.Transform(rect.Min, toDisplay), Vector2.Transform(rect.Max, toDisplay)).Grow(Rounding);
        return toDisplay is { M12: 0, M21: 0 } && covered.Contains(Vector2.Zero) && covered.Contains(Display.Size);
    }
}
