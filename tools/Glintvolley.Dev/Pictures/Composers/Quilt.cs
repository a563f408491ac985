/*
 * Composes a square patchwork from patches drawn by small formulas. Compose fits a number of
 * patches to the order's side, fills the canvas with the sashing colour, stamps the patches over
 * it and colours the crossings last. The formulas in Patches give only a step from 0 to 2, which
 * Compose adds to the patch's starting cloth.
 */
namespace Glintvolley.Dev;

/// <summary>Composes patchwork: two kinds of patch in turn, between strips of sashing.</summary>
static class Quilt
{
    const int Sashing = 2;
    const int SmallestPatch = 8;

    /// <summary>Each gives, for a point from -1 to 1 across the patch, 0 for its ground or 1 or 2 for its figure.</summary>
    static readonly Func<float, float, int>[] Patches =
    [
        (x, y) => Diamond(x, y) < 0.55f ? 2 : Diamond(x, y) < 1.05f ? 1 : 0,
        (x, y) => Far(x, y) < 0.3f ? 2 : Far(x, y) < 0.5f || (Near(x, y) < 0.5f && Near(x, y) > Far(x, y) - 0.51f) ? 1 : 0,
        (x, y) => Far(x, y) < 0.35f ? 2 : Far(x, y) < 0.7f ? 1 : 0,
        (x, y) => Diamond(x, y) > 1.25f ? 1 : Far(x, y) < 0.45f ? 2 : 0,
        (x, y) => float.Hypot(x, y) < 0.3f ? 2 : float.Hypot(Far(x, y) - 0.42f, Near(x, y) - 0.42f) < 0.45f ? 1 : 0,
        (x, y) => Far(x, y) < 0.3f ? 2 : Near(x, y) < 0.3f && Far(x, y) < 0.85f ? 1 : 0,
        (x, y) => float.Hypot(x, y) < 0.45f ? 2 : float.Hypot(x, y) < 0.86f ? 1 : 0,
        (x, y) => InHeart(MathF.Abs(x), y) ? 1 : 0,
    ];

    public static Sketch Compose(Order order, Painter painter)
    {
        var colors = Swatches.Scheme(painter, order.LeastColors + 1);
        var across = painter.Between(order.Side > 30 ? 3 : 2, (order.Side - Sashing) / (SmallestPatch + Sashing));
        // Division drops the remainder, so the board can come out smaller than ordered: a side of
        // 36 gives 3 patches of 9 and a board of 35.
        var size = (order.Side - Sashing) / across - Sashing;
        var side = across * (size + Sashing) + Sashing;
        var canvas = new Canvas(side, side);
        canvas.Fill(colors[0]);

        var (kinds, cloths) = (painter.Shuffled(Patches), colors[1..]);
        for (var column = 0; column < across; column++)
        {
            for (var row = 0; row < across; row++)
            {
                // Patches that lie alike about the centre are sewn alike.
                var place = across % 2 == 0
                    ? (column + row) % 2
                    : Math.Min(column, across - 1 - column) + Math.Min(row, across - 1 - row);
                // With two across, the patches start at cloths 0 and 3 in the top row and 5 and 2
                // below. With three across, corners start at 0, edges at 3 and the centre at 6.
                var first = across % 2 == 0 ? place * 3 + row % 2 * 2 : place * 3;
                // Cell centres are spread evenly about 0, from -0.875 to 0.875 at size 8, which
                // keeps the figures symmetrical.
                var patch = Canvas.Of(size, size, (x, y) =>
                    cloths[(first + kinds[place]((2 * x + 1f - size) / size, (2 * y + 1f - size) / size)) % cloths.Length]);
                canvas.Stamp(patch, Sashing + column * (size + Sashing), Sashing + row * (size + Sashing));
            }
        }

        canvas.Fill(painter.Pick(cloths), (x, y) => x % (size + Sashing) < Sashing && y % (size + Sashing) < Sashing);
        return new Sketch("quilt", canvas, Rest: 1);
    }

    /// <summary>
    /// The caller passes the absolute x, so one lobe and one slanted side make both halves. As y
    /// runs down, the tip is at y 0.85.
    /// </summary>
    static bool InHeart(float x, float y) => float.Hypot(x - 0.4f, y + 0.3f) < 0.44f || (y > -0.2f && x + y < 0.85f && x < 0.8f);

    static float Diamond(float x, float y) => MathF.Abs(x) + MathF.Abs(y);

    static float Far(float x, float y) => MathF.Max(MathF.Abs(x), MathF.Abs(y));

    static float Near(float x, float y) => MathF.Min(MathF.Abs(x), MathF.Abs(y));
}
