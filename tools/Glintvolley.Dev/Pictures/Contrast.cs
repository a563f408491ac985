namespace Glintvolley.Dev;

/// <summary>How far apart the palette's colours look, measured in OKLab.</summary>
public static class Contrast
{
    /// <summary>Colours that are closer than this never share a board.</summary>
    public const float Least = 0.135f;

    /// <summary>A subject's main colour lies at least this far from the colours behind it.</summary>
    public const float Bold = 0.215f;

    static readonly Dictionary<ColorType, Vector3> Points =
        ColorReference.Instance.ColorConfigs.ToDictionary(entry => entry.colorType, entry => ToOkLab(entry.color));

    public static float Between(ColorType a, ColorType b) => Vector3.Distance(Points[a], Points[b]);

    public static IEnumerable<ColorType> Near(ColorType color, float distance) =>
        Points.Keys.Where(other => Between(color, other) < distance);

    /// <summary>Whether these are two colours that a player might take for one.</summary>
    public static bool Confusable(ColorType a, ColorType b) => a != b && Between(a, b) < Least;

    public static bool AnyConfusable(IEnumerable<ColorType> colors) => colors.Any(a => colors.Any(b => Confusable(a, b)));

    static Vector3 ToOkLab(Color color)
    {
        var linear = new Vector3(ToLinear(color.R), ToLinear(color.G), ToLinear(color.B));
        var cones = new Vector3(
            MathF.Cbrt(Vector3.Dot(linear, new(0.4122215f, 0.5363325f, 0.0514460f))),
            MathF.Cbrt(Vector3.Dot(linear, new(0.2119035f, 0.6806995f, 0.1073970f))),
            MathF.Cbrt(Vector3.Dot(linear, new(0.0883025f, 0.2817188f, 0.6299787f))));
        return new(
            Vector3.Dot(cones, new(0.2104543f, 0.7936178f, -0.0040720f)),
            Vector3.Dot(cones, new(1.9779985f, -2.4285922f, 0.4505937f)),
            Vector3.Dot(cones, new(0.0259040f, 0.7827718f, -0.8086758f)));
    }

    static float ToLinear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
