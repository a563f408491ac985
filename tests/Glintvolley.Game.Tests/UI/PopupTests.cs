/*
 * Popups are opened through UIManager or by taps inside a running level, and time is then moved on
 * by hand to look at them halfway through showing or hiding. Lists filled by the callbacks record
 * which of them ran and in what order. KeptPopup, at the end, is a small popup of the kept kind
 * that also counts its own closings.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class PopupTests : SessionFixture
{
    public PopupTests() => Game.Enter(Easy);

    static UIManager UI => UIManager.Instance;

    [Fact]
    public void A_kept_popup_that_is_shown_again_while_it_hides_stays_and_each_callback_runs_once()
    {
        var closed = new List<string>();
        var popup = UI.ShowPopup<KeptPopup>(() => closed.Add("first"));
        Game.Tap("close");
        Game.Run(0.2f);

        // At 0.2 seconds the popup is still hiding, so the same instance comes back; the first
        // closing still reports once, and the second callback waits for the second closing.
        Assert.Same(popup, UI.ShowPopup<KeptPopup>(() => closed.Add("second")));
        Game.Run(1);
        Assert.Equal(["first"], closed);

        Game.Tap("close");
        Game.Run(1);
        Assert.Equal(["first", "second"], closed);
        Assert.False(popup.Object.IsActive);
    }

    [Fact]
    public void Popups_that_are_not_kept_open_side_by_side_and_close_even_while_time_stands_still()
    {
        var closed = new List<string>();
        var first = UI.ShowPopup<PopupAds>(() => closed.Add("first"));
        var second = UI.ShowPopup<PopupAds>(() => closed.Add("second"));
        // The lookup by type gives null although two of these popups are open.
        Assert.Null(UI.GetPopupActive<PopupAds>());
        // The tap reaches the popup opened last, so the second goes and the first stays.
        Game.Tap("close");
        Assert.Equal((true, false), (first.isShowing, second.isShowing));

        // With the scale at zero the hiding must run on unscaled time: nothing has reported after
        // 0.35 seconds, and both have by 0.45.
        Clock.TimeScale = 0;
        UI.CloseAllPopup();
        Game.Run(0.35f);
        Assert.Empty(closed);
        Game.Run(0.1f);

        Assert.Equal(["second", "first"], closed);
        Assert.Empty(UI.Popups);
    }

    [Fact]
    public void The_loading_screen_lies_over_the_win_popup_from_its_first_frame()
    {
        Win();
        Game.Tap("win.claim");
        Game.RunUntil(() => Screen is LoadingScreen);

        var win = UI.Popups.OfType<PopupWin>().Single();
        Assert.True(win.Object.IsActive);
        // The win popup is still active in this frame, so only its zero alpha keeps it out of
        // sight.
        Assert.Equal(0, Alpha(win));
    }

    [Fact]
    public void A_dimming_that_is_replaced_never_completes()
    {
        var completed = new List<float>();
        UI.FadeBlackBGTo(0.7f, 0.5f, () => completed.Add(0.7f));
        Game.Run(0.3f);

        // The first fade is 0.3 seconds into its 0.5 when this one takes over, so its callback
        // must be dropped, not run early or late.
        UI.FadeBlackBGTo(0, 0.5f, () => completed.Add(0));
        Game.Run(1);

        Assert.Equal([0], completed);
    }

    [Fact]
    public void A_popup_that_is_hiding_takes_no_clicks()
    {
        var popup = UI.ShowPopup<KeptPopup>();

        DoubleTap("close");

        Assert.Equal(1, popup.Clicks);
    }

    [Theory]
    [InlineData(549, 1280)]
    [InlineData(720, 1680)]
    [InlineData(960, 1280)]
    [InlineData(720, 700)]
    public void After_a_change_of_one_dimension_the_loop_and_every_button_are_still_on_the_display(int width, int height)
    {
        Display.WindowSize = new(width, height);
        Game.Tap("pause");
        Game.Run(1);

        foreach (var area in Scenes.FindAll<Button>().Select(button => button.Box.DisplayRect))
            Assert.True(Display.SafeArea.Contains(area.Min) && Display.SafeArea.Contains(area.Max), $"{area} is cut off.");
        foreach (var corner in (Vector3[])[new(-6.35f, 0, -3.7f), new(6.35f, 0, 9.25f)])
            Assert.True(Display.SafeArea.Contains(Camera.Main!.WorldToDisplay(corner)), $"{corner} is cut off.");
    }

    /// <summary>
    /// Zero and below read as finished, 59.9 is cut down to 59 and not rounded up, and 3600 stays
    /// in minutes as 60:00.
    /// </summary>
    [Fact]
    public void The_timer_reads_minutes_and_seconds_until_it_has_run_out() => Assert.Equal(
        ["Finish", "Finish", "00:59", "60:00"], new[] { -5, 0, 59.9f, 3600 }.Select(InGameScreenUI.GetTimeValueToString));

    static float Alpha(PopupUI popup) => popup.Object.Get<UIGroup>()?.Alpha ?? 1;

    sealed class KeptPopup : PopupUI, IView<KeptPopup>
    {
        KeptPopup(SceneObject root)
        {
            // This makes the popup a kept one, on which the test of showing it again while it
            // hides depends.
            isCache = true;
            Kit.CloseButton(Use(Kit.Dialog(root, null, height: 600))).Clicked += () => HideAnd(() => Clicks++);
        }

        public int Clicks { get; private set; }

        public static KeptPopup Build(SceneObject root) => new(root);
    }
}
