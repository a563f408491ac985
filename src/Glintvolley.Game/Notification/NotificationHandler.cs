namespace Glintvolley.Game;

/// <summary>One platform's way to its notification service. Whatever a platform doesn't override does nothing.</summary>
public abstract class NotificationHandler
{
    public virtual void Initialize(NotificationConfig config) { }

    public virtual void Schedule(NotificationPayload payload, NotificationConfig config) { }

    // Every notification is scheduled with its payload; no platform schedules without one.
    public virtual void Schedule() { }

    public virtual void ClearAll() { }

    public virtual void OnAppFocus() { }
}

/// <summary>The handler for a platform without notifications.</summary>
public sealed class DummyNotificationHandler : NotificationHandler;
