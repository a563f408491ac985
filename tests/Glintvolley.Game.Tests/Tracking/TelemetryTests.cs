/*
 * Calls the telemetry reporter directly and compares the payloads it writes, key by key and in
 * order, as one line of text. The tests set UserDataManager and GameData to distinct small
 * numbers, so that a value under the wrong key shows. Starting the game comes first in each test,
 * and two tests start it again to see what a later run reports about an earlier one. Telemetry
 * gives the payloads of one event name, while Reports gives those of a whole kind.
 */
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

public sealed class TelemetryTests : PlayerFixture
{
    static TelemetryAnalytic Reporter => TelemetryAnalytic.Instance;

    [Fact]
    public void The_level_reports_follow_a_level_from_a_failed_play_to_its_win()
    {
        Start();
        (UserDataManager.PlayIndex, UserDataManager.HandBooster, UserDataManager.WinStreakRubik) = (1, 2, 6);
        GameData.userData.currentLevelId = 1;
        // The streak of 6 lies beyond the five entries, so the last one counts and
        // win_streak_cubic is 55 in the three reports.
        WinStreakConfig.Shared.rubikNumber = [1, 2, 3, 4, 55];

        Reporter.LogLevelStart();
        // The arguments are the time played, the reason, the total of objects and the number left,
        // which come out as time_play=100, object_total=400 and object_unsolve=25.
        Reporter.LogLevelFail(100, FailReason.Replay, 400, 25);
        (UserDataManager.PlayIndex, UserDataManager.ShuffleBoosterUsedInLevel) = (2, 3);
        (UserDataManager.SuperShootBoosterUsedUntilEndLevel, UserDataManager.RevivalCoinUsedUntilEndLevel) = (4, 5);
        // The 40 is the coin reward and the 30 the time of this play. Together with the 100
        // seconds of the failed play that makes total_time_play=130, with fail_qty=1 and
        // level_attempt=2.
        Reporter.LogLevelComplete(40, 30);

        Assert.Equal(
            "is_life_infinity=0 is_loop=0 is_first=1 bc_add_tray=0 bc_hand=2 bc_shuffle=0 bc_magnet=0 coin_balance=0" +
            " life_balance=5 win_streak_cubic=55",
            Assert.Single(Telemetry("LevelStart")));
        Assert.Equal(
            "fail_reason='Replay' is_loop=0 bu_add_tray=0 bu_hand=0 bu_shuffle=0 bu_magnet=0 revive_ads=0 revive_coins=0" +
            " time_play=100 object_total=400 object_unsolve=25 win_streak_cubic=55",
            Assert.Single(Telemetry("LevelFail")));
        Assert.Equal(
            "is_loop=0 but_add_tray=0 but_hand=0 but_shuffle=3 but_magnet=0 bu_add_tray=0 bu_hand=0 bu_shuffle=0 bu_magnet=4" +
            " revive_ads_total=0 revive_coin_total=0 revive_ads=0 revive_coins=5 time_play=30 total_time_play=130 fail_qty=1" +
            " level_attempt=2 coin_reward=40 win_streak_cubic=55",
            Assert.Single(Telemetry("LevelComplete")));
    }

    [Fact]
    public void A_run_that_ended_inside_a_level_is_reported_once_at_the_next_start()
    {
        // Sets the stored state to that of a run which stopped in the middle of a level: still
        // playing, 42 seconds in, with 9 of 90 blocks left.
        Start();
        (UserDataManager.PlayingGamePlay, UserDataManager.TimePlayLevel) = (true, 42);
        (UserDataManager.TotalBlockInLevel, UserDataManager.TotalBlockUnsolveInLevel) = (90, 9);

        Start();
        // The second start has to find the report already made. Were the playing state not cleared
        // by the first, Assert.Single would see two.
        Start();

        Assert.Matches(
            "^fail_reason='ResetProcess' .* time_play=42 object_total=90 object_unsolve=9",
            Assert.Single(Telemetry("LevelFail")));
    }

    [Fact]
    public void Every_event_but_a_failed_validation_starts_with_the_head()
    {
        Start();
        // Starting a day later moves time_since_install to 86400 seconds and days_played to 2,
        // while time_since_open_app begins again near zero.
        Start(away: TimeSpan.FromDays(1));

        // The payload's order is not that of the arguments: 100 is written as coin, 3 as detail, 2
        // as daily_rv_views and 15 as ad_duration.
        Reporter.LogAdsRvComplete("home", "video_bar", true, 0.5f, 2, 15, 100, 3);
        Reporter.LogValidateLevelFailed(77, "no guns");

        var payloads = Reports(LocalMobileAnalytics.FileName, "event").ConvertAll(report => Spell(report["value"]));
        // The clock goes on running between the start and the report, so the fractions of the two
        // times are matched by pattern, and is_online may be either value.
        Assert.Matches(
            @"^level_id=0 level_display=1 time_since_install=86400\.\d+ time_since_open_app=0\.\d+ days_played=2 is_online=[01]" +
            " position='home' ad_id='video_bar' detail=3 coin=100 is_first=1 amount=0.5 currency_code='USD' daily_rv_views=2" +
            " ad_duration=15$",
            payloads[0]);
        // A failed validation carries its own two keys and nothing before them.
        Assert.Equal("level_error=77 level_error_detail='no guns'", payloads[1]);
    }

    [Fact]
    public void Offers_interstitials_and_purchases_keep_their_keys_in_order()
    {
        Start();

        Reporter.LogAdsRvOffer("home", "refill");
        Reporter.LogAdsIntOffer("next_level");
        Reporter.LogAdsIntComplete("next_level", false, 0.25f, 3, 6, adDetail: 9);
        Reporter.LogIAPOpen("in_game", "fail_offer");
        Reporter.LogIAPSuccess("shop", "coins_1", true, 70, 1.5f, "EUR");

        // The payloads are gathered by event name in the order of the array below, so this checks
        // the order of keys within a payload, not the order in which events were written.
        Assert.Equal(
            [
                "position='home' ad_id='refill'",
                "ad_id='next_level'",
                "ad_id='next_level' is_first=0 amount=0.25 currency_code='USD' daily_int_views=3 ad_duration=6",
                "position='in_game' pack_id='fail_offer'",
                "position='shop' pack_id='coins_1' is_first=1 coin_before=70 amount=1.5 currency_code='EUR'",
            ],
            new[] { "AdsRvOffer", "AdsIntOffer", "AdsIntComplete", "IapOpen", "IapSuccess" }.SelectMany(Telemetry));
        // One interstitial offer was logged and one rewarded offer. The total of 1 shows that the
        // rewarded one is not counted here.
        Assert.Equal(1, GameData.videoBarData.totalInterOffer);
    }

    [Fact]
    public void A_start_reports_three_profile_groups_and_the_key_shows_nowhere()
    {
        Start();
        TelemetryActivator.Activate();

        var groups = Reports(LocalMobileAnalytics.FileName, "profile").ConvertAll(report => Spell(report["value"]));
        // Only the beginning is compared, because the amount of memory depends on the machine that
        // runs the test.
        Assert.StartsWith(
            "days_played=1 first_open='2026-03-02 12:00:00' last_open='2026-03-02 12:00:00' device_ram=", groups[0]);
        // The range takes whatever follows the first group, so a fourth or a repeated group fails
        // here too.
        Assert.Equal(["life_balance=5 life_total=5", "coin_balance=0 coin_total=0"], groups[1..]);

        // Gathers the files in the data folder and the logged messages into one text, so that the
        // key is looked for in both places.
        var written = Directory.GetFiles(Device.DataFolder).Select(File.ReadAllText)
            .Concat(Host.Logged.Select(entry => entry.Message));
        Assert.DoesNotContain(AppSettings.Get("telemetryApiKey"), string.Concat(written));
    }
}
