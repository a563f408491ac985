/*
 * Drives the selection with pointer and key input in an editor that holds a plain map of six
 * columns and four rows, then reads back the cells it took. Send feeds single pointer events for
 * tests that look into the middle of a stroke, while the editor's own Stroke plays a whole one.
 * Selected reads the result after the release, and Stroke the path still being drawn; both keep
 * the selection's order, on which the assertions depend.
 */
namespace Glintvolley.Editor.Tests;

/// <summary>From the pointer to a selection of cells. Cells are (column, row).</summary>
public sealed class SelectionTests : IDisposable
{
    readonly TestEditor editor = TestEditor.In(TestEditor.Plain(6, 4));

    IEnumerable<(int, int)> Selected => editor.Selection.FinalSelectedCells.Select(cell => (cell.Col, cell.Row));

    IEnumerable<(int, int)> Stroke => editor.Selection.CurrentlySelectedCells.Select(cell => (cell.Col, cell.Row));

    public void Dispose() => editor.Dispose();

    /// <summary>
    /// The jump from (0, 0) to (3, 2) is filled in by steps to a neighbour in the same row or
    /// column. Going back over (2, 2) to (2, 1) cuts the path off behind the pointer.
    /// </summary>
    [Fact]
    public void A_fast_stroke_leaves_no_holes_and_stepping_back_undoes_it()
    {
        Send(InputEvent.PointerDown, (0, 0));
        Send(InputEvent.PointerMove, (3, 2));
        Assert.Equal([(0, 0), (0, 1), (1, 1), (2, 1), (2, 2), (3, 2)], Stroke);

        Send(InputEvent.PointerMove, (2, 2), (2, 1));
        Assert.Equal([(0, 0), (0, 1), (1, 1), (2, 1)], Stroke);

        // Leaving the map breaks the path: nothing is drawn across to where the pointer comes back.
        Send(InputEvent.PointerMove, (-9, 1), (5, 3));
        Send(InputEvent.PointerUp, (5, 3));
        Assert.Equal([(0, 0), (0, 1), (1, 1), (2, 1), (5, 3)], Selected);
    }

    [Fact]
    public void Freehand_strokes_toggle_cells_and_the_start_cell_comes_first()
    {
        editor.Stroke((0, 0), (2, 0));
        // (2, 0) was selected and is crossed again, so it drops out; (3, 0) is new and, as the
        // start, goes ahead of the older cells.
        editor.Stroke((3, 0), (2, 0));
        Assert.Equal([(3, 0), (0, 0), (1, 0)], Selected);

        // Row 4 is outside the map, whose rows run from 0 to 3. A stroke begun out there clears
        // the selection although it ends on a cell.
        editor.Stroke((2, 4), (2, 2));
        Assert.Empty(Selected);
    }

    /// <summary>
    /// Boards list the top row first, so row 0 is the last group. Column 0 keeps its R because the
    /// second stroke took it out.
    /// </summary>
    [Theory]
    [InlineData(Key.Return, "RRRRRR/RRRRRR/RRRRRR/RppRRR")]
    [InlineData(Key.Delete, "RRRRRR/RRRRRR/RRRRRR/R..RRR")]
    public void A_cell_clicked_off_is_neither_painted_nor_emptied(Key key, string board)
    {
        editor.Stroke((0, 0), (2, 0));
        editor.Stroke((0, 0));
        Assert.Equal([(1, 0), (2, 0)], Selected);

        editor.Host.Press(key);

        Assert.Equal(board, editor.Board);
    }

    [Theory]
    [InlineData(DragType.Key, 2, 2, 1)]
    [InlineData(DragType.TunnelArea, 2, 2, 1)]
    [InlineData(DragType.PixelSnake, 2, 2, 1)]
    [InlineData(DragType.Block, 1, 1, 0)]
    public void A_feature_tool_selects_the_rectangle_as_it_is_at_the_release(
        DragType tool, int firstColumn, int firstRow, int byClick)
    {
        editor.UseTool(tool);
        editor.Stroke((5, 3));
        Assert.Equal(byClick, Selected.Count());

        // The detour to (-1, -1) leaves no trace, since the corners are the start and the release.
        // Block lists the rectangle from (1, 1), the other tools from the cell where the stroke
        // began.
        editor.Stroke((2, 2), (-1, -1), (1, 1));
        Assert.Equal((firstColumn, firstRow), Selected.First());
        Assert.Equal([(1, 1), (1, 2), (2, 1), (2, 2)], Selected.Order());
    }

    [Fact]
    public void Escape_and_a_change_of_tool_drop_the_selection_even_in_mid_stroke()
    {
        editor.Stroke((0, 0), (1, 0));
        editor.UseTool(DragType.Normal);
        Assert.Empty(Selected);

        Send(InputEvent.PointerDown, (0, 1));
        Send(InputEvent.PointerMove, (2, 1));
        editor.Host.Press(Key.Escape);
        Send(InputEvent.PointerMove, (4, 1));
        Send(InputEvent.PointerUp, (4, 1));
        // Looks at the whole grid, so a cell still marked from before Escape, or marked by the
        // moves after it, would fail.
        Assert.All(editor.Selection.GridCellList, cell => Assert.Equal(1, cell.Fade));
    }

    /// <summary>The pointer stays still while what lies under it changes: the outline and the readout follow all the same.</summary>
    [Theory]
    [InlineData("map.replace")]
    [InlineData("close.cancel")]
    public void The_cell_under_a_still_pointer_is_outlined_after_a_new_map_or_a_question(string answer)
    {
        Send(InputEvent.PointerMove, (5, 3));
        Assert.Equal("Column 5, row 3", Readout);

        editor.Tap("map.create");
        Assert.True(editor.View.saveQuestion.IsShown);
        var question = editor.View.saveQuestion;
        var button = answer == "map.replace" ? question.buttonReplace : question.buttonCancel;
        editor.Tap(button);

        // The step that hands the new grid to the selection may be the last before the editor rests.
        var size = answer == "map.replace" ? new Vector2Int(20, 20) : new(6, 4);
        editor.RunUntil(() => editor.Selection.GridCellList.Count == size.X * size.Y);

        // The tap left the pointer at the button's centre, so the expected cell is worked out from
        // that point in the new geometry.
        var still = button.Box.DisplayRect.Centre;
        Assert.Equal(size, editor.Map.mapSize);
        Assert.True(editor.View.canvas.Geometry!.ScreenToRC(still, out var row, out var column));
        var under = editor.Selection.GetCell(row, column);
        Assert.Same(under, editor.Selection.HoveredCell);
        // A hovered cell left over from the replaced grid would not be in this list.
        Assert.Contains(under, editor.Selection.GridCellList);
        Assert.Equal($"Column {column}, row {row}", Readout);
    }

    static string Readout => TestEditor.Shown<Label>().Select(label => label.Text).FirstOrDefault(text => text.StartsWith("Column ")) ?? "";

    /// <summary>
    /// Columns 1 and 3 get the number 1. The stroke passes over column 2 without ending there, and
    /// leaves out 4 as well.
    /// </summary>
    [Fact]
    public void A_stroke_takes_only_cells_that_are_numbered_as_its_first_one_is()
    {
        editor.Selection.GetCell(0, 1)!.drawIndex = editor.Selection.GetCell(0, 3)!.drawIndex = 1;

        editor.Stroke((1, 0), (4, 0));

        Assert.Equal([(1, 0), (3, 0)], Selected);
    }

    /// <summary>
    /// Points count from the container's centre, so the padded area runs from -45 to 45 and a new
    /// cell starts every 12 units. From the right, x = 16 is 29 units in, which is column 2; x = 4
    /// is 41 in, where a fourth column would be, and so no cell.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -45, -45, 0, 0)]
    [InlineData(0, 0, -35, -33, 1, 0)]
    [InlineData(0, 0, -34, -40, -1, -1)]
    [InlineData(0, 1, -28, 40, 0, 1)]
    [InlineData(1, 0, 40, -28, 1, 0)]
    [InlineData(1, 1, 16, 28, 1, 2)]
    [InlineData(1, 1, 4, 28, -1, -1)]
    public void A_point_is_measured_from_the_start_corner_and_a_gap_is_no_cell(
        int right, int top, int x, int y, int row, int column)
    {
        var container = editor.View.root.Object.AddPanel("Grid").Sized(100, 100);
        container.Add(new GridLayout(3, new(10), new(2)) { Padding = new(5), StartCorner = new(right, top) });

        var onCell = new MapGeometry(container.Box!, rows: 2, cols: 3)
            .LocalToRC(new(x, y), out var foundRow, out var foundColumn);

        Assert.Equal((row >= 0, row, column), (onCell, foundRow, foundColumn));
    }

    /// <summary>
    /// Steps the host after each event, so that every one is handled in a frame of its own.
    /// </summary>
    void Send(Func<Vector2, InputEvent> kind, params (int, int)[] cells)
    {
        foreach (var cell in cells)
        {
            Input.Push(kind(editor.PlaceOf(cell)));
            editor.Host.Step();
        }
    }
}
