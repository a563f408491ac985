using SkiaSharp;

namespace Glintvolley.Editor;

/// <summary>A picture whose pixels can be read and set. Rows count from the bottom, as a map's do.</summary>
public sealed class PixelImage(int width, int height)
{
    /// <summary>How the files begin, which tells a picture that was cut short from a file that is none.</summary>
    static readonly byte[] PngStart = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], JpegStart = [0xFF, 0xD8, 0xFF];

    readonly Color[,] pixels = new Color[width, height];

    public int Width => pixels.GetLength(0);

    public int Height => pixels.GetLength(1);

    public ref Color this[int x, int y] => ref pixels[x, y];

    /// <summary>The picture in a PNG or JPEG file; null, with the reason, when the file is neither, or is damaged.</summary>
    /// <exception cref="InvalidDataException">
    /// A side is longer than allowed. That is known before any pixel is unpacked.
    /// </exception>
    public static PixelImage? Decode(string path, int longestSide, out string fault)
    {
        using var file = File.OpenRead(path);
        var begins = new byte[PngStart.Length];
        var read = file.ReadAtLeast(begins, begins.Length, throwOnEndOfStream: false);
        var isPng = begins.AsSpan(0, read).StartsWith(PngStart);
        file.Position = 0;
        using var codec = SKCodec.Create(file);

        // The decoder refuses a picture far over the limit as if it were damaged: its header says what it is.
        if (codec == null && isPng && PngDamage.HeaderSize(File.ReadAllBytes(path)) is var (wide, high)
            && Math.Max(wide, high) > longestSide)
            throw TooLarge(path, wide, high, longestSide);

        fault = codec switch
        {
            null when isPng => PngDamage.Fault(File.ReadAllBytes(path)),
            null when begins.AsSpan(0, read).StartsWith(JpegStart) =>
                "The file ends before its picture begins, or its header is damaged: it may have been cut short.",
            null => "It is not a PNG or JPEG picture.",
            { EncodedFormat: not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg) } other =>
                $"It is a {other.EncodedFormat} picture, and only PNG and JPEG can be read.",
            _ => "",
        };
        if (codec is not { Info: var info } || fault != "")
            return null;
        if (Math.Max(info.Width, info.Height) > longestSide)
            throw TooLarge(path, (uint)info.Width, (uint)info.Height, longestSide);

        // No colour space is asked for, so that the pixels stay exactly as they were drawn.
        using var bitmap = new SKBitmap(new SKImageInfo(info.Width, info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var result = codec.GetPixels(bitmap.Info, bitmap.GetPixels());
        fault = result switch
        {
            SKCodecResult.Success => "",
            _ when isPng => PngDamage.Fault(File.ReadAllBytes(path)),
            SKCodecResult.IncompleteInput => "The file ends before the last of its pixels: it may have been cut short.",
            _ => $"Its pixels cannot be unpacked ({result}).",
        };
        if (fault != "")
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

    static InvalidDataException TooLarge(string path, uint width, uint height, int longestSide) =>
        new($"{path} is {width}x{height}; no side may be over {longestSide} pixels, the most that the game shows whole.");
}
