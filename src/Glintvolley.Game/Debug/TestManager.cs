/*
 * Builds the debug panel on demand and keeps it, the log viewer and the FPS display in line with
 * IsCheating. OnFirstFrame applies the stored mode; after a later change UpdateState must be
 * called, since the setter only stores the value. While the panel runs, OnFrame refreshes the play
 * time, then reads the level keys.
 */
namespace Glintvolley.Game;

// Applying the mode, and its keys.
public sealed partial class TestManager
{
    /// <summary>Built when the mode is first switched on, which most players never do.</summary>
    DebugPanel? cheatingPanel;

    /// <summary>Brings the debug views in line with the mode.</summary>
    public void UpdateState()
    {
        if (IsCheating && cheatingPanel == null)
            Wire(cheatingPanel = DebugPanel.Template.Create(Object));

        cheatingPanel?.SetActive(IsCheating);
        GameManager.Instance.ShowLogViewer(IsCheating);
        GameManager.Instance.ShowFps(IsCheating);
    }

    public void UpdateTimePlayGame()
    {
        if (LevelManager.Existing is not { } session)
            return;

        // An unset start counts as zero, as subtracting it would give the time since year 1.
        var played = session.timeStart == default ? TimeSpan.Zero : Clock.LocalNow - session.timeStart;
        // 3725 seconds show as "1h:2m", 65 as "1m:5s".
        cheatingPanel?.timePlayGameText.Text = played switch
        {
            { Hours: > 0 } => $"{played.Hours}h:{played.Minutes}m",
            { Minutes: > 0 } => $"{played.Minutes}m:{played.Seconds}s",
            _ => $"{played.Seconds}s",
        };
    }

    protected override void OnFirstFrame()
    {
        UpdateState();
        BoosterManager.Instance.UpdateVisualBooster();
    }

    protected override void OnFrame()
    {
        if (cheatingPanel is not { IsRunning: true })
            return;

        UpdateTimePlayGame();
        // While something has the input focus, its keys must not also change the level.
        if (Input.Focus != null)
            return;

        if (Input.KeyWentDown(Key.Left))
            StepLevel(-1);
        else if (Input.KeyWentDown(Key.Right))
            StepLevel(1);
        else if (Input.KeyWentDown(Key.R) && UI.CurrentScreen is InGameScreenUI screen && CanEndLevel)
            screen.OnReplayClick();
    }
}
