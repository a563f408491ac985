namespace Glintvolley.Editor;

/// <summary>
/// The pointer tool of the map: it turns strokes into a selection of cells, and hands that to the editor's apply and delete
/// actions. It changes nothing in the level itself.
/// </summary>
public sealed partial class DragCellMapSelection : Widget
{
    /// <summary>Applies the tool to the selection; false when the tool refused it, which then stays for another try.</summary>
    Func<List<GridCellMapView>, bool>? onUpdateSelection;
    Action<List<GridCellMapView>>? onDeleteSelection;
    DragType currentDragType;

    /// <summary>Every cell, column by column. The list is the editor's own; it is empty until <see cref="Init"/>.</summary>
    public List<GridCellMapView> GridCellList { get; private set; } = [];

    /// <summary>The stroke under way, in the order in which its cells joined.</summary>
    public List<GridCellMapView> CurrentlySelectedCells { get; } = [];

    /// <summary>
    /// What apply and delete are given: the cell that the last stroke began on, then the others in grid order. A rectangle's
    /// first cell is there even when it shows no selection, since it is a barrier's head; a painted stroke's only while it
    /// is selected, so that a cell clicked off is left alone.
    /// </summary>
    public List<GridCellMapView> FinalSelectedCells { get; } = [];

    public GridCellMapView? startCell { get; private set; }

    public bool IsReady => GridCellList.Count > 0;

    /// <exception cref="InvalidOperationException">The container has no grid layout.</exception>
    public void Init(
        int width, int height, Box gridContainer, List<GridCellMapView> gridCellList,
        Func<List<GridCellMapView>, bool> apply, Action<List<GridCellMapView>> delete)
    {
        geometry = new MapGeometry(gridContainer, height, width);
        (GridCellList, onUpdateSelection, onDeleteSelection) = (gridCellList, apply, delete);
        for (var i = 0; i < gridCellList.Count; i++)
            gridCellList[i].SetRowAndCol(i / height, i % height);
        FollowStillPointer();
    }

    public void ChangeDragType(DragType dragType)
    {
        ClearOnlySelection();
        (currentDragType, startCell) = (dragType, null);
    }

    /// <summary>A selection that the tool refused stays, so that the drag need not be made again once the tool is put right.</summary>
    public void OnClickSetColor()
    {
        if (onUpdateSelection?.Invoke(FinalSelectedCells) != false)
            DropSelection();
    }

    public void OnClickDeleteColor()
    {
        onDeleteSelection?.Invoke(FinalSelectedCells);
        DropSelection();
    }

    public void ClearOnlySelection()
    {
        DropSelection();
        (lastPointerRC, filterMode) = (null, SelectionFilter.None);
    }

    /// <summary>Forgets the grid, and empties the list of cells that it was given.</summary>
    public void ClearAllGrid()
    {
        ClearOnlySelection();
        GridCellList.Clear();
        (geometry, startCell, isDragging, onUpdateSelection, onDeleteSelection) = (null, null, false, null, null);
    }

    /// <summary>Shows every cell empty. The records are the caller's to clear.</summary>
    public void CLearAllColor()
    {
        ClearOnlySelection();
        GridCellList.ForEach(cell => cell.DeleteColor());
    }

    protected override void OnFrame()
    {
        FollowStillPointer();

        // While a question is shown, Escape is its answer, and in a field it ends the edit: it does nothing else.
        if (Input.KeyWentDown(Key.Escape) && LevelEditorController.Existing?.EscapeIsTaken != true)
            ClearOnlySelection();
    }

    /// <summary>
    /// A new map under a pointer that stays still, or a question that goes from over it, puts another cell under the
    /// pointer, though the pointer has not moved.
    /// </summary>
    void FollowStillPointer() =>
        HoveredCell = UIPointer.HoverTarget(Input.PointerPosition) == Object ? CellAt(Input.PointerPosition) : null;

    void DropSelection()
    {
        FinalSelectedCells.ForEach(cell => cell.ResetSelectStatus());
        FinalSelectedCells.Clear();
        DropStroke();
    }

    void DropStroke()
    {
        CurrentlySelectedCells.ForEach(cell => cell.IsSelecting = false);
        CurrentlySelectedCells.Clear();
    }
}
