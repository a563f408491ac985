namespace Glintvolley.Game;

/// <summary>Small shared helpers: time stamps, number formats, the screen, and the scene.</summary>
public static partial class MyUltility
{
    const long LargestStampInSeconds = 1_000_000_000_000;
    const int DaysPerYear = 365;

    /// <summary>Unix milliseconds. A local time is not converted: its wall-clock value counts as UTC.</summary>
    public static long ToTimestamp(DateTime time) => (time.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    public static long CurrentTimeMilis() => ToTimestamp(Clock.UtcNow);

    /// <summary>Reads a stamp as milliseconds or seconds by its size. One beyond the calendar gives the calendar's end.</summary>
    public static DateTime TimeStamp2DateTime(long secondsUTC)
    {
        var unit = secondsUTC > LargestStampInSeconds ? TimeSpan.TicksPerMillisecond : TimeSpan.TicksPerSecond;
        var ticks = DateTime.UnixEpoch.Ticks + (Int128)secondsUTC * unit;
        return new DateTime((long)Int128.Clamp(ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    public static TimeSpan MillisecondToTimeSpan(long milliseconds) => TimeSpan.FromMilliseconds(milliseconds);

    /// <summary>Calendar days from one stamp back to another, with every year taken as 365 days.</summary>
    public static int SubDay(long from, long to)
    {
        var (later, earlier) = (TimeStamp2DateTime(from), TimeStamp2DateTime(to));
        return (later.Year - earlier.Year) * DaysPerYear + later.DayOfYear - earlier.DayOfYear;
    }

    public static string Int2TimeString(int seconds) => $"{seconds / 3600}:{seconds % 3600 / 60:d2}:{seconds % 60:d2}";

    public static string FormatNumber(int value) => MoneyToString(value);

    /// <summary>Groups the thousands with dots.</summary>
    public static string MoneyToString(long value) => value.ToString("N0").Replace(',', '.');

    /// <summary>From 1000 on, the number of thousands, with no suffix.</summary>
    public static string ConverMoneyK(int value) => FormatNumber(value < 1000 ? value : value / 1000);

    public static string ConvertMoneyToString(long value) => value switch
    {
        >= 1_000_000_000 => $"{value / 1_000_000_000}B",
        >= 1_000_000 => $"{value / 1_000_000}M",
        >= 10_000 => $"{value / 1000}K",
        _ => $"{value}",
    };

    public static void RemoveAllChilds(SceneObject parent)
    {
        for (var i = parent.Children.Count - 1; i >= 0; i--)
            parent.Children[i].Destroy();
    }

    public static void LogList<T>(IReadOnlyCollection<T> items, string label) =>
        Log.Info($"{label} [{items.Count}]: {string.Join(", ", items)}");

    public static bool isLog() => false;

    /// <summary>Turns bytes into text; from each index of <paramref name="paskey"/> on, the next offset is added.</summary>
    public static string Decrypt(byte[]? makey, int[]? paskey, byte[]? pasva)
    {
        if (makey is not { Length: > 5 } || paskey is not { Length: > 0 } || pasva?.Length != paskey.Length)
            return "";

        var text = new char[makey.Length];
        for (int i = 0, segment = 0; i < makey.Length; i++)
        {
            if (segment < paskey.Length && i >= paskey[segment])
                segment++;
            text[i] = (char)(makey[i] + (segment < paskey.Length ? pasva[segment] : 0));
        }

        return new string(text);
    }
}
