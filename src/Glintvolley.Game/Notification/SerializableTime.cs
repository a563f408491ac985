namespace Glintvolley.Game;

/// <summary>A local date and time in a configuration file. A year, month or day of 0 or less stands for today's.</summary>
public readonly record struct SerializableTime(int year, int month, int day, int hour, int minute, int second)
{
    /// <summary>The moment that is meant, or the present one when the values make none.</summary>
    public DateTime ToDateTime()
    {
        var now = Clock.LocalNow;
        try
        {
            return new(Or(year, now.Year), Or(month, now.Month), Or(day, now.Day), hour, minute, second, DateTimeKind.Local);
        }
        catch (ArgumentOutOfRangeException)
        {
            return now;
        }
    }

    static int Or(int value, int todays) => value > 0 ? value : todays;
}
