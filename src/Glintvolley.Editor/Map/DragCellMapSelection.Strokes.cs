/*
 * Turns pointer events into strokes, and strokes into the selection. With the Normal tool a stroke
 * is a painted path; with any other it is a rectangle that is rebuilt at each move. Cells of the
 * stroke under way are marked IsSelecting and listed in CurrentlySelectedCells. The release flips
 * IsSelected on each of them, then rebuilds FinalSelectedCells for apply and delete.
 */
namespace Glintvolley.Editor;

// From a press to its release. Moves come as hovers while they are too short for a drag, and as drags beyond the map's edge.
public sealed partial class DragCellMapSelection : IPressHandler, IHoverHandler, IDragHandler
{
    MapGeometry? geometry;
    bool isDragging;
    Vector2 startPos;
    Vector2 lastPos;
    (int Row, int Col)? lastPointerRC;
    /// <summary>
    /// Set from the first cell of a painted stroke, which then takes only cells that are numbered,
    /// or unnumbered, as that one is.
    /// </summary>
    SelectionFilter filterMode;

    /// <summary>The cell under the pointer, pressed or not.</summary>
    public GridCellMapView? HoveredCell { get; private set; }

    /// <summary>
    /// Cells are stored column by column: with 10 rows, row 3 of column 2 is at 3 + 2 * 10 = 23.
    /// </summary>
    public GridCellMapView? GetCell(int row, int column) =>
        geometry?.Contains(row, column) == true ? GridCellList[row + column * geometry.rows] : null;

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        Log.Info("Pointer down");
        var cell = CellAt(pointer.Position);
        (startPos, lastPos) = (pointer.Position, pointer.Position);
        // A painted stroke must begin on a cell, while a rectangle may begin outside the map as
        // long as there is a grid.
        isDragging = currentDragType == DragType.Normal ? cell != null : IsReady;
        if (currentDragType != DragType.Normal || cell == null)
        {
            ClearOnlySelection();
            // Block leaves startCell null, as ChangeDragType set it, so its selection is in plain
            // grid order.
            if (currentDragType is not (DragType.Normal or DragType.Block))
                startCell = cell;
            return;
        }

        (startCell, lastPointerRC) = (cell, (cell.Row, cell.Col));
        filterMode = FilterFor(cell);
        DropStroke();
        PushIfNew(cell);
    }

    void IHoverHandler.OnPointerMove(PointerEvent pointer) => Follow(pointer.Position);

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => HoveredCell = null;

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer.Position);

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
        if (!isDragging)
            return;

        (isDragging, lastPointerRC) = (false, null);
        // Flipping lets a painted stroke over selected cells deselect them. It must come before
        // DropStroke, which empties this list.
        CurrentlySelectedCells.ForEach(cell => cell.IsSelected = !cell.IsSelected);
        DropStroke();
        FinalSelectedCells.Clear();
        if (startCell != null && (startCell.IsSelected || currentDragType != DragType.Normal))
            FinalSelectedCells.Add(startCell);
        FinalSelectedCells.AddRange(GridCellList.Where(cell => cell.IsSelected && cell != startCell));
    }

    GridCellMapView? CellAt(Vector2 position) =>
        geometry != null && geometry.ScreenToRC(position, out var row, out var column) ? GetCell(row, column) : null;

    void Follow(Vector2 position)
    {
        HoveredCell = CellAt(position);
        if (!isDragging || position == lastPos)
            return;

        lastPos = position;
        // The geometry can't be null here: a stroke needs cells, which Init sets together with it,
        // and ClearAllGrid ends the stroke.
        if (currentDragType == DragType.Normal)
            ExtendPath(HoveredCell);
        else
            StretchRectangle(geometry!, position);
    }

    void ExtendPath(GridCellMapView? reached)
    {
        var from = lastPointerRC;
        // Null while the pointer is off the map, so a stroke that comes back in elsewhere isn't
        // joined to where it left.
        lastPointerRC = reached == null ? null : (reached.Row, reached.Col);
        if (lastPointerRC is not { } to)
            return;

        var stroke = CurrentlySelectedCells;
        // Walking the cells between two pointer positions leaves no gaps in a fast stroke. It also
        // undoes several steps at once: after A, B, C, a jump back to A passes B and removes C,
        // then reaches A and removes B.
        foreach (var (row, column) in MapGeometry.Supercover((from ?? to).Row, (from ?? to).Col, to.Row, to.Col))
        {
            if (GetCell(row, column) is not { } cell || !AcceptByMode(cell))
                continue;

            // A step back along the path undoes the last step.
            if (stroke is [.., var previous, var last] && cell == previous)
            {
                last.IsSelecting = false;
                stroke.RemoveAt(stroke.Count - 1);
            }
            else
            {
                PushIfNew(cell);
            }
        }
    }

    void StretchRectangle(MapGeometry grid, Vector2 position)
    {
        DropStroke();
        var rectangle = Rect.Between(grid.gridParent.FromDisplay(startPos), grid.gridParent.FromDisplay(position));
        foreach (var (row, column) in grid.Overlapped(rectangle))
            PushIfNew(GetCell(row, column)!);
    }

    static SelectionFilter FilterFor(GridCellMapView cell) =>
        cell.drawIndex == GridCellMapView.NoDrawIndex ? SelectionFilter.UnnumberedOnly : SelectionFilter.NumberedOnly;

    bool AcceptByMode(GridCellMapView cell) => filterMode == FilterFor(cell);

    void PushIfNew(GridCellMapView cell)
    {
        // Keeps a cell from being listed twice, since the release would flip it twice and so leave
        // it unchanged.
        if (!cell.IsSelecting)
            CurrentlySelectedCells.Add(cell);
        cell.IsSelecting = true;
    }
}
