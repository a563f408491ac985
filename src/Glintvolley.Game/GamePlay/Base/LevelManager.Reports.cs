/*
 * Reports the start, end, exit and reopening of a play as Server events, and its start and end to
 * telemetry as well. ReportStart must come first, as it sets the timeStart that played times are
 * measured from. Wins and failures share ReportEnd, while a pause or quit during play also leaves
 * figures in UserDataManager for the next run.
 */
namespace Glintvolley.Game;

// What the analytics services hear of a play.
public sealed partial class LevelManager
{
    const int FullProgress = 100;

    static LevelAnalyticStruct BaseRecord => new LevelAnalyticStruct().SetBaseLevel();

    /// <summary>
    /// Wall time since ReportStart, so time spent paused or in the background counts too.
    /// </summary>
    TimeSpan TimePlayed => Clock.LocalNow - timeStart;

    float MillisecondsPlayed => (float)TimePlayed.TotalMilliseconds;

    long SecondsPlayed => (long)TimePlayed.TotalSeconds;

    int GunsLeft => LevelGame.GunBoardController.TotalGunCount;

    public void ReportWin(int coinReward)
    {
        ReportEnd(FullProgress, LevelResult.win);
        TelemetryAnalytic.Instance.LogLevelComplete(coinReward, SecondsPlayed);
    }

    /// <summary>Reports a play that was lost, left or restarted.</summary>
    public void ReportFailure(LevelResult result, FailReason reason)
    {
        ReportEnd(GunsLeft, result);
        var board = LevelGame.BlockBoardController;
        TelemetryAnalytic.Instance.LogLevelFail(SecondsPlayed, reason, board.GetTotalPixel(), board.GetRemainPixel());
    }

    protected override void OnAppPause(bool paused)
    {
        if (!inGameplay || !IsLevelOpen)
            return;

        if (paused)
            ReportExit();
        else
            Server.Get<OnLevelReopenEventLog>().Dispatch(BaseRecord.SetLevelReopenStruct());
    }

    // Closing the window is not preceded by a pause.
    protected override void OnAppQuit()
    {
        // Only the figures are saved here; no exit event is sent, and ExitIndex stays as it is.
        if (inGameplay && IsLevelOpen)
            NoteUnfinishedPlay();
    }

    void ReportStart()
    {
        Server.Get<OnLevelStartEventLog>().Dispatch(BaseRecord.SetLevelStartStruct(UserDataManager.PlayType));
        timeStart = Clock.LocalNow;
        TelemetryAnalytic.Instance.LogLevelStart();
    }

    void ReportEnd(int progress, LevelResult result)
    {
        // Only a loss names a cause; a win, or a play that was left or restarted, is sent with
        // NULL.
        var cause = result == LevelResult.lose ? LoseBy.full_slot : LoseBy.NULL;
        Server.Get<OnLevelEndEventLog>().Dispatch(
            BaseRecord.SetLevelEndStruct(UserDataManager.PlayType, progress, result, cause, MillisecondsPlayed));
    }

    void ReportExit()
    {
        // Raised before the dispatch, so the event carries the new number: with 2 stored, this
        // exit is sent as 3.
        UserDataManager.ExitIndex++;
        Server.Get<OnLevelExitEventLog>().Dispatch(
            BaseRecord.SetLevelExitStruct(UserDataManager.PlayType, GunsLeft, MillisecondsPlayed, UserDataManager.ExitIndex));
        NoteUnfinishedPlay();
    }

    /// <summary>Should the app never come back to this play, the next run reports it as failed, with these figures.</summary>
    void NoteUnfinishedPlay()
    {
        // Each call overwrites the figures of the one before, so those of the latest pause or quit
        // stand.
        UserDataManager.TimePlayLevel = SecondsPlayed;
        UserDataManager.TotalBlockInLevel = LevelGame.BlockBoardController.GetTotalPixel();
        UserDataManager.TotalBlockUnsolveInLevel = LevelGame.BlockBoardController.GetRemainPixel();
    }
}
