/*
 * Carries a shot from its booking to its consequences. Reserve books it at once, queueing a hit
 * where the outcome must wait, and Land later turns each due hit into Pop for a cell or Damage for
 * a piece. Both empty cells through Clear, which also frees keys, and Pop may go on to Refill,
 * which restores the cell at the cost of one health of the area. Pieces are structs in an array,
 * so they are passed by ref: a copy would lose the change.
 */
namespace Glintvolley.Dev;

// What follows a hit: barriers shrink, big blocks break, tunnel areas refill cells and keys come free.
public sealed partial class BoardModel
{
    static readonly Vector2Int[] Neighbours = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    /// <summary>
    /// By cell index: the keys that clearing this cell frees, or null if no key touches it.
    /// </summary>
    readonly List<int>?[] keysBeside;

    /// <summary>The colours that tunnel areas bring.</summary>
    readonly int fedColors;

    /// <summary>Big blocks, then barriers, then tunnel areas, each in the record's order.</summary>
    Piece[] pieces;

    bool[] freedKeys;

    /// <summary>Bullets on their way. A target is a cell, or the complement of a piece's index.</summary>
    List<(float Time, int Target)> hits = [];

    /// <summary>Keys that are free and have no lock yet.</summary>
    public int SpareKeys { get; set; }

    /// <summary>
    /// Cells that Reserve empties at once queue no hit, so they don't count here.
    /// </summary>
    public bool HasHitsToCome => hits.Count > 0;

    /// <summary>Lands the bullets that are due by a time.</summary>
    public void Land(float time)
    {
        // Hits still in flight move to the front in their old order, and the leftover tail is cut
        // off after the loop.
        var kept = 0;
        for (var i = 0; i < hits.Count; i++)
        {
            var hit = hits[i];
            if (hit.Time > time)
                hits[kept++] = hit;
            else if (hit.Target >= 0)
                Pop(hit.Target);
            else
                Damage(ref pieces[~hit.Target]);
        }

        hits.RemoveRange(kept, hits.Count - kept);
    }

    Piece[] PlacePieces(MapConfig map)
    {
        PieceShape[] shapes =
        [
            .. map.bigBlocks.Where(big => big.blocksId.Count > 0).Select(big => PieceShape.Of(map, big)),
            .. map.pixelSnakes.Select(barrier => PieceShape.Of(map, barrier)),
            .. map.tunnelsArea.Select(area => PieceShape.Of(map, area)),
        ];
        foreach (var (index, shape) in shapes.Index())
        {
            foreach (var cell in shape.Lines.SelectMany(line => line))
                cells[cell] = (short)(FirstPiece + index);
        }

        // Walls are written last, so they win a cell that a piece also covers.
        foreach (var cell in map.hardWalls.SelectMany(wall => PieceShape.CellsOf(map, wall.blockId)))
            cells[cell] = Wall;
        return [.. shapes.Select(shape => new Piece { Shape = shape, Health = shape.Health, Unreserved = shape.Health })];
    }

    static List<int>?[] FindKeyNeighbours(MapConfig map)
    {
        var beside = new List<int>?[map.blocks.Count];
        // Keys without cells are dropped before numbering, so an index here may differ from the
        // place in map.keys.
        foreach (var (index, key) in map.keys.Where(key => key.blockId.Count > 0).Index())
        {
            var own = key.blockId.Select(CantorPairing.CellOf).ToList();
            foreach (var cell in own.SelectMany(cell => Neighbours.Select(way => cell + way)).Except(own).Where(map.Contains))
                (beside[map.IndexOf(cell.X, cell.Y)] ??= []).Add(index);
        }

        return beside;
    }

    /// <summary>
    /// Only a cell whose clearing can free a key or call a refill has to wait for its bullet; any
    /// other plain cell is emptied right away.
    /// </summary>
    void Reserve(int cell, float hitTime)
    {
        if (cells[cell] >= FirstPiece)
        {
            pieces[cells[cell] - FirstPiece].Unreserved--;
            hits.Add((hitTime, ~(cells[cell] - FirstPiece)));
        }
        else if (keysBeside[cell] != null || (fedColors & Bit((ColorType)cells[cell])) != 0)
        {
            cells[cell] = Doomed;
            hits.Add((hitTime, cell));
        }
        else
        {
            cells[cell] = Empty;
        }
    }

    void Pop(int cell)
    {
        // Clearing comes first, so the keys beside the cell come free even if an area refills it
        // at once.
        Clear(cell);
        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i].NextFed == (ColorType)paint[cell])
            {
                Refill(ref pieces[i], cell);
                return;
            }
        }
    }

    void Clear(int cell)
    {
        cells[cell] = Empty;
        if (keysBeside[cell] is not { } keys)
            return;

        foreach (var key in keys)
        {
            // A key touches several cells but counts only once, so the flag is read before it is
            // set.
            SpareKeys += freedKeys[key] ? 0 : 1;
            freedKeys[key] = true;
        }
    }

    void Damage(ref Piece piece)
    {
        var shape = piece.Shape;
        // At zero health every remaining line goes, whatever LinesLost would give.
        var lost = --piece.Health > 0 ? shape.LinesLost(shape.Health - piece.Health) : shape.Lines.Length;
        for (; piece.LinesLost < lost; piece.LinesLost++)
        {
            foreach (var cell in shape.Lines[piece.LinesLost])
                Clear(cell);
        }
    }

    void Refill(ref Piece area, int cell)
    {
        var color = area.NextFed;
        cells[cell] = paint[cell];
        // Cells are numbered column by column: with a height of 10, cell 37 is x 3, y 7. The four
        // lanes through it may have looked past the gap, so their depths are pulled back to it.
        var (x, y) = Math.DivRem(cell, height);
        foreach (var lane in (ReadOnlySpan<Lane>)[sides[0][x], sides[1][y], sides[2][width - 1 - x], sides[3][height - 1 - y]])
            depths[lane.Index] = (short)Math.Min(depths[lane.Index], (cell - lane.EdgeCell) / lane.Step);

        Damage(ref area);
        if (area.Health > 0 && area.NextFed != color)
            ReleaseIfStarved(ref area);
    }

    /// <summary>An area whose new colour is scarce on the board fills that colour's cleared cells by itself.</summary>
    void ReleaseIfStarved(ref Piece area)
    {
        var color = area.NextFed;
        // With a run of 6 and only 4 cells of the colour not yet empty, the area fills cleared
        // cells now; with 6 left it waits for pops.
        var run = area.Shape.Feed.Skip(area.Shape.Health - area.Health).TakeWhile(fed => fed == color).Count();
        var ofColor = Enumerable.Range(0, cells.Length).Where(cell => (ColorType)paint[cell] == color).ToList();
        if (ofColor.Count(cell => cells[cell] != Empty) >= run)
            return;

        foreach (var cell in ofColor)
        {
            if (cells[cell] == Empty && area.NextFed == color)
                Refill(ref area, cell);
        }
    }

    struct Piece
    {
        public PieceShape Shape;
        public int Health;
        public int Unreserved;
        public int LinesLost;

        /// <summary>
        /// Unreserved falls when a shot is booked and Health when it lands, so rays pass once
        /// enough bullets are under way. Refill lowers Health alone, hence both checks.
        /// </summary>
        public readonly bool StopsRays => Unreserved > 0 && Health > 0;

        /// <summary>
        /// Counts from the end, so each lost health moves one step on: with a feed of 5, health 5
        /// gives the first colour and health 4 the second.
        /// </summary>
        public readonly ColorType? NextFed => Health > 0 && Shape.Feed.Length > 0 ? Shape.Feed[^Health] : null;
    }
}
