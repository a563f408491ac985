using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Glintvolley.Dev;

/// <summary>A drawing made of shapes, one unit to a cell, that can be turned into cells at any size.</summary>
sealed partial class SvgDrawing(string name, XElement root) : Drawing(name, key => (string?)root.Attribute($"data-{key}"))
{
    /// <summary>Each cell takes the colour that wins most of this many samples across and down.</summary>
    const int Samples = 5;

    readonly Dictionary<(float Scale, bool Backdrop), Canvas> renderings = [];

    public int Width => (int)root.Attribute("width")!;

    public int Height => (int)root.Attribute("height")!;

    public static SvgDrawing Parse(string name, string text)
    {
        // Colours travel through the renderer as their number in the red channel, so the palette may change freely.
        var keyed = PaletteColor().Replace(text, match => $"#{(int)Enum.Parse<ColorType>(match.Groups[1].Value):X2}0000");
        var root = XElement.Parse(keyed);
        root.SetAttributeValue("shape-rendering", "crispEdges");
        return new SvgDrawing(name, root);
    }

    public override Canvas AsDrawn() => Whole(Width);

    public override Canvas Subject() => Subject(1);

    public Canvas Whole(int width) => Render(width / (float)Width, backdrop: true);

    public Canvas Subject(float scale) => Render(scale, backdrop: false).Trimmed();

    [GeneratedRegex(@"var\(--(\w+)[^)]*\)")]
    private static partial Regex PaletteColor();

    Canvas Render(float scale, bool backdrop)
    {
        if (renderings.TryGetValue((scale, backdrop), out var known))
            return known;

        var shown = new XElement(root);
        shown.Elements().Where(group => !backdrop && (string?)group.Attribute("id") != "subject").Remove();
        using var svg = SKSvg.CreateFromSvg(shown.ToString());

        var (width, height) = ((int)MathF.Round(Width * scale), (int)MathF.Round(Height * scale));
        using var bitmap = new SKBitmap(width * Samples, height * Samples);
        using (var surface = new SKCanvas(bitmap))
        {
            surface.Clear();
            surface.Scale(bitmap.Width / (float)Width, bitmap.Height / (float)Height);
            surface.DrawPicture(svg.Picture);
        }

        var pixels = bitmap.Pixels;
        var canvas = Canvas.Of(width, height, (x, y) => Vote(pixels, width * Samples, x, y));
        canvas.Tidy();
        return renderings[(scale, backdrop)] = canvas;
    }

    static ColorType Vote(SKColor[] pixels, int stride, int x, int y) => Enumerable.Range(0, Samples * Samples)
        .Select(sample => pixels[(y * Samples + sample / Samples) * stride + x * Samples + sample % Samples])
        .CountBy(pixel => pixel.Alpha == byte.MaxValue ? (ColorType)pixel.Red : ColorType.None)
        .MaxBy(count => (count.Value, count.Key)).Key;
}
