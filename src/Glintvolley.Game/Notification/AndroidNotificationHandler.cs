/*
 * Passes notifications on to the platform's service. Initialize asks for permission where it is
 * missing and registers the configured channels. Schedule then works out a fire time and sends the
 * payload on the first of those channels, so Initialize belongs before it.
 */
namespace Glintvolley.Game;

/// <summary>Sends notifications through a service with channels and a permission, as the desktop's is too.</summary>
public sealed class AndroidNotificationHandler : NotificationHandler
{
    const int BadgeNumber = 1;
    const int DaysInWeek = 7;

    static INotifications Service => Platform.Get<INotifications>();

    public override void Initialize(NotificationConfig config)
    {
        RequestAuthorization();
        foreach (var channel in config.androidChannels)
            Service.RegisterChannel(new(channel.Id, channel.Name, channel.Description, channel.Importance));
    }

    public void RequestAuthorization()
    {
        if (!Service.HasPermission)
            Service.RequestPermission();
    }

    public override void Schedule(NotificationPayload payload, NotificationConfig config)
    {
        var fireTime = NotificationSchedulerUtility.CalculateFireTime(payload, config);
        Log.Info($"Noti Firetime:{fireTime:s}");
        // Daily gives an interval of 1 day and Weekly one of 7; any other value gives null, so no
        // interval is passed.
        TimeSpan? interval = payload.repeat switch
        {
            RepeatType.Daily => TimeSpan.FromDays(1),
            RepeatType.Weekly => TimeSpan.FromDays(DaysInWeek),
            _ => null,
        };
        // Needs at least one configured channel, as indexing an empty list throws.
        Service.Send(
            new(payload.Title, payload.Body, fireTime, interval, payload.largeIcon, BadgeNumber), config.androidChannels[0].Id);
    }

    public override void ClearAll() => Service.CancelAll();
}
