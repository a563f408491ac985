/*
 * Works the booster buttons as a player would: unlocking by tutorial, buying with coins, an ad or
 * a pack, using, cancelling and retrying. Each test calls Enter first, which sets the stock and
 * opens a level, then taps through Game and reads the result from the booster, the user data and
 * the labels. Offers and effects hold play, so WaitForBoosters or a timed run comes before the end
 * state is read. WatchAd carries the ad test.
 */
using System.Text.Json.Nodes;
using Glintvolley.Dev;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

public sealed class BoosterBarTests : BoosterFixture
{
    public static TheoryData<BoosterType> Types =>
        [BoosterType.ADD_DISC, BoosterType.SHUFFLE_GUN, BoosterType.HAND_TOUCH, BoosterType.SUPER_GUN];

    static PopupBuyBooster? Offer => GameDriver.Showing<PopupBuyBooster>();

    [Theory]
    [InlineData(BoosterType.ADD_DISC, "add_tray")]
    [InlineData(BoosterType.SHUFFLE_GUN, "shuffle")]
    [InlineData(BoosterType.HAND_TOUCH, "hand_move")]
    [InlineData(BoosterType.SUPER_GUN, "super_shoot")]
    public void Its_tutorial_unlocks_a_booster_gives_two_and_has_the_player_use_one(BoosterType type, string reportedAs)
    {
        Enter(Plain, owned: 0, BoosterDataSO.Shared.GetBoosterItemData(type)!.levelUnlock);
        // The flag is cleared only now, so the level has to start once more for the tutorial to
        // show.
        Booster(type).FirstClaimed = false;
        LevelManager.Instance.StartCurrentLevel();
        Assert.False(Game.ButtonOf(type).IsUnlocked);

        Game.Tap("booster.gotIt");
        Game.Run(0.6f);
        // The gift is still on its way, so a tap on the button's place must neither use a booster
        // nor resume play.
        Game.Host.Tap(Game.ButtonOf(type).Box.DisplayRect.Centre);
        Assert.Equal((GameState.Paused, 0), (Game.State, Booster(type).CurrentCount));
        Assert.Null(GameDriver.FindButton("pause"));

        Game.Run(1);
        Game.Arm(type);
        // A first use offers no way out: the close button is not shown.
        Assert.False(Game.BoosterBar.boosterConfirmUI.closeBtn.IsRunning);
        // Only these two need a target; the others take effect from the button alone.
        if (type == BoosterType.HAND_TOUCH)
            Game.Tap(Game.GunAt(0, 1));
        else if (type == BoosterType.SUPER_GUN)
            Game.TapCell(0, 0);
        WaitForBoosters();

        // Two were given and one was used, which leaves one.
        Assert.Equal((true, 1, true), (Booster(type).FirstClaimed, Booster(type).CurrentCount, Game.AcceptsTaps));
        Assert.True(Game.Level.isLevelUsedBooster);
        Assert.Contains(reportedAs, Reported("resource_spend", "resource_name"));
    }

    [Fact]
    public void A_locked_booster_names_its_level_and_the_bar_waits_for_the_first_unlock()
    {
        Enter(Plain, number: 8);
        UserDataManager.FirstClaimHandBooster = false;

        Game.Tap(BoosterType.HAND_TOUCH);
        Assert.Contains("Unlock at lv.10", Texts());
        Assert.False(Booster(BoosterType.HAND_TOUCH).InProgress);

        // Level 3 lies before the first unlock, so the bar shows no button.
        UserDataManager.Level = 3;
        Retry();
        Assert.DoesNotContain(Game.BoosterBar.Buttons, button => button.IsRunning);
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void With_none_owned_the_level_waits_while_three_are_bought_for_coins(BoosterType type)
    {
        Enter(Plain, owned: 0);
        // One coin short sends the buyer to the shop, and closing it must neither give boosters
        // nor resume play.
        SetCoins(Booster(type).Data.price - 1);
        Game.Tap(type);
        Game.Tap(Offer!.m_buttonBuy);
        Game.Tap(GameDriver.Showing<PopupShop>()!.m_buttonClose);
        Game.Run(1);
        Assert.Equal((GameState.Paused, 0), (Game.State, Booster(type).CurrentCount));

        SetCoins(Booster(type).Data.price);
        // The second tap must not buy again: three are owned and exactly one price is gone.
        DoubleTap("booster.buy");
        WaitForBoosters();

        Assert.Equal((GameState.Playing, 3, 0), (Game.State, Booster(type).CurrentCount, UserDataManager.Gold));
        Assert.Contains(Game.ButtonOf(type).Object.GetAllBelow<Label>(), label => label.Text == "3");
        Assert.False(Game.Level.isLevelUsedBooster);
    }

    [Theory]
    [MemberData(nameof(Types))]
    public void A_whole_ad_gives_one_and_only_shuffles_have_no_limit_in_a_play(BoosterType type)
    {
        Enter(Plain, owned: 0);
        Game.Tap(type);
        // Closed after one second, the ad gives nothing.
        WatchAd(seconds: 1);
        Assert.Equal(0, Booster(type).CurrentCount);

        WatchAd(AdSheet.RewardedSeconds + 0.2f);
        WaitForBoosters();
        Assert.Equal((GameState.Playing, 1), (Game.State, Booster(type).CurrentCount));

        // Emptied again so that the next tap opens the offer, where the ad button is left only for
        // shuffles.
        Booster(type).CurrentCount = 0;
        Game.Tap(type);
        Assert.Equal(type == BoosterType.SHUFFLE_GUN, Offer!.m_buttonClaimByAds.IsRunning);

        Game.Tap(Offer.m_buttonClose);
        Retry();
        Game.Tap(type);
        Assert.True(Offer.m_buttonClaimByAds.IsRunning);
    }

    [Fact]
    public void A_retry_forgets_what_ads_paid_for_in_the_last_play()
    {
        Enter(Plain);
        // The same instance is read after the retry, so the counters have to be reset in place.
        var session = LevelManager.Instance;
        session.handBoosterUsedByAds = session.addTrayBoosterUsedByAds = session.shuffleBoosterUsedByAds = 1;
        session.superShootBoosterUsedByAds = session.revivalUsedByAds = 1;

        Retry();

        Assert.Equal([0, 0, 0, 0, 0], new[]
        {
            session.handBoosterUsedByAds, session.addTrayBoosterUsedByAds, session.shuffleBoosterUsedByAds,
            session.superShootBoosterUsedByAds, session.revivalUsedByAds,
        });
    }

    [Fact]
    public void The_pack_on_offer_fills_the_buttons_and_is_followed_by_the_next()
    {
        Enter(Plain, owned: 0);
        Game.Tap(BoosterType.SUPER_GUN);
        Game.Tap(Offer!.m_failOfferPack.m_buttonBuy);
        Game.RunUntil(() => Scenes.FindAll<PurchaseSheet>().Any());
        Game.Tap(Scenes.FindAll<PurchaseSheet>().First().BuyButton);
        // The condition also acts: it closes a popup each time it is asked, until none is left and
        // taps are accepted.
        Game.RunUntil(() => !Game.DismissPopup() && Game.AcceptsTaps, maxSeconds: 15);

        Assert.Equal((true, 1), (ShopManager.Instance.HasPurchasedStarterPack, ShopManager.Instance.CurrentPackOfferShowInGame));
        Assert.Contains(Game.ButtonOf(BoosterType.SUPER_GUN).Object.GetAllBelow<Label>(), label => label.Text == "1");
    }

    [Fact]
    public void Five_trays_can_be_added_in_a_play()
    {
        Enter(Plain);
        for (var tap = 0; tap < 6; tap++)
            Game.Tap(BoosterType.ADD_DISC);
        // Five trays at the start and five added make 10; the sixth tap is refused and costs
        // nothing, so 9 - 5 = 4 boosters are left.
        Assert.Equal((10, Owned - 5), (Game.Level.ConveyorController.FreeTrayCount, UserDataManager.AddTrayBooster));
        Assert.Contains(Refusal, Texts());

        const float HalfOfNarrowestDisplay = 6.4f;
        Game.Run(1);
        Assert.All(Scenes.FindAll<TrayItem>(), tray => Assert.True(tray.Position.X > -HalfOfNarrowestDisplay));

        Retry();
        Game.Tap(BoosterType.ADD_DISC);

        Assert.Equal(6, Game.Level.ConveyorController.FreeTrayCount);
        // The first count starts over with the play and reads 1, while the second goes on across
        // the retry: 5 + 1 = 6.
        Assert.Equal((1, 6), (UserDataManager.AddTrayBoosterUsedUntilEndLevel, UserDataManager.AddTrayBoosterUsedInLevel));
    }

    [Fact]
    public void A_new_play_zeroes_its_counters_on_disk_at_once()
    {
        Enter(Plain);
        Game.Tap(BoosterType.ADD_DISC);
        UserDataManager.RevivalAdsUsedUntilEndLevel = UserDataManager.RevivalCoinUsedUntilEndLevel = 1;
        // Pausing the app writes the data to the store, which puts a 1 on disk for the new play to
        // overwrite.
        App.SetPaused(true);
        App.SetPaused(false);
        Assert.Equal(1, Stored("addTrayBoosterUsedUntilEndLevel"));

        // No pause follows, so the zeroes on disk must come from the new play itself.
        Retry();

        string[] counters =
        [
            "addTrayBoosterUsedUntilEndLevel", "handBoosterUsedUntilEndLevel", "shuffleBoosterUsedUntilEndLevel",
            "supperShootBoosterUsedUntilEndLevel", "reviveAdsUsedUntilEndLevel", "reviveCoinUsedUntilInLevel",
        ];
        Assert.All(counters, counter => Assert.Equal(0, Stored(counter)));
        Assert.Equal(1, Stored("addTrayBoosterUsedInLevel"));

        int Stored(string field) =>
            (int)JsonNode.Parse((string)Game.Host.Device.Store.Values["LevelData"])![field]!;
    }

    [Theory]
    [InlineData(BoosterType.HAND_TOUCH)]
    [InlineData(BoosterType.SUPER_GUN)]
    public void An_armed_booster_holds_the_conveyor_and_closing_its_panel_costs_nothing(BoosterType type)
    {
        Enter(Plain);
        ((TargetedBooster)Booster(type)).FirstUsed = true;
        var rider = Game.FrontGun(1);
        Game.Tap(rider);
        Game.Run(0.6f);
        Game.Arm(type);
        var stoppedAt = rider.Position;

        // The pause popup asks for play when it closes.
        Game.Tap("pause");
        Game.Tap("close");
        Game.Run(1);
        Assert.Equal(stoppedAt, rider.Position);

        // The close button is there because FirstUsed was set above; a first use could not be
        // cancelled.
        Game.Tap(Game.BoosterBar.boosterConfirmUI.closeBtn);
        Game.Run(0.5f);

        Assert.NotEqual(stoppedAt, rider.Position);
        Assert.Equal((Owned, GameCamera.Instance.RestPosition), (Booster(type).CurrentCount, GameCamera.Instance.Position));
        Assert.True(GameDriver.IsReachable(Game.ButtonOf(type).Button));
    }

    /// <summary>
    /// Opens the ad from the offer that is showing and closes it after the given seconds; fewer
    /// than AdSheet.RewardedSeconds means leaving early.
    /// </summary>
    void WatchAd(float seconds)
    {
        var ads = (LocalAds)Platform.Get<IAdMediation>();
        Game.RunUntil(() => AdsManager.Instance.RewardedAvailable(AdsKeys.rewardedID));
        Game.Tap(Offer!.m_buttonClaimByAds);
        Game.RunUntil(() => ads.Sheet != null);
        Game.Run(seconds);
        Game.Tap(ads.Sheet!.CloseButton);
        Game.Run(0.2f);
    }
}
