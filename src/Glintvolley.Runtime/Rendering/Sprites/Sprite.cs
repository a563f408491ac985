using SkiaSharp;

namespace Glintvolley.Runtime;

/// <summary>Distances from the four sides of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all) : this(all, all, all, all) { }

    public Edges(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Size - Total);
}

/// <summary>A vector picture. It is rasterised once for each size it is shown at, so keep and share each sprite.</summary>
/// <param name="size">Its natural size.</param>
/// <param name="paint">Fills a given size, with y pointing down.</param>
public sealed class Sprite(Vector2 size, Action<SKCanvas, SKSize> paint)
{
    public Vector2 Size => size;

    /// <summary>It is fitted into its place, like an icon, instead of being painted to fill it.</summary>
    public bool KeepsAspect { get; init; }

    /// <summary>
    /// When set, it is painted at its natural size and only its middle stretches: for sizes that keep changing.
    /// </summary>
    public Edges Border { get; init; }

    /// <summary>It covers every pixel, so as a background it needs no blending.</summary>
    public bool IsOpaque { get; init; }

    internal void Paint(SKCanvas canvas, Vector2 area) => paint(canvas, new SKSize(area.X, area.Y));
}
