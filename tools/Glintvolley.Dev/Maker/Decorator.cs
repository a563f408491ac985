namespace Glintvolley.Dev;

/// <summary>
/// Sets a recipe's special pieces into a picture without spoiling it. A big block takes the place of cells of its own
/// colour, and the others go into the backdrop. They come in mirrored pairs where there is room.
/// </summary>
sealed partial class Decorator(Picture picture, Recipe recipe, Random dice)
{
    const int CellsPerStep = 9;
    const int Round = 5;

    readonly LevelSketch sketch = new(TextOf(picture), guns: "");

    /// <summary>1 on the smallest boards and 5 on the largest: pieces grow with it, so that they look alike on screen.</summary>
    int Scale => Math.Max(1, (Math.Min(picture.Width, picture.Height) + 2) / CellsPerStep);

    /// <summary>Of barriers, walls and keys.</summary>
    int Thickness => Math.Min(Scale, 2);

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
        var (placed, wanted) = (0, recipe.Introduces == Features.BigBlock ? 2 : dice.Next(2, 6));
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
        var (placed, wanted) = (0, recipe.Introduces == Features.Barrier ? 1 : dice.Next(1, 4));
        for (var length = 3 * Scale + 2; length >= Thickness + 4 && placed < wanted; length--)
        {
            var (width, height) = dice.Next(2) == 0 ? (length, Thickness) : (Thickness, length);
            if (Claim(width, height, spot => DepthOf(spot) > 0 && IsBackdrop(spot)) is not [var first, ..] spots)
                continue;

            // Its stripes are white, and would be lost on its own colour.
            var colors = picture.Counts.Keys.Except([ColorType.White, .. spots.Select(ColorOf)]).ToList();
            var color = colors.Count > 0 ? colors.MaxBy(other => picture.Counts[other] * dice.NextSingle()) : ColorOf(first);
            var flips = dice.Next(2) == 0;
            foreach (var spot in spots)
            {
                // The two of a pair face each other, or both away.
                var (low, high) = ((spot.X, spot.Y), (spot.X + width - 1, spot.Y + height - 1));
                var (head, tail) = flips ^ (width > height && spot != first) ? (high, low) : (low, high);
                sketch.Barrier(Amount(color, spot.Area), head, tail);
                placed++;
            }
        }

        return placed > 0;
    }

    // Walls lie along the board's edge, all the same way. They close lanes, but can't shut a cell in on all four sides.
    bool AddWalls()
    {
        var upright = dice.Next(2) == 0;
        for (var length = 2 * Scale + 2 + dice.Next(3); length > Thickness + 1; length--, upright = !upright)
        {
            var spots = upright
                ? Claim(Thickness, length, spot => spot.X == 0 || spot.X + Thickness == picture.Width)
                : Claim(length, Thickness, spot => spot.Y == 0 || spot.Y + Thickness == picture.Height);
            spots.ForEach(spot => sketch.Wall(spot.X, spot.Y, spot.Width, spot.Height));
            if (spots.Count > 0)
                return true;
        }

        return false;
    }

    bool AddKeys()
    {
        var isFirst = recipe.Introduces == Features.Key;
        var (placed, wanted, width) = (0, isFirst ? 1 : dice.Next(1, 4), Scale + 1);
        while (placed < wanted
            && ClaimInBackdrop(width, Thickness, isFirst ? 1 : dice.Next(2, 2 + Scale), wanted - placed > 1) is [_, ..] spots)
        {
            spots.ForEach(spot => sketch.Key(spot.X, spot.Y, spot.Width, spot.Height));
            placed += spots.Count;
        }

        return placed > 0;
    }

    bool AddTunnelAreas()
    {
        var side = Math.Max(BigBlockSizeConfig.Instance.minTunnelAreaSize, Scale + 1);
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

    /// <summary>A round number of hit points of a colour, as the sketch takes them.</summary>
    static string Amount(ColorType color, int about) => $"{ColorLetters.LetterOf(color)}{(about + Round - 2) / Round * Round}";
}
