namespace Glintvolley.Dev;

/// <summary>Composes the boards of the later levels, one after another, trying again until each is good and new.</summary>
sealed class Studio
{
    const int Attempts = 400;

    /// <summary>Not every kind of board can meet every order: after this many attempts the next kind takes over.</summary>
    const int AttemptsPerKind = 60;

    /// <summary>A board in which more cells than this lie in specks or threads reads as noise.</summary>
    const float MostSpeckled = 0.12f;

    readonly Variations variations = new();
    readonly List<Likeness> seen = [];
    readonly Dictionary<string, int> lastLevels = [];
    readonly Func<Order, Painter, Sketch>[] round;

    public Studio()
    {
        round =
        [
            variations.Portrait, Creature.Compose, variations.Portrait, Mandala.Compose, variations.Gathering,
            variations.Portrait, Stage.Landscape, variations.Portrait, Quilt.Compose, variations.Portrait,
            Bouquet.Compose, variations.Portrait, variations.Poster, variations.Portrait,
        ];
    }

    /// <summary>A drawing's first board, just as it was drawn. From now on it may come back in other guises.</summary>
    public Picture Introduce(Drawing drawing, int level)
    {
        variations.Add(drawing);
        return Keep(drawing.AsDrawn().ToPicture(drawing.Name), level);
    }

    public Picture Compose(int level)
    {
        var order = Order.For(level);
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var kind = round[(level + attempt / AttemptsPerKind) % round.Length];
            var (name, canvas, rest) = kind(order, new Painter(Seed(level, attempt)));

            // Rests are shorter early on, when there is less to choose from.
            if (canvas == null || (lastLevels.TryGetValue(name, out var last) && level - last <= Math.Min(rest, level / 2)))
                continue;

            canvas.Tidy();
            var picture = canvas.ToPicture(name);
            if (IsSound(picture, order) && IsClean(canvas) && !seen.Any(new Likeness(picture).Resembles))
                return Keep(picture, level);
        }

        throw new InvalidOperationException($"No good board was found for level {level}.");
    }

    Picture Keep(Picture picture, int level)
    {
        seen.Add(new Likeness(picture));
        lastLevels[picture.Name] = level;
        return picture;
    }

    /// <summary>Scrambled, since neighbouring seeds open with similar numbers.</summary>
    static int Seed(int level, int attempt)
    {
        var mixed = (uint)(level * Attempts + attempt) * 0x9E3779B1;
        return (int)((mixed ^ mixed >> 15) * 0x85EBCA6B >> 1);
    }

    static bool IsSound(Picture picture, Order order) =>
        Math.Max(picture.Width, picture.Height) <= Order.LargestSide
        && picture.Counts.Count >= order.LeastColors
        && picture.Counts.Count <= Math.Min(order.LeastColors + 3, Order.MostColors)
        && picture.Counts.Values.Sum() == picture.Width * picture.Height
        && picture.Counts.Values.Min() >= PictureBook.LeastCellsOfAColor
        && !Contrast.AnyConfusable(picture.Counts.Keys);

    static bool IsClean(Canvas canvas) => !canvas.Cells.Any(cell => canvas.IsStray(cell.X, cell.Y))
        && canvas.Cells.Count(cell => canvas.SidesAlike(cell.X, cell.Y) < 2) <= canvas.Width * canvas.Height * MostSpeckled;
}
