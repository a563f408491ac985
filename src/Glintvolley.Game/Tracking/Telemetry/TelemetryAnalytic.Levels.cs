/*
 * Builds the start, complete and fail events of a level from the shared counters and the player's
 * data. Each goes through ReportLevel, which saves both, adds the win streak's cube count and
 * passes the event to Report. Complete and fail change the counters first, so that the saved copy
 * and the event agree. On the first frame, a play still marked as running is reported as a fail.
 */
using System.Text.Json.Nodes;

namespace Glintvolley.Game;

// The three level reports, which also keep the level's record of failed plays.
public sealed partial class TelemetryAnalytic
{
    static LevelData Counters => GameData.levelData;

    /// <summary>
    /// Gives 1 when the two level numbers differ: level 120 with currentLevelId 20 sends 1, and 20
    /// with 20 sends 0. Each read builds a new node, which is needed because a JsonNode can have
    /// just one parent.
    /// </summary>
    static (string, JsonNode?) IsLoop => ("is_loop", Flag(Player.level != Player.currentLevelId));

    /// <summary>The boosters used in this play.</summary>
    static (string, JsonNode?)[] BoostersUsed =>
    [
        ("bu_add_tray", Counters.addTrayBoosterUsedUntilEndLevel),
        ("bu_hand", Counters.handBoosterUsedUntilEndLevel),
        ("bu_shuffle", Counters.shuffleBoosterUsedUntilEndLevel),
        ("bu_magnet", Counters.supperShootBoosterUsedUntilEndLevel),
    ];

    /// <summary>
    /// The is_first flag is 1 for a playIndex of 0 or 1, and 0 from 2 on.
    /// </summary>
    public void LogLevelStart() => ReportLevel("LevelStart",
    [
        ("is_life_infinity", Flag(HeartManager.IsInfinityEndTime)),
        IsLoop,
        ("is_first", Flag(Counters.playIndex < 2)),
        ("bc_add_tray", Player.addTrayBooster),
        ("bc_hand", Player.handBooster),
        ("bc_shuffle", Player.shuffleBooster),
        ("bc_magnet", Player.magnetBooster),
        ("coin_balance", Player.gold),
        ("life_balance", Player.heart),
    ]);

    /// <param name="timePlay">The seconds of this play.</param>
    public void LogLevelComplete(int coinReward, long timePlay)
    {
        // Cleared before ReportLevel saves the counters, so that the saved copy says the play is
        // over.
        Counters.playingGamePlay = false;
        // The total adds this play to the stored time without storing the sum: 90 stored seconds
        // and a play of 30 send 120, and 90 stays stored.
        ReportLevel("LevelComplete",
        [
            IsLoop,
            ("but_add_tray", Counters.addTrayBoosterUsedInLevel),
            ("but_hand", Counters.handBoosterUsedInLevel),
            ("but_shuffle", Counters.shuffleBoosterUsedInLevel),
            ("but_magnet", Counters.superShootBoosterUsedInLevel),
            .. BoostersUsed,
            ("revive_ads_total", Counters.reviveAdsUsedInLevel),
            ("revive_coin_total", Counters.reviveCoinUsedInLevel),
            ("revive_ads", 0),
            ("revive_coins", Counters.reviveCoinUsedUntilInLevel),
            ("time_play", timePlay),
            ("total_time_play", Counters.totalTimePlayInLevel + timePlay),
            ("fail_qty", Counters.failed),
            ("level_attempt", Counters.playIndex),
            ("coin_reward", coinReward),
        ]);
    }

    /// <param name="timePlay">The seconds of this play.</param>
    /// <param name="totalBlockResolve">The blocks that were left.</param>
    public void LogLevelFail(long timePlay, FailReason reason, int totalBlock, int totalBlockResolve)
    {
        Counters.playingGamePlay = false;
        // The time and the fail count go up before the save in ReportLevel, or the saved counters
        // would miss this play. The event itself carries just this play's time; the sums reach the
        // service with LevelComplete.
        Counters.totalTimePlayInLevel += timePlay;
        Counters.failed++;
        ReportLevel("LevelFail",
        [
            ("fail_reason", $"{reason}"),
            IsLoop,
            .. BoostersUsed,
            ("revive_ads", 0),
            ("revive_coins", Counters.reviveCoinUsedUntilInLevel),
            ("time_play", timePlay),
            ("object_total", totalBlock),
            ("object_unsolve", totalBlockResolve),
        ]);
    }

    /// <summary>A level that was still being played when the last run ended counts as failed.</summary>
    protected override void OnFirstFrame()
    {
        if (UserDataManager.PlayingGamePlay)
        {
            // The time and block counts come from the counters, as the play itself is no longer
            // there to measure.
            LogLevelFail(
                Counters.timePlayLevel, FailReason.ResetProcess, Counters.totalBlockInLevel, Counters.totalBlockUnsolveInLevel);
        }
    }

    /// <summary>
    /// Saves before it sends, so callers must finish their changes to the counters first. The cube
    /// count is appended last, after the caller's keys.
    /// </summary>
    void ReportLevel(string name, (string, JsonNode?)[] values)
    {
        var streak = WinStreakManager.Instance;
        var cubes = streak.GetCubikNumber(streak.WinStreakRubik);
        Log.Debug($"Log{name}{cubes}");
        UserDataManager.SaveLevelData(Counters);
        UserDataManager.SaveUserData(Player);
        Report(name, [.. values, ("win_streak_cubic", cubes)]);
    }
}
