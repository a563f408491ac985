/*
 * Checks how tunnel areas are made, selected, edited and deleted through the queue panel, on a map
 * that starts with two areas and has columns 6 to 8 free for a third. A stroke inside an area
 * selects it and puts its queue into Rows; from then on an edit of the rows changes the area
 * itself. An area's id is its index in the map's list, so tests that reorder or delete also check
 * the ids on the blocks.
 */
namespace Glintvolley.Editor.Tests;

public sealed class TunnelAreaTests : IDisposable
{
    readonly TestEditor editor = TestEditor.In(
        new LevelSketch("RRRRRRRRR\nRRRRRRRRR\nRRRRRRRRR", "").TunnelArea("R5,B3,Y1", 0, 0).TunnelArea("G2", 3, 0));

    /// <summary>
    /// Runs before each test, because a stroke selects an area only while the tunnel tool is in
    /// use.
    /// </summary>
    public TunnelAreaTests() => editor.UseTool(DragType.TunnelArea);

    /// <summary>
    /// Searched anew on each read, so an index always refers to the rows as they stand after the
    /// last edit.
    /// </summary>
    static List<ItemTunnelAreaQueueView> Rows => TestEditor.Shown<ItemTunnelAreaQueueView>();

    IEnumerable<string> Areas => editor.Map.tunnelsArea.Select(TestEditor.Describe);

    string QueueCount => editor.View.tunnelAreaPanel.tankTunnelAreaQueueNumber.Text;

    static List<TunnelAreaInforEditorView> Overlays => TestEditor.Shown<TunnelAreaInforEditorView>();

    public void Dispose() => editor.Dispose();

    [Fact]
    public void An_item_added_to_a_long_queue_is_scrolled_into_view()
    {
        editor.UseTool(DragType.TunnelArea);
        editor.Enqueue([.. Enumerable.Repeat("R1", 8)]);

        // The last row is the newest. Its delete button can be reached only if the list has
        // scrolled down to it.
        var newest = TestEditor.Shown<ItemTunnelAreaQueueView>()[^1];
        Assert.True(GameDriver.IsReachable(newest.buttonDelete));
    }

    [Fact]
    public void An_area_is_made_from_the_queue_which_must_hold_something()
    {
        // The refused item leaves the queue empty, which is why the Apply that follows reports the
        // second error and makes no area.
        editor.Enqueue("R0");
        editor.Apply(DragType.TunnelArea, (6, 0), (8, 2));
        Assert.Equal(["Invalid health number: a block of a tunnel area's queue has a health of 1 to 2,147,483,647.",
            "A tunnel area needs a queue: add to the queue under the palette first."], editor.Errors);
        Assert.Equal(2, Areas.Count());

        editor.Enqueue("O4", "B6");
        editor.Apply(DragType.TunnelArea, (6, 0), (8, 2));

        var area = editor.Map.tunnelsArea[2];
        Assert.Equal(("O4,B6", 2, 2, 9), (TestEditor.Describe(area), area.colorNumber, area.tunnelAreaId, area.blocksId.Count));
        // Blocks taken into an area lose their own colour and carry the area's id instead.
        Assert.Equal((ColorType.None, 2), (editor.Map.BlockAt(7, 1).colorType, editor.Map.BlockAt(7, 1).tunnelAreaId));
        Assert.Empty(Rows);
    }

    [Fact]
    public void A_selected_area_takes_its_queue_edits_at_once_and_set_again_it_moves_to_the_end()
    {
        editor.Stroke((1, 1));
        editor.Tap(Rows[1].buttonDelete);
        editor.Enqueue("O2");
        Assert.Equal(["R5,Y1,O2", "G2"], Areas);

        // Setting takes the area out and appends it. G2 moves up to index 0 and the edited area
        // becomes 1, so the blocks of both are renumbered.
        editor.Tap("area.set");
        Assert.Equal(["G2", "R5,Y1,O2"], Areas);
        Assert.Equal((1, 0), (editor.Map.BlockAt(0, 0).tunnelAreaId, editor.Map.BlockAt(3, 0).tunnelAreaId));

        editor.Stroke((4, 1));
        // Deleting index 0 shifts the remaining area down to 0, on its blocks and its overlay
        // alike, and the freed blocks get -1.
        editor.Tap("area.delete");
        Assert.Equal(["R5,Y1,O2"], Areas);
        Assert.Equal((0, -1), (editor.Map.BlockAt(0, 0).tunnelAreaId, editor.Map.BlockAt(3, 0).tunnelAreaId));
        Assert.Equal(0, TestEditor.Shown<TunnelAreaInforEditorView>().Single().GetTunnelAreaId());
    }

    /// <summary>
    /// The addition is written to the area when it is made, so neither way out needs a separate
    /// confirmation. The result is read back from the saved file.
    /// </summary>
    [Theory]
    [InlineData("deselect")]
    [InlineData("level.save")]
    public void An_addition_to_a_selected_area_is_an_unsaved_change_that_deselect_and_save_keep(string then)
    {
        editor.Stroke((1, 1));
        editor.Enqueue("O2");
        Assert.True(editor.Controller.HasUnsavedChanges);
        if (then == "deselect")
            editor.Tap(editor.View.tunnelAreaPanel.buttonClearSelect);

        var area = editor.Save().Map.tunnelsArea[0];
        Assert.Equal(("R5,B3,Y1,O2", 4), (TestEditor.Describe(area), area.colorNumber));
    }

    [Fact]
    public void A_selected_area_counts_its_queue_as_it_is_shown()
    {
        // A stored count that disagrees with the three queued items shows that the panel and the
        // overlay count the items themselves.
        editor.Map.tunnelsArea[0].colorNumber = 7;
        editor.Stroke((1, 1));
        Assert.Equal((3, "3", "3"), (Rows.Count, QueueCount, Overlays[0].tunnelAreaElementNumber.Text));

        editor.Enqueue("B2");
        Assert.Equal(("4", "4"), (QueueCount, Overlays[0].tunnelAreaElementNumber.Text));
        // The colour total adds up health: B3 and the new B2 make 5, as the board has no other
        // blue.
        Assert.Equal(5, editor.Controller.GetBloclColorNumber(ColorType.Blue));
    }

    [Fact]
    public void A_held_row_is_dragged_and_the_area_follows_at_once()
    {
        editor.Stroke((1, 1));
        // Half a second is too short a hold to pick the row up, so the order stays.
        editor.HoldAndDrag(Rows[1], onto: Rows[0], holdSeconds: 0.5f);
        Assert.Equal("R5,B3,Y1", Areas.First());
        editor.HoldAndDrag(Rows[1], onto: Rows[0]);
        Assert.Equal("B3,R5,Y1", Areas.First());

        editor.Tap(Rows[0].buttonDelete);
        editor.Enqueue("O2", "W4");
        // From R5,Y1,O2,W4 this gives W4,R5,Y1,O2; the next drag takes R5 to the end.
        editor.HoldAndDrag(Rows[3], onto: Rows[0]);
        editor.HoldAndDrag(Rows[1], onto: Rows[3]);
        Assert.Equal("W4,Y1,O2,R5", Areas.First());

        editor.Tap("area.set");
        Assert.Equal("W4,Y1,O2,R5", Areas.Last());
    }

    [Fact]
    public void Only_the_tunnel_tool_selects_an_area_and_deselecting_leaves_it_alone()
    {
        editor.Stroke((1, 1));
        editor.Tap(editor.View.tunnelAreaPanel.buttonClearSelect);
        Assert.Empty(Rows);

        // Under another tool the same stroke selects no area, so the delete below finds nothing to
        // remove.
        editor.UseTool(DragType.Normal);
        editor.Stroke((1, 1));
        editor.UseTool(DragType.TunnelArea);
        editor.Tap("area.delete");

        Assert.Equal(["R5,B3,Y1", "G2"], Areas);
    }
}
