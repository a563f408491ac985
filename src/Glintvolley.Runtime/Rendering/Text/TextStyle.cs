namespace Glintvolley.Runtime;

/// <summary>How text looks. An outline, when it isn't clear, also drops a little below the letters.</summary>
/// <param name="Weight">The round stroke that thickens the letters, as a fraction of their size.</param>
public readonly record struct TextStyle(float Size, Color Color, Color Outline = default, float Weight = 0.05f)
{
    public TextStyle Sized(float size) => this with { Size = size };
}
