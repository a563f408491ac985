namespace Glintvolley.Runtime;

/// <summary>Text in the interface. It shrinks to fit its rectangle, so it is never clipped; a side of 0 sets no limit.</summary>
public sealed class Label(TextStyle style, string text = "") : Graphic
{
    const float ShrinkStep = 0.94f;
    const float SmallestScale = 0.25f;

    string plainText = text;
    (string Term, (string, object)[] Parameters)? localised;
    (string Text, Vector2 Room, float Size, bool Wraps) fittedFor;
    (TextLayout Layout, float Size)? fitted;

    public TextStyle Style { get; set; } = style;

    /// <summary>Setting it replaces a term.</summary>
    public string Text
    {
        get => localised is var (term, parameters) ? Localisation.Get(term, parameters) : plainText;
        set => (plainText, localised) = (value, null);
    }

    /// <summary>Where the text stands in the rectangle: an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    public bool Wraps { get; set; }

    /// <summary>Off for text that somebody typed.</summary>
    public bool IsRich { get; set; } = true;

    /// <summary>The room that the text needs at its full size, within the present width if it wraps.</summary>
    public Vector2 PreferredSize => LayOut(Text, Style.Size, Box.Width).Size * Style.Size;

    /// <summary>Shows a term of the localisation table, and follows the language from now on.</summary>
    public Label SetTerm(string term, params (string Name, object Value)[] parameters)
    {
        plainText = Localisation.Get(term, parameters);
        localised = (term, parameters);
        return this;
    }

    public Label Aligned(Vector2 alignment)
    {
        Alignment = alignment;
        return this;
    }

    protected override void Draw(SpriteLayer layer, in Matrix3x2 toDisplay, float pixelsPerUnit, Color tint)
    {
        var wanted = (Text, Box.Size, Style.Size, Wraps);
        if (fitted == null || wanted != fittedFor)
            (fittedFor, fitted) = (wanted, Fit(wanted.Text, Box.Size));

        var (layout, size) = fitted.Value;
        TextPainter.Draw(layer, layout, Style.Sized(size), tint, Box.Rect, Alignment, toDisplay, pixelsPerUnit);
    }

    (TextLayout, float) Fit(string shown, Vector2 room)
    {
        for (var size = Style.Size; ; size *= ShrinkStep)
        {
            var layout = LayOut(shown, size, room.X);
            var needed = layout.Size * size;
            var fits = (room.X <= 0 || needed.X <= room.X + 1) && (room.Y <= 0 || needed.Y <= room.Y + 1);
            if (fits || size < Style.Size * SmallestScale)
                return (layout, size);
        }
    }

    TextLayout LayOut(string shown, float size, float width) =>
        new(shown, Wraps && width > 0 ? width / size : float.PositiveInfinity, IsRich);
}
