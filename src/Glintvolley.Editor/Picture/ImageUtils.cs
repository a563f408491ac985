namespace Glintvolley.Editor;

/// <summary>Reduces pictures to the colours of the palette.</summary>
public static class ImageUtils
{
    /// <summary>A pixel farther than this from every colour of the palette is worth a warning.</summary>
    const float Tolerance = 0.0001f;

    /// <summary>The highest value of a channel of four bits.</summary>
    const float FourBits = 15;

    static List<ColorConfig> Palette => ColorReference.Instance.ColorConfigs;

    /// <summary>The nearest colour of the palette for each pixel, indexed by x and then y.</summary>
    /// <param name="pixelCountByColor">Counts the pixels by their colour's place in the palette.</param>
    public static ColorType[,] QuantizeTexture(
        PixelImage inputTexture, int[] pixelCountByColor, out HashSet<ColorType> colorTypes)
    {
        var reduced = new ColorType[inputTexture.Width, inputTexture.Height];
        colorTypes = [];
        for (var x = 0; x < inputTexture.Width; x++)
        {
            for (var y = 0; y < inputTexture.Height; y++)
            {
                var (entry, distance) = FindClosestColor(inputTexture[x, y]);
                if (distance > Tolerance)
                {
                    var input = inputTexture[x, y].WithAlpha(1).ToString().TrimStart('#');
                    // One line for each pixel: a picture in no colour of the palette would bury every other message.
                    Log.Debug($"FindClosestColor - x: {x} - y: {y} | INPUT COLOR: {input}"
                        + $" - OUTPUT COLOR: {entry.colorType}-#{entry.DetectColorString} - MIN DISTANCE: {distance}");
                }

                colorTypes.Add(reduced[x, y] = entry.colorType);
                pixelCountByColor[Palette.IndexOf(entry)]++;
            }
        }

        return reduced;
    }

    /// <summary>The closest palette entry; ties go to the earlier one.</summary>
    public static (ColorConfig Entry, float Distance) FindClosestColor(Color color)
    {
        var best = (Entry: Palette[0], Distance: float.MaxValue);
        foreach (var entry in Palette)
        {
            if (entry.detectColor == color)
                return (entry, 0);
            if (ColorDistance(color, entry.detectColor) is var distance && distance < best.Distance)
                best = (entry, distance);
        }

        return best;
    }

    /// <summary>The same for RRGGBB or #RRGGBB; null, with an error in the log, for any other text.</summary>
    public static (ColorConfig Entry, float Distance)? FindClosestColor(string hex)
    {
        if (Color.TryParse(hex, out var color))
            return FindClosestColor(color);

        Log.Error($"Invalid hex color string! {hex}");
        return null;
    }

    /// <summary>The squared distance over red, green and blue.</summary>
    public static float ColorDistance(Color a, Color b) => Vector3.DistanceSquared(new(a.R, a.G, a.B), new(b.R, b.G, b.B));

    /// <summary>A picture of the entries' display colours, at four bits to a channel.</summary>
    public static PixelImage GenerateTextureFromColorArray(ColorType[,] colors)
    {
        var image = new PixelImage(colors.GetLength(0), colors.GetLength(1));
        foreach (var (index, colorType) in colors.Cast<ColorType>().Index())
        {
            var (r, g, b, a) = ColorReference.Instance.GetColor(colorType);
            image[index / image.Height, index % image.Height] = new(Coarse(r), Coarse(g), Coarse(b), Coarse(a));
        }

        return image;

        static float Coarse(float channel) => MathF.Round(channel * FourBits) / FourBits;
    }

    /// <summary>The entries column by column, which is the order of a map's cells.</summary>
    public static List<ColorType> Flatten2DArray(ColorType[,] colors, out Vector2 size)
    {
        size = new(colors.GetLength(0), colors.GetLength(1));
        return [.. colors.Cast<ColorType>()];
    }
}
