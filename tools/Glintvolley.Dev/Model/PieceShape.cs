namespace Glintvolley.Dev;

/// <summary>What never changes about a big block, a barrier or a tunnel area.</summary>
/// <param name="Color">None for a tunnel area, which can't be shot.</param>
/// <param name="Lines">
/// Its cells. A barrier has a line for each step of its length, tail first, which may be empty; the others have one.
/// </param>
/// <param name="Feed">The colour of each block that a tunnel area will bring, in order.</param>
/// <param name="LinesLost">How many lines are gone after so many hits, short of the last hit.</param>
sealed record PieceShape(ColorType Color, int Health, int[][] Lines, ColorType[] Feed, Func<int, int> LinesLost)
{
    public static PieceShape Of(MapConfig map, BigBlockConfig big) =>
        new(big.colorType, big.blockHealth, [CellsOf(map, big.blocksId)], [], _ => 0);

    public static PieceShape Of(MapConfig map, TunnelAreaConfig area)
    {
        ColorType[] feed = [.. area.elements.SelectMany(fed => Enumerable.Repeat(fed.elementColor, Math.Max(0, fed.health)))];
        return new(ColorType.None, feed.Length, [CellsOf(map, area.blocksId)], feed, _ => 0);
    }

    public static PieceShape Of(MapConfig map, PixelSnakeConfig barrier)
    {
        var size = MapConfig.GetSize(barrier.blocksId);
        var upright = size.Y > size.X;
        var (length, thickness) = upright ? (size.Y, size.X) : (size.X, size.Y);
        int Along(int id) => upright ? CantorPairing.CellOf(id).Y : CantorPairing.CellOf(id).X;

        // Lines count from the head's end of the box, as the game counts them, so that a line whose cells another piece took
        // is still a line, only an empty one. The head's end is the low one unless the head lies at the high end.
        var (low, high, head) = (barrier.blocksId.Min(Along), barrier.blocksId.Max(Along), Along(barrier.headBlockId));
        var firstLine = high > head ? low : high;
        var byLine = barrier.blocksId.ToLookup(id => Math.Abs(Along(id) - firstLine));
        var (health, segments) = (Math.Max(1, barrier.health), Math.Max(0, length - thickness - 1));

        // The game rounds one way for upright barriers and the other way for level ones.
        int LinesLost(int hits) => (int)Math.Min(
            segments,
            upright && health >= length ? hits / (health / length) : ((long)hits * length + health - 1) / health);

        int[][] lines = [.. Enumerable.Range(0, length).Reverse().Select(line => CellsOf(map, byLine[line]))];
        return new(barrier.colorType, barrier.health, lines, [], LinesLost);
    }

    public static int[] CellsOf(MapConfig map, IEnumerable<int> blockIds) =>
        [.. blockIds.Select(CantorPairing.CellOf).Select(cell => map.IndexOf(cell.X, cell.Y))];
}
