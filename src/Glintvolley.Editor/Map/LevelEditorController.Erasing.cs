/*
 * Takes colours and features off the map, first from the record and then from the set of colours
 * in use. DeleteStateGridCell is handed to the selection as its delete callback and acts by the
 * present tool. A feature goes whole, even if only one of its cells was selected. Ids are
 * renumbered after the removals, and colours are counted last, when the map no longer holds what
 * was erased.
 */
namespace Glintvolley.Editor;

// What the map tools take away.
public sealed partial class LevelEditorController
{
    public void DeleteColorSelected() => Selection.OnClickDeleteColor();

    /// <summary>Empties the cells or, with a feature's tool, removes the whole of every such feature that they touch.</summary>
    public void DeleteStateGridCell(List<GridCellMapView> cells)
    {
        List<ColorType> touched = [];
        switch (currentDragType)
        {
            case DragType.Normal:
                // The colours are read before the cells are painted, since painting overwrites
                // them in the record.
                touched.AddRange(cells.Select(cell => cell.cellConfig.colorType));
                cells.ForEach(cell => cell.Paint(ColorType.None));
                break;
            case DragType.Key:
                RemoveTouched(FeatureKinds.Keys, _keyInforEditorViews, cells);
                // An id is a place in the list, so the features behind a removed one move up: with
                // key 1 of 0, 1 and 2 gone, key 2 becomes key 1.
                ReUpdateKeyIdInLevel();
                break;
            case DragType.Block:
                var bigBlocks = RemoveTouched(FeatureKinds.BigBlocks, _blockInforEditorViews, cells);
                // The removed records still hold their colour and block ids, which are needed here
                // and for the log.
                touched.AddRange(bigBlocks.Select(big => big.colorType));
                ReUpdateBlockId();
                LogFreedCells(bigBlocks.SelectMany(big => big.blocksId), _ => "");
                break;
            case DragType.PixelSnake:
                var snakes = RemoveTouched(FeatureKinds.Snakes, _pixelSnakeInforEditorViews, cells);
                touched.AddRange(snakes.Select(snake => snake.colorType));
                ReUpdatePixcelSnakeIdInLevel();
                LogFreedCells(snakes.SelectMany(snake => snake.blocksId), at => $" {at.id} {at.coordinate.X} {at.coordinate.Y}");
                break;
        }

        ForgetSpentColors(touched);
        UpdateLevelState();
    }

    /// <summary>Empties every cell. Features stay.</summary>
    public void ClearAllColor()
    {
        Selection.CLearAllColor();
        _gridCellMapViews.ForEach(cell => cell.Paint(ColorType.None));
        UpdateLevelState();
    }

    /// <summary>
    /// The touched features are all looked up before the first is removed, because removal resets
    /// the ids on the cells. Each removal takes one entry from both lists, so places still match
    /// for the next one, though ids stay stale until the caller renumbers.
    /// </summary>
    List<T> RemoveTouched<T, TOverlay>(FeatureKind<T> kind, List<TOverlay> overlays, List<GridCellMapView> cells)
        where T : class
        where TOverlay : FeatureOverlay
    {
        var removed = kind.Touching(Level.Map, cells);
        removed.ForEach(feature => kind.Remove(Level.Map, feature, overlays));
        Log.Info($"{kind.Name} Config Count {removed.Count}");
        return removed;
    }

    void LogFreedCells(IEnumerable<int> blockIds, Func<BlockConfig, string> details)
    {
        foreach (var block in blockIds.Select(Level.Map.FindBlock).OfType<BlockConfig>())
            Log.Info($"Cell Index {Level.Map.IndexOf(block.coordinate.X, block.coordinate.Y)}{details(block)}");
    }

    /// <summary>Those of the colours that the map has no hit points of any more are no longer in use.</summary>
    void ForgetSpentColors(IEnumerable<ColorType> colors)
    {
        foreach (var color in colors.Distinct())
        {
            // A colour still found elsewhere on the map stays in the set.
            var left = GetBloclColorNumber(color);
            Log.Info($"Color Type Delete {color} {left}");
            if (left <= 0)
                currentColorSet.Remove(color);
        }
    }
}
