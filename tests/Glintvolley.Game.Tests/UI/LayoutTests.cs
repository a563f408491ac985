using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>
/// Every screen and popup of the gallery, each booster's banner over the gun board and the timer bar over the conveyor, on
/// the narrowest, the usual and the widest display, opened so or resized to it.
/// </summary>
public sealed class LayoutTests
{
    static readonly Vector2Int Opened = new(720, 1280);

    public static TheoryData<int, int, bool> Shapes => new()
    {
        { 540, 1260, false },
        { 720, 1280, false },
        { 960, 1280, false },
        { 540, 1260, true },
        { 960, 1280, true },
        { 720, 1400, true },
        { 1280, 720, true },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Nothing_in_view_is_cut_off_and_no_two_buttons_overlap(int width, int height, bool resized)
    {
        var faults = new List<string>();
        foreach (var exhibit in Exhibit.All.Where(exhibit => exhibit.Size == Opened))
        {
            using var device = new HeadlessDevice { WindowSize = resized ? Opened : new(width, height) };
            using var run = exhibit.Start(device);
            if (resized)
            {
                Display.WindowSize = new(width, height);
                Step(run);
            }

            faults.AddRange(Faults(TopView()).Concat(BannerFaults()).Concat(TimerBarFaults())
                .Select(fault => $"{exhibit.Name}: {fault}"));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The popup drawn last, or else the screen: the only one that the player can see whole.</summary>
    static SceneObject? TopView() =>
        UIManager.Existing?.Popups.LastOrDefault(popup => popup.isShowing && popup.Object.IsActive)?.Object
        ?? UIManager.Existing?.CurrentScreen?.Object;

    static IEnumerable<string> Faults(SceneObject? view)
    {
        if (view == null)
            yield break;

        // What has slid away entirely is put away on purpose; what lies across an edge is cut off.
        var display = Display.SafeArea;
        var shown = view.GetAllBelow<Widget>()
            .Where(widget => widget.Object.IsActive && widget is Button or Label { Text.Length: > 0 }
                && widget.Box.DisplayRect.Width > 1 && !InsideScroller(widget.Object))
            .ToList();
        foreach (var widget in shown.Where(widget => IsCutOff(widget.Box.DisplayRect, display)))
            yield return $"{Describe(widget)} at {widget.Box.DisplayRect.Min} to {widget.Box.DisplayRect.Max} is cut off";

        var buttons = shown.OfType<Button>().ToList();
        for (var i = 0; i < buttons.Count; i++)
        {
            for (var j = i + 1; j < buttons.Count; j++)
            {
                var (one, other) = (buttons[i].Object, buttons[j].Object);
                var shared = buttons[i].Box.DisplayRect.Intersect(buttons[j].Box.DisplayRect);
                if (shared is { Width: > 2, Height: > 2 } && !IsBelow(one, other) && !IsBelow(other, one))
                    yield return $"{Describe(buttons[i])} overlaps {Describe(buttons[j])}";
            }
        }
    }

    /// <summary>A banner that waits for a booster's target hides each tank of the gun board wholly or not at all.</summary>
    static IEnumerable<string> BannerFaults()
    {
        var banner = Scenes.FindAll<BoosterConfirmUI>().FirstOrDefault(banner => banner.Object.IsActive);
        if (banner == null || LevelController.Existing is not { } level)
            yield break;

        // What lies past the display's edge is neither in view nor behind the banner.
        var cover = banner.Box.DisplayRect.Intersect(Display.SafeArea);
        foreach (var piece in level.GunBoardController.Columns.SelectMany(column => column))
        {
            if (DrawnArea.Of(piece.Object) is not { } whole || whole.Intersect(Display.SafeArea) is not { Height: > 0 } tank)
                continue;

            var (hidden, seam) = (tank.Intersect(cover).Height, whole.Height * BoosterConfirmUI.SeamShare);
            if (hidden > seam && hidden < tank.Height - seam)
                yield return $"the banner at {cover.Min} to {cover.Max} cuts a tank at {tank.Min} to {tank.Max}";
        }
    }

    /// <summary>The timed booster's bar under the level's banner keeps clear of the conveyor's rim.</summary>
    static IEnumerable<string> TimerBarFaults()
    {
        var bar = UIManager.Existing?.GetScreenActive<InGameScreenUI>()?.TimeBoosterTopUI;
        if (bar is not { Object.IsActive: true } || LevelController.Existing is not { } level
            || DrawnArea.Of(level.ConveyorController.Frame) is not { } loop)
        {
            yield break;
        }

        if (bar.Box.DisplayRect.Min.Y < loop.Max.Y)
            yield return $"the timer bar reaches down to {bar.Box.DisplayRect.Min.Y}, over the conveyor's rim at {loop.Max.Y}";
    }

    static bool IsCutOff(Rect area, Rect display) =>
        display.Overlaps(area) && !(display.Grow(1).Contains(area.Min) && display.Grow(1).Contains(area.Max));

    static bool InsideScroller(SceneObject item) => Ancestors(item).Any(parent => parent.Box is { ClipsChildren: true });

    static bool IsBelow(SceneObject item, SceneObject ancestor) => Ancestors(item).Contains(ancestor);

    static IEnumerable<SceneObject> Ancestors(SceneObject item)
    {
        for (var parent = item.Parent; parent != null; parent = parent.Parent)
            yield return parent;
    }

    static string Describe(Widget widget) =>
        widget is Label label ? $"the text \"{label.Text}\"" : $"the button {widget.Object.Parent?.Name}/{widget.Object.Name}";

    static void Step(IDisposable run)
    {
        const float Settle = 0.5f;
        if (run is GameDriver game)
            game.Run(Settle);
        else if (run is HeadlessHost host)
            host.Run(Settle);
    }
}
