namespace Glintvolley.Dev;

/// <summary>Composes the boards of the later levels, one after another, trying again until each is good and new.</summary>
sealed class Studio
{
    const int Attempts = 400;

    /// <summary>Not every kind of board can meet every order: after this many attempts the next kind takes over.</summary>
    const int AttemptsPerKind = 60;

    /// <summary>A board in which more cells than this lie in specks or threads reads as noise.</summary>
    const float MostSpeckled = 0.12f;

    readonly Variations variations;
    readonly List<Likeness> seen;
    readonly Func<Order, Painter, Sketch>[] round;

    public Studio(IReadOnlyList<Drawing> drawings, IEnumerable<Picture> earlier)
    {
        variations = new Variations(drawings);
        seen = [.. earlier.Select(picture => new Likeness(picture))];
        round =
        [
            variations.Portrait, Creature.Compose, variations.Portrait, Mandala.Compose, variations.Gathering,
            variations.Portrait, Stage.Landscape, variations.Portrait, Quilt.Compose, variations.Portrait,
            Creature.Compose, variations.Portrait, variations.Poster, Stage.Landscape,
        ];
    }

    public Picture Compose(int level)
    {
        var order = Order.For(level);
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var kind = round[(level + attempt / AttemptsPerKind) % round.Length];
            var (name, canvas) = kind(order, new Painter(Seed(level, attempt)));
            canvas?.Tidy();
            if (canvas?.ToPicture(name) is not { } picture || !HasGoodColors(picture, order) || !IsClean(canvas))
                continue;

            var likeness = new Likeness(picture);
            if (seen.Any(likeness.Resembles))
                continue;

            seen.Add(likeness);
            variations.Shown(name);
            return picture;
        }

        throw new InvalidOperationException($"No good board was found for level {level}.");
    }

    /// <summary>Scrambled, since neighbouring seeds open with similar numbers.</summary>
    static int Seed(int level, int attempt)
    {
        var mixed = (uint)(level * Attempts + attempt) * 0x9E3779B1;
        return (int)((mixed ^ mixed >> 15) * 0x85EBCA6B >> 1);
    }

    static bool HasGoodColors(Picture picture, Order order) =>
        picture.Counts.Count >= order.LeastColors && picture.Counts.Count <= Math.Min(order.LeastColors + 3, Order.MostColors)
        && picture.Counts.Values.Sum() == picture.Width * picture.Height
        && picture.Counts.Values.Min() >= PictureBook.LeastCellsOfAColor
        && !picture.Counts.Keys.Any(a => picture.Counts.Keys.Any(b => Contrast.Confusable(a, b)));

    static bool IsClean(Canvas canvas) => !canvas.Cells.Any(cell => canvas.IsStray(cell.X, cell.Y))
        && canvas.Cells.Count(cell => canvas.SidesAlike(cell.X, cell.Y) < 2) <= canvas.Width * canvas.Height * MostSpeckled;
}
