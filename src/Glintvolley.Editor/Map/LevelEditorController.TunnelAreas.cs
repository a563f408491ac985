/*
 * Manages tunnel areas through two pieces of shared state, the selected overlay and the rows of
 * the queue panel. With the tunnel tool, a stroke's cells reach SetTunnelAreaInfor, which builds
 * an area from the rows. Selecting an area loads its queue into the panel, and clearing the
 * selection empties the panel but not the record.
 */
namespace Glintvolley.Editor;

// Making, selecting, replacing and removing tunnel areas.
public sealed partial class LevelEditorController
{
    TunnelAreaInforEditorView? currentTunnelAreaSelected;

    public void SetTunnelArea() => Selection.OnClickSetColor();

    /// <summary>Makes an area of the cells from the queue in the panel or, when one is selected, makes that one anew.</summary>
    /// <returns>False when there is no queue or no cell to make it of.</returns>
    public bool SetTunnelAreaInfor(List<GridCellMapView> cells)
    {
        // Both refusals come before anything is removed, so a refused call leaves the selected
        // area as it was.
        if (listIconTunnelAreaQueue.Count == 0)
        {
            Log.Error("A tunnel area needs a queue: add to the queue under the palette first.");
            return false;
        }

        if (currentTunnelAreaSelected is { } replaced)
        {
            // The selected area's own cells take the place of those passed in.
            var members = replaced.tunnelAreaConfig.blocksId.ToHashSet();
            cells = _gridCellMapViews.FindAll(cell => members.Contains(cell.cellConfig.id));
        }

        if (!HasCells(cells))
            return false;

        // Naming the overlay, not passing null, keeps the panel's rows, which the new area is made
        // from. The new area goes to the end: replacing area 0 of three turns the others into 0
        // and 1 and makes this one 2.
        if (currentTunnelAreaSelected != null)
            DellTunnelAreaInfor(currentTunnelAreaSelected);
        List<TunnelAreaElementConfig> elements = [.. listIconTunnelAreaQueue.Select(row => row.elementConfig)];
        AddOverlay(FeatureKinds.TunnelAreas.Add(Level.Map, new() { colorNumber = elements.Count, elements = elements }, cells));
        ClearTunnelAreaView();
        return true;
    }

    public void SelectTunnelArea(TunnelAreaInforEditorView overlay)
    {
        if (currentDragType != DragType.TunnelArea)
            return;

        // Set first, because filling the queue reads the selected area.
        currentTunnelAreaSelected = overlay;
        ShowTunnelAreaStates();
        UpdateTunnelAreaQueue();
    }

    public void ButtonClearSelect()
    {
        if (currentDragType != DragType.TunnelArea || currentTunnelAreaSelected == null)
            return;

        currentTunnelAreaSelected = null;
        ShowTunnelAreaStates();
        ClearTunnelAreaView();
    }

    public void DeleteTunnelArea() => DellTunnelAreaInfor(null);

    /// <param name="overlay">Null removes the selected area, and empties the panel's queue too.</param>
    public void DellTunnelAreaInfor(TunnelAreaInforEditorView? overlay)
    {
        if (currentDragType != DragType.TunnelArea || (overlay ?? currentTunnelAreaSelected) is not { } removed)
            return;

        if (overlay == null)
            ClearTunnelAreaView();
        if (removed == currentTunnelAreaSelected)
            currentTunnelAreaSelected = null;

        var area = removed.tunnelAreaConfig;
        // The cells are found by the area's id, so this must come before Remove resets that id on
        // them.
        _gridCellMapViews.FindAll(cell => cell.cellConfig.tunnelAreaId == area.tunnelAreaId)
            .ForEach(cell => cell.Paint(ColorType.None));
        FeatureKinds.TunnelAreas.Remove(Level.Map, area, _tunnelAreaInforEditorViews);
        ReUpdateTunnelAreaId();
        // Counted after the area has left the map, or its own queue could keep its colours in use.
        ForgetSpentColors(area.elements.Select(element => element.elementColor));
        UpdateLevelState();
    }

    void ShowTunnelAreaStates() => _tunnelAreaInforEditorViews.ForEach(overlay =>
        overlay.ShowState(selectable: currentDragType == DragType.TunnelArea, selected: overlay == currentTunnelAreaSelected));
}
