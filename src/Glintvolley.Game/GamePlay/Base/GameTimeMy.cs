/*
 * Turns the device's time into UTC dates and tells whether a stored login stamp lies in an earlier
 * day, week, month or year. Stamps become DateTime values by way of ticks, and month sums go back
 * through TicksToTimestamp. The checks read the clock through GetUtcTime, so their days turn at
 * midnight UTC.
 */
namespace Glintvolley.Game;

/// <summary>The device's clock in Unix milliseconds, and calendar sums over such stamps. No server time is used.</summary>
public sealed class GameTimeMy : PersistentSingleton<GameTimeMy>
{
    const int DaysPerWeek = 7;

    public DateTime Now => TimestampToDateTime(GetUtcTime());

    public static long TimestampToTicks(long time) => time * TimeSpan.TicksPerMillisecond + DateTime.UnixEpoch.Ticks;

    public static long TicksToTimestamp(long ticks) => MyUltility.ToTimestamp(new DateTime(ticks));

    public static DateTime TimestampToDateTime(long time) => TicksToDateTime(TimestampToTicks(time));

    public static DateTime TicksToDateTime(long ticks) => new(ticks, DateTimeKind.Utc);

    public static TimeSpan TicksToTimeSpan(long ticks) => new(ticks);

    public static TimeSpan MillisecondsToTimeSpan(long milliseconds) => MyUltility.MillisecondToTimeSpan(milliseconds);

    /// <summary>The same time of day on the latest <paramref name="startOfWeek"/>.</summary>
    public static long StartOfWeek(long time, DayOfWeek startOfWeek) =>
        time - (TimestampToWeekDays(time) - startOfWeek + DaysPerWeek) % DaysPerWeek * TimeSpan.MillisecondsPerDay;

    /// <summary>
    /// The day number counts from 1 and the time of day is dropped. A day that the month lacks,
    /// such as 31 in April, makes the DateTime constructor throw.
    /// </summary>
    public static long StartOfMonth(long time, int startOfMonth)
    {
        var date = TimestampToDateTime(time);
        return TicksToTimestamp(new DateTime(date.Year, date.Month, startOfMonth).Ticks);
    }

    /// <summary>The month's last millisecond.</summary>
    public static long EndOfMonth(long time)
    {
        var date = TimestampToDateTime(time);
        // Midnight of the last day, plus a day less 1 ms: for April, the 30th at 23:59:59.999.
        return StartOfMonth(time, DateTime.DaysInMonth(date.Year, date.Month)) + TimeSpan.MillisecondsPerDay - 1;
    }

    public static DayOfWeek TimestampToWeekDays(long time) => TimestampToDateTime(time).DayOfWeek;

    /// <summary>A stamp moved by the local time zone's offset, without summer time.</summary>
    public static DateTime TimeSpanToDateTimeUTC(long span) => TimestampToDateTime(span) + Clock.Wall.LocalTimeZone.BaseUtcOffset;

    public static string ToIsoTimestamp(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss");

    public long GetUtcTime() => MyUltility.CurrentTimeMilis();

    public bool IsNewDay(long timeLogin) => Now.Date > TimestampToDateTime(timeLogin).Date;

    /// <summary>
    /// Compares Mondays, not the time passed: from a Sunday to the day after, they lie 7 days
    /// apart, so the week is new.
    /// </summary>
    public bool IsNewWeek(long timeLogin) => (MondayOf(GetUtcTime()) - MondayOf(timeLogin)).Days >= DaysPerWeek;

    /// <summary>
    /// The year is asked first, because January's 1 is not greater than December's 12.
    /// </summary>
    public bool IsNewMonth(long timeLogin) => IsNewYear(timeLogin) || Now.Month > TimestampToDateTime(timeLogin).Month;

    public bool IsNewYear(long timeLogin) => Now.Year > TimestampToDateTime(timeLogin).Year;

    /// <summary>
    /// StartOfWeek keeps the time of day; without Date, two stamps of one week could give different
    /// values.
    /// </summary>
    static DateTime MondayOf(long time) => TimestampToDateTime(StartOfWeek(time, DayOfWeek.Monday)).Date;
}
