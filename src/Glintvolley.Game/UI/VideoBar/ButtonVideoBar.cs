/*
 * Shows how far the saved video cycle has come and opens the popup, or a notice while the cycle
 * rests. UpdateProgress does the work: it runs on enable, on a click, as the popup's callback and
 * when the countdown ends. It reads the saved values afresh, and starts the routine that rewrites
 * the caption each second during a rest.
 */
namespace Glintvolley.Game;

/// <summary>The home screen's way to the video bar. It shows the cycle's progress, or the wait for the next cycle.</summary>
public sealed class ButtonVideoBar : Component
{
    const int Cycle = VideoBarRewardData.VideosPerCycle;
    const int intervalShowVideoBar = 21600;

    readonly Label _progressText;
    readonly SceneObject notice;
    readonly Slider _slider;
    double timeCoolDown;
    Routine? countdown;

    ButtonVideoBar(Button button)
    {
        _button = button;
        _slider = Kit.ProgressBar(button.Object, 184, 56, Theme.Violet).At(Anchor.Bottom, 0, 10);
        _progressText = button.Caption!.At(Anchor.Bottom, 0, 10).Sized(152, 50);
        _progressText.Object.MoveToFront();
        notice = Kit.Badge(button.Object, Theme.Danger, "!", 56).Object.Parent!.At(Anchor.TopRight, -8, -8);
        notice.Add(new IdleMotion { Breath = 0.08f, Period = 1.2f });
    }

    public Button _button { get; }

    /// <summary>
    /// The wait exists only for a full cycle: after 4 of 5 videos it is 0, however recent the last
    /// one was.
    /// </summary>
    static double SecondsLeft => UserDataManager.CurrentVideoBarProgress >= Cycle
        ? CoolDown.SecondsLeft(UserDataManager.LastWatchVideoBar, intervalShowVideoBar)
        : 0;

    public static ButtonVideoBar Create(SceneObject column)
    {
        var button = MainScreenUI.SideButton(column, "video", null, Theme.Pink);
        return button.Object.Add(new ButtonVideoBar(button));
    }

    public void UpdateProgress()
    {
        timeCoolDown = SecondsLeft;
        var isResting = timeCoolDown > 0;
        // A full bar with no wait left means the rest is over. Progress is cleared before it is
        // read below, so slider and text show the new cycle.
        if (!isResting && UserDataManager.CurrentVideoBarProgress >= Cycle)
            UserDataManager.CurrentVideoBarProgress = 0;

        var progress = UserDataManager.CurrentVideoBarProgress;
        _slider.Value = (float)progress / Cycle;
        _progressText.SetTerm("videoBar.progress", ("WATCHED", progress));
        notice.SetActive(!isResting);
        // The old countdown is stopped first, or two would write the same caption. An inactive
        // button starts none, and OnEnable makes up for that.
        countdown?.Stop();
        if (isResting && Object.IsActive)
            countdown = StartRoutine(IECountDown());
    }

    public void OnClickButton()
    {
        // The cool-down may have ended since the last tick, and the popup must open on the new cycle.
        UpdateProgress();
        if (timeCoolDown > 0)
            CoolDown.ShowNotice(timeCoolDown);
        else
            UIManager.Instance.ShowPopup<PopupVideoBar>(UpdateProgress);
    }

    protected override void OnCreate() => _button.Clicked += OnClickButton;

    protected override void OnEnable() => UpdateProgress();

    IEnumerator<Wait> IECountDown()
    {
        while ((timeCoolDown = SecondsLeft) > 0)
        {
            _progressText.Text = CoolDown.Format(timeCoolDown);
            yield return Wait.Seconds(1);
        }

        UpdateProgress();
    }
}
