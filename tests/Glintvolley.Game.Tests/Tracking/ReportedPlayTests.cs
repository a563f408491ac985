/*
 * Plays levels, ads and purchases by tapping, then reads back the report files that the game wrote
 * to the device's data folder. A line of those files is one JSON object with a kind and a name,
 * and Names lists the names of one kind in the order they were written. Lose and IsOpen bring the
 * game to a settled lose popup, from which the tests go on. Much of the checking is on order, so
 * an added tap or wait can change the expected text.
 */
using System.Text.Json.Nodes;
using Glintvolley.Dev;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

/// <summary>What the two report files say of the whole game, played by taps.</summary>
public sealed class ReportedPlayTests : ShopFixture
{
    /// <summary>
    /// Each analytics event but reward_max comes with this many property lines. The first test
    /// expects 25 events, so 24 of them count and 360 property lines have to be there.
    /// </summary>
    const int PropertiesPerEvent = 15;

    [Fact]
    public void A_win_an_ad_a_purchase_and_a_loss_are_each_reported_once_and_in_order()
    {
        Prepare();
        // Level 6 is replaced before level 5 is entered, because the win leads on to it when play
        // is tapped at home.
        GameDriver.ReplaceLevel(6, new LevelSketch("BB", "B2").Numbered(6));
        Game.Enter(new LevelSketch("BB", "B2").Numbered(5), 5);
        Game.Tap(Game.FrontGun(0));
        Game.Tap("win.double");
        WatchAd();
        Game.RunUntil(() => UIManager.Instance.CurrentScreen is MainScreenUI);
        OpenShop(atCoins: true);
        Buy(Widget<CoinPack>("coins_1").m_buttonBuy);
        ClaimRewards();
        Game.Tap("close");
        Game.Tap("home.play");
        Game.RunUntil(() => UIManager.Instance.CurrentScreen is InGameScreenUI);
        Game.WaitForOpening();
        // Pausing and resuming inside the level yields the level_exit and level_reopen pair near
        // the end of the expected list.
        App.SetPaused(true);
        App.SetPaused(false);
        Lose();

        Assert.Equal(["5|100|win|NULL", "6|1|lose|full_slot"], Sent("level_end")
            .Select(end => Pick(end, "level", "level_progress", "result", "lose_by")));
        var events = Names(LocalAnalytics.FileName, "event");
        Assert.Equal(
            "ad_request ad_request level_start resource_earn level_end"
            + " reward_max ad_impression ad_impression_d7 ad_impression_d28 ad_complete resource_earn ad_request"
            + " iap_show iap_show iap_click resource_earn iap_purchase ad_impression iap_close"
            + " resource_spend iap_close level_start level_exit level_reopen level_end",
            string.Join(' ', events));
        Assert.Equal(
            events.Count(name => name != "reward_max") * PropertiesPerEvent, Names(LocalAnalytics.FileName, "property").Count);
        Assert.Equal(
            "LevelStart LifeTransaction LevelComplete AdsRvComplete CoinTransaction IapSuccess LevelStart LevelFail",
            string.Join(' ', Names(LocalMobileAnalytics.FileName, "event")));
    }

    /// <summary>Each popup opens the next before its own hide ends; the ad asked for there is placed there.</summary>
    [Theory]
    [InlineData(false, "INTER|lose")]
    [InlineData(true, "REWARDED|more_life")]
    public void An_ad_after_a_loss_is_placed_at_the_popup_that_asked_for_it(bool hasNoLife, string reported)
    {
        Prepare();
        Game.Enter(new LevelSketch("BB", "B2"), PlayerLevel);
        if (hasNoLife)
        {
            // Adding the negative of the present count brings the hearts to exactly zero, whatever
            // the profile started with.
            UserDataManager.AddHeart(-UserDataManager.Heart, "play", reason: nameof(ReasonType.use));
        }
        else
        {
            // Puts the count of losses at the threshold and lets the interval pass, so that an
            // interstitial is due at the coming loss.
            UserDataManager.LoseIndex = LevelTriggerData.Shared.LoseTimeToShowInter;
            Game.Run(LevelTriggerData.Shared.TimeInterLoseInterval);
        }

        Lose();
        Game.Tap("level.retry");
        if (hasNoLife)
        {
            // Waits until the lose popup's hide has ended too, so that the tap on the refill meets
            // the new popup alone.
            Game.RunUntil(() => Showing<PopupGetMoreLives>() != null && !IsOpen<PopupLose>());
            Game.Tap("refill.one");
        }

        WatchAd();

        Assert.Equal(reported, SentOnce("ad_complete", "ad_format", "placement"));
        // Once the ad is over the placement has to be that of the level again, or later reports
        // would be booked under a popup that has gone.
        Assert.Equal("ingame", UiHolderManager.Instance.GetCurrentPlacement());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_that_the_run_ends_in_is_reported_at_the_next_start_as_it_stood(bool isKilledWhileMinimised)
    {
        Prepare();
        // Three blocks with a gun for two red ones and a gun for the blue one. After the first
        // gun's lap the blue block is left, which gives the object_total of 3 and the
        // object_unsolve of 1 below.
        Game.Enter(new LevelSketch("RRB", "R2 B1"), PlayerLevel);
        Game.Lap(Game.FrontGun(0));
        // Stops just past 30 seconds of play, which the report gives in whole seconds as 30.
        Game.RunUntil(() => (Clock.LocalNow - LevelManager.Instance.timeStart).TotalSeconds > 30);
        if (isKilledWhileMinimised)
        {
            App.SetPaused(true);
            // The kill follows the pause directly, so what the next start reports has to have been
            // stored by the time the game was minimised.
            Game.Host.Kill();
        }

        Start();

        var report = Assert.Single(Reported(LocalMobileAnalytics.FileName, "LevelFail"));
        Assert.Equal("ResetProcess|30|3|1", Pick(report, "fail_reason", "time_play", "object_total", "object_unsolve"));
    }

    /// <summary>Loses, and turns the revive down.</summary>
    void Lose()
    {
        Game.Level.LoseLevel();
        // A loss may lead to the revive offer or straight to the lose popup, so either ends the
        // wait, and the offer is closed only where it came.
        Game.RunUntil(() => Showing<PopupOutOfSpace>() != null || Showing<PopupLose>() != null);
        if (Showing<PopupLose>() == null)
            Game.Tap("close");
        // Returns only when the offer's hide has ended as well, so the caller's next tap is not
        // caught by it.
        Game.RunUntil(() => Showing<PopupLose>() != null && !IsOpen<PopupOutOfSpace>());
    }

    /// <summary>A popup is open until its hide has ended.</summary>
    static bool IsOpen<T>() where T : PopupUI => UIManager.Instance.Popups.OfType<T>().Any(popup => popup.IsAlive && popup.Object.IsActive);

    List<string> Names(string fileName, string kind) => [.. File
        .ReadLines(Path.Combine(Device.DataFolder, fileName))
        .Select(line => JsonNode.Parse(line)!)
        .Where(report => $"{report["kind"]}" == kind)
        .Select(report => $"{report["name"]}")];
}
