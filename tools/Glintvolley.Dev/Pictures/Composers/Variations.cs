namespace Glintvolley.Dev;

/// <summary>Composes new boards from the drawings: another size, coat, backdrop or frame, or several of them together.</summary>
sealed class Variations(IReadOnlyList<Drawing> drawings)
{
    /// <summary>Shapes lose their faces when they shrink by more than this.</summary>
    const float SmallestScale = 0.88f;

    const int Frame = 2;

    /// <summary>How many of the drawings that have waited longest are candidates for the next board.</summary>
    const int Shortlist = 6;

    readonly List<SvgDrawing> waiting = [.. drawings.OfType<SvgDrawing>()];
    readonly List<(Drawing Drawing, Canvas Subject)> cast =
        [.. drawings.Where(drawing => drawing.Habitat != Habitat.Fixed).Select(drawing => (drawing, drawing.Subject()))];

    /// <summary>Sends a drawing that has been on a board to the back of the queue.</summary>
    public void Shown(string name) => waiting.AddRange(waiting.Where(drawing => drawing.Name == name).ToList().Where(waiting.Remove));

    /// <summary>One drawing, as large as fits.</summary>
    public Sketch Portrait(Order order, Painter painter)
    {
        var framed = order.Side >= 28 && painter.OneIn(3);
        var side = order.Side - (framed ? 2 * Frame : 0);
        var drawing = painter.Pick([.. waiting.Where(drawing => drawing.Width * SmallestScale <= side).Take(Shortlist)]);

        Canvas? canvas;
        if (drawing.Habitat == Habitat.Fixed)
        {
            canvas = drawing.Vary(drawing.Whole(side), painter);
            painter.Adopt(canvas);
        }
        else
        {
            // An even width keeps the middle of a symmetrical drawing between two cells.
            var width = Math.Max(drawing.Width - (drawing.Width > side ? 2 : 0), side - 2 * painter.Between(0, side / 12));
            var subject = drawing.Vary(drawing.Subject(width / (float)drawing.Width), painter);
            var habitat = drawing.Habitat == Habitat.Land && painter.OneIn(4) ? Habitat.Indoors : drawing.Habitat;
            var (narrow, low) = (subject.Width < side * 0.65f, subject.Height < side * 0.65f && subject.Width > side * 0.7f);
            var trim = side >= 26 ? 4 : 0;
            canvas = Stage.Show(subject, habitat, side - (narrow ? trim : 0), side - (low ? trim : 0), painter);
        }

        return new Sketch(drawing.Name, canvas != null && framed ? Framed(canvas, painter) : canvas);
    }

    /// <summary>Two or more small drawings that share a habitat.</summary>
    public Sketch Gathering(Order order, Painter painter)
    {
        var fitting = cast.Where(member => member.Subject.Width <= order.Width * 0.6f && member.Subject.Height <= order.Height * 0.6f).ToList();
        var habitat = painter.Pick(fitting).Drawing.Habitat;
        var company = fitting.Where(member => member.Drawing.Habitat == habitat
            || (member.Drawing.Habitat == Habitat.Sky && habitat is Habitat.Land or Habitat.Afloat)).ToList();
        var subjects = new Canvas(order.Width, order.Height);
        var names = new List<string>();
        foreach (var (drawing, subject) in painter.Shuffled([.. company, .. company]))
        {
            var (highest, lowest) = (1, order.Height - subject.Height - 1);
            if (habitat is Habitat.Land or Habitat.Afloat)
                (highest, lowest) = drawing.Habitat == habitat ? (lowest - order.Height / 8, lowest) : (1, order.Height / 2 - subject.Height);

            var varied = drawing.Vary(subject, painter);
            var colors = subjects.Colors.Union(varied.Colors).ToList();
            var places = subjects.Cells.Where(cell => cell.X > 0 && cell.X + subject.Width < order.Width && cell.Y >= highest && cell.Y <= lowest);
            if (colors.Count > order.LeastColors || colors.Any(a => colors.Any(b => Contrast.Confusable(a, b))))
                continue;

            // Places near a side come first, which leaves room for the others.
            foreach (var (x, y) in painter.Shuffled(places).OrderBy(cell => Math.Min(cell.X, order.Width - subject.Width - cell.X) / 3))
            {
                if (!subjects.IsClear(x, y, subject.Width, subject.Height))
                    continue;

                subjects.Stamp(varied, x, y);
                names.Add(drawing.Name);
                break;
            }
        }

        var crowded = names.Count > 1 && subjects.Colors.Count() > order.Width * order.Height / 4;
        return new Sketch(string.Join(" and ", names.Distinct()), crowded ? new Stage(subjects, painter).Finish(habitat) : null);
    }

    /// <summary>One small drawing four times over, on four grounds.</summary>
    public Sketch Poster(Order order, Painter painter)
    {
        var panel = order.Side / 2;
        var fitting = cast.Where(member => panel - Math.Max(member.Subject.Width, member.Subject.Height) is >= 2 and <= 5).ToList();
        if (fitting.Count == 0)
            return default;

        var (drawing, subject) = painter.Pick(fitting);
        var (width, height) = (panel - (panel - subject.Width) % 2, panel - (panel - subject.Height) % 2);
        var copies = Enumerable.Range(0, 4).Select(_ => drawing.Vary(subject, painter)).ToList();
        copies.ForEach(painter.Adopt);

        var canvas = new Canvas(width * 2, height * 2);
        foreach (var (index, copy) in copies.Index())
        {
            var (left, top) = (index % 2 * width, index / 2 * height);
            var grounds = painter.Shuffled(Swatches.Wallpapers.Select(paper => paper.Ground))
                .Where(ground => copy.Colors.Distinct().All(color => Contrast.Between(color, ground) > Contrast.Least * 1.4f));
            canvas.Box(painter.Fresh(grounds), left, top, width, height);
            canvas.Stamp(copy, left + (width - copy.Width) / 2, top + (height - copy.Height) / 2);
        }

        return new Sketch($"{drawing.Name} poster", canvas);
    }

    static Canvas Framed(Canvas picture, Painter painter)
    {
        var canvas = new Canvas(picture.Width + 2 * Frame, picture.Height + 2 * Frame);
        canvas.Fill(painter.Fresh([.. Swatches.Deep, .. Swatches.Bright, ColorType.Brown]));

        var (studs, dashed) = (painter.Fresh([.. Swatches.Pale, ColorType.Yellow, ColorType.Orange]), painter.OneIn(2));
        if (studs != ColorType.None)
        {
            canvas.FillCentred(studs, (x, y) => dashed
                ? ((int)(MathF.Abs(x) / 4 + 0.5f) + (int)(MathF.Abs(y) / 4 + 0.5f)) % 2 == 0
                : MathF.Abs(x) > canvas.Width / 2 - 5 && MathF.Abs(y) > canvas.Height / 2 - 5);
        }

        canvas.Stamp(picture, Frame, Frame);
        return canvas;
    }
}
