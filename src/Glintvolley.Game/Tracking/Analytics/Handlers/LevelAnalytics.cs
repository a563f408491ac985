/*
 * Listens for the start, end, exit and reopening of a level and queues an event for each. The Log
 * methods pick the fields that belong to their occasion, and Queue puts the level, its loop id and
 * the difficulty in front. Nothing is calculated here: durations, progress and indexes must be
 * filled in before the record is dispatched.
 */
namespace Analytics;

/// <summary>Turns the level records into queued events.</summary>
public static class LevelAnalytics
{
    public static void InitEvent()
    {
        Server.Get<OnLevelStartEventLog>().AddListener(LogLevelStartEvent);
        Server.Get<OnLevelEndEventLog>().AddListener(LogLevelEndEvent);
        Server.Get<OnLevelExitEventLog>().AddListener(LogLevelExitEvent);
        Server.Get<OnLevelReopenEventLog>().AddListener(LogLevelReopenEvent);
    }

    /// <summary>
    /// The debug line holds just the name of the record type; the values themselves go into the
    /// queued event.
    /// </summary>
    static void LogLevelStartEvent(LevelAnalyticStruct record)
    {
        Log.Debug($"LogLevelStartEvent: {nameof(LevelAnalyticStruct)}");
        Queue("level_start", record,
            new("play_type", record.playType),
            new("play_index", record.playIndex),
            new("lose_index", record.loseIndex),
            new("total_duration_start", record.total_duration_start),
            new("mode", record.mode));
    }

    /// <summary>
    /// The fullest of the level events, with the durations at both start and end. The lose_by
    /// parameter is sent whatever the result, so a win carries one too.
    /// </summary>
    static void LogLevelEndEvent(LevelAnalyticStruct record) => Queue("level_end", record,
        new("play_type", record.playType),
        new("mode", record.mode),
        new("play_index", record.playIndex),
        new("lose_index", record.loseIndex),
        new("total_duration_start", record.total_duration_start),
        new("total_duration_end", record.total_duration_end),
        new("remain_duration", record.remain_duration),
        new("play_duration", record.playDuration),
        new("level_progress", record.levelProgress),
        new("result", record.result),
        new("lose_by", record.loseBy));

    /// <summary>
    /// Has exit_index, which the other level events lack, but no result or total durations.
    /// </summary>
    static void LogLevelExitEvent(LevelAnalyticStruct record) => Queue("level_exit", record,
        new("play_type", record.playType),
        new("mode", record.mode),
        new("level_progress", record.levelProgress),
        new("play_index", record.playIndex),
        new("lose_index", record.loseIndex),
        new("exit_index", record.exitIndex),
        new("play_duration", record.playDuration));

    /// <summary>
    /// Carries no play type, progress or duration, so a reopening is described by its level and its
    /// indexes alone.
    /// </summary>
    static void LogLevelReopenEvent(LevelAnalyticStruct record) => Queue("level_reopen", record,
        new("play_index", record.playIndex),
        new("lose_index", record.loseIndex),
        new("mode", record.mode));

    // Dashboards know the difficulty by this spelling.
    static void Queue(string name, LevelAnalyticStruct record, params EventParameter[] rest) =>
        RemoteServicesManager.Instance.AddEvent(
            name, [new("level", record.level), new("loop_by", record.loopBy), new("diffcult", record.diff), .. rest]);
}
