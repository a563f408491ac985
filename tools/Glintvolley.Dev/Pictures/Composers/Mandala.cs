/*
 * Fills the ground, cuts the four corners in other colours, then lays ever smaller rings over each
 * other, so that only the rim of each stays in view. Petals supplies the outline of a ring as a
 * factor on its radius, and NextColor moves on with each shape. A dot of the ground colour closes
 * the middle.
 */
namespace Glintvolley.Dev;

/// <summary>Composes rings of petals, from the outside in.</summary>
static class Mandala
{
    const float SmallestRing = 4.5f;

    public static Sketch Compose(Order order, Painter painter)
    {
        var canvas = new Canvas(order.Width, order.Height);
        var colors = Swatches.Scheme(painter, order.LeastColors + painter.Between(0, 1));
        var (ground, half) = (colors[0], order.Side / 2f);
        var next = 0;
        // Cycles through the colours after the ground: with four, 1, 2, 3, 1. The scheme must hold
        // at least two, or the remainder divides by zero.
        ColorType NextColor() => colors[1 + next++ % (colors.Length - 1)];

        canvas.Fill(ground);
        var rounded = painter.OneIn(2);
        foreach (var reach in new[] { 0.42f, 0.24f })
        {
            canvas.FillCentred(NextColor(), (x, y) =>
            {
                var (across, down) = (order.Width / 2f - MathF.Abs(x), order.Height / 2f - MathF.Abs(y));
                return (rounded ? float.Hypot(across, down) : (across + down) * 0.8f) < half * reach;
            });
        }

        var turned = painter.OneIn(2);
        // Turning every other ring by half a petal sets its tips between those of its neighbours
        // when their counts match.
        for (var radius = half - 0.3f; radius > SmallestRing; turned = !turned)
        {
            var petals = radius > 13 ? painter.Pick(8, 8, 12) : radius > 7 ? 8 : 4;
            var edge = Petals(petals, turned, pointed: painter.OneIn(2), depth: painter.Between(0.2f, 0.32f));
            var outer = radius;
            canvas.FillCentred(NextColor(), (x, y) => float.Hypot(x, y) < outer * edge(x, y));
            if (radius > 10 && painter.OneIn(2))
            {
                // An inlay that follows the petals' edge.
                canvas.FillCentred(NextColor(), (x, y) => float.Hypot(x, y) < outer * edge(x, y) - 2);
                radius -= 2;
            }

            radius -= painter.Between(2.4f, 3.6f);
        }

        // Even the smallest ring reaches beyond this dot: 4.5 × 0.68 is about 3.
        canvas.FillCentred(ground, (x, y) => float.Hypot(x, y) < 2);
        return new Sketch("mandala", canvas, Rest: 1);
    }

    /// <summary>How far a ring reaches in the direction of a point, as a part of its radius.</summary>
    static Func<float, float, float> Petals(int count, bool turned, bool pointed, float depth) => (x, y) =>
    {
        // Folding the point into one eighth makes the symmetry exact.
        var angle = MathF.Atan2(MathF.MinMagnitude(MathF.Abs(x), MathF.Abs(y)), MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        // Whole numbers are tips and halves are gaps. The count must be a multiple of 4, so that
        // the fold at 45 degrees falls on one of them: 8 gives 1 there, 4 gives 0.5.
        var along = angle * count / MathF.Tau + (turned ? 0.5f : 0);
        var offTip = MathF.Abs(along - MathF.Round(along)) * 2;
        return pointed ? 1.06f - (depth + 0.06f) * offTip : 1 - depth * offTip * offTip;
    };
}
