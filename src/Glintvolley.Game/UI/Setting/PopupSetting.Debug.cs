namespace Glintvolley.Game;

// A run of quick taps on an unseen button right of the version label switches the debug mode.
public sealed partial class PopupSetting
{
    const int DebugTaps = 7;
    const float LongestDebugGap = 0.5f;

    double lastTimeDebugClick;
    int debugClickCount;

    void OnDebugClick()
    {
        debugClickCount = Clock.Time - lastTimeDebugClick <= LongestDebugGap ? debugClickCount + 1 : 1;
        lastTimeDebugClick = Clock.Time;
        Log.Debug($"Debug tap {debugClickCount}");
        if (debugClickCount < DebugTaps)
            return;

        debugClickCount = 0;
        TestManager.IsCheating = !TestManager.IsCheating;
        Log.Info($"active debug:{TestManager.IsCheating}");
        ShowDebugMode();
        TestManager.Instance.UpdateState();
    }

    void ShowDebugMode() => debugMark.Alpha = TestManager.IsCheating ? 1 : 0;
}
