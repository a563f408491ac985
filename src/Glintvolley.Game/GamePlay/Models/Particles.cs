/*
 * Describes each kind of particle as a set of values, which callers combine into a ParticleEffect.
 * Several styles are copies of Chips or Glint with some values replaced, so a change to either of
 * those reaches its copies as well. Puffs and Ring use two white sprites that PaintCircle draws.
 */
using SkiaSharp;

namespace Glintvolley.Game;

/// <summary>The kinds of particle that a level's effects are made of.</summary>
public static class Particles
{
    /// <summary>
    /// Static fields are set in the order in which they are written. The sprites must therefore
    /// stay above Puffs and Ring, and Chips and Glint above the styles copied from them.
    /// </summary>
    static readonly Sprite Disc = new(new(64), (canvas, size) => PaintCircle(canvas, size, SKPaintStyle.Fill));
    static readonly Sprite Hoop = new(new(64), (canvas, size) => PaintCircle(canvas, size, SKPaintStyle.Stroke));

    /// <summary>
    /// Four sides at radius 0.7 make a square 0.7 * 1.41 = 0.99 wide, which matches the height of
    /// 1.
    /// </summary>
    public static readonly ParticleStyle Chips = new()
    {
        // A cube of twelve triangles: five guns keep some five hundred chips in the air.
        Mesh = new MeshBuilder().Cylinder(radius: 0.7f, height: 1, sides: 4).Build("Chip"),
        Surface = LevelLook.Plastic,
        Count = 4,
        Life = 0.55f,
        Radius = 0.15f,
        Reach = 1.5f,
        Lift = 10,
        Gravity = 30,
        Size = 0.36f,
        Spin = 700,
    };

    /// <summary>
    /// Keeps the mesh, lift, gravity and spin of Chips.
    /// </summary>
    public static readonly ParticleStyle Rubble =
        Chips with { Count = 16, Life = 0.7f, Radius = 0.4f, Reach = 1.5f, Size = 0.3f };

    public static readonly ParticleStyle Flash = new()
    {
        Sprite = Art.Get("glow"),
        Additive = true,
        Life = 0.12f,
        Size = 1.4f,
        EndSize = 0.5f,
        Fades = true,
    };

    public static readonly ParticleStyle Glint = new()
    {
        Sprite = Art.Get("sparkle"),
        Color = Color.White,
        Life = 0.16f,
        Size = 0.8f,
        Spin = 90,
    };

    public static readonly ParticleStyle Sparkles =
        Glint with { Count = 7, Life = 0.55f, Radius = 0.4f, Reach = 1.1f, Lift = 1.5f, Size = 0.55f };

    public static readonly ParticleStyle Twinkle = Glint with { Count = 2, Life = 0.8f, Radius = 0.9f, Lift = 2, Size = 0.45f };

    public static readonly ParticleStyle Puffs = new()
    {
        Sprite = Disc,
        Color = Color.White.WithAlpha(0.85f),
        Count = 9,
        Life = 0.4f,
        Radius = 0.55f,
        Reach = 0.7f,
        Size = 0.55f,
        SizeEase = Ease.InQuad,
    };

    public static readonly ParticleStyle Ring = new()
    {
        Sprite = Hoop,
        Life = 0.35f,
        Size = 0.8f,
        EndSize = 2.8f,
        SizeEase = Ease.OutCubic,
        Fades = true,
        Variety = 0,
    };

    /// <summary>
    /// The radius of 0.46 leaves room for the stroke: at a width of 64 the circle reaches 29.4 and
    /// half the stroke adds 1.8, which stays within 32. A filled disc ignores the stroke width.
    /// </summary>
    static void PaintCircle(SKCanvas canvas, SKSize size, SKPaintStyle style)
    {
        using var paint =
            new SKPaint { IsAntialias = true, Color = SKColors.White, Style = style, StrokeWidth = size.Width / 18 };
        canvas.DrawCircle(size.Width / 2, size.Height / 2, size.Width * 0.46f, paint);
    }
}
