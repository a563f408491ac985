/*
 * Draws the level's background as one opaque sprite on a canvas of its own: Build sets up the
 * canvas, and Paint fills the sprite with a radial gradient and then a tilted lattice of faint
 * tiles.
 */
using SkiaSharp;

namespace Glintvolley.Game;

/// <summary>The indigo ground behind a level: lighter round the board, with a faint weave of tiles.</summary>
public static class LevelBackdrop
{
    const float TilePitch = 132;
    const float TileSide = 74;

    /// <summary>
    /// Must stay above Ground, whose initialiser reads it; static fields are set in the order of
    /// their text.
    /// </summary>
    static readonly Vector2 ReferenceSize = new(1080, 1920);

    // One picture, because every layer over the whole display costs a slow machine milliseconds.
    static readonly Sprite Ground = new(ReferenceSize, Paint) { IsOpaque = true };

    public static void Build(SceneObject root)
    {
        var canvas = root.AddChild("Backdrop");
        canvas.Add(new UIRoot(ReferenceSize, order: -10));
        canvas.AddChild("Ground").Add(new Image(Ground)).Fill(-2);
    }

    static void Paint(SKCanvas canvas, SKSize size)
    {
        SKColor[] shades = [Color.Hex(0x5A53C4).ToSkia(), Color.Hex(0x443E9E).ToSkia(), Color.Hex(0x2A2566).ToSkia()];
        var light = new SKPoint(size.Width / 2, size.Height * 0.22f);
        using var shader = SKShader.CreateRadialGradient(light, size.Height * 0.8f, shades, SKShaderTileMode.Clamp);
        using var wash = new SKPaint { Shader = shader, IsDither = true };
        canvas.DrawPaint(wash);

        using var tile = new SKPaint { IsAntialias = true, Color = Color.White.WithAlpha(0.022f).ToSkia() };
        // Tiles from the centre to each side: (1080 + 1920) / 132 / 2 gives 11, or 1452 units,
        // more than the 1061 or so that a corner needs once the lattice is turned by 45 degrees.
        var reach = (int)((size.Width + size.Height) / TilePitch / 2);
        canvas.Translate(size.Width / 2, size.Height / 2);
        canvas.RotateDegrees(45);
        for (var x = -reach; x <= reach; x++)
        {
            for (var y = -reach; y <= reach; y++)
                canvas.DrawRoundRect(
                    x * TilePitch - TileSide / 2, y * TilePitch - TileSide / 2, TileSide, TileSide, 20, 20, tile);
        }
    }
}
