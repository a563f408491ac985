using SkiaSharp;

namespace Glintvolley.Editor;

/// <summary>A picture whose pixels can be read and set. Rows count from the bottom, as a map's do.</summary>
public sealed class PixelImage(int width, int height)
{
    readonly Color[,] pixels = new Color[width, height];

    public int Width => pixels.GetLength(0);

    public int Height => pixels.GetLength(1);

    public ref Color this[int x, int y] => ref pixels[x, y];

    /// <summary>The picture in a PNG or JPEG file; null when the file is neither, or is damaged.</summary>
    /// <exception cref="InvalidDataException">
    /// A side is longer than allowed. That is known before any pixel is unpacked.
    /// </exception>
    public static PixelImage? Decode(string path, int longestSide)
    {
        using var file = File.OpenRead(path);
        using var codec = SKCodec.Create(file);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg, Info: var info })
            return null;
        if (Math.Max(info.Width, info.Height) > longestSide)
            throw new InvalidDataException($"{path} is {info.Width}x{info.Height}; no side may be over {longestSide} pixels.");

        // No colour space is asked for, so that the pixels stay exactly as they were drawn.
        using var bitmap = new SKBitmap(new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;

        var image = new PixelImage(info.Width, info.Height);
        foreach (var (index, pixel) in bitmap.Pixels.Index())
        {
            var (fromTop, x) = Math.DivRem(index, info.Width);
            image[x, info.Height - 1 - fromTop] = Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
        }

        return image;
    }

    public override string ToString() => $"{Width}x{Height}";
}
