/*
 * Checks which local notices are planned when the app is minimised, when they arrive, and that a
 * return to the app cancels them. The constructor provides a notification service whose callback
 * notes the time and text of each delivery in a list. Tests set lives or configured notices, pause
 * the app, and move the clock with Pass. As Pass runs no frame, whatever arrives was driven by the
 * clock alone.
 */
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

/// <summary>The device's clock starts on Monday, 2 March 2026, at noon.</summary>
public sealed class NotificationTests : SessionFixture
{
    readonly List<string> shown = [];
    readonly LocalNotifications service;

    public NotificationTests()
    {
        // Notes the clock at the moment of delivery rather than the planned time, so a late or
        // early notice would show. The service is provided before the game boots, so that the boot
        // already finds it.
        service = new((notification, _) => shown.Add($"{Clock.LocalNow:ddd HH:mm} {notification.Text}"));
        Platform.Provide<INotifications>(service);
        Game.Boot();
        Game.Run(0.1f);
    }

    static NotificationConfig Config => NotificationManager.Instance.config;

    static string LivesFull => Localisation.Get(Config.heartFullNotiContent);

    /// <summary>
    /// The lives are full 100 minutes after they were set to 0, and the five minutes before the
    /// pause count towards that: 12:00 gives 13:40. Ten hours later, 22:00 would give 23:40, which
    /// falls in the quiet hours and moves to 07:00.
    /// </summary>
    [Theory]
    [InlineData(0, "Mon 13:40")]
    [InlineData(10, "Tue 07:00")]
    public void Minimising_with_no_lives_brings_a_notice_when_they_are_full_though_no_frame_runs(int hoursPastNoon, string due)
    {
        // Leaves the notice about lives as the only one that can arrive.
        Config.notifications.Clear();
        Pass(TimeSpan.FromHours(hoursPastNoon));
        SetLives(0);
        Pass(TimeSpan.FromMinutes(5));

        App.SetPaused(true);
        Pass(TimeSpan.FromDays(2));

        Assert.Equal([$"{due} {LivesFull}"], shown);
    }

    [Fact]
    public void Restoring_cancels_everything_and_a_player_who_can_play_gets_no_notice_about_lives()
    {
        SetLives(0);
        App.SetPaused(true);
        // One notice for each configured entry, and one more for the lives.
        Assert.Equal(Config.notifications.Count + 1, service.Scheduled.Count);
        App.SetPaused(false);
        Assert.Empty(service.Scheduled);

        var inAnHour = HeartManager.AddTime(GameTimeMy.Instance.GetUtcTime(), hours: 1);
        // Two ways of being able to play: one life in hand, or none while infinite lives run for
        // another hour. Either must keep the extra notice away.
        foreach (var (lives, infiniteUntil) in new[] { (1, 0), (0, inAnHour) })
        {
            SetLives(lives);
            HeartManager.InfinityEndTime = infiniteUntil;
            App.SetPaused(true);
            Assert.Equal(Config.notifications.Select(payload => payload.Body), service.Scheduled.Select(notice => notice.Text));
            App.SetPaused(false);
        }

        // Lets the time of every cancelled notice go by, to show that none was still waiting in
        // the service.
        Pass(TimeSpan.FromDays(2));
        Assert.Empty(shown);
    }

    [Fact]
    public void Recurring_notices_repeat_and_one_whose_time_has_passed_today_waits_for_its_next_turn()
    {
        // The delays count from midnight: 72,000 s is 20:00 and 36,000 s is 10:00. At noon on
        // Monday the first is still ahead, while the second has passed and waits until Tuesday.
        Config.notifications =
        [
            new() { body = "store.buy", DelaySeconds = 72_000, repeat = RepeatType.Weekly },
            new() { body = "store.cancel", DelaySeconds = 36_000, repeat = RepeatType.Daily },
        ];

        App.SetPaused(true);
        Pass(TimeSpan.FromDays(2));

        Assert.Equal(["Mon 20:00 Buy", "Tue 10:00 Cancel", "Wed 10:00 Cancel"], shown);
        // After its delivery a recurring notice stays planned for one more turn: the daily one for
        // Thursday the 5th, the weekly one for Monday the 9th.
        Assert.Equal(
            [new(2026, 3, 5, 10, 0, 0), new(2026, 3, 9, 20, 0, 0)], service.Scheduled.Select(next => next.FireTime).Order());
    }

    /// <summary>
    /// The start of the quiet hours belongs to them, and a time inside them moves to their end:
    /// 23:30 goes to 07:00 on the next day, 14:00 to 15:00 on the same day. A fixed time such as
    /// 03:15 stays where it is, with its zero year and month filled in from the clock. A date that
    /// does not exist, 30 February, gives the present time.
    /// </summary>
    [Fact]
    public void Fire_times_keep_out_of_the_quiet_hours_unless_they_are_fixed()
    {
        (NotificationPayload Payload, int QuietFrom, int QuietTo, string Expected)[] cases =
        [
            (At(23.5), 23, 7, "03 07:00"),
            (At(3), 23, 7, "02 07:00"),
            (At(7), 23, 7, "02 07:00"),
            (At(22.5), 23, 7, "02 22:30"),
            (At(22), 22, 7, "03 07:00"),
            (At(14), 13, 15, "02 15:00"),
            (At(13), 13, 15, "02 15:00"),
            (At(15.5), 13, 15, "02 15:30"),
            (new() { DelaySeconds = 100_000, delayFirstCycle = true, firstCycleDelaySeconds = 36_000 }, 23, 7, "03 10:00"),
            (new() { overrideFireTime = true, customFireTime = new(0, 0, 9, 3, 15, 0) }, 23, 7, "09 03:15"),
            (new() { overrideFireTime = true, customFireTime = new(0, 2, 30, 3, 15, 0) }, 23, 7, "02 12:00"),
        ];

        Assert.Equal(cases.Select(test => test.Expected), cases.Select(test => NotificationSchedulerUtility
            .CalculateFireTime(test.Payload, new() { quietHourStart = test.QuietFrom, quietHourEnd = test.QuietTo })
            .ToString("dd HH:mm")));

        // Turns an hour of the day into seconds, so 23.5 becomes 84,600.
        static NotificationPayload At(double hour) => new() { DelaySeconds = (int)(hour * 3600) };
    }

    /// <summary>Moves the device's clock on, a minute at a time, and runs no frame.</summary>
    void Pass(TimeSpan time)
    {
        // Goes in small steps so that a notice meets the clock near its own due time, not after a
        // leap of days.
        for (var minute = 0; minute < time.TotalMinutes; minute++)
            Game.Host.Device.Time.Advance(TimeSpan.FromMinutes(1));
    }
}
