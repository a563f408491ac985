/*
 * Draws the map's features as overlays above the grid and keeps them paired with their records by
 * place in the list. A new feature is added to the record first and then to the display by the
 * AddOverlay for its type, while an opened map has all of its overlays made by RebuildOverlays.
 * The ClearAll methods touch only the display. Removal and renumbering find an overlay by its
 * record's index, so a list out of order would change the wrong one.
 */
namespace Glintvolley.Editor;

// The overlays. Each list holds one for every feature of its kind, in the record's order.
public sealed partial class LevelEditorController
{
    readonly List<BlockInforEditorView> _blockInforEditorViews = [];
    readonly List<KeyInforEditorView> _keyInforEditorViews = [];
    readonly List<PixelSnakeInforEditorView> _pixelSnakeInforEditorViews = [];
    readonly List<TunnelAreaInforEditorView> _tunnelAreaInforEditorViews = [];

    Box FeatureLayer => view.canvas.mapFeatureParent;

    public void ClearAllBlock() => _blockInforEditorViews.DestroyAll();

    public void ClearAllKey() => _keyInforEditorViews.DestroyAll();

    public void ClearAllPixelSnake() => _pixelSnakeInforEditorViews.DestroyAll();

    public void ClearAllTunnelArea()
    {
        _tunnelAreaInforEditorViews.DestroyAll();
        // The selected overlay has just been destroyed with the rest, so the reference must not
        // outlive it.
        currentTunnelAreaSelected = null;
    }

    public void ReUpdateBlockId() => FeatureKinds.BigBlocks.Renumber(Level.Map, _blockInforEditorViews);

    public void ReUpdateKeyIdInLevel() => FeatureKinds.Keys.Renumber(Level.Map, _keyInforEditorViews);

    public void ReUpdatePixcelSnakeIdInLevel() => FeatureKinds.Snakes.Renumber(Level.Map, _pixelSnakeInforEditorViews);

    public void ReUpdateTunnelAreaId() => FeatureKinds.TunnelAreas.Renumber(Level.Map, _tunnelAreaInforEditorViews);

    /// <summary>
    /// Runs once the grid is laid out, as the overlays take their rectangles from the canvas
    /// geometry. The lists must be empty by then, because ids are counted from their length.
    /// </summary>
    void RebuildOverlays()
    {
        Level.Map.bigBlocks.ForEach(AddOverlay);
        Level.Map.keys.ForEach(AddOverlay);
        Level.Map.tunnelsArea.ForEach(AddOverlay);
        Level.Map.pixelSnakes.ForEach(AddOverlay);
        UpdateLevelState();
    }

    void AddOverlay(BigBlockConfig big)
    {
        var overlay = BlockInforEditorView.Template.Create(FeatureLayer.Object);
        // The count before adding is the place the overlay is about to take: with two in the list,
        // the third gets id 2, the same as its record.
        var id = _blockInforEditorViews.Count;
        overlay.UpdateInfor(id, FeatureLayer, AreasOf(big.blocksId), view.root, big.blockHealth, big.isHidden, big.colorType);
        _blockInforEditorViews.Add(overlay);
        // The cells under a feature are painted with no colour, so its own colour has to be put in
        // the set here.
        currentColorSet.Add(big.colorType);
    }

    void AddOverlay(KeyConfig key)
    {
        var overlay = KeyInforEditorView.Template.Create(FeatureLayer.Object);
        overlay.UpdateInfor(_keyInforEditorViews.Count, FeatureLayer, AreasOf(key.blockId), view.root);
        _keyInforEditorViews.Add(overlay);
    }

    void AddOverlay(PixelSnakeConfig snake)
    {
        var overlay = PixelSnakeInforEditorView.Template.Create(FeatureLayer.Object);
        // The cast to a nullable area makes a head that no block matches come out as null instead
        // of a default rectangle.
        var head = AreasOf([snake.headBlockId]).Cast<UiArea?>().FirstOrDefault();
        var id = _pixelSnakeInforEditorViews.Count;
        overlay.UpdateInfor(id, FeatureLayer, AreasOf(snake.blocksId), head, view.root, snake.health, snake.colorType);
        _pixelSnakeInforEditorViews.Add(overlay);
        currentColorSet.Add(snake.colorType);
    }

    void AddOverlay(TunnelAreaConfig area)
    {
        var overlay = TunnelAreaInforEditorView.Template.Create(FeatureLayer.Object);
        var id = _tunnelAreaInforEditorViews.Count;
        overlay.UpdateInfor(id, FeatureLayer, AreasOf(area.blocksId), view.root, area, SelectTunnelArea);
        _tunnelAreaInforEditorViews.Add(overlay);
        currentColorSet.UnionWith(area.elements.Select(element => element.elementColor));
        // Gives the new overlay its look for the present tool and selection.
        ShowTunnelAreaStates();
    }

    /// <summary>The rectangles of the cells that block ids name. An id outside the map is passed over.</summary>
    IEnumerable<UiArea> AreasOf(IEnumerable<int> blockIds) =>
        blockIds.Select(Level.Map.FindBlock).OfType<BlockConfig>()
            .Select(block => view.canvas.Geometry!.AreaOf(block.coordinate));
}
