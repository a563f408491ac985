/*
 * Keeps the figures that HeartManager counts lives with. Whole numbers are read from the stored
 * settings at each access, while the two times live in static fields, which LoadTimes fills from
 * text and the setters write through to storage. Both fields stand at 0 until OnCreate has loaded
 * them, so nothing may rely on them earlier.
 */
namespace Glintvolley.Game;

// The stored settings of lives.
public sealed partial class HeartManager
{
    const string EnableKey = "cf_enable_heart";
    const string PeriodKey = "cf_recover_time_heart";
    const string MaxKey = "max_heart_in_game";
    const string ClockKey = "last_heart_time_long";
    const string InfinityKey = "infinity_end_time";
    /// <summary>
    /// Counts only until a period is stored, and GameManager.Init stores 1200 at boot.
    /// </summary>
    const int DefaultPeriodSeconds = 1800;
    const int DefaultMax = 5;

    static readonly long LatestTime = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    static long lastTimeAddHeart;
    static long infinityEndTime;

    public static int CF_EnableHeart
    {
        get => StoredSettings.GetInt(EnableKey);
        set => StoredSettings.SetInt(EnableKey, value);
    }

    public static bool IsActiveHeart => CF_EnableHeart > 0;

    /// <summary>The seconds that one life takes to come back.</summary>
    public static int CF_RecoverTimeHeart
    {
        get => StoredSettings.GetInt(PeriodKey, DefaultPeriodSeconds);
        set => StoredSettings.SetInt(PeriodKey, value);
    }

    public static int MAX_HEART
    {
        get => StoredSettings.GetInt(MaxKey, DefaultMax);
        set => StoredSettings.SetInt(MaxKey, value);
    }

    /// <summary>When the wait for the next life began, in Unix milliseconds; 0 once lives have filled up.</summary>
    public static long LastTimeAddHeart
    {
        get => lastTimeAddHeart;
        set => StoreTime(ClockKey, lastTimeAddHeart = value);
    }

    /// <summary>The Unix milliseconds at which infinite lives end.</summary>
    public static long InfinityEndTime
    {
        get => infinityEndTime;
        set => StoreTime(InfinityKey, infinityEndTime = value);
    }

    /// <summary>Infinite lives are running.</summary>
    public static bool IsInfinityEndTime => infinityEndTime >= Now;

    static string lastTimeData => StoredSettings.GetString(ClockKey, "0");

    static string InfinityEndTimeData => StoredSettings.GetString(InfinityKey, "0");

    static void LoadTimes()
    {
        // Fills the fields, not the properties, so loading writes nothing back unless ParseTime
        // has to reset a value.
        lastTimeAddHeart = ParseTime(ClockKey, lastTimeData);
        infinityEndTime = ParseTime(InfinityKey, InfinityEndTimeData);
    }

    /// <summary>
    /// Accepts 0 up to the end of the year 9999. Negative, later or non-numeric text gives 0, which
    /// means no running clock, or no infinite lives.
    /// </summary>
    static long ParseTime(string key, string text)
    {
        if (long.TryParse(text, out var time) && time >= 0 && time <= LatestTime)
            return time;

        // Comes before StoreTime, which puts 0 over the text under the same key.
        UnreadableText.SetAside(key, "It is not a time in Unix milliseconds.");
        StoreTime(key, 0);
        return 0;
    }

    static void StoreTime(string key, long time)
    {
        // Kept as text, because a stamp such as 1700000000000 is too large for an int.
        StoredSettings.SetString(key, $"{time}");
        StoredSettings.Flush();
    }
}
