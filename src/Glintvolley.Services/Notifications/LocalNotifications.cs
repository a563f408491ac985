namespace Glintvolley.Services;

/// <summary>Notifications on a timer of the host's clock, which runs on while the app is minimised.</summary>
public sealed class LocalNotifications : INotifications, IDisposable
{
    /// <summary>A timer notices neither the machine's sleep nor a change of the time, so this is its longest wait.</summary>
    static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(1);

    readonly Lock gate = new();
    readonly TimeProvider time = Clock.Wall;
    readonly Dictionary<string, NotificationChannel> channels = [];
    readonly List<(Notification Notification, NotificationChannel Channel)> waiting = [];
    readonly Action<Notification, NotificationChannel>? show;
    readonly ITimer timer;

    /// <param name="show">Puts one on the desktop; any thread may call it. Without it, a due one is only logged.</param>
    public LocalNotifications(Action<Notification, NotificationChannel>? show = null)
    {
        this.show = show;
        timer = time.CreateTimer(_ => Log.Guard(ShowDue), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    public bool HasPermission { get; private set; }

    /// <summary>The notifications still to come, each with the time at which it is next due.</summary>
    public IReadOnlyList<Notification> Scheduled
    {
        get
        {
            lock (gate)
                return waiting.ConvertAll(entry => entry.Notification);
        }
    }

    DateTime Now => time.GetLocalNow().DateTime;

    /// <summary>A desktop asks nobody.</summary>
    public void RequestPermission() => HasPermission = true;

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    /// <summary>If its time has passed, a single one shows at once and a repeating one waits for its next turn.</summary>
    public void Send(Notification notification, string channelId)
    {
        if (!HasPermission || channels.GetValueOrDefault(channelId) is not { Importance: > 0 } channel)
        {
            Log.Warning($"A notification is dropped: the app may not use the channel \"{channelId}\".");
            return;
        }

        lock (gate)
        {
            waiting.Add((NextTurn(notification, Now) ?? notification, channel));
            SetTimer();
        }
    }

    public void CancelAll()
    {
        lock (gate)
            waiting.Clear();
    }

    public void Dispose()
    {
        CancelAll();
        timer.Dispose();
    }

    /// <summary>A repeating notification at its first turn after a moment; null for a single one.</summary>
    static Notification? NextTurn(Notification notification, DateTime after)
    {
        if (notification.RepeatInterval is not { Ticks: > 0 } interval)
            return null;

        var passed = after < notification.FireTime ? 0 : (after - notification.FireTime).Ticks / interval.Ticks + 1;
        return notification with { FireTime = notification.FireTime.AddTicks(passed * interval.Ticks) };
    }

    void ShowDue()
    {
        lock (gate)
        {
            var now = Now;
            var due = waiting.FindAll(entry => entry.Notification.FireTime <= now);
            foreach (var (notification, channel) in due)
            {
                waiting.Remove((notification, channel));
                if (NextTurn(notification, now) is { } again)
                    waiting.Add((again, channel));
                Log.Info($"A notification is due: {notification.Text}");
                Log.Guard(() => show?.Invoke(notification, channel));
            }

            SetTimer();
        }
    }

    void SetTimer()
    {
        if (waiting.Count == 0)
            return;

        var wait = waiting.Min(entry => entry.Notification.FireTime) - Now;
        var milliseconds = Math.Clamp(Math.Ceiling(wait.TotalMilliseconds), 1, LongestWait.TotalMilliseconds);
        timer.Change(TimeSpan.FromMilliseconds(milliseconds), Timeout.InfiniteTimeSpan);
    }
}
