/*
 * Makes new boards out of stored drawings in three ways. Add must come first: it files scalable
 * drawings for Portrait, and the subjects of drawings without a fixed habitat for Gathering and
 * Poster. Those three pick drawings that fit the order, vary them through Drawing.Vary and return
 * a Sketch whose canvas may be null. The painter makes the random choices and remembers used
 * colours.
 */
namespace Glintvolley.Dev;

/// <summary>Composes new boards from the drawings: another size, coat, backdrop or frame, or several of them together.</summary>
sealed class Variations
{
    const int Frame = 2;

    readonly List<SvgDrawing> scalables = [];
    readonly List<(Drawing Drawing, Canvas Subject)> cast = [];

    /// <summary>
    /// An SvgDrawing with a habitat other than Fixed goes into both lists. Its subject is taken
    /// here once, at drawn size, for later boards to reuse.
    /// </summary>
    public void Add(Drawing drawing)
    {
        if (drawing is SvgDrawing scalable)
            scalables.Add(scalable);
        if (drawing.Habitat != Habitat.Fixed)
            cast.Add((drawing, drawing.Subject()));
    }

    /// <summary>One drawing, as large as fits. It never shrinks, which would cost it its face.</summary>
    public Sketch Portrait(Order order, Painter painter)
    {
        var framed = order.Side >= 28 && painter.OneIn(3);
        var side = order.Side - (framed ? 2 * Frame : 0);
        var drawing = painter.Pick(scalables.FindAll(drawing => drawing.Width <= side));

        Canvas? canvas;
        if (drawing.Habitat == Habitat.Fixed)
        {
            canvas = drawing.Vary(drawing.Whole(side), painter);
            // Without this, Framed could choose a colour that the picture already has, or one
            // easily mistaken for it.
            painter.Adopt(canvas);
        }
        else
        {
            // An even width keeps the middle of a symmetrical drawing between two cells.
            var width = Math.Max(drawing.Width, side - 2 * painter.Between(0, side / 12));
            // The scale is at least 1. At side 30 the width is 26, 28 or 30, so a drawing 20 wide
            // is scaled by 1.3 to 1.5.
            var subject = drawing.Vary(drawing.Subject(width / (float)drawing.Width), painter);
            var habitat = drawing.Habitat == Habitat.Land && painter.OneIn(4) ? Habitat.Indoors : drawing.Habitat;
            var (narrow, low) = (subject.Width < side * 0.65f, subject.Height < side * 0.65f);
            // A small subject gets a smaller board, each axis by itself: at side 30, a subject 19
            // wide and 25 high asks for 26 by 30.
            var trim = side >= 26 && order.Side < Order.ShowpieceSide ? 4 : 0;
            canvas = Stage.Show(subject, habitat, side - (narrow ? trim : 0), side - (low ? trim : 0), painter);
        }

        return new Sketch(drawing.Name, canvas != null && framed ? Framed(canvas, painter) : canvas, Rest: 100);
    }

    /// <summary>Two or more small drawings that share a habitat.</summary>
    public Sketch Gathering(Order order, Painter painter)
    {
        var fitting = cast.FindAll(member => Math.Max(member.Subject.Width, member.Subject.Height) <= order.Side * 0.6f);
        var habitat = painter.Pick([.. fitting.Select(member => member.Drawing.Habitat).Distinct()]);
        var company = fitting.Where(member => member.Drawing.Habitat == habitat
            || (member.Drawing.Habitat == Habitat.Sky && habitat is Habitat.Land or Habitat.Afloat)).ToList();
        var subjects = new Canvas(order.Width, order.Height);
        var names = new List<string>();
        foreach (var (drawing, subject) in painter.Shuffled([.. company, .. company]))
        {
            // With a height of 32 and a subject of 8, lowest is 23. A guest from the sky may then
            // start on rows 1 to 7, and one at home on land or water on rows 19 to 23.
            var (highest, lowest) = (1, order.Height - subject.Height - 1);
            if (drawing.Habitat != habitat)
                lowest -= order.Height / 2;
            else if (habitat is Habitat.Land or Habitat.Afloat)
                highest = lowest - order.Height / 8;

            var varied = drawing.Vary(subject, painter);
            var colors = subjects.Colors.Union(varied.Colors).ToList();
            if (colors.Count > order.LeastColors || Contrast.AnyConfusable(colors))
                continue;

            // Places near a side come first, which leaves room for the others.
            var spare = order.Width - subject.Width;
            var places = subjects.Cells.Where(cell => cell.X > 0 && cell.X < spare && cell.Y >= highest && cell.Y <= lowest);
            // Distances to the nearer side are sorted in bands of three cells. The sort is stable,
            // so the shuffle still decides within a band.
            foreach (var (x, y) in painter.Shuffled(places).OrderBy(cell => Math.Min(cell.X, spare - cell.X) / 3))
            {
                if (!subjects.IsClear(x, y, subject.Width, subject.Height))
                    continue;

                subjects.Stamp(varied, x, y);
                names.Add(drawing.Name);
                break;
            }
        }

        var crowded = names.Count > (habitat == Habitat.Indoors ? 2 : 1)
            && subjects.Colors.Count() > order.Side * order.Side / 4;
        var canvas = crowded ? new Stage(subjects, painter).Finish(habitat) : null;
        return new Sketch(string.Join(" and ", names.Distinct().Order()), canvas, Rest: 150);
    }

    /// <summary>One small drawing four times over, on four grounds.</summary>
    public Sketch Poster(Order order, Painter painter)
    {
        var panel = order.Side / 2;
        var fitting = cast.FindAll(member => panel - Math.Max(member.Subject.Width, member.Subject.Height) is >= 1 and <= 5);
        if (fitting.Count == 0)
            return default;

        var (drawing, subject) = painter.Pick(fitting);
        // An odd gap widens the panel by one, so that the copy sits exactly in the middle: panel
        // 15 and subject 12 give 16, with 2 cells on either side.
        var (width, height) = (panel + (panel - subject.Width) % 2, panel + (panel - subject.Height) % 2);
        var copies = Enumerable.Range(0, 4).Select(_ => drawing.Vary(subject, painter)).ToList();
        // All copies are entered before any ground is chosen, so each ground must suit the colours
        // of all four, and Fresh gives no ground twice.
        copies.ForEach(painter.Adopt);

        var canvas = new Canvas(width * 2, height * 2);
        foreach (var (index, copy) in copies.Index())
        {
            var (left, top) = (index % 2 * width, index / 2 * height);
            var grounds = painter.Shuffled(Swatches.Wallpapers.Select(paper => paper.Ground))
                .Where(ground => copy.Colors.Distinct().All(color => Contrast.Between(color, ground) > Contrast.Bold));
            canvas.Box(painter.Fresh(grounds), left, top, width, height);
            canvas.Stamp(copy, left + (width - copy.Width) / 2, top + (height - copy.Height) / 2);
        }

        return new Sketch($"{drawing.Name} poster", canvas, Rest: 200);
    }

    static Canvas Framed(Canvas picture, Painter painter)
    {
        var canvas = new Canvas(picture.Width + 2 * Frame, picture.Height + 2 * Frame);
        canvas.Fill(painter.Fresh([.. Swatches.Deep, .. Swatches.Bright, ColorType.Brown]));

        var (studs, dashed) = (painter.Fresh([.. Swatches.Pale, ColorType.Yellow, ColorType.Orange]), painter.OneIn(2));
        if (studs != ColorType.None)
        {
            // Dashes come from checks of 4 cells centred on the canvas. Otherwise only the corners
            // are marked, 5 cells along each side when the canvas is 28 square. The picture is
            // stamped last and covers the middle, leaving the rim.
            canvas.FillCentred(studs, (x, y) => dashed
                ? ((int)(MathF.Abs(x) / 4 + 0.5f) + (int)(MathF.Abs(y) / 4 + 0.5f)) % 2 == 0
                : MathF.Abs(x) > canvas.Width / 2 - 5 && MathF.Abs(y) > canvas.Height / 2 - 5);
        }

        canvas.Stamp(picture, Frame, Frame);
        return canvas;
    }
}
