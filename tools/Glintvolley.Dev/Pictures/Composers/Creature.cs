/*
 * Builds the monster by painting over itself, so the order of the calls in Compose counts:
 * headgear and arms come before the body, which hides their inner ends, and the face comes last.
 * Headgear and body go through Fill, which mirrors and scales a shape given in parts of half the
 * canvas. Eyes and mouth bypass it and measure in cells from the middle. Each feature is picked
 * from a few variants, and the result is trimmed and staged in a habitat.
 */
using static Glintvolley.Levels.ColorType;

namespace Glintvolley.Dev;

/// <summary>Composes a friendly monster from parts. Only its right half is described, from 0 at its middle to 1.</summary>
sealed class Creature
{
    readonly Painter painter;
    readonly Canvas canvas;
    readonly float half;
    readonly ColorType dark;
    readonly ColorType white;
    readonly ColorType fur;
    readonly ColorType trim;

    Creature(int side, Painter painter)
    {
        this.painter = painter;
        canvas = new Canvas(side, side);
        half = side / 2f;
        (dark, white) = (painter.First(Black), painter.First(White));
        (fur, trim) = (painter.Fresh(Swatches.Bright), painter.Fresh(Swatches.Bright));
    }

    public static Sketch Compose(Order order, Painter painter)
    {
        // Keeps the monster smaller than the picture: an order of 28 gives 26 cells, one of 32
        // gives 28.
        var creature = new Creature(order.Side - (order.Side < 30 ? 2 : 4), painter);
        var girth = painter.Between(0.6f, 0.74f);
        creature.PaintHeadgear();
        creature.PaintBody(girth);
        creature.PaintEyes();
        creature.PaintMouth();

        var habitat = painter.Pick(Habitat.Land, Habitat.Land, Habitat.Space, Habitat.Indoors);
        var canvas = Stage.Show(creature.canvas.Trimmed(), habitat, order.Width, order.Height, painter);
        return new Sketch("creature", canvas, Rest: 1);
    }

    /// <summary>
    /// Pick returns one of the actions, and the call at the end runs it. In order: round ears, tall
    /// ears, curved horns cut from two circles, pointed ears, a crown with three spikes, and
    /// feelers with a ball at each end.
    /// </summary>
    void PaintHeadgear() => painter.Pick<Action>(
        () => Ears(0.5f, -0.62f, 0.26f, 0.26f),
        () => Ears(0.32f, -0.66f, 0.19f, 0.36f),
        () => Fill(trim, (x, y) =>
            y < -0.3f && float.Hypot(x - 0.3f, y + 0.8f) < 0.44f && float.Hypot(x - 0.18f, y + 0.95f) > 0.36f),
        () => Fill(fur, (x, y) => y < -0.2f && x < 0.6f && y > -0.2f - x * 1.25f),
        () => Fill(trim, (x, y) => y < -0.3f && x < 0.48f && y > -0.95f + MathF.Abs((x + 0.17f) % 0.34f - 0.17f) * 1.8f),
        () =>
        {
            Fill(fur, (x, y) => y is > -0.8f and < -0.3f && MathF.Abs(x + y * 0.5f) < 0.08f);
            Oval(trim, 0.42f, -0.83f, 0.16f, 0.16f);
        })();

    void Ears(float x, float y, float width, float height)
    {
        Oval(fur, x, y, width, height);
        Oval(trim, x, y, width * 0.5f, height * 0.6f);
    }

    void PaintBody(float girth)
    {
        // Raised arms, stubby arms or scalloped wings.
        painter.Pick<Action>(
            () => Fill(fur, (x, y) => x < 0.95f && y is > -0.2f and < 0.4f && MathF.Abs(y + x - 0.85f) < 0.17f),
            () => Oval(fur, girth + 0.06f, 0.36f, 0.16f, 0.24f),
            () => Fill(trim, (x, y) =>
                x < 0.98f && y > 0.25f - x * 0.6f && y < 0.62f - x * 0.5f + MathF.Abs(x * 5 % 1 - 0.5f) * 0.2f))();

        // The exponent shapes the body, from nearly an ellipse at 2.1 to nearly a box at 3.6,
        // while the taper narrows it above 0.3 and widens it below. Both bases of the powers must
        // not be negative, or the result is NaN and the cell stays unpainted; Fill sees to that
        // for x.
        var (squareness, taper) = (painter.Between(2.1f, 3.6f), painter.Between(0, 0.16f));
        Fill(fur, (x, y) =>
            MathF.Pow(x / (girth + taper * (y - 0.3f)), squareness) + MathF.Pow(MathF.Abs(y - 0.1f) / 0.72f, squareness) < 1);
        // Either a wavy hem with three lobes, the middle one at x 0, or two feet.
        if (painter.OneIn(3))
            Fill(fur, (x, y) => x < girth && y > 0.2f && y < 0.86f + 0.12f * MathF.Cos(x / girth * MathF.Tau * 1.5f));
        else
            Oval(painter.Pick(fur, trim), 0.34f, 0.87f, 0.22f, 0.13f);

        if (!painter.OneIn(4))
            Oval(trim, 0, 0.62f, girth * 0.5f, 0.18f);
    }

    /// <summary>Eyes are placed in whole cells, so that they come out round.</summary>
    void PaintEyes()
    {
        var single = painter.OneIn(4);
        // With half at 13, a pair gets radius 3.2 and centres 4 cells from the middle, which
        // leaves a gap between the whites.
        var radius = MathF.Round(half * (single ? 0.3f : 0.2f)) + 0.2f;
        var (eyeX, eyeY) = (single ? 0 : MathF.Round(radius + 1), MathF.Round(half * -0.22f));
        var pupil = radius > 3.5f || single ? 2 : 1.2f;
        canvas.FillCentred(white, (x, y) => float.Hypot(MathF.Abs(x) - eyeX, y - eyeY) < radius);
        canvas.FillCentred(dark, (x, y) => float.Hypot(MathF.Abs(x) - eyeX, y - eyeY) < pupil);
    }

    void PaintMouth()
    {
        var (lip, width) = (MathF.Round(half * 0.14f), MathF.Round(half * painter.Between(0.26f, 0.4f)));
        // At least 3, so that the smile below can take 1.5 off and still have a depth to divide
        // by.
        var depth = MathF.Max(3, MathF.Round(half * 0.24f));
        bool InMouth(float x, float y) => y > lip && float.Hypot(x / width, (y - lip) / depth) < 1.05f;

        canvas.FillCentred(dark, InMouth);
        // A row of teeth, two fangs near the corners, or fur laid over the mouth until only a thin
        // smile is left.
        painter.Pick<Action>(
            () => canvas.FillCentred(white, (x, y) => InMouth(x, y) && y < lip + 1 && MathF.Abs(x) < width - 1),
            () => canvas.FillCentred(white, (x, y) =>
                InMouth(x, y) && y < lip + 2 && MathF.Abs(MathF.Abs(x) - width + 1.5f) < 0.6f),
            () => canvas.FillCentred(fur, (x, y) =>
                y > lip - 1 && float.Hypot(x / (width - 1), (y - lip) / (depth - 1.5f)) < 1.05f))();
    }

    /// <summary>
    /// Width and height are measured from the centre. Off the middle this paints a mirrored pair;
    /// at 0 it paints a single oval.
    /// </summary>
    void Oval(ColorType color, float centreX, float centreY, float width, float height) =>
        Fill(color, (x, y) => float.Hypot((x - centreX) / width, (y - centreY) / height) < 1);

    /// <summary>
    /// With half at 13, an x of -6.5 and one of 6.5 both arrive as 0.5.
    /// </summary>
    void Fill(ColorType color, Func<float, float, bool> inside) =>
        canvas.FillCentred(color, (x, y) => inside(MathF.Abs(x) / half, y / half));
}
