namespace Glintvolley.Dev;

// Finding room in the picture.
sealed partial class Decorator
{
    /// <summary>A backdrop's colour has at least this share of the rim.</summary>
    const float BackdropShare = 0.1f;

    const float LeastHidden = 0.08f;
    const float MostHidden = 0.16f;

    static readonly Vector2Int[] Neighbours = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    /// <summary>The cells under pieces, and a margin around each.</summary>
    readonly HashSet<Vector2Int> taken = [];

    IEnumerable<Vector2Int> Cells => new Spot(0, 0, picture.Width, picture.Height).Cells;

    ILookup<ColorType, Vector2Int> Rim =>
        field ??= Cells.Where(cell => DepthOf(cell) == 0).ToLookup(cell => picture[cell.X, cell.Y]);

    ColorType ColorOf(Spot spot) => picture[spot.X, spot.Y];

    /// <summary>How many cells lie between a spot and the nearest edge.</summary>
    int DepthOf(Spot spot) =>
        Math.Min(Math.Min(spot.X, picture.Width - spot.X - spot.Width), Math.Min(spot.Y, picture.Height - spot.Y - spot.Height));

    int DepthOf(Vector2Int cell) => DepthOf(new Spot(cell.X, cell.Y, 1, 1));

    int RimCells(ColorType color) => Rim[color].Count();

    /// <summary>Takes a free spot of one colour, with its mirror image if that is free too. Empty if there is none.</summary>
    List<Spot> Claim(int width, int height, Func<Spot, bool> suits, bool inPairs = true)
    {
        var free = new Spot(0, 0, picture.Width - width + 1, picture.Height - height + 1).Cells
            .Select(corner => new Spot(corner.X, corner.Y, width, height))
            .Where(spot => suits(spot) && IsPlain(spot))
            .ToList();
        Spot Mirror(Spot spot) => spot with { X = picture.Width - spot.X - width };

        var pairs = free.FindAll(spot => inPairs && Mirror(spot).X > spot.X + width && free.Contains(Mirror(spot)));
        List<Spot> spots = pairs.Count > 0 && dice.Pick(pairs) is var left ? [left, Mirror(left)]
            : free.Count > 0 ? [dice.Pick(free)]
            : [];
        foreach (var spot in spots)
            taken.UnionWith(new Spot(spot.X - 1, spot.Y - 1, width + 2, height + 2).Cells);
        return spots;
    }

    /// <summary>A spot at least so deep in the picture: in the backdrop if that has room, and otherwise anywhere.</summary>
    List<Spot> ClaimInBackdrop(int width, int height, int depth, bool inPairs) =>
        Claim(width, height, spot => DepthOf(spot) >= depth && IsBackdrop(spot), inPairs) is [_, ..] spots
            ? spots
            : Claim(width, height, spot => DepthOf(spot) >= depth, inPairs);

    bool IsBackdrop(Spot spot) => RimCells(ColorOf(spot)) >= 2 * (picture.Width + picture.Height) * BackdropShare;

    // A piece never takes most of a colour: the picture would lose a feature.
    bool IsPlain(Spot spot) => picture.Counts.GetValueOrDefault(ColorOf(spot)) >= 3 * spot.Area
        && spot.Cells.All(cell => picture[cell.X, cell.Y] == ColorOf(spot) && !taken.Contains(cell));

    /// <summary>Hides whole patches of colour inside the picture, so that their outline still shows what it is.</summary>
    bool HideCells()
    {
        var open = Cells.Where(cell => DepthOf(cell) > 0 && !taken.Contains(cell)).ToHashSet();
        List<List<Vector2Int>> patches = [];
        foreach (var cell in Cells)
        {
            if (open.Remove(cell))
                patches.Add(Flood(cell, open));
        }

        var (area, hidden) = (picture.Width * picture.Height, 0);
        var inner = patches.Where(patch => patch.Count > Scale).OrderBy(patch => patch.Exists(cell => DepthOf(cell) == 1));

        // Patches of one size are most likely twins, such as two eyes, and are hidden together.
        foreach (var twins in inner.ThenByDescending(patch => patch.Count).GroupBy(patch => patch.Count))
        {
            var cells = twins.SelectMany(patch => patch).ToList();
            if (hidden >= area * LeastHidden || hidden + cells.Count > area * MostHidden)
                continue;

            cells.ForEach(cell => sketch.HiddenCells(cell.X, cell.Y));
            hidden += cells.Count;
        }

        return hidden > 0;
    }

    List<Vector2Int> Flood(Vector2Int start, HashSet<Vector2Int> open)
    {
        List<Vector2Int> patch = [start];
        for (var i = 0; i < patch.Count; i++)
        {
            foreach (var next in Neighbours.Select(way => patch[i] + way))
            {
                if (open.Contains(next) && picture[next.X, next.Y] == picture[start.X, start.Y] && open.Remove(next))
                    patch.Add(next);
            }
        }

        return patch;
    }

    readonly record struct Spot(int X, int Y, int Width, int Height)
    {
        public int Area => Width * Height;

        public IEnumerable<Vector2Int> Cells
        {
            get
            {
                for (var i = 0; i < Area; i++)
                    yield return new(X + i / Height, Y + i % Height);
            }
        }
    }
}
