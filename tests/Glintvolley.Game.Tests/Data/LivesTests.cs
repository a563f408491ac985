/*
 * Checks how lives are spent, regained over time, clamped at five and replaced by infinite lives,
 * and how weeks and months are told apart. Time is the device's own adjustable clock: Pass moves
 * it and runs a frame, while Start with an absence moves it between two runs. The constructor
 * starts a first run as a returning player with lives enabled, so a test that restarts does so on
 * the same device and its stored data. Most expected timers lie just below a round value, because
 * remaining seconds are cut off, not rounded.
 */
namespace Glintvolley.Game.Tests;

public sealed class LivesTests : PlayerFixture
{
    /// <summary>
    /// In seconds: 1200 is 20 minutes for one life.
    /// </summary>
    const int Period = 1200;

    /// <summary>
    /// Session 5 takes the player out of the new-player rule, under which UseHeart would spend
    /// nothing and the tests below would have no missing lives.
    /// </summary>
    public LivesTests()
    {
        Start();
        HeartManager.CF_EnableHeart = 1;
        HeartManager.CF_RecoverTimeHeart = Period;
        UserDataManager.Session = 5;
    }

    /// <summary>
    /// Looked up at each use, so no test keeps a manager from before a restart or a scene load.
    /// </summary>
    static HeartManager Hearts => HeartManager.Instance;

    /// <summary>
    /// After 654.5 of 1200 seconds, 545.5 are left: shown as 09:05 and counted as 545. Another 546
    /// seconds bring the total to 1200.5, just past the period, and the clock is then cleared to 0.
    /// </summary>
    [Fact]
    public void A_spent_life_comes_back_after_one_period()
    {
        Assert.True(Hearts.UseHeart(1));
        Pass(Period - 545.5);
        Assert.Equal((4, "09:05", 545), (UserDataManager.Heart, Hearts.GetTimeRemaningText(), Hearts.GetTotalTimeRecoverHeart()));

        Pass(546);
        Assert.Equal((5, "Full", 0), (UserDataManager.Heart, Hearts.GetTimeRemaningText(), HeartManager.LastTimeAddHeart));
    }

    /// <summary>
    /// With 3 spent, 2 lives remain. 3000.5 seconds hold two whole periods, giving 4 lives and
    /// leaving 599.5 seconds, or 09:59. A hundred periods still give only the 3 missing. A device
    /// clock set back by 2700.5 seconds takes no life but lengthens the wait to 3900.5 seconds, or
    /// 01:05:00.
    /// </summary>
    [Theory]
    [InlineData(3, 3000.5, 4, "09:59", "2")]
    [InlineData(3, 100 * Period, 5, "Full", "3")]
    [InlineData(0, 100 * Period, 5, "Full", null)]
    [InlineData(3, -2700.5, 2, "01:05:00", null)]
    public void Time_away_earns_only_missing_lives(int spent, double away, int lives, string timer, string? reported)
    {
        if (spent > 0)
            Hearts.UseHeart(spent);
        Host.Kill();

        Start(away: TimeSpan.FromSeconds(away));

        Assert.Equal((lives, timer), (UserDataManager.Heart, Hearts.GetTimeRemaningText()));
        // SingleOrDefault also fails on a second event, so lives earned while away must be
        // reported together; null stands for no report.
        Assert.Equal(reported, (string?)Sent().SingleOrDefault()?["value"]!["resource_amount"]);
    }

    /// <summary>
    /// One life is left, and 2.5 periods bring two more. If the scene load left the catch-up
    /// running twice, the count would go past 3.
    /// </summary>
    [Fact]
    public void A_long_pause_is_caught_up_once_also_after_the_scene_was_loaded_again()
    {
        Scenes.Load(0);
        Host.Step(2);
        Hearts.UseHeart(4);

        Pass(2.5 * Period);
        Host.Step(10);

        Assert.Equal((3, "09:59"), (UserDataManager.Heart, Hearts.GetTimeRemaningText()));
    }

    /// <summary>
    /// After a pause the lives that fell due come one a frame. Whatever else changes the lives in those frames, a spend or a
    /// gift, takes none of them away, also when the app is killed right after.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 2, false)]
    [InlineData(-1, 1, 2, false)]
    [InlineData(-1, 2, 2, false)]
    [InlineData(1, 0, 4, false)]
    [InlineData(1, 1, 4, false)]
    [InlineData(1, 2, 4, false)]
    [InlineData(-1, 0, 2, true)]
    [InlineData(1, 1, 4, true)]
    public void A_change_of_lives_while_lives_are_due_keeps_them_due(int change, int framesBefore, int lives, bool killed)
    {
        // One life is left and two fall due, which makes 3. A spend must therefore end at 2 and a
        // gift at 4, in whichever frame it happens.
        Hearts.UseHeart(4);
        // Moves the clock without running a frame, unlike Pass, so framesBefore alone decides how
        // many due lives have arrived before the change.
        Device.Time.Advance(TimeSpan.FromSeconds(2.5 * Period));
        Host.Step(framesBefore);

        if (change < 0)
            Assert.True(Hearts.UseHeart(-change));
        else
            UserDataManager.AddHeart(change, "receive_heart", reason: "reward");
        if (killed)
        {
            // What is left due comes with the offline count of the next run.
            Host.Kill();
            Start();
        }

        Host.Step(10);

        Assert.Equal((lives, "09:59"), (UserDataManager.Heart, Hearts.GetTimeRemaningText()));
    }

    /// <summary>
    /// With 4 lives, a gain of 3 tells listeners the unclamped sum 7, while the stored lives stop
    /// at 5. The running total and the reported amount take only the 1 that fitted.
    /// </summary>
    [Fact]
    public void A_gain_past_the_maximum_is_clamped_and_counts_only_what_fitted()
    {
        Hearts.UseHeart(1);
        (int, int)? heard = null;
        UserDataManager.OnAddHeart += (before, sum, _) => heard = (before, sum);

        UserDataManager.AddHeart(3, "refill_heart", reason: "watch_ads");

        Assert.Equal((4, 7), heard);
        Assert.Equal((5, 6), (UserDataManager.Heart, GameData.userData.totalHeart));
        Assert.Equal(["amount=1 balance=5 is_life_infinity=0 source='ads_more_life'"], Telemetry("LifeTransaction"));
    }

    /// <summary>Full lives have no clock, however far past the maximum the gain that filled them went.</summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 3)]
    [InlineData(4, 5)]
    public void A_gain_that_fills_the_lives_stops_the_clock_so_a_spend_from_full_waits_a_whole_period(int spent, int gained)
    {
        Hearts.UseHeart(spent);
        // Leaves 30 seconds on the clock. Were it kept running through the fill, the life spent
        // next would return after those 30 seconds and not after 1200.
        Pass(Period - 30);
        UserDataManager.AddHeart(gained, "refill_heart", reason: "watch_ads");
        Assert.Equal((5, 0L, "Full"), (UserDataManager.Heart, HeartManager.LastTimeAddHeart, Hearts.GetTimeRemaningText()));

        Hearts.UseHeart(1);
        Pass(Period - 2);
        Assert.Equal((4, "00:01"), (UserDataManager.Heart, Hearts.GetTimeRemaningText()));
        Pass(3);
        Assert.Equal(5, UserDataManager.Heart);
    }

    /// <summary>
    /// A clock that an earlier run stored beside full lives is let go as the lives are read, so the first spend waits a whole
    /// period: also when the app was killed and the device's clock went on before it started again.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(1, 19)]
    public void A_clock_stored_beside_full_lives_is_let_go_so_a_spend_from_full_waits_a_whole_period(int age, int away)
    {
        Host.Kill();
        Start(() => HeartManager.LastTimeAddHeart = Device.Time.GetUtcNow().AddMinutes(-age).ToUnixTimeMilliseconds(),
            away: TimeSpan.FromMinutes(away));
        // The stored text is checked as well as the shown timer, so the cleared clock also holds
        // for the next run.
        Assert.Equal((5, "0", "Full"), (UserDataManager.Heart, StoredSettings.GetString("last_heart_time_long"),
            Hearts.GetTimeRemaningText()));

        Hearts.UseHeart(1);
        Pass(Period - 2);
        Assert.Equal((4, "00:01"), (UserDataManager.Heart, Hearts.GetTimeRemaningText()));
        Pass(3);
        Assert.Equal(5, UserDataManager.Heart);
    }

    /// <summary>
    /// 50 and 41 minutes make 91; a few frames later the rest is cut to 1h:30m. UseHeart returns
    /// false meanwhile and the five lives stay. Two hours later the grant is over, so all five can
    /// be spent, and the new 2 minutes count from now, not from the old end.
    /// </summary>
    [Fact]
    public void Infinite_lives_add_up_survive_a_crash_and_start_afresh_once_over()
    {
        GrantMinutes(50);
        GrantMinutes(41);
        Host.Kill();
        Start();
        Assert.False(Hearts.UseHeart(1));
        Assert.Equal((5, "1h:30m"), (UserDataManager.Heart, Hearts.GetTimeRemaningText()));

        Pass(2 * 3600);
        Assert.True(Hearts.UseHeart(5));
        Assert.False(Hearts.CheckHeart());

        GrantMinutes(2);
        Assert.Equal((true, "2m:0s"), (Hearts.CheckHeart(), Hearts.GetTimeRemaningText()));
    }

    /// <summary>
    /// Hours do not roll over into days: 1440 + 1440 + 1445 is 4325 minutes, or 72 hours and 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 720, 720 }, "24h:0m")]
    [InlineData(new[] { 1500 }, "25h:0m")]
    [InlineData(new[] { 1440, 1440, 1445 }, "72h:5m")]
    public void Infinite_lives_of_a_day_or_more_show_their_whole_hours(int[] grants, string timer)
    {
        foreach (var minutes in grants)
            GrantMinutes(minutes);

        Assert.Equal(timer, Hearts.GetTimeRemaningText());
    }

    /// <summary>
    /// Either a second session or level 6 ends the protection of a new player; the first session at
    /// level 5 has neither. The last row is far past both and still spends nothing, because lives
    /// are off.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 5, false)]
    [InlineData(1, 2, 5, true)]
    [InlineData(1, 1, 6, true)]
    [InlineData(0, 9, 9, false)]
    public void No_life_is_spent_by_a_new_player_or_while_lives_are_off(int enabled, int session, int level, bool spends)
    {
        (HeartManager.CF_EnableHeart, UserDataManager.Session, UserDataManager.Level) = (enabled, session, level);

        Assert.Equal((spends, spends ? 4 : 5), (Hearts.UseHeart(1), UserDataManager.Heart));
    }

    /// <summary>
    /// The device's clock stands on a Monday in March 2026. One day back is Sunday, another week in
    /// the same month; 11 hours back is still Monday.
    /// </summary>
    [Fact]
    public void Weeks_start_on_monday_and_a_month_ends_on_its_last_millisecond()
    {
        var time = GameTimeMy.Instance;
        var sunday = HeartManager.AddTime(time.GetUtcTime(), days: -1);

        Assert.True(time.IsNewWeek(sunday) && time.IsNewDay(sunday) && !time.IsNewMonth(sunday));
        Assert.False(time.IsNewWeek(HeartManager.AddTime(time.GetUtcTime(), hours: -11)));
        Assert.Equal(new DateTime(2026, 3, 31, 23, 59, 59, 999), GameTimeMy.TimestampToDateTime(GameTimeMy.EndOfMonth(sunday)));
    }

    /// <summary>
    /// For this kind the amount is a duration in milliseconds, not a number of lives.
    /// </summary>
    static void GrantMinutes(int minutes) =>
        UserDataManager.AddHeart(minutes * 60_000, " ", kind: UserDataManager.InfiniteLivesKind);

    /// <summary>
    /// The frame after the jump is what lets the managers notice the new time.
    /// </summary>
    void Pass(double seconds)
    {
        Device.Time.Advance(TimeSpan.FromSeconds(seconds));
        Host.Step();
    }
}
