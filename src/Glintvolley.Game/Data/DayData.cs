namespace Glintvolley.Game;

/// <summary>The player's calendar. Its times are ticks in the low 62 bits, under the kind of time.</summary>
public sealed class DayData
{
    const long TicksMask = (1L << 62) - 1;

    /// <summary>How many different days have seen a start.</summary>
    public int dayPlayed;

    /// <summary>Whole days since the app was installed.</summary>
    public int actualDate;

    public long timeOpenApp;

    /// <summary>When the last new day was counted.</summary>
    public long lastTimeOpenApp;

    public long firstTimeOpenApp;
    public long lastTimeOpenAppReal;

    /// <summary><see cref="firstTimeOpenApp"/> has been set.</summary>
    public bool isFirstTimeOpenApp;

    public static DayData GetDefaultLDayData() => new();

    /// <summary>Reads one of the stored times. One beyond the calendar gives the calendar's end.</summary>
    public static DateTime ToDateTime(long time) => new(Math.Min(time & TicksMask, DateTime.MaxValue.Ticks), DateTimeKind.Utc);

    /// <summary>Notes this start, and counts a new day when the UTC date has moved on.</summary>
    public void CheckDay()
    {
        var (now, last) = (Clock.UtcNow, ToDateTime(lastTimeOpenApp));
        if (!isFirstTimeOpenApp)
            (firstTimeOpenApp, isFirstTimeOpenApp) = (now.ToBinary(), true);

        if (now.Year > last.Year || now.Month > last.Month || now.Day > last.Day)
        {
            dayPlayed++;
            GameData.videoBarData.dailyIntView = 0;
            GameData.videoBarData.dailyRvView = 0;
            lastTimeOpenApp = now.ToBinary();
        }

        timeOpenApp = lastTimeOpenAppReal = now.ToBinary();
        actualDate = GetCurrentDay();
        TelemetryProfile.LogProfileStartGame();
    }

    public int GetCurrentDay()
    {
        var installed = GetFirstTimeOpenApp();
        Log.Debug($"First Open App {installed}");
        return (Clock.UtcNow - installed).Days;
    }

    public DateTime GetFirstTimeOpenApp() => AndroidInstallDate.GetInstallDateLocal();

    public DateTime GetTimeOpenApp() => ToDateTime(timeOpenApp);
}
