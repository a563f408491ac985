/*
 * Walks a headless game along a table of named roads and checks the frames drawn on the way. An
 * entry in Walks holds a step that arranges the profile and the starting place, a step that taps
 * through the road, and the name of a view or text that must come into sight. The one test
 * arranges first, then attaches RoadFrames, walks, and reads the faults back. The walks are built
 * from shared helpers: Watch for ads, Reach for the shop's shelves, Refill for lives and LoseLevel
 * for a lost level. They tap what is on display at that moment, so the waits between taps are part
 * of a road.
 */
using Glintvolley.Dev;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

/// <summary>
/// Every road on which a popup opens another, closes into one or waits on one, read back frame by frame as it is drawn: see
/// <see cref="RoadFrames"/> for what each frame must hold.
/// </summary>
public sealed class RoadFrameTests : ShopFixture
{
    /// <summary>
    /// Enough for what the roads pay for in coins; a road arranged with FewCoins is sent to the
    /// shop instead.
    /// </summary>
    const int Coins = 5000;
    const int FewCoins = 10;

    /// <summary>Past the level-start lessons and offers that a road does not ask for, with a level of its own.</summary>
    const int QuietLevel = 31;

    /// <summary>
    /// The level that Level falls back on when a road names none.
    /// </summary>
    static readonly LevelConfig Rings = SampleLevels.Rings(8, 8).Build();

    /// <summary>
    /// The theory is given names alone, and the test looks the delegates up by name, so a new entry
    /// in Walks becomes a test case without further work.
    /// </summary>
    public static TheoryData<string> Roads => [.. Walks.Keys];

    /// <summary>Each road: where it starts, what the player does on it, and the view or text it exists to show.</summary>
    static Dictionary<string, (Action<RoadFrameTests> Arrange, Action<RoadFrameTests> Walk, string Sees)> Walks => new()
    {
        ["home, shop, coin pack"] = (Home(), test => test.BuyInShop("coins_1"), nameof(PopupReceiveCoin)),
        ["home, shop, bundle"] = (Home(), test => test.BuyInShop("bundle_spark"), nameof(PopupReceiveReward)),
        ["home, shop, starter pack"] = (Home(), test => test.BuyInShop(ShopPack.StarterId), nameof(PopupReceiveReward)),
        ["home, shop, not bought"] = (Home(), test => test.NotBought(), nameof(PopupPurchaseFailed)),
        ["home, shop, free coins"] = (Home(), test => test.FreeCoins(), nameof(PopupReceiveCoin)),
        ["home, shop, free coins, ad fails"] = (Home(), test => test.FreeCoins(AdEnd.Fails), AdUnavailable),
        ["home, shop, free coins, tapped again"] = (Home(), test => test.FreeCoins(AdEnd.TappedAgain), nameof(AdSheet)),
        ["home, shop, remove ads"] = (Home(), test => test.RemoveAdsFromShop(), nameof(PopupRemoveAds)),
        ["home, starter pack"] = (Home(), test => test.BuyFromPopup("starter-pack"), nameof(PopupReceiveReward)),
        ["home, remove ads"] = (Home(), test => test.BuyFromPopup("no-ads"), nameof(PopupRemoveAds)),
        ["home, lives, ad"] = (Home(lives: 0), test => test.RefillFromPill("refill.one"), nameof(AdSheet)),
        ["home, lives, ad fails"] = (Home(lives: 0), test => test.RefillFromPill("refill.one", AdEnd.Fails), AdUnavailable),
        ["home, lives, ad, tapped again"] = (Home(lives: 0), test => test.RefillFromPill("refill.one", AdEnd.TappedAgain), nameof(AdSheet)),
        ["home, lives, coins"] = (Home(lives: 0), test => test.RefillFromPill("refill.confirm"), nameof(PopupReceiveHeart)),
        ["home, lives, too few coins"] = (Home(lives: 0, coins: FewCoins), test => test.RefillFromPill("refill.confirm"), nameof(PopupShop)),
        ["home, video bar"] = (Home(), test => test.WatchVideoBar(), nameof(PopupReceiveReward)),
        ["home, video bar, ad fails"] = (Home(), test => test.WatchVideoBar(AdEnd.Fails), AdUnavailable),
        ["home, video bar, tapped again"] = (Home(), test => test.WatchVideoBar(AdEnd.TappedAgain), nameof(AdSheet)),
        ["home, settings"] = (Home(), test => test.OpenAndClose("gear"), nameof(PopupSetting)),
        ["home, play without lives"] = (Home(lives: 0), test => test.PlayWithoutLives(), nameof(InGameScreenUI)),
        ["home, play, hard level"] = (Home(level: Hard), test => test.Play(), nameof(PopupWarningDifficultLevel)),
        ["home, play, new booster"] = (Home(level: Rings, number: BoosterUnlock(BoosterType.SUPER_GUN)), test => test.Play("booster.gotIt"), nameof(PopupTutorialNewBooster)),
        ["home, play, new piece"] = (Home(level: Rings, number: PlayerLevel), test => test.Play("feature.continue"), nameof(PopupTutorialNewFeature)),
        ["level, pause, leave, back"] = (Level(), test => test.LeaveAndComeBack(), nameof(PopupConfirmLeave)),
        ["level, pause, restart"] = (Level(), test => test.RestartFromPause(), nameof(PopupConfirmLeave)),
        ["level, pause, leave"] = (Level(), test => test.LeaveFromPause(), nameof(MainScreenUI)),
        ["level, booster, coins"] = (Level(), test => test.BuyBooster(), nameof(PopupBuyBooster)),
        ["level, booster, ad"] = (Level(), test => test.BoosterByAd(), nameof(AdSheet)),
        ["level, booster, ad fails"] = (Level(), test => test.BoosterByAd(AdEnd.Fails), AdUnavailable),
        ["level, booster, ad, tapped again"] = (Level(), test => test.BoosterByAd(AdEnd.TappedAgain), nameof(AdSheet)),
        ["level, booster, shop"] = (Level(coins: FewCoins), test => test.BoosterShop(), nameof(PopupShop)),
        ["level, booster, super gun wins"] = (Level(Winnable, owns: BoosterType.SUPER_GUN), test => test.WinBySuperGun(), nameof(PopupWin)),
        ["level, booster, offer"] = (Level(), test => test.BoosterOffer(), nameof(PopupReceiveReward)),
        ["level, out of space, coins"] = (Level(), test => test.ReviveByCoins(), nameof(PopupOutOfSpace)),
        ["level, out of space, ad"] = (Level(), test => test.ReviveByAd(), nameof(AdSheet)),
        ["level, out of space, ad fails"] = (Level(), test => test.ReviveByAd(AdEnd.Fails), AdUnavailable),
        ["level, out of space, ad, tapped again"] = (Level(), test => test.ReviveByAd(AdEnd.TappedAgain), nameof(AdSheet)),
        ["level, out of space, shop"] = (Level(coins: FewCoins), test => test.ReviveShop(), nameof(PopupShop)),
        ["level, out of space, rescue pack"] = (Level(), test => test.RescuePack(), nameof(PopupReceiveReward)),
        ["level, lose, retry"] = (Level(), test => test.Retry(), nameof(PopupLose)),
        ["level, lose, retry without lives"] = (Level(lives: 0), test => test.RetryWithoutLives(), nameof(PopupGetMoreLives)),
        ["level, lose, home"] = (Level(), test => test.LoseAndGoHome(), nameof(PopupLose)),
        ["level, win, claim"] = (Level(Winnable), test => test.WinAndClaim("win.claim"), nameof(PopupWin)),
        ["level, win, double"] = (Level(Winnable), test => test.WinAndClaim("win.double"), nameof(AdSheet)),
        ["level, win, double, ad fails"] = (Level(Winnable), test => test.WinAndClaim("win.double", AdEnd.Fails), AdUnavailable),
        ["level, win, double, tapped again"] = (Level(Winnable), test => test.WinAndClaim("win.double", AdEnd.TappedAgain), nameof(AdSheet)),
        ["level, debug win"] = (Level(Winnable, debug: true), test => test.DebugWin(), nameof(PopupWin)),
        ["level, debug lose, home"] = (Level(debug: true), test => test.DebugLoseAndGoHome(), nameof(PopupLose)),
        ["level, win, rating"] = (Level(Winnable, number: RatingLevel - 1), test => test.WinAndRate(), nameof(ReviewSheet)),
    };

    /// <summary>The home screen asks for a rating as the player comes back from winning the level before.</summary>
    static int RatingLevel => LevelTriggerData.Shared.levelShowPopupRate;

    /// <summary>
    /// Its number is the one Home uses by default, so the level stands in the place from which Play
    /// will load it.
    /// </summary>
    static LevelConfig Hard => new LevelSketch("BB", "B2").Numbered(QuietLevel, LevelDifficult.Hard);

    /// <summary>
    /// One tap on the front gun of column 0 wins it, which is how WinAndClaim ends the level.
    /// </summary>
    static LevelConfig Winnable => new LevelSketch("BB", "B2").Build();

    /// <summary>What the player is told when a watch button has no ad to give.</summary>
    const string AdUnavailable = "Ad not available";

    /// <summary>All that a watch button can grant.</summary>
    static string Holdings =>
        $"{UserDataManager.Gold} coins, {UserDataManager.Heart} lives, boosters {UserDataManager.AddTrayBooster} "
        + $"{UserDataManager.ShuffleBooster} {UserDataManager.HandBooster} {UserDataManager.MagnetBooster}, "
        + $"{UserDataManager.CurrentVideoBarProgress} videos, {LevelManager.Instance.revivalUsedByAds} revives by ads, "
        + $"{GameManager.GameState}";

    /// <summary>
    /// A road passes when its view was drawn during the walk, no recorded frame has a fault and the
    /// host logged no warning.
    /// </summary>
    [Theory]
    [MemberData(nameof(Roads))]
    public void Every_frame_of_the_road_is_whole(string road)
    {
        var (arrange, walk, sees) = Walks[road];
        arrange(this);
        // The start gets a second to settle before recording begins, so frames of the arrangement
        // are not judged.
        Game.Run(1);

        using var frames = new RoadFrames(Game.Host);
        walk(this);
        // The count is taken before the last two seconds: the view must appear within the walk
        // itself, while faults are also looked for in the frames that follow it.
        var walked = frames.Count;
        Game.Run(2);

        Assert.True(frames.Showing(sees, walked) > 0, $"On the road \"{road}\", {sees} is drawn in none of the walk's {walked} frames.");
        // The heading is added only to the message, after the test for faults, so it cannot count
        // as one.
        Assert.True(!frames.Faults.Any(), string.Join('\n', frames.Faults.Prepend($"On the road \"{road}\":")));
        Assert.Empty(Game.Host.Logged.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message));
    }

    static int BoosterUnlock(BoosterType type) => BoosterDataSO.Shared.GetBoosterItemData(type)!.levelUnlock;

    /// <summary>
    /// Builds the arrangement for a road that starts at home. Negative lives leave the hearts as
    /// the profile has them, and the number serves both as the player's level and as the place of
    /// the given level.
    /// </summary>
    static Action<RoadFrameTests> Home(int coins = Coins, int lives = -1, LevelConfig? level = null, int number = QuietLevel) =>
        test =>
        {
            // The run's start empties the levels put in place before it, so the level goes in with the profile.
            test.Start(() =>
            {
                if (level != null)
                    GameDriver.ReplaceLevel(number, level);
                UserDataManager.Level = number;
                // Cleared only at the super gun's unlock level, where the road expects
                // PopupTutorialNewBooster.
                if (number == BoosterUnlock(BoosterType.SUPER_GUN))
                    UserDataManager.FirstClaimSuperShoot = false;
            });
            Arrange(coins, lives);
        };

    /// <summary>
    /// Builds the arrangement for a road that starts inside a level. Coins and lives are set after
    /// the level is entered, so zero lives means none left for the next try and does not stop this
    /// one from starting.
    /// </summary>
    static Action<RoadFrameTests> Level(
        LevelConfig? level = null, int coins = Coins, int lives = -1, int number = QuietLevel, BoosterType? owns = null,
        bool debug = false) =>
        test =>
        {
            test.Prepare();
            // Assigned on either value, so a road without the debug panel does not depend on what
            // the flag was before.
            TestManager.IsCheating = debug;
            // The booster must be owned before the level is entered; left at null, nothing is
            // added.
            if (owns is { } type)
                UserDataManager.AddBooster(type, 1);
            test.Game.Enter(level ?? Rings, number);
            Arrange(coins, lives);
        };

    static void Arrange(int coins, int lives)
    {
        // The balance is reached by adding the difference: from 200 coins, a wish for 5000 adds
        // 4800 and a wish for 10 adds -190.
        UserDataManager.AddGold(coins - UserDataManager.Gold, UserDataManager.Unreported);
        if (lives >= 0)
            UserDataManager.AddHeart(lives - UserDataManager.Heart, UserDataManager.Unreported);
    }

    /// <summary>
    /// Buys one pack from the shop and claims what it gives. An id such as coins_1 opens the shop
    /// at its coins, while bundle_spark opens it without that.
    /// </summary>
    void BuyInShop(string packId)
    {
        var shop = OpenShop(atCoins: packId.StartsWith("coins", StringComparison.Ordinal));
        var widget = Reach(shop, packId);
        Buy(widget.m_buttonBuy);
        ClaimRewards();

        // A bundle can be bought once: the open shop takes it off its shelf.
        if (widget is BundlePack && !widget.shopPack!.IsStarter)
            Assert.DoesNotContain(shop.Object.GetAllBelow<PackWidget>(), shelved => shelved.shopPack?.id == packId);
    }

    /// <summary>The store says no: Escape leaves the answer up, as it has no close button, and OK gives the shop back as it was.</summary>
    void NotBought()
    {
        var shop = OpenShop(atCoins: true);
        var shelves = shop.Object.GetAllBelow<ScrollView>().Single();
        // Both values are taken before the purchase is tried, to show afterwards that the refusal
        // neither scrolled the shelves nor changed the coins.
        var (progress, gold) = (shelves.Progress, UserDataManager.Gold);
        Game.Tap(Widget<CoinPack>("coins_2").m_buttonBuy);
        AnswerSheet(buy: false);
        Game.Run(1);
        Game.Host.Press(Key.Escape);
        Game.Run(1);
        Assert.NotNull(Showing<PopupPurchaseFailed>());

        Game.Tap("purchase.failed.confirm");
        Game.Run(1);
        Assert.Null(Showing<PopupPurchaseFailed>());
        Assert.Equal((true, progress, gold), (shop.isShowing, shelves.Progress, UserDataManager.Gold));
        // Being open is not enough: the shop must also be the last popup showing, with nothing
        // left above it.
        Assert.Same(shop, UIManager.Instance.Popups.Last(popup => popup.isShowing));
    }

    /// <summary>
    /// The ad may be watched, fail or be tapped twice; the three seconds afterwards let the coins'
    /// popup be drawn within the walk.
    /// </summary>
    void FreeCoins(AdEnd end = AdEnd.Watched)
    {
        var gift = OpenShop(atCoins: true).Object.GetAllBelow<FreeCoinPack>().Single();
        Watch(gift.m_buttonGet, end);
        Game.Run(3);
    }

    /// <summary>
    /// Opens the offer from its shelf and closes it without buying, so the shop must come back
    /// whole.
    /// </summary>
    void RemoveAdsFromShop()
    {
        var shop = OpenShop();
        Game.Tap(shop.Object.GetAllBelow<ShopShelves>().Single().RemoveAdsButton);
        Game.Run(1);
        Game.Tap(Showing<PopupRemoveAds>()!.m_buttonClose);
        Game.Run(1);
    }

    void BuyFromPopup(string button)
    {
        Game.Tap(button);
        Game.Run(0.6f);
        // Either offer may be up, depending on the button that was tapped, and both share the base
        // type that holds the buy button.
        var offer = (OfferPopup?)Showing<PopupStarterPack>() ?? Showing<PopupRemoveAds>()!;
        Buy(offer.BuyButton);
        ClaimRewards();
    }

    /// <summary>
    /// Opens the lives popup from home and takes one of its two choices.
    /// </summary>
    void RefillFromPill(string choice, AdEnd end = AdEnd.Watched)
    {
        // Not every heart display need be a button, so the first one that can be pressed is taken.
        Game.Tap(Scenes.FindAll<HeartDisplay>().First(pill => pill.Object.Get<Button>() != null).Object.Get<Button>()!);
        Game.Run(0.6f);
        Refill(choice, end);
        // With too few coins the refill leads to the shop. That is closed first, and then the
        // lives popup that was waiting under it.
        if (Showing<PopupShop>() is { } shop)
        {
            Game.Tap(shop.m_buttonClose);
            Game.Run(1);
            Game.Tap("close");
        }

        Game.Run(3);
    }

    /// <summary>
    /// Only refill.one is paid for by an ad and goes through Watch; another choice is a plain tap.
    /// The popup that offers the choice must already be open.
    /// </summary>
    void Refill(string choice, AdEnd end = AdEnd.Watched)
    {
        if (choice == "refill.one")
            Watch(GameDriver.FindButton(choice)!, end);
        else
            Game.Tap(choice);
        Game.Run(1);
    }

    void WatchVideoBar(AdEnd end = AdEnd.Watched)
    {
        Game.Tap("video");
        Game.Run(0.6f);
        Watch(GameDriver.FindButton("videoBar.watch")!, end);
        Game.Run(2);
        ClaimRewards();
        // The button is looked up inside this popup, since other popups have a button of the same
        // name.
        Game.Tap(Showing<PopupVideoBar>()!.Object.GetAllBelow<Button>().First(button => button.Object.Name == "close"));
        Game.Run(1);
    }

    void OpenAndClose(string button)
    {
        Game.Tap(button);
        Game.Run(1);
        Game.Tap("close");
        Game.Run(1);
    }

    /// <summary>
    /// Play opens the lives popup instead of the level, and paying for the refill is all it takes
    /// to go on: no second tap on Play follows.
    /// </summary>
    void PlayWithoutLives()
    {
        Game.Tap("home.play");
        Game.Run(0.6f);
        Refill("refill.confirm");
        Game.RunUntil(() => Game.AcceptsTaps, 10);
    }

    /// <summary>Plays from home, and reads what the level opens with to its end.</summary>
    void Play(string? dismiss = null)
    {
        Game.Tap("home.play");
        Game.RunUntil(() => UIManager.Instance.CurrentScreen is InGameScreenUI, 5);
        // A lesson is dismissed by its own button, which the road names; without one the level's
        // opening is left to run to its end.
        if (dismiss != null)
        {
            Game.Tap(dismiss);
            Game.Run(2);
        }
        else
        {
            Game.WaitForOpening();
        }

        Game.Run(1);
    }

    void LeaveAndComeBack()
    {
        Game.Tap("pause");
        Game.Run(0.6f);
        Game.Tap("settings.leave");
        Game.Run(0.6f);
        // Two popups are open here and both can be closed, so the button is taken from the
        // question itself; the later tap on close then shuts the pause popup.
        Game.Tap(Showing<PopupConfirmLeave>()!.Object.GetAllBelow<Button>().Single(button => button.Object.Name == "close"));
        Game.Run(0.6f);
        Game.Tap("close");
        Game.Run(1);
    }

    void LeaveFromPause()
    {
        Game.Tap("pause");
        Game.Run(0.6f);
        Game.Tap("settings.leave");
        Game.Run(0.6f);
        Game.Tap("leave.confirm");
        Game.RunUntil(() => UIManager.Instance.CurrentScreen is MainScreenUI, 10);
        Game.Run(1);
    }

    /// <summary>
    /// Restarts by way of the same question that leaving asks.
    /// </summary>
    void RestartFromPause()
    {
        // The old level is remembered because it may still be there and take taps just after the
        // confirmation; the wait ends only with a different controller.
        var level = Game.Level;
        Game.Tap("pause");
        Game.Run(0.6f);
        Game.Tap("settings.restart");
        Game.Run(0.6f);
        Game.Tap("leave.confirm");
        Game.RunUntil(() => LevelController.Existing != level && Game.AcceptsTaps, 10);
    }

    /// <summary>
    /// The tap opens the offer to buy because the profile owns no such booster; the check stops the
    /// road here if it was armed instead.
    /// </summary>
    void OpenBoosterPopup()
    {
        Game.Tap(BoosterType.SHUFFLE_GUN);
        Game.Run(0.6f);
        Assert.NotNull(Showing<PopupBuyBooster>());
    }

    void BuyBooster()
    {
        OpenBoosterPopup();
        Game.Tap(Showing<PopupBuyBooster>()!.m_buttonBuy);
        Game.Run(1.5f);
    }

    /// <summary>
    /// Uses another booster than OpenBoosterPopup does, and pays for it with an ad.
    /// </summary>
    void BoosterByAd(AdEnd end = AdEnd.Watched)
    {
        Game.Tap(BoosterType.ADD_DISC);
        Game.Run(0.6f);
        Watch(Showing<PopupBuyBooster>()!.m_buttonClaimByAds, end);
        Game.Run(1);
    }

    /// <summary>The super gun takes the level's only colour, and with it the level.</summary>
    void WinBySuperGun()
    {
        Game.Arm(BoosterType.SUPER_GUN);
        Game.TapCell(0, 0);
        Game.RunUntil(() => Showing<PopupWin>() != null, 10);
        Game.Run(1.5f);
    }

    /// <summary>
    /// The first tap on buy cannot be paid for and opens the shop. After a coin pack is bought and
    /// the shop closed, the same booster popup is still waiting, and the second tap buys.
    /// </summary>
    void BoosterShop()
    {
        OpenBoosterPopup();
        Game.Tap(Showing<PopupBuyBooster>()!.m_buttonBuy);
        Game.Run(1);
        Buy(Reach(Showing<PopupShop>()!, "coins_1").m_buttonBuy);
        ClaimRewards();
        Game.Tap(Showing<PopupShop>()!.m_buttonClose);
        Game.Run(1);
        Game.Tap(Showing<PopupBuyBooster>()!.m_buttonBuy);
        Game.Run(1.5f);
    }

    /// <summary>
    /// The offer sits in the booster popup, and Single fails the road if there is not exactly one
    /// in the scene.
    /// </summary>
    void BoosterOffer()
    {
        OpenBoosterPopup();
        Buy(Scenes.FindAll<OfferLevelPack>().Single().m_buttonBuy);
        ClaimRewards();
    }

    /// <summary>
    /// The loss is called on the level directly, without playing it out. It returns with
    /// PopupOutOfSpace open and settled, which the revive and retry walks need.
    /// </summary>
    void LoseLevel()
    {
        Game.Level.LoseLevel();
        Game.RunUntil(() => Showing<PopupOutOfSpace>() != null, 3);
        Game.Run(1);
    }

    void ReviveByCoins()
    {
        LoseLevel();
        Game.Tap("revive.confirm");
        Game.Run(1.5f);
    }

    /// <summary>
    /// When the ad fails, Watch itself checks that the popup stayed and then revives by a second
    /// ad.
    /// </summary>
    void ReviveByAd(AdEnd end = AdEnd.Watched)
    {
        LoseLevel();
        Watch(Showing<PopupOutOfSpace>()!.Object.GetAllBelow<Button>().First(button => button.Object.Name == "revive.free"), end);
        Game.Run(1);
    }

    /// <summary>
    /// The first revive.confirm runs short of coins and opens the shop; the second, after a coin
    /// pack, pays from the popup that waited underneath.
    /// </summary>
    void ReviveShop()
    {
        LoseLevel();
        Game.Tap("revive.confirm");
        Game.Run(1);
        Buy(Reach(Showing<PopupShop>()!, "coins_1").m_buttonBuy);
        ClaimRewards();
        Game.Tap(Showing<PopupShop>()!.m_buttonClose);
        Game.Run(1);
        Game.Tap("revive.confirm");
        Game.Run(1.5f);
    }

    /// <summary>
    /// Buying the pack is the whole rescue: the walk taps no revive button.
    /// </summary>
    void RescuePack()
    {
        LoseLevel();
        Buy(Scenes.FindAll<FailOfferPack>().Single().m_buttonBuy);
        ClaimRewards();
    }

    /// <summary>
    /// The first close turns the revival down and brings up the lost level's popup, whose retry
    /// starts a new controller; the wait compares against the old one.
    /// </summary>
    void Retry()
    {
        var level = Game.Level;
        LoseLevel();
        Game.Tap("close");
        Game.Run(1);
        Game.Tap("level.retry");
        Game.RunUntil(() => LevelController.Existing != level && Game.AcceptsTaps, 10);
    }

    /// <summary>
    /// The arrangement leaves no lives, so retry asks for a refill first, and paying for that leads
    /// straight into the level.
    /// </summary>
    void RetryWithoutLives()
    {
        LoseLevel();
        Game.Tap("close");
        Game.Run(1);
        Game.Tap("level.retry");
        Game.Run(1);
        Refill("refill.confirm");
        Game.RunUntil(() => Game.AcceptsTaps, 10);
    }

    /// <summary>
    /// Two closes in a row: the first refuses the revival, the second leaves the lost level's popup
    /// for home.
    /// </summary>
    void LoseAndGoHome()
    {
        LoseLevel();
        Game.Tap("close");
        Game.Run(1);
        Game.Tap("close");
        Game.RunUntil(() => UIManager.Instance.CurrentScreen is MainScreenUI, 10);
        Game.Run(1);
    }

    /// <summary>
    /// Wins with a single tap, then takes the coins either directly or doubled by an ad.
    /// </summary>
    void WinAndClaim(string claim, AdEnd end = AdEnd.Watched)
    {
        // Kept so that the wait below can tell the next level from the one just won, which may
        // exist for a while after the claim.
        var won = Game.Level;
        Game.Tap(Game.FrontGun(0));
        Game.RunUntil(() => Showing<PopupWin>() != null);
        Game.Run(1.5f);
        if (claim == "win.double")
            Watch(GameDriver.FindButton(claim)!, end);
        else
            Game.Tap(claim);
        // A win leads either home or on to another level, and both count as arrived. The level
        // must also accept taps, whereas the home screen need only be current.
        Game.RunUntil(() => UIManager.Instance.CurrentScreen is MainScreenUI || LevelController.Existing is { } next && next != won && Game.AcceptsTaps, 10);
        Game.Run(2);
    }

    /// <summary>The debug panel's actions end the level as play does, and fold the panel away from what follows.</summary>
    void DebugAction(string action)
    {
        // The title unfolds the panel, which must happen before the action's button can be tapped.
        Game.Tap("debug.title");
        Game.Run(0.1f);
        Game.Tap(action);
        Game.Run(0.1f);
        // That the button can no longer be found shows that the panel has folded.
        Assert.Null(GameDriver.FindButton(action));
    }

    /// <summary>
    /// After the panel's win the road is the same as for a played one, down to the claim and the
    /// two places it may lead to.
    /// </summary>
    void DebugWin()
    {
        var won = Game.Level;
        DebugAction("debug.win");
        Game.RunUntil(() => Showing<PopupWin>() != null);
        Game.Run(1.5f);
        Game.Tap("win.claim");
        Game.RunUntil(() => UIManager.Instance.CurrentScreen is MainScreenUI || LevelController.Existing is { } next && next != won && Game.AcceptsTaps, 10);
        Game.Run(1);
    }

    /// <summary>The life of the try was spent as it began: the loss and the way home take none.</summary>
    void DebugLoseAndGoHome()
    {
        // Read after the level has begun, so the life spent on this try is already gone from the
        // number that must hold to the end.
        var lives = UserDataManager.Heart;
        DebugAction("debug.lose");
        Game.RunUntil(() => Showing<PopupOutOfSpace>() != null, 3);
        Game.Run(1);
        Game.Tap("close");
        Game.Run(1);
        Game.Tap("close");
        Game.RunUntil(() => UIManager.Instance.CurrentScreen is MainScreenUI, 10);
        Game.Run(1);
        Assert.Equal(lives, UserDataManager.Heart);
    }

    void WinAndRate()
    {
        // The road begins one level below RatingLevel, so this win lifts the player to it, and the
        // rating sheet asks on the way back.
        WinAndClaim("win.claim");
        Game.Tap("review.later");
        Game.Run(2);
    }

    /// <summary>How the ad of a watch button ends.</summary>
    enum AdEnd
    {
        /// <summary>
        /// The plain case: one tap, one ad, and Watch leaves checking the reward to the road.
        /// </summary>
        Watched,

        /// <summary>
        /// An ad that was ready fails to show: it grants nothing and leaves its popup up with the button to be tapped again,
        /// and then an ad that works pays.
        /// </summary>
        Fails,

        /// <summary>
        /// The ad is watched, and a quick second tap lands on the button under it in the frame in which the game hears of
        /// the close, before the ad has paid: it asks for no second ad.
        /// </summary>
        TappedAgain,
    }

    /// <summary>Taps a watch button and sits through its ad, which ends as asked.</summary>
    void Watch(Button button, AdEnd end)
    {
        // The popup is found before the tap, so it can still be checked after the ad even if it
        // has been closed by then.
        var view = button.Object.GetInParents<PopupUI>()!;
        // A rewarded ad must be ready before the tap, or the button would answer that none is
        // available and the case asked for would not occur.
        Game.RunUntil(() => AdsManager.Instance.RewardedAvailable(AdsKeys.rewardedID));
        // Holdings puts coins, lives, boosters, videos, ad revives and the game's state in one
        // string, so comparing two of them shows whether the ad granted anything.
        var before = Holdings;
        if (end == AdEnd.Fails)
        {
            // The fault is set only once an ad is ready, so it strikes as the ad is shown, not as
            // it loads.
            Ads.Fault = ServiceFault.Fail;
            Game.Tap(button);
            Game.Run(1);
            Assert.Equal(before, Holdings);
            Assert.True(view.isShowing, $"{view.GetType().Name} went with the ad that failed.");

            // With the fault lifted, the wait for a ready ad comes again, since the failed one
            // cannot be counted on.
            Ads.Fault = ServiceFault.None;
            Game.RunUntil(() => AdsManager.Instance.RewardedAvailable(AdsKeys.rewardedID));
            Game.Tap(button);
            WatchAd();
            Assert.NotEqual(before, Holdings);
            return;
        }

        Game.Tap(button);
        if (end == AdEnd.Watched)
        {
            WatchAd();
            return;
        }

        // Waits just past the length of the ad, until its close button can be used.
        Game.Run(AdSheet.RewardedSeconds + 0.2f);
        var (heard, shown) = (-1L, 0);
        // The handlers are added while the first ad is already up, so only a further ad raises the
        // count; heard stays at -1 until the close is reported.
        Ads.Rewarded.Hidden += _ => heard = Clock.Frame;
        Ads.Rewarded.Displayed += _ => shown++;
        Ads.Interstitial.Displayed += _ => shown++;
        Game.Tap(Ads.Sheet!.CloseButton);
        // The test needs a second tap that really lands; if something covered the button, no
        // second ad would prove nothing.
        Assert.True(GameDriver.IsReachable(button), $"The second tap cannot reach {button.Object} as the ad closes.");
        Game.Host.Tap(button.Box.DisplayRect.Centre);
        // Equal frames show that the second tap fell in the very frame in which the close was
        // heard, which is the moment this case is about.
        Assert.Equal(Clock.Frame, heard);
        // A second ad, if one had been asked for, would have had time to appear and be counted.
        Game.Run(AdSheet.RewardedSeconds + 0.2f);

        Assert.Equal((0, false), (shown, Ads.Sheet != null));
        Assert.NotEqual(before, Holdings);
    }

    /// <summary>Scrolls the shop until the pack's button can be pressed.</summary>
    PackWidget Reach(PopupShop shop, string packId)
    {
        var widget = shop.Object.GetAllBelow<PackWidget>().Single(widget => widget.shopPack!.id == packId);
        var shelves = shop.Object.GetAllBelow<ScrollView>().Single();
        // Tries the shelves from top to bottom in steps of a twentieth: step 0 gives 0, step 5
        // gives 0.25 and step 20 gives 1. A pack that is reachable at once is not scrolled to, and
        // one that never becomes so is still returned.
        for (var step = 0; !GameDriver.IsReachable(widget.m_buttonBuy) && step <= 20; step++)
        {
            shelves.Progress = step / 20f;
            // The new position needs frames to take effect before the button is tested again.
            Game.Run(0.05f);
        }

        return widget;
    }
}
