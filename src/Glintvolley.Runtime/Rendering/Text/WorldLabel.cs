namespace Glintvolley.Runtime;

/// <summary>Text in the world, centred on its object. The style's size is in world units.</summary>
public sealed class WorldLabel(TextStyle style, string text = "") : Billboard
{
    TextLayout? layout;

    public TextStyle Style { get; set; } = style;

    public string Text
    {
        get;
        set
        {
            if (field != value)
                (field, layout) = (value, null);
        }
    } = text;

    /// <summary>Multiplies the colour of the letters; its alpha also fades the outline.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// When set, a falling alpha blends the letters and the outline into these colours, and neither lets anything through.
    /// </summary>
    public (Color Letters, Color Outline)? FadesTo { get; set; }

    /// <summary>A longer text shrinks to this width.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>The width of the letters as they are drawn, in world units.</summary>
    public float Width => Layout.Size.X * FittedSize;

    TextLayout Layout => layout ??= new TextLayout(Text);

    float FittedSize => Math.Min(Style.Size, MaxWidth / Layout.Size.X);

    protected override void Draw(SpriteLayer layer, in Matrix3x2 toDisplay, float pixelsPerUnit, float depth)
    {
        var fitted = Style with { Size = FittedSize };
        var tint = Color;
        if (FadesTo is var (letters, outline))
        {
            fitted = fitted with
            {
                Color = Color.Lerp(letters, Style.Color, tint.A),
                Outline = Color.Lerp(outline, Style.Outline, tint.A),
            };
            tint = tint.WithAlpha(1);
        }

        TextPainter.Draw(layer, Layout, fitted, tint, default, Anchor.Centre, toDisplay, pixelsPerUnit, depth);
    }
}
