namespace Glintvolley.Runtime;

/// <summary>Everything about a material but its colour. Copies of a mesh with equal surfaces are drawn together.</summary>
/// <param name="Gloss">The strength of the highlight, from 0 to 1.</param>
/// <param name="Texture">A picture that multiplies the colour, repeated.</param>
/// <param name="OutlineWidth">In pixels of a display 1920 high; 0 for no outline.</param>
public readonly record struct Surface(
    float Gloss = 0,
    bool Unlit = false,
    bool Transparent = false,
    Sprite? Texture = null,
    Vector2 TextureOffset = default,
    Color OutlineColor = default,
    float OutlineWidth = 0);

/// <summary>How a mesh is painted. It never changes: give a renderer another, made by <c>with</c>.</summary>
public sealed record Material(Color Color, Surface Surface = default);
