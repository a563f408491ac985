namespace Glintvolley.Game;

public sealed partial class BlockBoardController
{
    /// <summary>The block of every cell, column by column: empty and destroyed ones too.</summary>
    public IEnumerable<Block> Cells => _blockStacks.Cast<Block>();

    /// <summary>The block of the cell with this id; null, with an error in the log, when the board has no such cell.</summary>
    public Block? GetBlockByID(int id)
    {
        var (x, y) = CantorPairing.CellOf(id);
        if (id >= 0 && IsValidPosition(y, x))
            return _blockStacks[x, y];

        Log.Error($"The block id {id} names no cell of a {Columns}x{Rows} board.");
        return null;
    }

    /// <summary>The block of a cell, or of the nearest one when that is outside the board.</summary>
    public Block GetBlockAtCoord(int x, int y) => _blockStacks[Math.Clamp(x, 0, Columns - 1), Math.Clamp(y, 0, Rows - 1)];

    public GridNode? GetGridNode(int row, int col) => gridController.GetGridNodeFromGridPoint(new(col, row));

    /// <summary>The cell blocks of a colour that are there, then its big blocks and barriers, whatever their state.</summary>
    public List<Block> GetBlockListByColor(ColorType targetColor) =>
        [.. Cells.Where(block => block.Object.ActiveSelf).Concat(Targets).Where(block => block.ColorType == targetColor)];

    /// <summary>The cell blocks of a colour that have gone and were never hidden, then its big blocks and barriers.</summary>
    public List<Block> GetListBlockDestroyedByColor(ColorType targetColor) =>
    [
        .. Cells.Where(block => block is { Object.ActiveSelf: false, IsDestroyed: true, BlockData.isHidden: false })
            .Concat(Targets)
            .Where(block => block.ColorType == targetColor),
    ];

    public bool IsAnyKeyAvailable() => keyContainer.Children.Any(key => key.IsActive);

    public int GetTotalPixel() => _blockStacks.Length;

    /// <summary>The cells whose blocks have not gone. Empty cells never go.</summary>
    public int GetRemainPixel() => Cells.Count(block => block.Object.ActiveSelf);

    /// <summary>The colours of the blocks that can be seen from the left, right, near and far edge, in that order.</summary>
    public List<ColorType> GetBoundaryBlockColors()
    {
        var (rows, columns) = (Enumerable.Range(0, Rows), Enumerable.Range(0, Columns));
        IEnumerable<ColorType> seen =
        [
            .. rows.Select(y => FirstColorSeen(new(0, y), new(1, 0))),
            .. rows.Select(y => FirstColorSeen(new(Columns - 1, y), new(-1, 0))),
            .. columns.Select(x => FirstColorSeen(new(x, 0), new(0, 1))),
            .. columns.Select(x => FirstColorSeen(new(x, Rows - 1), new(0, -1))),
        ];
        return [.. seen.Where(color => color != ColorType.None).Distinct()];
    }

    ColorType FirstColorSeen(Vector2Int cell, Vector2Int step)
    {
        for (; IsValidPosition(cell.Y, cell.X); cell += step)
        {
            var block = _blockStacks[cell.X, cell.Y];
            if (!block.Object.ActiveSelf)
                continue;
            if (block.BlockData is not { hardWallId: BlockConfig.NoFeature, tunnelAreaId: BlockConfig.NoFeature })
                break;

            // The cells of a big block or a barrier are there for as long as it covers them.
            var piece = BigBlockByID(block.BlockData.bigBlockId) ?? GetBlockBarrierByID(block.BlockData.pixelSnakeId) ?? block;
            if (piece.ColorType != ColorType.None)
                return piece.ColorType;
        }

        return ColorType.None;
    }
}
