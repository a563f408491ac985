/*
 * Static properties that forward to the in-memory level record, except the last two, which use the
 * video bar record. A setter only stores: it checks no range, raises no event and saves nothing,
 * so a new value is lost if the process dies before GameData.SaveData runs. ResetLevekDataWhenWin
 * goes through these setters to zero the try counters and the InLevel usage counters, and leaves
 * the UntilEndLevel ones alone. The record is looked up on every access, so callers see the one
 * that GameData holds at that moment.
 */
namespace Glintvolley.Game;

// The level's counters and the video bar. These reach storage with the next pause or the quit.
public sealed partial class UserDataManager
{
    public static int PlayIndex { get => Counters.playIndex; set => Counters.playIndex = value; }

    public static int LoseIndex { get => Counters.loseIndex; set => Counters.loseIndex = value; }

    public static int ExitIndex { get => Counters.exitIndex; set => Counters.exitIndex = value; }

    public static PlayType PlayType { get => Counters.playType; set => Counters.playType = value; }

    /// <summary>
    /// Each InLevel counter has an UntilEndLevel partner in a separate field, and neither updates
    /// the other. If callers have put 2 in both, ResetLevekDataWhenWin leaves 0 here and 2 in the
    /// partner.
    /// </summary>
    public static int AddTrayBoosterUsedInLevel
    {
        get => Counters.addTrayBoosterUsedInLevel;
        set => Counters.addTrayBoosterUsedInLevel = value;
    }

    public static int AddTrayBoosterUsedUntilEndLevel
    {
        get => Counters.addTrayBoosterUsedUntilEndLevel;
        set => Counters.addTrayBoosterUsedUntilEndLevel = value;
    }

    public static int HandBoosterUsedInLevel
    {
        get => Counters.handBoosterUsedInLevel;
        set => Counters.handBoosterUsedInLevel = value;
    }

    public static int HandBoosterUsedUntilEndLevel
    {
        get => Counters.handBoosterUsedUntilEndLevel;
        set => Counters.handBoosterUsedUntilEndLevel = value;
    }

    public static int ShuffleBoosterUsedInLevel
    {
        get => Counters.shuffleBoosterUsedInLevel;
        set => Counters.shuffleBoosterUsedInLevel = value;
    }

    public static int ShuffleBoosterUsedUntilEndLevel
    {
        get => Counters.shuffleBoosterUsedUntilEndLevel;
        set => Counters.shuffleBoosterUsedUntilEndLevel = value;
    }

    public static int SuperShootBoosterUsedInLevel
    {
        get => Counters.superShootBoosterUsedInLevel;
        set => Counters.superShootBoosterUsedInLevel = value;
    }

    public static int SuperShootBoosterUsedUntilEndLevel
    {
        // This field is spelled supperShoot, unlike the one behind SuperShootBoosterUsedInLevel,
        // so a search for superShoot misses it.
        get => Counters.supperShootBoosterUsedUntilEndLevel;
        set => Counters.supperShootBoosterUsedUntilEndLevel = value;
    }

    public static int RevivalAdsUsedInLevel
    {
        get => Counters.reviveAdsUsedInLevel;
        set => Counters.reviveAdsUsedInLevel = value;
    }

    public static int RevivalAdsUsedUntilEndLevel
    {
        get => Counters.reviveAdsUsedUntilEndLevel;
        set => Counters.reviveAdsUsedUntilEndLevel = value;
    }

    public static int RevivalCoinUsedInLevel
    {
        get => Counters.reviveCoinUsedInLevel;
        set => Counters.reviveCoinUsedInLevel = value;
    }

    public static int RevivalCoinUsedUntilEndLevel
    {
        // Despite its ending, this is not the field that the reset clears; that one is
        // reviveCoinUsedInLevel.
        get => Counters.reviveCoinUsedUntilInLevel;
        set => Counters.reviveCoinUsedUntilInLevel = value;
    }

    /// <summary>
    /// Zeroed by ResetLevekDataWhenWin, whereas TimePlayLevel keeps its value there.
    /// </summary>
    public static long TotalTimePlayInLevel
    {
        get => Counters.totalTimePlayInLevel;
        set => Counters.totalTimePlayInLevel = value;
    }

    public static long TimePlayLevel { get => Counters.timePlayLevel; set => Counters.timePlayLevel = value; }

    public static int TotalBlockInLevel { get => Counters.totalBlockInLevel; set => Counters.totalBlockInLevel = value; }

    public static int TotalBlockUnsolveInLevel
    {
        get => Counters.totalBlockUnsolveInLevel;
        set => Counters.totalBlockUnsolveInLevel = value;
    }

    /// <summary>
    /// Reset together with LoseIndex, but stored apart from LoseStreak, which belongs to the
    /// profile and is saved when set.
    /// </summary>
    public static int LevelFailed { get => Counters.failed; set => Counters.failed = value; }

    public static bool PlayingGamePlay { get => Counters.playingGamePlay; set => Counters.playingGamePlay = value; }

    public static int CurrentVideoBarProgress
    {
        get => GameData.videoBarData.currentProcess;
        set => GameData.videoBarData.currentProcess = value;
    }

    /// <summary>
    /// Stored as a number and converted on each access. A new record holds 0, so before the first
    /// set the getter returns the conversion of 0, not a null.
    /// </summary>
    public static DateTime LastWatchVideoBar
    {
        get => MyUltility.TimeStamp2DateTime(GameData.videoBarData.lastTimeWatchVideo);
        set => GameData.videoBarData.lastTimeWatchVideo = MyUltility.ToTimestamp(value);
    }
}
