/*
 * Follows the choices a player has after losing a level. The constructor enters a level and loses
 * it, and xUnit builds a new instance for each test, so all of them begin at the revive offer.
 * From there a test pays to go on, or closes the offer to reach the lose popup, whose retry starts
 * the level again and whose close leads home. A retry without lives leads to the refill popup,
 * which RetryWithNoLife reaches in one call.
 */
using Glintvolley.Dev;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

public sealed class LoseRoadTests : SessionFixture
{
    public LoseRoadTests()
    {
        Game.Enter(Losable, SettledLevel);
        Lose();
    }

    [Fact]
    public void A_revive_is_paid_once_and_the_level_goes_on()
    {
        // Enough for two revives, so that a second charge from the double tap would go through and
        // show up in the balance.
        SetCoins(2 * RevivePrice);

        DoubleTap("revive.confirm");
        Game.Run(1);

        Assert.Equal((RevivePrice, 1), (UserDataManager.Gold, UserDataManager.RevivalCoinUsedInLevel));
        Assert.True(Game.AcceptsTaps);
        Assert.Equal((4, 2), (Game.Slots.Count, Game.BonusSlots.Count));
    }

    [Theory]
    [InlineData(0, GameState.Playing)]
    [InlineData(1, GameState.Lose)]
    public void A_revive_needs_its_whole_price(int lacking, GameState state)
    {
        SetCoins(RevivePrice - lacking);

        Game.Tap("revive.confirm");

        // With the whole price the balance falls to 0. One coin short, the level stays lost and
        // all of the price less one is still there.
        Assert.Equal((state, lacking * (RevivePrice - 1)), (Game.State, UserDataManager.Gold));
    }

    [Fact]
    public void Refusing_counts_the_loss_and_a_retry_costs_one_life()
    {
        UserDataManager.WinStreak = 3;
        SetLives(4);
        Game.Tap("close");
        Assert.Equal((0, 1, 1), (UserDataManager.WinStreak, UserDataManager.LoseStreak, UserDataManager.LoseIndex));

        DoubleTap("level.retry");
        WaitForNewLevel();

        Assert.Equal((3, SettledLevel), (UserDataManager.Heart, UserDataManager.Level));
        // The first start is the constructor's and the second is the retry. The double tap must
        // not add a third, nor take the lives from 4 to 2.
        Assert.Equal(["home", "restart"], Reported("level_start", "play_type"));
        Assert.Equal(["full_slot"], Reported("level_end", "lose_by"));
    }

    [Fact]
    public void Closing_both_popups_goes_home()
    {
        // The first close refuses the revive, and the second closes the lose popup that follows.
        Game.Tap("close");
        Game.Tap("close");

        WaitForHome();
        Assert.Equal(GameState.MainMenu, Game.State);
    }

    [Fact]
    public void With_no_life_a_retry_offers_a_refill_and_then_starts()
    {
        var price = BoosterDataSO.Shared.GetBoosterItemData(BoosterType.LIVES)!.price;
        SetCoins(2 * price);
        RetryWithNoLife();

        DoubleTap("refill.confirm");
        WaitForNewLevel();

        // The refill fills the lives to 5 and the start takes one. Of two prices one is left, so
        // the second tap bought nothing.
        Assert.Equal((4, price), (UserDataManager.Heart, UserDataManager.Gold));
    }

    [Fact]
    public void A_refill_by_an_ad_and_one_by_coins_at_once_start_the_level_once_for_one_life()
    {
        SetCoins(1000);
        RetryWithNoLife();
        Game.RunUntil(() => AdsManager.Instance.RewardedAvailable(AdsKeys.rewardedID));
        Game.Run(1);

        // Both rewards come: each flies its hearts, and the popup hands over its refill once.
        var (byAd, byCoins) = (GameDriver.FindButton("refill.one")!, GameDriver.FindButton("refill.confirm")!);
        // Both buttons are looked up beforehand and clicked with no frame between, so neither
        // click can close the popup before the other lands.
        byAd.Click();
        byCoins.Click();
        var ads = (LocalAds)Platform.Get<IAdMediation>();
        Game.RunUntil(() => ads.Sheet != null);
        Game.Run(AdSheet.RewardedSeconds + 0.2f);
        Game.Tap(ads.Sheet!.CloseButton);
        WaitForNewLevel();
        // Leaves time for a late second start, which would cost another life and leave the count
        // two below the maximum.
        Game.Run(5);

        Assert.Equal(HeartManager.MAX_HEART - 1, UserDataManager.Heart);
    }

    [Fact]
    public void Refusing_the_refill_goes_home_where_the_counter_refills_without_starting_a_level()
    {
        SetCoins(1000);
        RetryWithNoLife();
        Game.Tap("close");
        WaitForHome();

        // The counter on the home screen opens the same popup, but here no level is waiting for
        // it, so all five lives remain.
        Game.Tap(Scenes.FindAll<HeartDisplay>().First().Object.Get<Button>()!);
        Game.Tap("refill.confirm");
        Game.Run(5);

        Assert.IsType<MainScreenUI>(Screen);
        Assert.Equal((5, false), (UserDataManager.Heart, UIManager.Instance.HasPopupShowing()));
    }

    [Theory]
    [InlineData("refill.confirm")]
    [InlineData("refill.one")]
    public void Lives_that_came_back_by_themselves_cost_neither_coins_nor_an_ad(string button)
    {
        SetCoins(1000);
        RetryWithNoLife();
        // Three hours bring lives back while the popup is still up. Either button must then simply
        // start the level; the test closes no ad, so none may hold it up.
        Game.Host.Device.Time.Advance(TimeSpan.FromHours(3));
        Game.Run(1);

        Game.Tap(button);
        WaitForNewLevel();

        Assert.Equal(1000, UserDataManager.Gold);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void While_infinite_lives_run_the_refill_popup_says_so_and_sells_nothing(bool fromCounter)
    {
        SetCoins(1000);
        RetryWithNoLife();
        // The spare half minute keeps the text at 56 minutes while the test runs on, and more than
        // 24 hours shows that the hours do not wrap into days.
        var infinite = TimeSpan.FromHours(36) + TimeSpan.FromMinutes(56.5);
        HeartManager.InfinityEndTime = GameTimeMy.Instance.GetUtcTime() + (long)infinite.TotalMilliseconds;
        if (fromCounter)
        {
            Game.Tap("close");
            WaitForHome();
            SetLives(4);
            Game.Tap(Scenes.FindAll<HeartDisplay>().First().Object.Get<Button>()!);
        }

        Game.Run(0.5f);
        var popup = GameDriver.Showing<PopupGetMoreLives>()!;
        // The lives counter has a heart of its own, so its images are left out before the popup's
        // single heart is checked.
        var pictures = popup.Object.GetAllBelow<Image>()
            .Where(image => image.IsRunning && image.Object.GetInParents<HeartDisplay>() == null);
        Assert.Equal("heart-infinite", Assert.Single(pictures, image => image.Object.Name.StartsWith("heart")).Object.Name);
        List<string> texts = [.. popup.Object.GetAllBelow<Label>().Where(label => label.IsRunning).Select(label => label.Text)];
        Assert.Contains(Localisation.Get("refill.infinite"), texts);
        Assert.DoesNotContain(Localisation.Get("refill.next"), texts);
        Assert.Equal(2, texts.Count(text => text == "36h:56m"));
        Assert.Equal((null, null), (GameDriver.FindButton("refill.confirm"), GameDriver.FindButton("refill.one")));

        Game.Tap("refill.goOn");
        if (fromCounter)
            Game.Run(1);
        else
            WaitForNewLevel();

        // Infinite lives leave the count alone: the retry starts a level with 0 lives, and at home
        // the 4 stay as they were.
        Assert.Equal((1000, fromCounter ? 4 : 0), (UserDataManager.Gold, UserDataManager.Heart));
        Assert.Equal(fromCounter, Screen is MainScreenUI);
        Assert.False(popup.isShowing);
    }

    [Fact]
    public void A_loss_while_the_last_offer_is_still_closing_gets_an_offer_of_its_own()
    {
        SetCoins(RevivePrice);
        Game.Tap("revive.confirm");

        // Loses again straight after the revive was paid, with no time for the first offer to
        // close. The lock title can only belong to the new offer.
        LevelManager.Instance.IsKeyLockLose = true;
        Game.Level.LoseLevel();
        Game.Run(1);

        Assert.NotNull(GameDriver.FindButton("revive.confirm"));
        Assert.Contains(Localisation.Get("revive.lockTitle"), Texts());
    }

    void RetryWithNoLife()
    {
        // The lives must be gone before the retry is tapped, since that is what makes it open the
        // refill popup instead of starting the level.
        SetLives(0);
        Game.Tap("close");
        Game.Tap("level.retry");
    }
}
