namespace Glintvolley.Dev;

/// <summary>
/// Sets a recipe's special pieces into a picture without spoiling it. A coloured piece takes the place of cells of its own
/// colour, and the others go into the backdrop, in mirrored pairs where there is room.
/// </summary>
sealed partial class Decorator(Picture picture, Recipe recipe, Random dice)
{
    const int CellsPerStep = 9;

    readonly LevelSketch sketch = new(TextOf(picture), guns: "");

    /// <summary>The hit points of each colour so far.</summary>
    readonly Dictionary<ColorType, int> totals = new(picture.Counts);

    /// <summary>1 on the smallest boards and 5 on the largest: pieces grow with it, so that they look alike on screen.</summary>
    int Scale => Math.Max(1, (Math.Min(picture.Width, picture.Height) + 2) / CellsPerStep);

    /// <summary>The board, or null if a piece that the level introduces found no place.</summary>
    public MapConfig? Decorate()
    {
        (Features Feature, Func<bool> Add)[] steps =
        [
            (Features.TunnelArea, AddTunnelAreas), (Features.Wall, AddWalls), (Features.Key, AddKeys),
            (Features.Barrier, AddBarriers), (Features.BigBlock, AddBigBlocks), (Features.HiddenBlock, HideCells),
        ];
        foreach (var (feature, add) in steps.Where(step => recipe.Has(step.Feature)))
        {
            if (!add() && feature == recipe.Introduces)
                return null;
        }

        return sketch.Build().Map;
    }

    static string TextOf(Picture picture) => string.Join('\n', Enumerable.Range(0, picture.Height).Reverse().Select(y =>
        string.Concat(Enumerable.Range(0, picture.Width).Select(x => ColorLetters.LetterOf(picture[x, y])))));

    bool AddBigBlocks()
    {
        var (placed, wanted) = (0, dice.Next(2, 6));
        for (var side = Scale + 1; side >= Math.Max(2, Scale - 1) && placed < wanted; side--)
        {
            while (placed < wanted && Claim(side, side, _ => true) is [_, ..] spots)
            {
                foreach (var spot in spots)
                    sketch.BigBlock(Amount(ColorOf(spot), spot.Area), spot.X, spot.Y, side, side);
                placed += spots.Count;
            }
        }

        return placed > 0;
    }

    bool AddBarriers()
    {
        var (placed, wanted, thickness) = (0, dice.Next(2, 4), Scale > 2 ? 2 : 1);
        for (var length = 3 * Scale + 2; length >= thickness + 4 && placed < wanted; length--)
        {
            var (width, height) = dice.Next(2) == 0 ? (length, thickness) : (thickness, length);
            var flips = dice.Next(2) == 0;
            foreach (var spot in Claim(width, height, _ => true))
            {
                // The two of a pair face each other, or both away.
                var (low, high) = ((spot.X, spot.Y), (spot.X + width - 1, spot.Y + height - 1));
                var (head, tail) = flips ^ (width > height && spot.X > picture.Width / 2) ? (high, low) : (low, high);
                sketch.Barrier(Amount(ColorOf(spot), spot.Area), head, tail);
                placed++;
            }
        }

        return placed > 0;
    }

    // Walls lie flat against the board's edge. They close lanes, but can't shut a cell in on all four sides.
    bool AddWalls()
    {
        var (thickness, upright) = (Scale > 2 ? 2 : 1, dice.Next(2) == 0);
        for (var length = 2 * Scale + dice.Next(3); length >= 3; length--, upright = !upright)
        {
            var spots = upright
                ? Claim(thickness, length, spot => spot.X == 0 || spot.X + thickness == picture.Width)
                : Claim(length, thickness, spot => spot.Y == 0 || spot.Y + thickness == picture.Height);
            spots.ForEach(spot => sketch.Wall(spot.X, spot.Y, spot.Width, spot.Height));
            if (spots.Count > 0)
                return true;
        }

        return false;
    }

    bool AddKeys()
    {
        var (placed, wanted) = (0, recipe.Introduces == Features.Key ? 1 : dice.Next(1, 4));
        var (width, height) = (Math.Max(2, Scale), Math.Max(1, Scale - 1));
        while (placed < wanted && ClaimInBackdrop(width, height, depth: 2, inPairs: wanted - placed > 1) is [_, ..] spots)
        {
            spots.ForEach(spot => sketch.Key(spot.X, spot.Y, width, height));
            placed += spots.Count;
        }

        return placed > 0;
    }

    bool AddTunnelAreas()
    {
        var side = Math.Max(BigBlockSizeConfig.Instance.minTunnelAreaSize, Scale);
        var isFirst = recipe.Introduces == Features.TunnelArea;
        var spots = ClaimInBackdrop(side, side, depth: 1, inPairs: !isFirst && dice.Next(3) == 0);
        foreach (var spot in spots)
        {
            // The colours of the rim come first, so that the area is at work from the first lap.
            var colors = picture.Counts.Keys.OrderByDescending(color => RimCells(color) + dice.Next(Scale * CellsPerStep));
            var queue = colors.Take(isFirst ? 2 : dice.Next(2, 4)).Select(color => Amount(color, dice.Next(3, 6) * Scale));
            sketch.TunnelArea(string.Join(',', queue), spot.X, spot.Y, side);
        }

        return spots.Count > 0;
    }

    /// <summary>About so many hit points of a colour, as the sketch takes them. If it can, it leaves the colour's total round.</summary>
    string Amount(ColorType color, int about)
    {
        var round = Scale > 1 ? 10 : 5;
        var toRound = (int)Math.Round((totals[color] + about) / (double)round) * round - totals[color];
        var points = toRound >= about * 3 / 4 ? toRound : toRound + round;
        totals[color] += points;
        return $"{ColorLetters.LetterOf(color)}{points}";
    }
}
