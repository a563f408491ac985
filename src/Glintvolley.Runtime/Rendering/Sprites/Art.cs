/*
 * Turns SVG files into sprites, cached by name with one shared entry each. Load reads just the
 * size and wraps the parse in a Lazy. Preload and the sprite's paint callback both go through that
 * Lazy, so whichever comes first parses for the other.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Glintvolley.Runtime;

/// <summary>The drawings in content/art, by name. A drawing is parsed when it is first painted.</summary>
public static class Art
{
    static readonly ConcurrentDictionary<string, (Sprite Sprite, Lazy<SKSvg> Drawing)> Loaded = [];

    /// <summary>
    /// Threads racing on a new name may each run Load, but all receive the one stored entry, and so
    /// the same sprite that Atlas keys its regions by.
    /// </summary>
    public static Sprite Get(string name) => Loaded.GetOrAdd(name, Load).Sprite;

    /// <summary>Parses every drawing, which takes a while: hosts that draw call it from a worker thread.</summary>
    public static void Preload()
    {
        foreach (var file in Directory.GetFiles(Assets.PathOf("art"), "*.svg"))
            _ = Loaded.GetOrAdd(Path.GetFileNameWithoutExtension(file), Load).Drawing.Value;
    }

    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    static (Sprite, Lazy<SKSvg>) Load(string name)
    {
        var path = Assets.PathOf($"art/{name}.svg");
        var drawing = new Lazy<SKSvg>(() => SKSvg.CreateFromFile(path));
        return (new Sprite(ReadSize(path), Paint) { KeepsAspect = true }, drawing);

        void Paint(SKCanvas canvas, SKSize size)
        {
            var picture = drawing.Value.Picture!;
            canvas.Scale(size.Width / picture.CullRect.Width, size.Height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
    }

    static Vector2 ReadSize(string path)
    {
        using var reader = XmlReader.Create(path);
        reader.MoveToContent();
        // Single spaces must part the numbers; "0 0 64 32" gives 64 wide, 32 high.
        var box = reader.GetAttribute("viewBox")?.Split(' ') ?? throw new InvalidDataException($"{path} has no viewBox.");
        return new(float.Parse(box[2], CultureInfo.InvariantCulture), float.Parse(box[3], CultureInfo.InvariantCulture));
    }
}
