/*
 * Paints the awning in two passes over the same scallops, first the shadows and then the cloth in
 * alternating colours.
 */
using SkiaSharp;

namespace Glintvolley.Game;

/// <summary>The shop's striped awning, with as many scallops as its width has room for.</summary>
static class Awning
{
    const float StripeWidth = 120;
    const float ShadowDrop = 16;

    public static Sprite Sprite { get; } = new(new(1080, 104), Paint);

    static void Paint(SKCanvas canvas, SKSize size)
    {
        // An odd number, so that both ends have the same colour.
        var stripes = (int)(size.Width / StripeWidth) | 1;
        // At 1080 wide there are 9 stripes of 120, and the cloth is 88 high. A width of 1200 would
        // give 10, raised to 11.
        var (width, height) = (size.Width / stripes, size.Height - ShadowDrop);
        using var shadow = new SKPaint { IsAntialias = true, Color = Theme.Night.WithAlpha(0.3f).ToSkia() };
        // All shadows go first, so that none darkens a neighbour's cloth.
        for (var i = 0; i < stripes; i++)
            Scallop(i, size.Height, shadow);

        for (var i = 0; i < stripes; i++)
        {
            var cloth = i % 2 == 0 ? Theme.Danger.Bottom : Theme.Cream;
            using var shader = SKShader.CreateLinearGradient(
                new(0, 0), new(0, height * 0.5f), [cloth.Darker(0.3f).ToSkia(), cloth.ToSkia()], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            Scallop(i, height, paint);
        }

        // The rounded top lies above the canvas, and the extra half pixel at each side closes the
        // seams.
        void Scallop(int index, float bottom, SKPaint paint) => canvas.DrawRoundRect(
            new(index * width - 0.5f, -width, (index + 1) * width + 0.5f, bottom), width / 2, width / 2.4f, paint);
    }
}
