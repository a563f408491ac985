/*
 * Draws a finished TextLayout into a SpriteLayer, one quad per visible letter or icon. Draw picks
 * a whole glyph size in pixels, makes toDisplay map glyph pixels to the display, and then runs
 * Pass up to three times, from the back to the front. Pass and DrawIcon share that adjusted matrix
 * and the pixel size, so both must be settled before the first pass.
 */
namespace Glintvolley.Runtime;

/// <summary>Turns laid-out text into quads: the drop, the outline, and the letters over both.</summary>
internal static class TextPainter
{
    const float OutlineStroke = 0.2f;
    const float Drop = 0.06f;
    const int LargestGlyph = 320;

    public static void Draw(
        SpriteLayer layer, TextLayout layout, TextStyle style, Color tint, Rect area, Vector2 alignment,
        Matrix3x2 toDisplay, float pixelsPerUnit, float depth = 0)
    {
        if (tint.A <= 0 || layout.Letters.Count == 0)
            return;

        // From here on the unit is a pixel of the rasterised glyphs, and the origin is the text's upper left corner.
        var wanted = style.Size * pixelsPerUnit;
        var pixels = Math.Clamp((int)MathF.Round(wanted), 1, LargestGlyph);
        // Up to the limit, one glyph pixel covers one display pixel, and the text takes the
        // rounded size. Above it the glyphs are stretched: a wanted 640 gives 320 pixels, each
        // covering two on the display.
        var unit = wanted > LargestGlyph ? style.Size / pixels : 1 / pixelsPerUnit;
        var size = layout.Size * pixels * unit;
        // Y points up, so the text's height is added to get from its lower edge to its upper left
        // corner.
        var corner = area.Min + (area.Size - size) * alignment + new Vector2(0, size.Y);
        toDisplay = Matrix3x2.CreateScale(unit) * Matrix3x2.CreateTranslation(corner) * toDisplay;
        // Only unscaled, upright text is moved to whole pixels, which keeps its glyph pixels on
        // the display's grid; rounding under a scale or rotation wouldn't line them up.
        if (Math.Abs(toDisplay.M11 - 1) + Math.Abs(toDisplay.M22 - 1) < 0.001f)
            toDisplay.Translation = Vector2.Round(toDisplay.Translation);

        if (style.Outline.A > 0)
        {
            // Three layers of a fading text would add up to more than its alpha.
            var outline = style.Outline.WithAlpha(style.Outline.A * tint.A * tint.A);
            Pass(OutlineStroke, MathF.Round(Drop * pixels), outline);
            Pass(OutlineStroke, 0, outline);
        }

        Pass(style.Weight, 0, null);

        void Pass(float stroke, float drop, Color? outline)
        {
            for (var i = 0; i < layout.Letters.Count; i++)
            {
                var letter = layout.Letters[i];
                // Each line is aligned within the widest one: with widths 10 and 6 and an
                // alignment of 0.5, the shorter line starts at 2.
                var indent = (layout.Size.X - layout.WidthOf(letter.Line)) * alignment.X;
                var baseline = letter.Line * Typeface.LineHeight + Typeface.Baseline;
                var pen = Vector2.Round(new Vector2(indent + letter.X, -baseline) * pixels);
                // Icons are drawn in the letter pass only, so they get no outline or drop. In the
                // outline passes they fail both conditions.
                if (letter.Icon != null && outline == null)
                {
                    DrawIcon(letter.Icon, pen);
                }
                else if (letter is { Icon: null, IsSpace: false, Advance: > 0 })
                {
                    var (glyph, bounds) = Typeface.Glyph(letter.Rune, pixels, stroke);
                    var rect = new Rect(bounds.Min + pen - new Vector2(0, drop), bounds.Size);
                    var color = outline ?? (letter.Color ?? style.Color) * tint;
                    layer.Add(layer.Atlas.Region(glyph, glyph.Size, 1), rect, toDisplay, color, depth);
                }
            }
        }

        void DrawIcon(Sprite icon, Vector2 pen)
        {
            var scale = TextLayout.IconSide * pixels / Math.Max(icon.Size.X, icon.Size.Y);
            // The middle of the line lies 0.95 - 0.6 = 0.35 text sizes above the baseline, where
            // the pen is.
            var centre = pen + new Vector2(TextLayout.IconSide / 2, Typeface.Baseline - Typeface.LineHeight / 2) * pixels;
            var rect = new Rect(centre - icon.Size * scale / 2, icon.Size * scale);
            layer.Add(layer.Atlas.Region(icon, icon.Size, scale), rect, toDisplay, Color.White.WithAlpha(tint.A), depth);
        }
    }
}
