/*
 * Runs single controls in a headless host with an empty scene, without the editor around them. The
 * constructor starts the host before it builds the 360 by 640 interface root, and each test hangs
 * its controls under that root and drives them by taps, frames or direct calls.
 */
namespace Glintvolley.Editor.Tests;

/// <summary>The editor's small controls, each on its own.</summary>
public sealed class WidgetTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly SceneObject root;

    public WidgetTests()
    {
        host.Start(new([new("Empty", _ => { })]));
        root = SceneObject.Create("Interface").Add(new UIRoot(new(360, 640))).Object;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Three quick taps make two doubles, since each tap after the first pairs with the one before
    /// it. A second tap 60 units away is no double, and the two together are heard as one click.
    /// </summary>
    [Theory]
    [InlineData("click", 0)]
    [InlineData("double", 0, 0)]
    [InlineData("double double", 0, 0, 0)]
    [InlineData("click", 0, 60)]
    public void A_double_click_is_told_from_single_ones(string expected, params int[] offsets)
    {
        List<string> heard = [];
        var button = root.AddPanel("Button").Fill().Add(new DoubleClickButton());
        button.Clicked += () => heard.Add("click");
        button.onDoubleClick += () => heard.Add("double");

        foreach (var offset in offsets)
            host.Tap(new(100 + offset, 100));
        // A single click is held back until no second tap can follow; the second run below lets
        // that wait end.
        Assert.DoesNotContain("click", heard);
        host.Run(1);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void A_group_of_toggles_reports_each_new_index_once_while_its_listener_is_enabled()
    {
        List<(int, int)> heard = [];
        var row = Desk.Row(root).DockTop(30);
        Toggle[] tabs = [Desk.Tab(row, "gun.page"), Desk.Tab(row, "tunnel.page")];
        tabs[0].IsOn = true;
        row.Add(new ToggleGroup());
        var listener = row.Add(new ToggleGroupListener());
        listener.Selected += (_, index, previous) => heard.Add((previous, index));
        host.Step();

        host.Tap(tabs[1].Box.DisplayRect.Centre);
        host.Tap(tabs[1].Box.DisplayRect.Centre);
        // Indexes outside the two tabs are ignored and leave the second one on.
        listener.SelectByIndex(-1);
        listener.SelectByIndex(2);
        Assert.Equal([false, true], tabs.Select(tab => tab.IsOn));
        listener.Enabled = false;
        // The index still moves while the listener is disabled, but the change is not reported,
        // not even once it is enabled again.
        listener.SelectByIndex(0);
        listener.Enabled = true;

        Assert.Equal([(0, 1)], heard);
        Assert.Equal(0, listener.CurrentIndex);
    }

    /// <summary>
    /// The targets span 10 to 70 across and 0 to 40 up, with their centre at (40, 20). In the
    /// layer, which is shifted by 10 and scaled by 2, that is (15, 10) with a size of 30 by 20;
    /// padding on both sides makes it 32 by 24.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_frame_encloses_its_targets_in_its_new_parents_units(bool givesRoot)
    {
        var (frame, layer) = (root.AddPanel("Frame").Fill().Box!, root.AddPanel("Layer").At(10, 0).Box!);
        layer.Object.LocalScale = new(2);
        UiArea[] targets = [root.AddPanel("A").Sized(20, 20).At(20, 10).Box!, root.AddPanel("B").Sized(20, 20).At(60, 30).Box!];

        UiBoundsFitter.FitFrameToTargets(frame, layer, targets, padding: new(1, 2), givesRoot ? root.Get<UIRoot>() : null);

        Assert.True(UiBoundsFitter.ShareRoot(layer, targets));
        Assert.Equal((layer.Object, new Vector2(15, 10), new Vector2(32, 24)), (frame.Object.Parent, frame.Offset, frame.Size));
    }
}
