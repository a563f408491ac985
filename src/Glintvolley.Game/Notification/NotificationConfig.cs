namespace Glintvolley.Game;

/// <summary>What the game tells a player who is away, and when it keeps quiet.</summary>
public sealed class NotificationConfig
{
    // Nothing reads it: notifications are scheduled whenever the app goes into the background.
    public bool enableNotifications = true;

    public int quietHourStart = 23;
    public int quietHourEnd = 7;

    /// <summary>Every notification is sent on the first.</summary>
    public List<NotificationChannelData> androidChannels = [new()];

    /// <summary>The recurring ones.</summary>
    public List<NotificationPayload> notifications = [];

    /// <summary>The term of the notice that lives are full again.</summary>
    public string heartFullNotiContent = "";
}

/// <summary>A channel to register with the notification service.</summary>
public sealed class NotificationChannelData
{
    public string Id = "default_channel";
    public string Name = "Default";
    public string Description = "General notifications";
    public int Importance = 4;
}
