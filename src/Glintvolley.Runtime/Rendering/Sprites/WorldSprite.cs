namespace Glintvolley.Runtime;

/// <summary>A sprite in the world, of a given height in world units.</summary>
public sealed class WorldSprite(Sprite sprite, float height) : Billboard
{
    public Sprite Sprite { get; set; } = sprite;

    public Color Color { get; set; } = Color.White;

    protected override void Draw(SpriteLayer layer, in Matrix3x2 toDisplay, float pixelsPerUnit, float depth)
    {
        var scale = height / Sprite.Size.Y;
        var size = Sprite.Size * scale;
        layer.Add(layer.Atlas.Region(Sprite, Sprite.Size, scale * pixelsPerUnit), new(-size / 2, size), toDisplay, Color, depth);
    }
}
