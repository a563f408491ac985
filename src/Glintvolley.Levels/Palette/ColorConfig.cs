namespace Glintvolley.Levels;

/// <summary>One colour of the palette.</summary>
public sealed class ColorConfig
{
    public ColorType colorType;

    /// <summary>How the colour is drawn.</summary>
    public Color color;

    /// <summary>What a picture's pixels are compared with when the editor makes a map of it.</summary>
    public Color detectColor;

    /// <summary>The display <see cref="color"/> as RRGGBB, in capitals.</summary>
    public string DetectColorString => color.WithAlpha(1).ToString().TrimStart('#');
}
