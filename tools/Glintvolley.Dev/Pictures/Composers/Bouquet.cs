/*
 * Lays out the flowers first, then paints from back to front on one square canvas: stems, two
 * leaves, blooms and last the vase, whose mouth is the point where the stems meet. The order
 * matters, as later shapes cover the loose ends of earlier ones. Heads places the blooms by the
 * wider of the two chosen kinds, so that either fits at each place. Stage then sets the canvas in
 * an indoor scene two cells larger each way.
 */
using static Glintvolley.Levels.ColorType;

namespace Glintvolley.Dev;

/// <summary>Composes a fan of flowers in a vase.</summary>
static class Bouquet
{
    /// <summary>
    /// Leaves 23 cells to compose on, just over three times the 7 cells of the narrow blooms, so
    /// Compose has at least three kinds to choose two from.
    /// </summary>
    const int SmallestSide = 26;

    /// <summary>
    /// Rows are parted by spaces, and the first space gives the width. Heads also uses that width
    /// as the height, so each bloom must be square.
    /// </summary>
    static readonly string[] Blooms =
    [
        ".00.00. 0000000 0011100 .01110. 0011100 0000000 .00.00.",
        "0..0..0 00.0.00 0000000 0000000 0000000 .00000. ..000..",
        "..000.. .00000. 0011100 0011100 0011100 .00000. ..000..",
        "...000... .0000000. .0000000. 000111000 000111000 000111000 .0000000. .0000000. ...000...",
        "..00.00.. .0000000. 000000000 000111000 .0011100. 000111000 000000000 .0000000. ..00.00..",
    ];

    public static Sketch Compose(Order order, Painter painter)
    {
        // An odd side gives the middle stem a column of its own.
        var side = Math.Max(order.Side, SmallestSide) - 3;
        var canvas = new Canvas(side, side);
        var (leaf, heart) = (painter.First(painter.Pick(Green, Green, Emerald)), painter.First(painter.Pick(Yellow, White)));
        var petals = Enumerable.Range(0, 2).Select(_ => painter.Fresh(Red, Orange, Pink, Purple, GypsyPink, White)).ToArray();
        var kinds = painter.Shuffled(Blooms.Where(bloom => bloom.IndexOf(' ') * 3 < side));
        var mouth = new Vector2(side / 2f, MathF.Round(side * 0.66f));

        var heads = Heads(side, kinds.Take(2).Max(bloom => bloom.IndexOf(' '))).ToList();
        foreach (var (x, y) in heads)
            Stem(canvas, leaf, mouth, new Vector2(x + 0.5f, y + 0.5f));
        // Taking the distance from the middle mirrors one slanted oval into two leaves, centred a
        // fifth of the side out and rising outwards.
        canvas.Fill(leaf, (x, y) =>
        {
            var (outward, up) = (MathF.Abs(x - mouth.X) - side * 0.2f, mouth.Y - 1 - y);
            return float.Hypot(outward / (side * 0.15f), (up - outward * 0.4f) / (side * 0.06f)) < 1;
        });
        foreach (var (index, (x, y)) in heads.Index())
        {
            // Gives 0, 1, 1, 0, 0: both blooms of a pair match, and an outer pair repeats the
            // middle one.
            var pair = (index + 1) / 2 % 2;
            var bloom = Motifs.Paint(kinds[pair], petals[pair], heart);
            canvas.Stamp(bloom, x - bloom.Width / 2, y - bloom.Height / 2);
        }

        PaintVase(canvas, mouth, heart, painter);
        return new Sketch("bouquet", Stage.Show(canvas, Habitat.Indoors, side + 2, side + 2, painter), Rest: 20);
    }

    /// <summary>The middle bloom, then pairs of blooms further out and lower down.</summary>
    static IEnumerable<(int X, int Y)> Heads(int side, int size)
    {
        var (middle, top) = (side / 2, size / 2);
        yield return (middle, top);

        var pairs = side >= size * 4 ? 2 : 1;
        for (var pair = 1; pair <= pairs; pair++)
        {
            // The last pair touches the canvas edges. With side 23 and size 7 the heads are at x
            // 3, 11 and 19, and the outer blooms fill columns 0 to 6 and 16 to 22.
            var (across, down) = pair == pairs ? (middle - size / 2, side * pairs / 6) : (size + 1, size / 3);
            yield return (middle - across, top + down);
            yield return (middle + across, top + down);
        }
    }

    static void Stem(Canvas canvas, ColorType color, Vector2 from, Vector2 to) => canvas.Fill(color, (x, y) =>
    {
        // The nearest point on the stem, clamped to its ends; the two ends must differ, or this
        // divides by zero.
        var along = Math.Clamp(Vector2.Dot(new Vector2(x, y) - from, to - from) / (to - from).LengthSquared(), 0, 1);
        return Vector2.Distance(new Vector2(x, y), Vector2.Lerp(from, to, along)) < 0.75f;
    });

    static void PaintVase(Canvas canvas, Vector2 mouth, ColorType pattern, Painter painter)
    {
        // Half the vase's width as a part of the canvas, from 0 at the mouth to 1 at the foot. The
        // 0.85 keeps the root above zero, so the bowl still has a foot to stand on.
        var halfWidth = painter.Pick<Func<float, float>>(
            down => 0.1f + 0.12f * MathF.Sin(down * 2.7f),
            down => down < 0.25f ? 0.25f : 0.23f - down * 0.09f,
            down => 0.3f * MathF.Sqrt(1 - down * down * 0.85f));
        float Down(float y) => (y - mouth.Y) / (canvas.Height - mouth.Y);
        bool Inside(float x, float y) => y > mouth.Y && MathF.Abs(x - mouth.X) < halfWidth(Down(y)) * canvas.Width;

        canvas.Fill(painter.Fresh(Blue, DarkBlue, Turquoise, Terracotta, Purple, Red), Inside);
        // A zigzag of 1 lifts every other step of the band, each two cells wide, by one cell; 0
        // leaves it straight.
        var (band, zigzag) = (MathF.Floor((mouth.Y + canvas.Height) / 2), painter.Between(0, 1));
        canvas.Fill(pattern, (x, y) =>
            Inside(x, y) && MathF.Abs(y - band + zigzag * ((int)(MathF.Abs(x - mouth.X) / 2 + 0.5f) % 2)) < 1);
    }
}
