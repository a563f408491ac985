namespace Glintvolley.Game;

/// <summary>The streak's bar of check points, on the home screen and under the popup of a lost level.</summary>
public sealed partial class WinStreakUI : Widget
{
    const float sliderAnimDuration = 0.2f;

    public IReadOnlyList<WinStreakCheckPoint> CheckPoints => checkPoints;

    /// <summary>The filled width, from nothing at the first check point to <see cref="totalSlider"/> at the last.</summary>
    public float Filled => slider.Box.Width;

    static WinStreakManager Streak => WinStreakManager.Instance;

    /// <summary>Shows the streak, and grows the step that was won since the bar was last seen.</summary>
    public void HomeUpdateProgress(Action? onDone)
    {
        var (shown, streak) = (Streak.LastWinStreakCount, Streak.WinStreakRubik);
        UpdateCurrentProgress(Math.Min(shown, streak));
        if (shown < streak)
            UpdateNewProgress(streak, sliderAnimDuration, onDone);
        else
            onDone?.Invoke();
    }

    /// <summary>Draws a streak at once.</summary>
    public void UpdateCurrentProgress(int currentWinStreak)
    {
        Tween.KillAll(slider);
        slider.Box.Width = WidthOf(currentWinStreak);
        TickUpTo(currentWinStreak);
        if (currentWinStreak >= checkPoints.Count)
            PlayBarAnim2();
    }

    public void UpdateSlider(int currentWinStreak, float duration, bool updateNow, Action? callback = null)
    {
        Tween.KillAll(slider);
        Tween.To(slider, () => Filled, width => slider.Box.Width = width, WidthOf(currentWinStreak), updateNow ? 0 : duration)
            .WithEase(Ease.OutQuad)
            .OnComplete(callback);
    }

    public void UpdateNewProgress(int currentWinStreak, float duration, Action? onDone)
    {
        TickUpTo(Streak.LastWinStreakCount);
        UpdateSlider(currentWinStreak, duration, updateNow: false, () =>
        {
            if (currentWinStreak == 0)
                return;

            checkPoints.Take(currentWinStreak).ToList().ForEach(point => point.DoneState());
            checkPoints[currentWinStreak - 1].PlayVfx();
            PlayBarAnim2();
            onDone?.Invoke();
        });
        Streak.LastWinStreakCount = currentWinStreak;
    }

    /// <summary>Unticks a lost streak from its top, one check point every <paramref name="duration"/> seconds.</summary>
    public void ResetCheckPointLose(float duration, int lastStreak) => StartRoutine(IEUntick(duration, lastStreak));

    public void PlayBarAnimFirstTime() => barAnim.Play(FirstOpen);

    public void PlayBarAnim2() => barAnim.Play(NewCube);

    public void ShowPopup()
    {
        if (canShowPopup)
            UIManager.Instance.ShowPopup<PopupWinStreak>();
    }

    public void ResetStreak()
    {
        Streak.ResetStreak();
        UpdateCurrentProgress(0);
    }

    /// <summary>Adds a win, to see the bar grow.</summary>
    public void TestStreak()
    {
        UserDataManager.WinStreakRubik++;
        HomeUpdateProgress(null);
    }

    float WidthOf(int streak) => totalSlider * Math.Clamp((streak - 1f) / Math.Max(checkPoints.Count - 1, 1), 0, 1);

    void TickUpTo(int streak)
    {
        foreach (var point in checkPoints)
        {
            if (point.id <= streak)
                point.DoneStateNow();
            else
                point.ResetState();
        }
    }

    IEnumerator<Wait> IEUntick(float duration, int lastStreak)
    {
        foreach (var point in checkPoints.Take(lastStreak).Reverse())
        {
            point.ResetState();
            yield return Wait.Seconds(duration);
        }
    }
}
