/*
 * Turns a level into JSON that LevelReader can read back. Write starts at the level, and each
 * Fields overload writes the inside of one record type, while Record, Records and Numbers add the
 * braces, brackets and names around it. The type of the record passed along picks the matching
 * overload. The names must equal the reader's cases letter for letter, because the reader silently
 * skips a name it doesn't know and the field then keeps its initial value. Flushing the JSON
 * writer is left to the caller.
 */
using System.Text.Json;

namespace Glintvolley.Levels;

/// <summary>
/// Writes level records as JSON, field by field in declared order. The schema check refuses null, so an absent map or
/// picture is left out, and anything else that is absent is written empty.
/// </summary>
sealed class LevelWriter(Utf8JsonWriter json)
{
    /// <summary>
    /// The outermost object has no name, so this uses the Record overload without a key.
    /// </summary>
    public void Write(LevelConfig level) => Record(level, Fields);

    void Fields(LevelConfig level)
    {
        json.WriteNumber("levelId", level.levelId);
        // Enums go out as numbers, here and below, which EnumValue reads back through its branch
        // for tokens that aren't strings.
        json.WriteNumber("levelDifficult", (int)level.levelDifficult);
        if (level.imageConfig != null)
            Record("imageConfig", level.imageConfig, Fields);
        if (level.mapConfig != null)
            Record("mapConfig", level.mapConfig, Fields);
        Records("gunLines", level.gunLines, Fields);
    }

    void Fields(InputImageConfig image)
    {
        // An absent path comes back from a reload as an empty string, not as null. The two lists
        // below likewise come back empty.
        json.WriteString("SavePath", image.SavePath ?? "");
        Record("ImageSize", image.ImageSize, Fields);
        Numbers("ColorFlatMap", image.ColorFlatMap?.Select(color => (int)color) ?? []);
        Numbers("pixelCountByColor", image.pixelCountByColor ?? []);
    }

    void Fields(GunLineConfig line)
    {
        Records("gunLineElementConfigs", line.gunLineElementConfigs, Fields);
    }

    void Fields(GunLineElementConfig element)
    {
        json.WriteNumber("elementId", element.elementId);
        json.WriteNumber("elementType", (int)element.elementType);
        // Both nested records are written whatever the type is. A Lock with neither gets a gun of
        // colour 0 with no bullets and an empty tunnel, and still brings no guns into play,
        // because GunLineElementConfig.Guns goes by elementType.
        Record("gunConfig", element.gunConfig ?? new(), Fields);
        Record("tunnelConfig", element.tunnelConfig ?? new(), Fields);
    }

    void Fields(GunConfig gun)
    {
        json.WriteNumber("colorType", (int)gun.colorType);
        json.WriteNumber("bulletNumber", gun.bulletNumber);
        json.WriteBoolean("isHidden", gun.isHidden);
        Numbers("gunConnect", gun.gunConnect);
    }

    void Fields(TunnelConfig tunnel)
    {
        // Written from its own field, so code that changes tanks must also keep this number in
        // step.
        json.WriteNumber("tankNumber", tunnel.tankNumber);
        Records("tanks", tunnel.tanks, Fields);
    }

    void Fields(MapConfig map)
    {
        Record("mapSize", map.mapSize, Fields);
        // Written in list order, which has to be column by column, as MapConfig.IndexOf expects
        // after a reload.
        Records("blocks", map.blocks, Fields);
        Records("bigBlocks", map.bigBlocks, Fields);
        Records("keys", map.keys, Fields);
        Records("tunnelsArea", map.tunnelsArea, Fields);
        Records("pixelSnakes", map.pixelSnakes, Fields);
        Records("hardWalls", map.hardWalls, Fields);
    }

    void Fields(BlockConfig block)
    {
        json.WriteNumber("id", block.id);
        Record("coordinate", block.coordinate, Fields);
        // An empty cell gives -1 here, the number of None, and the feature ids below give -1 where
        // no piece covers the cell.
        json.WriteNumber("colorType", (int)block.colorType);
        json.WriteNumber("blockType", (int)block.blockType);
        json.WriteBoolean("isHidden", block.isHidden);
        json.WriteNumber("keyId", block.keyId);
        json.WriteNumber("bigBlockId", block.bigBlockId);
        json.WriteNumber("tunnelAreaId", block.tunnelAreaId);
        json.WriteNumber("pixelSnakeId", block.pixelSnakeId);
        json.WriteNumber("hardWallId", block.hardWallId);
    }

    void Fields(BigBlockConfig big)
    {
        json.WriteNumber("bigBlockId", big.bigBlockId);
        json.WriteNumber("colorType", (int)big.colorType);
        json.WriteNumber("blockHealth", big.blockHealth);
        Numbers("blocksId", big.blocksId);
        json.WriteBoolean("isHidden", big.isHidden);
    }

    void Fields(KeyConfig piece)
    {
        json.WriteNumber("keyId", piece.keyId);
        Numbers("blockId", piece.blockId);
    }

    void Fields(TunnelAreaConfig area)
    {
        json.WriteNumber("tunnelAreaId", area.tunnelAreaId);
        // This is the stored count, not elements.Count, so whoever edits the queue has to update
        // both.
        json.WriteNumber("colorNumber", area.colorNumber);
        Records("elements", area.elements, Fields);
        Numbers("blocksId", area.blocksId);
    }

    void Fields(TunnelAreaElementConfig element)
    {
        json.WriteNumber("elementColor", (int)element.elementColor);
        json.WriteNumber("health", element.health);
    }

    void Fields(PixelSnakeConfig barrier)
    {
        json.WriteNumber("pixelSnakeId", barrier.pixelSnakeId);
        json.WriteNumber("colorType", (int)barrier.colorType);
        json.WriteNumber("health", barrier.health);
        json.WriteNumber("headBlockId", barrier.headBlockId);
        // The order is kept, since the chain runs from its head to its tail.
        Numbers("blocksId", barrier.blocksId);
    }

    void Fields(HardWallConfig wall)
    {
        json.WriteNumber("hardWallId", wall.hardWallId);
        Numbers("blockId", wall.blockId);
    }

    void Fields(Vector2Int vector)
    {
        json.WriteNumber("x", vector.X);
        json.WriteNumber("y", vector.Y);
    }

    /// <summary>
    /// Utf8JsonWriter throws on NaN and infinity, so both parts must be finite. LevelReader.Float
    /// holds to the same limit for infinity when reading.
    /// </summary>
    void Fields(Vector2 vector)
    {
        json.WriteNumber("x", vector.X);
        json.WriteNumber("y", vector.Y);
    }

    void Record<T>(T record, Action<T> writeFields)
    {
        json.WriteStartObject();
        writeFields(record);
        json.WriteEndObject();
    }

    /// <summary>
    /// The name has to come directly before the opening brace, so nothing may be written between
    /// these two calls.
    /// </summary>
    void Record<T>(string key, T record, Action<T> writeFields)
    {
        json.WritePropertyName(key);
        Record(record, writeFields);
    }

    /// <summary>
    /// The list itself must not be null. The records start theirs empty, and the reader never
    /// replaces one with null. An empty list gives an empty array, not a missing field.
    /// </summary>
    void Records<T>(string key, List<T> records, Action<T> writeFields)
    {
        json.WriteStartArray(key);
        foreach (var record in records)
            Record(record, writeFields);
        json.WriteEndArray();
    }

    /// <summary>
    /// Takes any sequence, so that colours can be turned into numbers while they are written,
    /// without a second list.
    /// </summary>
    void Numbers(string key, IEnumerable<int> numbers)
    {
        json.WriteStartArray(key);
        foreach (var number in numbers)
            json.WriteNumberValue(number);
        json.WriteEndArray();
    }
}
