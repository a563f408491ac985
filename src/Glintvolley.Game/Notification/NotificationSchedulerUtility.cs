namespace Glintvolley.Game;

/// <summary>Works out when a notification fires, in local time.</summary>
public static class NotificationSchedulerUtility
{
    /// <summary>The payload's time, moved out of the quiet hours. It may lie in the past.</summary>
    public static DateTime CalculateFireTime(NotificationPayload payload, NotificationConfig config)
    {
        if (payload.overrideFireTime)
            return payload.customFireTime.ToDateTime();

        var time = Clock.LocalNow.Date.AddSeconds(payload.DelaySeconds);
        if (payload.delayFirstCycle)
            time = time.Date.AddSeconds(payload.firstCycleDelaySeconds);

        if (!IsQuietHour(time, config))
            return time;

        // The quiet hours end on the same day, unless they run over midnight and began this evening.
        var endsTomorrow = config.quietHourStart >= config.quietHourEnd && time.Hour >= config.quietHourStart;
        return time.Date.AddDays(endsTomorrow ? 1 : 0).AddHours(config.quietHourEnd);
    }

    public static bool IsQuietHour(DateTime dateTime, NotificationConfig config)
    {
        var (hasBegun, hasNotEnded) = (dateTime.Hour >= config.quietHourStart, dateTime.Hour < config.quietHourEnd);
        return config.quietHourStart < config.quietHourEnd ? hasBegun && hasNotEnded : hasBegun || hasNotEnded;
    }

    public static bool IsQuietHour(NotificationConfig config) => IsQuietHour(Clock.LocalNow, config);
}
