namespace Glintvolley.Levels;

/// <summary>What the editor remembers of an imported picture. Play never reads it.</summary>
public sealed class InputImageConfig
{
    public string? SavePath;

    /// <summary>The columns and rows of a map made from the picture.</summary>
    public Vector2 ImageSize;

    public List<ColorType>? ColorFlatMap;

    /// <summary>Indexed by position in the palette.</summary>
    public int[]? pixelCountByColor;

    /// <summary>A copy that shares nothing with this record. What is absent stays absent.</summary>
    public InputImageConfig DeepCopy() => new()
    {
        SavePath = SavePath,
        ImageSize = ImageSize,
        ColorFlatMap = ColorFlatMap?.ToList(),
        pixelCountByColor = pixelCountByColor?.ToArray(),
    };
}
