using System.Text;
using SkiaSharp;

namespace Glintvolley.Runtime;

/// <summary>The one typeface of the application. All of its measures are fractions of the text size.</summary>
internal static class Typeface
{
    public const float LineHeight = 1.2f;

    /// <summary>From the top of a line down to its baseline; it puts capitals and digits in the middle of the line.</summary>
    public const float Baseline = 0.95f;

    /// <summary>Extra room after each letter, which the thickening stroke takes up.</summary>
    const float Tracking = 0.02f;

    const float DesignSize = 256;
    const string DebianFile = "/usr/share/fonts/truetype/quicksand/Quicksand-Bold.ttf";

    static readonly string[] Families = ["Quicksand", "Arial Rounded MT Bold", "Nunito", "Segoe UI", "DejaVu Sans"];
    static readonly SKFont Font = new(Find(), DesignSize) { LinearMetrics = true, Hinting = SKFontHinting.None };
    static readonly Dictionary<Rune, float> Advances = [];
    static readonly Dictionary<(Rune, int, float), (Sprite, Rect)> Glyphs = [];

    public static float Advance(Rune letter) => Advances.TryGetValue(letter, out var advance)
        ? advance
        : Advances[letter] = Font.MeasureText(letter.ToString()) / DesignSize + Tracking;

    /// <summary>A white letter of a size in pixels, and the whole pixels that it covers from its pen position.</summary>
    public static (Sprite Sprite, Rect Bounds) Glyph(Rune letter, int pixels, float stroke)
    {
        if (Glyphs.TryGetValue((letter, pixels, stroke), out var glyph))
            return glyph;

        var scale = pixels / DesignSize;
        using var outline = Font.GetGlyphPath(Font.GetGlyph(letter.Value)) ?? new SKPath();
        var margin = stroke * DesignSize / 2 + 1 / scale;
        var ink = SKRect.Inflate(outline.Bounds, margin, margin);
        var area = SKRectI.Ceiling(new(ink.Left * scale, ink.Top * scale, ink.Right * scale, ink.Bottom * scale), outwards: true);
        var sprite = new Sprite(new(area.Width, area.Height), (canvas, _) =>
        {
            canvas.Translate(-area.Left, -area.Top);
            canvas.Scale(scale);
            Paint(canvas, letter, stroke);
        });
        return Glyphs[(letter, pixels, stroke)] = (sprite, new(area.Left, -area.Bottom, area.Width, area.Height));
    }

    static void Paint(SKCanvas canvas, Rune letter, float stroke)
    {
        using var path = Font.GetGlyphPath(Font.GetGlyph(letter.Value)) ?? new SKPath();
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(path, paint);
        if (stroke <= 0)
            return;

        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, stroke * DesignSize);
        canvas.DrawPath(path, paint);
    }

    static SKTypeface Find() => (File.Exists(DebianFile) ? SKTypeface.FromFile(DebianFile) : null)
        ?? Families.Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold))
            .FirstOrDefault(face => face != null)
        ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold);
}
