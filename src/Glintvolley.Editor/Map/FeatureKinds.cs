/*
 * Binds each feature list of the map to the members and id of its records and to the matching id
 * field on a cell, the ids by reference, so that the one generic add, remove and renumber code
 * writes them straight into the level's records.
 */
namespace Glintvolley.Editor;

/// <summary>The kinds of feature that the editor can put on a map.</summary>
static class FeatureKinds
{
    public static readonly FeatureKind<KeyConfig> Keys =
        new("Key", map => map.keys, key => key.blockId, key => ref key.keyId, cell => ref cell.keyId);

    public static readonly FeatureKind<BigBlockConfig> BigBlocks =
        new("Block", map => map.bigBlocks, big => big.blocksId, big => ref big.bigBlockId, cell => ref cell.bigBlockId);

    public static readonly FeatureKind<PixelSnakeConfig> Snakes = new(
        "Pixel Snake", map => map.pixelSnakes, snake => snake.blocksId,
        snake => ref snake.pixelSnakeId, cell => ref cell.pixelSnakeId);

    public static readonly FeatureKind<TunnelAreaConfig> TunnelAreas = new(
        "Tunnel Area", map => map.tunnelsArea, area => area.blocksId,
        area => ref area.tunnelAreaId, cell => ref cell.tunnelAreaId);
}
