namespace Glintvolley.Game;

// The top panel's moves and its timer. The timer shows only once a time has been written to it.
public sealed partial class InGameScreenUI
{
    const float TopAwayDistance = 1000;
    const float TopMoveDuration = 0.5f;

    float currentTopY;

    public static string GetTimeValueToString(float timeInSeconds)
    {
        var minutes = (int)MathF.Floor(timeInSeconds / TimeSpan.SecondsPerMinute);
        var seconds = (int)MathF.Floor(timeInSeconds % TimeSpan.SecondsPerMinute);
        return minutes <= 0 && seconds <= 0 ? Localisation.Get("level.timeUp") : $"{minutes:D2}:{seconds:D2}";
    }

    public void UpdateTimeText(float timeLevel)
    {
        img_BG_Time.SetActive(true);
        txt_Time.Text = GetTimeValueToString(float.IsPositiveInfinity(timeLevel) ? int.MinValue : (int)timeLevel);
    }

    public Vector3 GetClockIconPosition() => m_iconClock.Position;

    public void MoveUp() => rect_Top.SlideYTo(currentTopY + TopAwayDistance, TopMoveDuration).WithId(this);

    public void MoveDown() => rect_Top.SlideYTo(currentTopY, TopMoveDuration).WithId(this);

    // No booster adds time yet, so the timer has nothing to animate: the routine only waits out the frame.
    public void ShowAddTimeAnim(int valAdd) => StartRoutine(IEAddTime());

    // The level's own tutorials hide themselves, and new features open their own popup.
    public void HideAllTuts() { }

    public void PoupNewFeature() { }

    static IEnumerator<Wait> IEAddTime()
    {
        yield return Wait.EndOfFrame;
    }
}
