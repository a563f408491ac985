namespace Glintvolley.Levels;

/// <summary>The block board: its cells and the special pieces that lie over them.</summary>
public sealed class MapConfig
{
    /// <summary>Columns and rows.</summary>
    public Vector2Int mapSize;

    /// <summary>One record for each cell, column by column: see <see cref="IndexOf"/>.</summary>
    public List<BlockConfig> blocks = [];

    public List<BigBlockConfig> bigBlocks = [];
    public List<KeyConfig> keys = [];
    public List<TunnelAreaConfig> tunnelsArea = [];

    /// <summary>The barriers.</summary>
    public List<PixelSnakeConfig> pixelSnakes = [];

    public List<HardWallConfig> hardWalls = [];

    /// <summary>A board of empty cells, each with its id and coordinate.</summary>
    public static MapConfig Blank(int columns, int rows)
    {
        var map = new MapConfig { mapSize = new(columns, rows) };
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < rows; y++)
                map.blocks.Add(new BlockConfig { id = CantorPairing.IdOf(x, y), coordinate = new(x, y) });
        }

        return map;
    }

    /// <summary>The columns and rows of the box around the cells, which need not fill it.</summary>
    public static Vector2Int GetSize(IEnumerable<int> blockIds)
    {
        ulong left = int.MaxValue, bottom = int.MaxValue, right = 0, top = 0;
        foreach (var id in blockIds)
        {
            var (x, y) = CantorPairing.Unpair((ulong)id);
            (left, right) = (Math.Min(left, x), Math.Max(right, x));
            (bottom, top) = (Math.Min(bottom, y), Math.Max(top, y));
        }

        return new((int)(right - left + 1), (int)(top - bottom + 1));
    }

    public bool Contains(Vector2Int cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < mapSize.X && cell.Y < mapSize.Y;

    /// <summary>The place of a cell in <see cref="blocks"/>.</summary>
    public int IndexOf(int x, int y) => y + x * mapSize.Y;

    public BlockConfig BlockAt(int x, int y) => blocks[IndexOf(x, y)];

    /// <summary>The cell that a block id names, or null when the board has no such cell.</summary>
    public BlockConfig? FindBlock(int blockId)
    {
        var cell = CantorPairing.CellOf(blockId);
        return blockId >= 0 && Contains(cell) ? blocks.ElementAtOrDefault(IndexOf(cell.X, cell.Y)) : null;
    }

    internal long CountHitPoints(ColorType colorType) =>
        blocks.Count(block => block.colorType == colorType)
        + bigBlocks.Where(big => big.colorType == colorType).Sum(big => (long)big.blockHealth)
        + tunnelsArea.SelectMany(area => area.elements).Where(fed => fed.elementColor == colorType).Sum(fed => (long)fed.health)
        + pixelSnakes.Where(barrier => barrier.colorType == colorType).Sum(barrier => (long)barrier.health);
}
