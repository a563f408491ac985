namespace Glintvolley.Dev;

/// <summary>A copy of what lane rays would meet on the block board, on which laps can be tried out.</summary>
public sealed class BoardForecast
{
    const int Empty = -1;

    static readonly RotationDirection[] Sides =
        [RotationDirection.Up, RotationDirection.Left, RotationDirection.Down, RotationDirection.Right];

    /// <summary>For each cell, the index of the piece that covers it.</summary>
    readonly int[,] cells;

    readonly List<Block> pieces = [];
    readonly List<int> unreserved = [];

    public BoardForecast(BlockBoardController board)
    {
        const float Above = 20;

        cells = new int[board.Columns, board.Rows];
        var mask = LayerMask.Of(ConstantGame.Layer.BLOCK);
        var indexes = new Dictionary<Block, int>();
        foreach (var cell in board.Cells)
        {
            var (x, y) = cell.BlockData.coordinate;
            var ray = new Ray(cell.Position + Vector3.UnitY * Above, -Vector3.UnitY);
            var piece = cell.IsNormalBlock() ? IfReservable(cell) : UserInput.FirstHit<Block>(ray, mask);
            if (piece != null && indexes.TryAdd(piece, pieces.Count))
                pieces.Add(piece);
            cells[x, y] = piece == null ? Empty : indexes[piece];
        }

        unreserved.AddRange(pieces.Select(piece => piece.GetHitPointRay()));

        static Block? IfReservable(Block cell) => cell.mCollider.IsRunning && cell.CanBeRayHit() ? cell : null;
    }

    BoardForecast(BoardForecast other) => (cells, pieces, unreserved) = (other.cells, other.pieces, [.. other.unreserved]);

    public BoardForecast Copy() => new(this);

    /// <summary>Takes off what a gun would reserve in a whole lap, and says how much that is.</summary>
    public int Lap(Gun gun) => Scan(gun, Sides);

    /// <summary>The same for the sides that a riding gun has yet to reach.</summary>
    public int RestOfLap(Gun gun) => Scan(gun, Sides.AsSpan(Array.IndexOf(Sides, gun.CurrentFireDir) + 1));

    int Scan(Gun gun, ReadOnlySpan<RotationDirection> sides)
    {
        var (right, top) = (cells.GetLength(0) - 1, cells.GetLength(1) - 1);
        var hits = 0;
        foreach (var side in sides)
        {
            (Vector2Int Start, Vector2Int Along) way = side switch
            {
                RotationDirection.Up => (new(0, 0), new(1, 0)),
                RotationDirection.Left => (new(right, 0), new(0, 1)),
                RotationDirection.Down => (new(right, top), new(-1, 0)),
                _ => (new(0, top), new(0, -1)),
            };
            for (var lane = way.Start; Contains(lane) && hits < gun.BulletRayCount; lane += way.Along)
                hits += TryReserve(lane, new(-way.Along.Y, way.Along.X), gun.ColorTypeGun) ? 1 : 0;
        }

        return hits;
    }

    bool TryReserve(Vector2Int cell, Vector2Int step, ColorType color)
    {
        for (; Contains(cell); cell += step)
        {
            // A piece that could never be reserved is a wall; one that the forecast has used up is out of the way.
            var piece = cells[cell.X, cell.Y];
            if (piece == Empty || (unreserved[piece] == 0 && pieces[piece].CanBeRayHit()))
                continue;
            if (unreserved[piece] <= 0 || pieces[piece].ColorType != color)
                return false;

            unreserved[piece]--;
            return true;
        }

        return false;
    }

    bool Contains(Vector2Int cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < cells.GetLength(0) && cell.Y < cells.GetLength(1);
}
