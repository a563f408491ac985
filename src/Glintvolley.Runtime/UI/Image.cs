/*
 * Draws a rectangle, a nine-part sprite or a whole sprite into the layer that Graphic.Draw passes
 * on once it has ruled out invisible graphics. The choice follows Sprite and its border on each
 * call, so a changed property shows at the next draw. Filled narrows the target in all three
 * cases.
 */
namespace Glintvolley.Runtime;

/// <summary>A sprite in the interface, or a plain rectangle when it has none.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>For a plain rectangle: the colour at its bottom, which makes it a gradient.</summary>
    public Color? BottomColor { get; set; }

    /// <summary>How much of it shows, from the left. A sprite with a border narrows; any other is cut.</summary>
    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    protected override void Draw(SpriteLayer layer, in Matrix3x2 toDisplay, float pixelsPerUnit, Color tint)
    {
        var rect = Box.Rect;
        if (rect.Width <= 0 || rect.Height <= 0 || FillAmount <= 0)
            return;

        if (Sprite == null)
        {
            // Tint's alpha is Alpha times the node's, so the division leaves the node's alone to
            // fade the bottom colour. Graphic.Draw returns when Alpha is 0 or less, so the divisor
            // is positive.
            var bottom = BottomColor is { } color ? color.WithAlpha(color.A * tint.A / Alpha) : tint;
            layer.Add(layer.Atlas.Solid, Filled(rect), toDisplay, SpriteLayer.Ink(bottom), SpriteLayer.Ink(tint));
        }
        else if (Sprite.Border != default)
        {
            DrawSliced(layer, Sprite, Filled(rect), toDisplay, pixelsPerUnit, tint);
        }
        else
        {
            var area = Sprite.KeepsAspect ? Sprite.Size : rect.Size;
            // A 100 by 50 sprite that keeps its aspect in a 200 by 200 box gets min(2, 4) = 2 and
            // is drawn 200 by 100, centred. Otherwise the scale is 1.
            var scale = Math.Min(rect.Width / area.X, rect.Height / area.Y);
            // Cut by the same fraction as the target, or a partial fill would squash the picture.
            var region = layer.Atlas.Region(Sprite, area, scale * pixelsPerUnit).Slice(Vector2.Zero, new(FillAmount, 1));
            layer.Add(region, Filled(new(rect.Centre - area * scale / 2, area * scale)), toDisplay, tint);
        }
    }

    static void DrawSliced(SpriteLayer layer, Sprite sprite, Rect rect, in Matrix3x2 toDisplay, float pixelsPerUnit, Color tint)
    {
        var region = layer.Atlas.Region(sprite, sprite.Size, pixelsPerUnit);
        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);
        // Borders of 10 and 10 in a width of 10 halve to 5 each, so they never overlap. The inner
        // Max avoids dividing by zero where there is no border.
        var squeeze = Vector2.Min(Vector2.One, rect.Size / Vector2.Max(low + high, Vector2.One));
        ReadOnlySpan<Vector2> places = [rect.Min, rect.Min + low * squeeze, rect.Max - high * squeeze, rect.Max];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                var part = Rect.Between(new(places[x].X, places[y].Y), new(places[x + 1].X, places[y + 1].Y));
                // Skips empty parts, such as the middle once the borders are squeezed.
                if (part.Width > 0 && part.Height > 0)
                    layer.Add(region.Slice(new(cuts[x].X, cuts[y].Y), new(cuts[x + 1].X, cuts[y + 1].Y)), part, toDisplay, tint);
            }
        }
    }

    Rect Filled(Rect rect) => rect with { Width = rect.Width * FillAmount };
}
