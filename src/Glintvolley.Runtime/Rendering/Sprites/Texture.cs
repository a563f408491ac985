namespace Glintvolley.Runtime;

/// <summary>A picture that lives with the host. Its pixels arrive as uploads.</summary>
public sealed class Texture(Vector2Int size, bool repeats = false)
{
    public Vector2Int Size => size;

    public bool Repeats => repeats;
}

/// <summary>Premultiplied RGBA pixels for a part of a texture, the top row first.</summary>
public readonly record struct TextureUpload(Texture Texture, Vector2Int Offset, Vector2Int Size, byte[] Pixels);

/// <summary>A part of a texture, by the texture coordinates of the picture's lower left and upper right corners.</summary>
public readonly record struct TextureRegion(Texture Texture, Vector2 LowerLeft, Vector2 UpperRight)
{
    public bool IsOpaque { get; init; }

    /// <summary>The part between two fractions of this region.</summary>
    public TextureRegion Slice(Vector2 from, Vector2 to) =>
        this with { LowerLeft = Vector2.Lerp(LowerLeft, UpperRight, from), UpperRight = Vector2.Lerp(LowerLeft, UpperRight, to) };
}
