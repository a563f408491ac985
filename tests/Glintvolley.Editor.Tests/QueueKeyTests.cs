/*
 * Presses Delete and Backspace while different items are selected and compares both queues with
 * the text expected. The theory turns words in its road name into clicks, in a fixed order: the
 * area, the tunnel, an item of a queue, then whatever should undo that selection. The key comes
 * last, and Queues reads the level itself rather than the view. A second test removes tunnels
 * whole, by the key when empty and by the cross when full.
 */
namespace Glintvolley.Editor.Tests;

/// <summary>What the keys do to the queues of gun tunnels and tunnel areas: never more than the item selected.</summary>
public sealed class QueueKeyTests : IDisposable
{
    readonly TestEditor editor = TestEditor.In(
        new LevelSketch("RRRR\nRRRR\nRRRR", "R8 R2").GunTunnel("B1,B2,B3,B4", 0, 1).TunnelArea("G2,Y3,O1", 0, 0));

    public void Dispose() => editor.Dispose();

    TunnelConfig Tunnel => editor.Element(0, 1).elementConfig.tunnelConfig!;

    /// <summary>The gun tunnel's queue and the tunnel area's, as the level holds them.</summary>
    string Queues => $"{TestEditor.Describe(Tunnel.tanks)} {TestEditor.Describe(editor.Map.tunnelsArea.Single())}";

    /// <summary>
    /// The clicked items are the second ones, B2 and Y3, so a successful Delete leaves "B1,B3,B4"
    /// or "G2,O1". The full text of both queues means that the key took nothing.
    /// </summary>
    [Theory]
    [InlineData("queued gun", Key.Delete, "B1,B3,B4 G2,Y3,O1")]
    [InlineData("queued gun, gun page", Key.Delete, "B1,B2,B3,B4 G2,Y3,O1")]
    [InlineData("queued gun, clicked twice", Key.Delete, "B1,B2,B3,B4 G2,Y3,O1")]
    [InlineData("queued gun, escape", Key.Delete, "B1,B2,B3,B4 G2,Y3,O1")]
    [InlineData("tunnel", Key.Delete, "B1,B2,B3,B4 G2,Y3,O1")]
    [InlineData("tunnel, gun page", Key.Delete, "B1,B2,B3,B4 G2,Y3,O1")]
    [InlineData("area element", Key.Delete, "B1,B2,B3,B4 G2,O1")]
    [InlineData("area element and tunnel", Key.Delete, "B1,B2,B3,B4 G2,O1")]
    [InlineData("area element, paint tool", Key.Delete, "B1,B2,B3,B4 G2,Y3,O1")]
    [InlineData("area element", Key.Backspace, "B1,B2,B3,B4 G2,Y3,O1")]
    [InlineData("queued gun", Key.Backspace, "B1,B2,B3,B4 G2,Y3,O1")]
    public void A_key_takes_the_selected_item_of_a_queue_alone_and_never_drops_a_queue(string road, Key key, string left)
    {
        // The words of the road are switches for the steps below, so renaming a road can change
        // what it does. "queued gun" implies the tunnel, since its queue has to be on show before
        // an item can be clicked.
        var tunnelSelected = road.Contains("tunnel") || road.Contains("queued gun");
        if (road.StartsWith("area element"))
        {
            editor.UseTool(DragType.TunnelArea);
            editor.Click(TestEditor.Shown<TunnelAreaInforEditorView>().Single());
        }

        if (tunnelSelected)
            editor.SelectGuns((0, 1));
        if (road.StartsWith("queued gun"))
            editor.Click(TestEditor.Shown<ItemTunnelQueueView>()[1]);
        if (road.StartsWith("area element"))
            editor.Click(TestEditor.Shown<ItemTunnelAreaQueueView>()[1]);
        // A second click on the same item lets go of it, so Delete finds only the tunnel selected.
        if (road.Contains("twice"))
            editor.Click(TestEditor.Shown<ItemTunnelQueueView>()[1]);
        // The tunnel is selected again after Escape, which shows that the item chosen earlier does
        // not come back with it.
        if (road.Contains("escape"))
        {
            editor.Host.Press(Key.Escape);
            editor.SelectGuns((0, 1));
        }

        if (road.Contains("gun page"))
            editor.Tap("gun.page");
        if (road.Contains("paint tool"))
            editor.UseTool(DragType.Normal);

        editor.Host.Press(key);
        editor.Host.Step();

        Assert.Equal(left, Queues);
        Assert.Equal(GunLineElementType.Tunnel, editor.Element(0, 1).elementConfig.elementType);
        var kept = left == "B1,B2,B3,B4 G2,Y3,O1";
        // A key that takes nothing must not mark the level as changed either, and neither may the
        // clicks on the way.
        Assert.Equal(kept, !editor.Controller.HasUnsavedChanges);
        // Delete on a tunnel that holds guns is refused aloud, with the callout at the tunnel's
        // own delete button, which is the way to remove it. Backspace and the roads without a
        // tunnel are left out of this check.
        if (tunnelSelected && kept && key == Key.Delete)
        {
            Assert.Same(editor.Element(0, 1).buttonDelete, editor.View.messages.callout.Owner);
            Assert.StartsWith("Delete never removes a gun tunnel with its queue", editor.Warnings.Single());
        }
    }

    [Fact]
    public void A_tunnel_without_guns_goes_with_Delete_and_the_cross_still_removes_a_full_one()
    {
        var columns = editor.View.gunColumns.tankLineViews;
        // Column 1 holds one gun, so the new element lands at (1, 1). It gets no queue, and Delete
        // may therefore take it, leaving that one gun.
        editor.Tap(columns[1].buttonAddElement);
        editor.Tap("tunnel.page");
        editor.Tap("tunnel.set");
        editor.SelectGuns((1, 1));
        editor.Host.Press(Key.Delete);
        Assert.Single(columns[1].GetElementView());

        // The cross takes the tunnel together with its four queued guns and leaves R8 alone in
        // column 0, without a warning.
        editor.Tap(editor.Element(0, 1).buttonDelete);
        Assert.Single(columns[0].GetElementView());
        Assert.Empty(editor.Warnings);
    }
}
