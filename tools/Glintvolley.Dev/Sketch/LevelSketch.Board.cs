/*
 * Adds special pieces to the level's block map through calls that can be chained, as each returns
 * the sketch. A piece takes the count of its list as its id before it is added, so ids match list
 * positions. Area checks a box and collects its cells, and Cover marks them with the piece's id
 * and returns their own ids for the piece's record. HiddenCells and Stone only set a property of
 * the cells, which stay ordinary ones.
 */
namespace Glintvolley.Dev;

// The special pieces of the block board.
public sealed partial class LevelSketch
{
    MapConfig Map => level.Map;

    public LevelSketch HiddenCells(int x, int y, int width = 1, int height = 1)
    {
        Area(x, y, width, height).ForEach(cell => cell.isHidden = true);
        return this;
    }

    /// <summary>Turns cells to stone; they keep their colour.</summary>
    public LevelSketch Stone(int x, int y, int width = 1, int height = 1)
    {
        Area(x, y, width, height).ForEach(cell => cell.blockType = BlockType.Stone);
        return this;
    }

    /// <param name="health">Colour and hit points, such as "R5".</param>
    public LevelSketch BigBlock(string health, int x, int y, int width = 2, int height = 2, bool hidden = false)
    {
        var (color, points) = ParseAmount(health);
        var id = Map.bigBlocks.Count;
        var cells = Cover(Area(x, y, width, height), cell => cell.bigBlockId = id);
        Map.bigBlocks.Add(
            new() { bigBlockId = id, colorType = color, blockHealth = points, blocksId = cells, isHidden = hidden });
        return this;
    }

    public LevelSketch Wall(int x, int y, int width = 1, int height = 1)
    {
        var id = Map.hardWalls.Count;
        Map.hardWalls.Add(new() { hardWallId = id, blockId = Cover(Area(x, y, width, height), cell => cell.hardWallId = id) });
        return this;
    }

    /// <summary>A barrier over the box whose opposite corners are its head and its tail, at least 3 cells long.</summary>
    /// <param name="health">Colour and hit points, such as "R5".</param>
    public LevelSketch Barrier(string health, (int X, int Y) head, (int X, int Y) tail)
    {
        var (color, points) = ParseAmount(health);
        var id = Map.pixelSnakes.Count;
        var (width, height) = (Math.Abs(head.X - tail.X) + 1, Math.Abs(head.Y - tail.Y) + 1);
        var box = Area(Math.Min(head.X, tail.X), Math.Min(head.Y, tail.Y), width, height);
        // Sorted by steps from the head, which has distance 0 and so comes first, as headBlockId
        // needs. With the head at (5, 2) and the tail at (3, 2), the columns run 5, 4, 3.
        var headFirst = box.OrderBy(cell => Math.Abs(cell.coordinate.X - head.X) + Math.Abs(cell.coordinate.Y - head.Y));
        var cells = Cover([.. headFirst], cell => cell.pixelSnakeId = id);
        Map.pixelSnakes.Add(
            new() { pixelSnakeId = id, colorType = color, health = points, headBlockId = cells[0], blocksId = cells });
        return this;
    }

    /// <param name="queue">What the square area feeds, in order, such as "R3,B2".</param>
    public LevelSketch TunnelArea(string queue, int x, int y, int size = 3)
    {
        var area = new TunnelAreaConfig { tunnelAreaId = Map.tunnelsArea.Count };
        foreach (var (color, points) in ParseAmounts(queue))
            area.elements.Add(new() { elementColor = color, health = points });
        // Counts the queue's entries, not its different colours: "R3,B2,R1" gives 3.
        area.colorNumber = area.elements.Count;
        area.blocksId = Cover(Area(x, y, size, size), cell => cell.tunnelAreaId = area.tunnelAreaId);
        Map.tunnelsArea.Add(area);
        return this;
    }

    /// <summary>A key. A valid level has a <see cref="Lock"/> for each.</summary>
    public LevelSketch Key(int x, int y, int width = 1, int height = 1)
    {
        var id = Map.keys.Count;
        Map.keys.Add(new() { keyId = id, blockId = Cover(Area(x, y, width, height), cell => cell.keyId = id) });
        return this;
    }

    List<BlockConfig> Area(int x, int y, int width, int height)
    {
        // Two opposite corners are enough to check a box. The sizes are tested too, since a width
        // of 0 would put the far corner at x - 1, which may well be on the board.
        if (width < 1 || height < 1 || !Map.Contains(new(x, y)) || !Map.Contains(new(x + width - 1, y + height - 1)))
            throw new ArgumentException($"{width}x{height} cells from ({x}, {y}) don't lie on a board of {Map.mapSize}.");

        // Goes column by column: 2x3 cells from (4, 1) give (4, 1), (4, 2), (4, 3), then (5, 1)
        // and on.
        return [.. Enumerable.Range(0, width * height).Select(index => Map.BlockAt(x + index / height, y + index % height))];
    }

    /// <summary>
    /// Takes the cells' own colour away, as the piece's record now holds any colour there is. The
    /// ids come back in the order of the cells given, which Barrier relies on.
    /// </summary>
    static List<int> Cover(List<BlockConfig> cells, Action<BlockConfig> claim)
    {
        foreach (var cell in cells)
        {
            cell.colorType = ColorType.None;
            claim(cell);
        }

        return cells.ConvertAll(cell => cell.id);
    }
}
