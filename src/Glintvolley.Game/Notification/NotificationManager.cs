/*
 * Keeps the scheduled notifications in step with the app's pause state. A pause clears the handler
 * and fills it again from the configured payloads, plus one for full lives when that applies; the
 * resume that follows clears it. OnCreateSingleton initializes the handler before its first clear.
 * Each schedule passes the shared config along with the payload.
 */
namespace Glintvolley.Game;

/// <summary>Schedules notifications when the app goes into the background, and cancels them when it comes back.</summary>
public sealed class NotificationManager : PersistentSingleton<NotificationManager>
{
    public readonly NotificationConfig config = Assets.Config<NotificationConfig>(nameof(NotificationConfig));

    readonly NotificationHandler handler = new AndroidNotificationHandler();
    bool isPause;

    public void ScheduleAll()
    {
        // Clearing first means that a second pause in a row replaces the schedule instead of
        // adding to it.
        handler.ClearAll();
        config.notifications.ForEach(Schedule);
        ScheduleFullLives();
    }

    public void Schedule(NotificationPayload payload)
    {
        Log.Info($"Schedule Noti: {payload.Title}");
        handler.Schedule(payload, config);
    }

    /// <param name="timeDelay">Seconds after today's midnight.</param>
    public void ScheduleOne(string title, string body, float timeDelay)
    {
        var payload = new NotificationPayload { title = title, body = body, DelaySeconds = (int)timeDelay };
        Log.Info($"Schedule Once Noti {payload.Body}");
        handler.Schedule(payload, config);
    }

    /// <summary>Only a player who has run out of lives is told when they are full again.</summary>
    public void ScheduleFullLives()
    {
        if (HeartManager.Existing is not { } lives || UserDataManager.Heart > 0 || HeartManager.IsInfinityEndTime)
            return;

        Log.Info("Register Heart Here");
        var seconds = lives.GetTotalTimeRecoverHeart();
        Log.Info($"Time Recover Heart:{seconds}");
        // The payload counts from midnight, so the time of day is added: at 10:00 (36000 s) with
        // 1800 s to wait, it gets 37800, which is 10:30. The empty title stays empty, as Translate
        // skips the lookup for it.
        ScheduleOne("", config.heartFullNotiContent, (float)(Clock.LocalNow.TimeOfDay.TotalSeconds + seconds));
    }

    public void ClearAll() => handler.ClearAll();

    protected override void OnCreateSingleton()
    {
        handler.Initialize(config);
        handler.ClearAll();
    }

    protected override void OnAppFocus(bool focused)
    {
        if (focused)
            handler.OnAppFocus();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            Log.Info("Application Pause Here");
            ScheduleAll();
        }
        else if (isPause)
        {
            Log.Info("Clear All Noti Here");
            handler.ClearAll();
        }

        // Stored last, so that the branch above still sees the previous state: a resume without an
        // earlier pause clears nothing.
        isPause = paused;
    }
}
