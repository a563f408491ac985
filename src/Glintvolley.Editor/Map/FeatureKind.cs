namespace Glintvolley.Editor;

/// <summary>
/// What the four kinds of map feature have in common: a list of records, an id on each member cell, and overlays.
/// </summary>
/// <param name="Name">The kind as the log calls it.</param>
sealed record FeatureKind<T>(
    string Name, Func<MapConfig, List<T>> ListOf, Func<T, List<int>> MembersOf,
    FeatureKind<T>.IdOfRecord RecordId, FeatureKind<T>.IdOnCell CellId)
    where T : class
{
    public delegate ref int IdOfRecord(T feature);

    public delegate ref int IdOnCell(BlockConfig block);

    /// <summary>Appends a feature to the map and gives it the cells, which lose their colour.</summary>
    public T Add(MapConfig map, T feature, List<GridCellMapView> cells)
    {
        RecordId(feature) = ListOf(map).Count;
        foreach (var cell in cells)
        {
            cell.Paint(ColorType.None);
            CellId(cell.cellConfig) = RecordId(feature);
            MembersOf(feature).Add(cell.cellConfig.id);
        }

        ListOf(map).Add(feature);
        return feature;
    }

    /// <summary>The features that any of the cells belongs to.</summary>
    public List<T> Touching(MapConfig map, IEnumerable<GridCellMapView> cells) =>
    [
        .. cells.Select(cell => CellId(cell.cellConfig)).Distinct()
            .Select(id => ListOf(map).Find(feature => RecordId(feature) == id)).OfType<T>(),
    ];

    /// <summary>Removes a feature with its overlay and frees its cells. Renumber afterwards.</summary>
    /// <param name="overlays">One for each feature of the kind, in the same order.</param>
    public void Remove<TOverlay>(MapConfig map, T feature, List<TOverlay> overlays) where TOverlay : FeatureOverlay
    {
        Log.Info($"Remove {Name} {RecordId(feature)}");
        overlays.DestroyOne(overlays[ListOf(map).IndexOf(feature)]);
        ListOf(map).Remove(feature);
        MarkCells(map, feature, BlockConfig.NoFeature);
    }

    /// <summary>Makes each feature's id its place in the list, in its record, on its cells and on its overlay.</summary>
    public void Renumber(MapConfig map, IReadOnlyList<FeatureOverlay> overlays)
    {
        foreach (var (id, feature) in ListOf(map).Index())
        {
            RecordId(feature) = overlays[id].FeatureId = id;
            MarkCells(map, feature, id);
        }
    }

    void MarkCells(MapConfig map, T feature, int id)
    {
        foreach (var block in MembersOf(feature).Select(map.FindBlock).OfType<BlockConfig>())
            CellId(block) = id;
    }
}
