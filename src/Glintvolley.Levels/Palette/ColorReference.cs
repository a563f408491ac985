namespace Glintvolley.Levels;

/// <summary>The palette: which colours exist, in which order, and how each looks.</summary>
public sealed class ColorReference
{
    public List<ColorConfig> ColorConfigs = [];

    /// <summary>The built-in palette, read once in a run and shared: don't change it.</summary>
    public static ColorReference Instance => field ??= Assets.Config<ColorReference>("ColorReference");

    /// <summary>The display colour; clear for None and for any other colour that the palette lacks.</summary>
    public Color GetColor(ColorType colorType)
    {
        foreach (var entry in ColorConfigs)
        {
            if (entry.colorType == colorType)
                return entry.color;
        }

        return Color.Clear;
    }
}
