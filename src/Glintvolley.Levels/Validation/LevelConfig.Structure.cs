/*
 * Finds the first reason why a level could not be built or finished. ValidateStructure checks the
 * grid of cells first, then the pieces that refer to cells by id, then the guns. The last two are
 * iterators that yield finished sentences, and only the first sentence is taken, so their order
 * decides which fault is reported and nothing after it is computed.
 */
namespace Glintvolley.Levels;

// What the builders take for granted. Whatever the game ignores is ignored here too.
public sealed partial class LevelConfig
{
    /// <summary>Checks that the record can be built and can end. Run it before caching or building a record.</summary>
    /// <param name="reason">Empty, or the first fault found.</param>
    public bool ValidateStructure(out string reason)
    {
        // CellFault comes first so that the lookups in FeatureFaults run on a grid whose ids and
        // coordinates are known to agree.
        var fault = mapConfig == null
            ? "The level has no map."
            : CellFault(mapConfig) ?? FeatureFaults(mapConfig).Concat(GunFaults()).FirstOrDefault();
        reason = fault ?? "";
        return fault == null;
    }

    /// <summary>Null when the map has one record for each of its cells, in order; otherwise what is wrong.</summary>
    public static string? CellFault(MapConfig map)
    {
        var (columns, rows) = map.mapSize;
        if (columns < 1 || rows < 1)
            return $"The map's size, {columns}x{rows}, is below 1x1.";
        // The product is taken as a long. As an int, 65536x65536 would wrap to 0 and agree with an
        // empty list.
        if (map.blocks.Count != (long)columns * rows)
            return $"A map of {columns}x{rows} needs {(long)columns * rows} cells, not {map.blocks.Count}.";

        for (var index = 0; index < map.blocks.Count; index++)
        {
            var block = map.blocks[index];
            // Cells are stored column by column. With 3 columns and 4 rows, index 6 is column 1,
            // row 2. The size check above rules out a division by zero.
            var cell = new Vector2Int(index / rows, index % rows);
            if (block.coordinate != cell)
                return $"The cell at {cell} has the coordinate {block.coordinate}.";
            // The sign is tested first, so CellOf gets no negative id. As an id leads to one cell
            // and each index has its own, no two blocks can share an id once this loop has passed.
            if (block.id < 0 || CantorPairing.CellOf(block.id) != cell)
                return $"The cell at {cell} has the id {block.id}, not {CantorPairing.MakeId((ulong)cell.X, (ulong)cell.Y)}.";
        }

        return null;
    }

    static IEnumerable<string> FeatureFaults(MapConfig map)
    {
        foreach (var barrier in map.pixelSnakes.Where(barrier => barrier.blocksId.Count == 0))
            yield return $"Barrier {barrier.pixelSnakeId} has no cell.";

        foreach (var area in map.tunnelsArea)
        {
            if (area.blocksId.Count == 0)
                yield return $"Tunnel area {area.tunnelAreaId} has no cell.";
            if (area.elements.Count == 0)
                yield return $"Tunnel area {area.tunnelAreaId} has nothing to feed.";
            // Summed as longs, because two blocks of 2000000000 already exceed an int. Widening
            // before Math.Abs matters too, as int.MinValue has no positive int. A negative health
            // counts by its size and can't offset another.
            if (area.elements.Sum(fed => Math.Abs((long)fed.health)) > int.MaxValue)
                yield return $"Tunnel area {area.tunnelAreaId} holds more blocks than can be counted.";
        }

        // Turns each id that has no block on the map into a message; ids that are found yield
        // nothing.
        IEnumerable<string> Strays(string piece, int pieceId, IEnumerable<int> ids) =>
            ids.Where(id => map.FindBlock(id) == null).Select(id => $"{piece} {pieceId} names the cell {id}, outside the board.");

        // A barrier's head is held apart from its other cells, so it is added to the list here.
        var strays = map.keys.SelectMany(key => Strays("Key", key.keyId, key.blockId))
            .Concat(map.bigBlocks.SelectMany(big => Strays("Big block", big.bigBlockId, big.blocksId)))
            .Concat(map.hardWalls.SelectMany(wall => Strays("Wall", wall.hardWallId, wall.blockId)))
            .Concat(map.pixelSnakes.SelectMany(bar => Strays("Barrier", bar.pixelSnakeId, [bar.headBlockId, .. bar.blocksId])))
            .Concat(map.tunnelsArea.SelectMany(area => Strays("Tunnel area", area.tunnelAreaId, area.blocksId)));
        foreach (var stray in strays)
            yield return stray;
    }

    /// <summary>
    /// Works in two passes. The first records the type of every element, so that the second can
    /// judge a chain to an element further down the list.
    /// </summary>
    IEnumerable<string> GunFaults()
    {
        var types = new Dictionary<int, GunLineElementType>();
        foreach (var element in Elements)
        {
            // TryAdd keeps the type of the first holder of an id. The repeat is reported before
            // any chain is looked at.
            if (!types.TryAdd(element.elementId, element.elementType))
                yield return $"The element id {element.elementId} is used twice.";
            if (ElementFault(element) is { } fault)
                yield return $"Element {element.elementId} {fault}.";
        }

        foreach (var element in Elements)
        {
            foreach (var partner in element.Guns.SelectMany(gun => gun.gunConnect))
            {
                // An unknown id and the id of a tunnel both end here: a chain may lead only to an
                // element of type Tank.
                if (!types.TryGetValue(partner, out var type) || type != GunLineElementType.Tank)
                    yield return $"Element {element.elementId} is chained to {partner}, which is not a gun.";
            }
        }

        // A level is won when its last gun goes.
        if (!Elements.Any(element => element.Guns.Count > 0))
            yield return "The level has no gun.";
    }

    /// <summary>
    /// Returns the end of a sentence that GunFaults begins with the element's id, as in "Element 7
    /// has no gun." The arms run from the top, so a missing config or an unknown type is reported
    /// before the bullets are counted. A gun needs at least 1 bullet.
    /// </summary>
    static string? ElementFault(GunLineElementConfig element) => element switch
    {
        { elementType: GunLineElementType.Tank, gunConfig: null } => "has no gun",
        { elementType: GunLineElementType.Tunnel, tunnelConfig: null } => "has no queue of guns",
        _ when !Enum.IsDefined(element.elementType) => $"is of the unknown type {element.elementType}",
        _ when element.Guns.Any(gun => gun.bulletNumber < 1) => "has a gun with no bullets",
        _ => null,
    };
}
