using Glintvolley.Dev;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

/// <summary>
/// The watchdog looks now and then, and a quick player closes a popup between two looks. Popups that follow one another
/// are each as short as they should be, and the watchdog must not take them for one that has lasted.
/// </summary>
public sealed class WatchdogTests : ShopFixture
{
    const int StepsBetweenLooks = 30;

    [Fact]
    public void Progress_popups_cancelled_as_soon_as_they_can_be_are_not_a_soft_lock()
    {
        StartWatched();
        Store.Fault = ServiceFault.Stall;
        for (var purchase = 0; purchase < 4; purchase++)
        {
            StepToMidLook();
            var waiting = UIManager.Instance.ShowPopup<PopupLoadingProcess>();
            waiting.ShowPopup();
            Game.RunUntil(() => waiting.cancelButton.IsRunning, 6);
            Game.Host.Tap(waiting.cancelButton.Box.DisplayRect.Centre);
            Game.RunUntil(() => !waiting.IsAlive, 1);
        }
    }

    [Fact]
    public void Blockers_with_a_coin_flight_between_them_are_not_one_blocker_that_stays()
    {
        StartWatched();
        for (var video = 0; video < 3; video++)
        {
            var blocker = UIManager.Instance.ShowPopup<PopupBlock>();
            Game.Run(1);
            var flight = UIManager.Instance.ShowPopup<PopupReceiveCoin>();
            flight.PlayCoinFX(Vector3.Zero, Vector3.Zero, 100, null);
            Game.RunUntil(() => !flight.IsAlive, 3);
            Game.Run(1);
            blocker.Hide();
            Game.RunUntil(() => !blocker.IsAlive, 1);
        }
    }

    [Fact]
    public void Buying_one_pack_after_another_in_the_shop_is_not_a_popup_that_keeps_coming_back()
    {
        StartWatched();
        OpenShop(atCoins: true);
        for (var purchase = 0; purchase < 20; purchase++)
        {
            Buy(Widget<CoinPack>("coins_1").m_buttonBuy);
            ClaimRewards();
        }

        Assert.Equal(20 * 1000, UserDataManager.Gold);
    }

    [Fact]
    public void A_watched_ad_that_fails_to_show_leaves_the_win_popup_to_the_player_and_is_no_press_that_led_nowhere()
    {
        Prepare();
        Game.Enter(new LevelSketch("BB", "B2").Build(), PlayerLevel);
        var watchdog = new Watchdog();
        Game.Host.Stepped += watchdog.Check;
        Game.Tap(Game.FrontGun(0));
        Game.RunUntil(() => Showing<PopupWin>() != null);
        Game.RunUntil(() => AdsManager.Instance.RewardedAvailable(AdsKeys.rewardedID));
        Game.Run(1);

        // The ad was ready when the player pressed, and the network gave way as it was to show.
        Ads.Fault = ServiceFault.Fail;
        Game.Tap("win.double");
        Game.Run(10);

        Assert.NotNull(Showing<PopupWin>());
        Game.Tap("win.claim");
        Game.RunUntil(() => Showing<PopupWin>() == null, maxSeconds: 10);
    }

    void StartWatched()
    {
        Start();
        var watchdog = new Watchdog();
        Game.Host.Stepped += watchdog.Check;
    }

    /// <summary>Lets a cancel button that comes five seconds later come between two looks.</summary>
    void StepToMidLook()
    {
        while (Clock.Frame % StepsBetweenLooks != StepsBetweenLooks / 3)
            Game.Host.Step();
    }
}
