namespace Glintvolley.Runtime;

/// <summary>A group of notifications. Its importance runs from 0, never shown, to 4, high.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>A message for the player while they are away.</summary>
/// <param name="FireTime">When it is first due, in local time.</param>
/// <param name="RepeatInterval">Null for one that shows only once.</param>
public sealed record Notification(
    string Title, string Text, DateTime FireTime, TimeSpan? RepeatInterval, string LargeIcon, int BadgeNumber);

/// <summary>The system's local notifications. The service keeps the time itself, so they show while no frame runs.</summary>
public interface INotifications
{
    bool HasPermission { get; }

    /// <summary>Asks the player for leave to notify, and doesn't wait for the answer.</summary>
    void RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    void Send(Notification notification, string channelId);

    void CancelAll();
}
