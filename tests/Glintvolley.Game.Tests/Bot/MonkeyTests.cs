using System.Text.Json;
using System.Text.Json.Nodes;
using Glintvolley.Dev;
using Glintvolley.Services;
using Microsoft.Extensions.Time.Testing;

namespace Glintvolley.Game.Tests;

/// <summary>A short run of the monkey, and proof that each of its invariants can fail.</summary>
public sealed class MonkeyTests
{
    /// <summary>
    /// A way to break the game on purpose: its name, what the monkey should say, how to break the game after every step (in a
    /// level or, with Anywhere, at any time), what to break before each start, and for how many minutes the monkey plays.
    /// </summary>
    public sealed record Fault(string Name, string Complaint, Action Break, Action? Prepare = null, int Minutes = 3,
        bool Anywhere = false)
    {
        /// <summary>A fault that a single state shows, named by what the monkey should say, and broken after every step in a level.</summary>
        public Fault(string complaint, Action sabotage) : this(complaint, complaint, sabotage) { }

        public override string ToString() => Name;
    }

    static readonly Fault[] Faults =
    [
        // A state that is wrong at once or for too long.
        new("Exception: System.DivideByZeroException", () => Background.Post(() => throw new DivideByZeroException())),
        new("Broken: An account is out of range", () => UserDataManager.HandBooster = -1),
        new("coins were spent on nothing", () => UserDataManager.AddGold(-UserDataManager.Gold - 1, "nothing")),
        new("lives were spent", () => UserDataManager.AddHeart(-6, "nothing")),
        new("after a restart", "after a restart", StoreOneHandMore, Minutes: 8, Anywhere: true),
        new("granted more often", () => LevelPlayEvent.OnIAPSuccess?.Invoke(ShopPack.StarterId)),
        new("are worth 0 coins", () => ShopManager.Instance.StarterPack!.listReward.Claim()),
        new("never granted", "never granted", ForgeOrder, Anywhere: true),
        new("bullets for", () => Guns.LastOrDefault()?.BulletCountGun += 1),
        new("are reserved for", () => Level.BlockBoardController.Cells.First().TakeDamageRaycast(1, default)),
        new("are counted", () => Guns.LastOrDefault()?.SetActive(false)),
        new("in two places", () => Level.BonusSlotController.MoveGunsIn([.. Guns.Take(1)])),
        new("Time is stopped", () => Clock.TimeScale = 0),
        new("The input blocker", () => UIManager.Instance.UIBlock.SetActive(true)),
        new("A blocking popup", () => _ = GameDriver.Showing<PopupBlock>() ?? UIManager.Instance.ShowPopup<PopupBlock>()),
        new("paused without a cause", "paused without a cause", () => GamePause.Begin(), ToPlay, Minutes: 6),
        new("A booster's effect", () => BoosterManager.Instance.ShuffleBooster.InProgress = true),
        // Under the pause popup, which is in its place in a level: forcing play under a level's end would also put the lose
        // popup out of its place, and that rule may speak first.
        new("out of sight", () =>
        {
            if (GameManager.GameState is GameState.Win or GameState.Lose)
                return;

            _ = GameDriver.Showing<PopupSetting>() ?? UIManager.Instance.ShowPopup<PopupSetting>();
            GameManager.SetGameState(GameState.Playing);
        }),
        new("out of its place", ShowRevivesOutOfPlace),
        new("off the display", () => Level.GunBoardController.Position = new(100, 0, 0)),
        new("ended without a popup", () => GameManager.SetGameState(GameState.Win)),
        new("No button", () => UIManager.Instance.CurrentScreen!.Object.LocalScale = Vector3.Zero),
        new("No gun can be sent out", "No gun can be sent out", () => Guns.ToList().ForEach(gun => gun.HopTo(gun.Position with { Y = 0 }, 1)),
            Minutes: 6),
        new("No gun in play can hit", "No gun in play can hit", () => Guns.ToList().ForEach(gun => gun.SetIndex(1)), ToPlay),
        new("home screen was not reached", "home screen was not reached", () => GameDriver.Showing<PopupConfirmLeave>()?.Hide(),
            Minutes: 6),

        // Soft locks that no single popup shows.
        new("a progress popup without its cancel", "No button can be pressed", WaitWithoutCancel),
        new("a progress popup shown afresh before its cancel is due", "whatever popups came and went", WaitAfresh),
        new("a blocker and a flight of coins taking turns on top", "whatever popups came and went", TakeTurnsOnTop),
        new("a popup that a flight of coins brings back when it closes", "times with no bare screen between", ComeBackAfterACoin),
        new("a key-lock dead end that never ends", "No gun in play can hit", NeverLose, StandInDeadEnds, Minutes: 25),
        new("gun taps that stop arriving after a popup", "sent nothing, though the game would send it", Nothing, DropTapsAfterAPopup),
        new("a belt that stands still while the clock runs", "rides the belt and has not moved",
            () => Level.ConveyorController.PauseAllTray()),
        new("a lose popup whose ways on are switched off", "cannot be pressed", ShutTheWayOnAfterALoss),
        new("an interstitial after a loss that skips its interval", "sooner than its", LoseSoonWithAds, ShowAnInterstitialOnEveryChoice,
            6, Anywhere: true),

        // A game that goes on wrongly, away from the level too.
        new("a play button switched off for good", "home.play on MainScreenUI cannot be pressed", SwitchOffPlay, Anywhere: true),
        new("a play button whose press does nothing", "home.play on MainScreenUI was pressed and led nowhere", Nothing, EmptyPlay,
            Anywhere: true),
        new("a button that takes no press", "which could be pressed, did nothing", Nothing, DeafenButtons, Anywhere: true),
        new("two popups that open each other", "have opened each other", OpenEachOther, () => isLooping = false, Anywhere: true),
        new("ads that bring the next", "opened that the game did not ask for", BringTheNextAd, AskForOneAd, Anywhere: true),
        new("a play button that leads round to home", "No level has started", Nothing, PlayLeadsRound,
            2 * ProgressInvariant.StretchMinutes, Anywhere: true),

        // Accounts that move without a cause, or causes without their change.
        new("lives whose clock starts again and again", "though one comes back every 20 min", RestartLivesClock, Anywhere: true),
        new("a life spent again as the level starts", "but no level has started", Nothing, SpendAtLevelStart),
        new("a booster spent as it is called off", "was spent, but none was used", SpendOnCancel),
        new("a booster used and given back", "was used, but none was spent", Nothing, GiveBackUsedBoosters),
        new("a win that leaves the level where it was", "was won, but the level reached is still", Nothing, StayOnWonLevel, 5),
        new("wins in a row counted at the start of a level", "but no level was won", Nothing, CountStreakAtStart),
        new("coins that come twice", "coins came, but nothing paid them", Nothing, PayTwice, 5),
        new("coins that never land in the counters", "though the balance is", Nothing, () => InFlight.Coins.Await(100)),
        new("three lives from nowhere, one at a time", "with none due", LivesFromNowhere, Anywhere: true),
        new("a clock set back that gives lives", "with none due", SetTheClockBackForLives, Anywhere: true),
        new("a press that takes 400 coins", "coins were spent on a press", Nothing, () => SpendOnPress(400, 0), Anywhere: true),
        new("a 1-coin press that gives 5 super guns", "coins were spent on a press", Nothing, () => SpendOnPress(1, 5),
            Anywhere: true),
        new("an interstitial from the settings gear", "opened that the game did not ask for, on a press of", Nothing,
            ShowAnAdFromTheGear, 5, Anywhere: true),
        new("a revive paid for and not given", "showed a revive, but the level did not go on", TakeRevivesAway,
            () => Store(coins: 5000), 5),
        new("a booster pack one short", "showed 3", Nothing, () => Shorten("booster.buy", coins: 5000, boosters: 0), 8),
        new("a refill one short", "showed lives to full", Nothing, () => Shorten("refill.confirm", coins: 5000, lives: 0),
            Anywhere: true),

        // The game's own rules between presses.
        new("a booster ad watched to its end that pays nothing", "booster.claim on PopupBuyBooster was paid for",
            () => { OfferBoosters(); SitThroughAds(); },
            () => LoseTheReward("booster.claim", boosters: 0), 8),
        new("a revive ad watched to its end that revives nothing", "revive.free on PopupOutOfSpace was paid for",
            () => { LoseRevivably(); SitThroughAds(); },
            () => LoseTheReward("revive.free"), 8),
        new("a loss that keeps the wins in a row", "The lose popup shows, but the wins in a row stand at", KeepTheStreakOnALoss),
        new("a win that gives two lives", "was won, and the lives went from", WinSoon, WinTwoLives, 5),
        new("booster badges that miss a change", "badge on InGameScreenUI shows", MuteTheBadges, () => Store(coins: 5000, boosters: 3),
            5),
        new("an interstitial after the pack that removes ads", "though No Ads was bought", LoseOnceAdsAreRemoved,
            ShowAnInterstitialDespiteThePack, 5, Anywhere: true),
        new("a leave confirm that keeps the win streak", "The confirm of leaving the level was pressed", ConfirmALeave,
            KeepTheStreakOnLeaving),
        new("a play from home that spends no life", "started from home, but no life was spent for it", PlayFromHome, PlayForFree,
            Anywhere: true),
        new("a life spent while infinite lives run", "while infinite lives run", Nothing, SpendDespiteInfiniteLives),
        new("an interstitial in the quiet after a purchase", "before the quiet after it ends", BuyCoinsAndLose,
            ShowAnInterstitialAfterAPurchase, 5, Anywhere: true),
        new("a home screen that keeps selling the pack that removes ads", "is for sale on MainScreenUI, though it was bought",
            ShowTheNoAdsButton, OwnTheNoAdsPack, Anywhere: true),
        new("a revive ad offered again and again in one play", "The revive offer shows its ad, after",
            ReviveByAd, () => LevelPlayEvent.OnRevive += (_, _) => LevelManager.Instance.revivalUsedByAds = 0, 5),
        new("revives by ad counted on into the next play", "The revive offer does not show its ad, after 0 revives by ad",
            LoseRevivably, CarryRevivesByAd),
        new("a win that keeps the losses in a row", "The win popup shows, but the losses in a row stand at", KeepTheLossesOnAWin),
        new("a retry with no life left that goes home", "with no life left, but more lives were not offered", RetryAfterALoss,
            RetryHomeWithoutLives, 5, Anywhere: true),
        new("a win streak whose cubes never come", "a win streak of 5, worth 3 cubes, but 0 struck the board", Nothing,
            HoldTheCubesBack, 5),
    ];

    const int Tries = 12;

    /// <summary>Tries on which the rule must name its fault, and nothing else be found: a margin over half of them.</summary>
    const int Named = 10;

    /// <summary>When the popups that take turns change over next.</summary>
    static double nextTurn;

    static bool isComingBack;


    static bool isLooping;

    static AdSheet? lastAd;

    static int keptStreak, keptLosses;

    /// <summary>A purchase has been asked for in this run, and the store has granted one since.</summary>
    static bool isAsked, isGranted;

    /// <summary>The real time at which the quiet after the latest purchase ends.</summary>
    static double quietUntil;

    /// <summary>Since when the home screen has shown with nothing over it.</summary>
    static double homeSince;

    public static TheoryData<string> FaultNames => [.. Faults.Select(fault => fault.Name)];

    static LevelController Level => LevelController.Instance;

    static IEnumerable<Gun> Guns => Level.GunBoardController.Columns.SelectMany(column => column).OfType<Gun>();

    [Fact]
    public void Ten_minutes_find_nothing_and_go_the_same_way_twice()
    {
        var findings = new StringWriter();
        var trial = new MonkeyTrial(Seed: 1, Minutes: 10, findings);

        var report = trial.Run();

        Assert.True(report.CountFindings() == 0, $"{findings}");
        Assert.True(report.LevelsWon + report.LevelsLost > 0 && report.Restarts > 0 && report.PopupsSeen.Count > 5);
        Assert.Equal(JsonSerializer.Serialize(report), JsonSerializer.Serialize(trial.Run()));
    }

    [Fact]
    public void A_short_trial_reports_how_near_clean_play_came_to_each_limit()
    {
        var findings = new StringWriter();

        var report = new MonkeyTrial(Seed: 2, Minutes: 3, findings).Run();

        Assert.True(report.CountFindings() == 0, $"{findings}");
        // A level starts a second and a half after the life spent for it.
        Assert.InRange(report.Maxima["A life spent starts its level"].Longest, 1, 3);
        Assert.All(report.Maxima, held => Assert.InRange(held.Value.Longest, 0, held.Value.Most));
    }

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void A_game_that_is_broken_on_purpose_is_found_out(string name) =>
        AssertFoundOut(Faults.Single(fault => fault.Name == name));

    static void AssertFoundOut(Fault fault)
    {
        var (_, complaint, sabotage, prepare, minutes, anywhere) = fault;
        // Some faults show only when the monkey happens to stay put, so it gets a few tries: the rule must name the fault on
        // nearly all of them, and nothing else may be found on those.
        var tries = Enumerable.Range(1, Tries).Select(seed =>
        {
            var findings = new StringWriter();
            var report = new MonkeyTrial(seed, minutes, findings) { Arrange = Arrange }.Run();

            // A run of several visits may find the same fault in more than one of them.
            var found = $"{findings}".Split('\n').Where(line => Enum.GetNames<FindingKind>().Any(kind => line.StartsWith($"{kind}: ")))
                .ToList();
            var isNamed = report.CountFindings() > 0 && found.Count == report.CountFindings()
                && found.TrueForAll(line => line.Contains(complaint));
            return (isNamed, Seen: $"seed {seed}: {(found.Count == 0 ? "nothing" : string.Join(" | ", found))}");
        }).ToList();

        var named = tries.Count(found => found.isNamed);
        Assert.True(named >= Named, $"The fault was named on {named} of {Tries} tries:\n{string.Join("\n", tries.Select(found => found.Seen))}");

        void Arrange(GameDriver game)
        {
            prepare?.Invoke();
            game.Host.Stepped += Break;
        }

        void Break()
        {
            if (anywhere || LevelController.Existing != null)
                sabotage();
        }
    }

    /// <summary>After the first popup of a run, the level no longer hears a press on its guns; the buttons still work.</summary>
    static void DropTapsAfterAPopup() =>
        PopupUI.OnShow += _ => Scenes.FindAll<UserInput>().ToList().ForEach(input => input.Enabled = false);

    static void ShutTheWayOnAfterALoss()
    {
        if (GameDriver.Showing<PopupLose>() is { } lose)
            lose.Object.GetAllBelow<Button>().ToList().ForEach(button => button.Interactable = false);
        else if (GameManager.GameState == GameState.Playing && Level.ConveyorController.Guns.Any())
            Level.LoseLevel();
    }

    static void SwitchOffPlay()
    {
        if (UIManager.Existing?.CurrentScreen is MainScreenUI home && UserDataManager.Heart > 0)
            home.Object.GetAllBelow<Button>().Where(button => button.Object.Name == "home.play").ToList()
                .ForEach(button => button.Interactable = false);
    }

    /// <summary>Play keeps a handler, which does nothing.</summary>
    static void EmptyPlay() => Button.AnyClicked += button =>
    {
        if (button.Object.Name == "home.play")
            Handlers(button).SetValue(button, (Action)(() => { }));
    };

    /// <summary>A popup's buttons lose their handlers as it opens, and look as pressable as ever.</summary>
    static void DeafenButtons() => PopupUI.OnShow += popup =>
        popup.Object.GetAllBelow<Button>().ToList().ForEach(button => Handlers(button).SetValue(button, null));

    static System.Reflection.FieldInfo Handlers(Button button) => typeof(Button)
        .GetField(nameof(Button.Clicked), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;

    /// <summary>Once the home screen shows, closing the settings opens the shop, and closing the shop opens the settings.</summary>
    static void OpenEachOther()
    {
        if (isLooping || UIManager.Existing?.CurrentScreen is not MainScreenUI)
            return;

        isLooping = true;
        OpenSettings();

        // As the gear at home opens them, and only until a level starts, under which neither has its place.
        static void OpenSettings() =>
            WhileHome(() => UIManager.Instance.ShowPopup<PopupSetting>(OpenShop).SetType(PopupSettingType.HOME));

        // A purchase would start the count again: the shop sells nothing here.
        static void OpenShop() => WhileHome(() =>
        {
            var shop = UIManager.Instance.ShowPopup<PopupShop>(OpenSettings);
            shop.Object.GetAllBelow<Button>().Where(button => button != shop.m_buttonClose).ToList()
                .ForEach(button => button.Interactable = false);
        });

        static void WhileHome(Action open)
        {
            if (GameManager.GameState == GameState.MainMenu)
                open();
            else
                isLooping = false;
        }
    }

    /// <summary>The first press of a run shows a rewarded ad, as a watch button would.</summary>
    static void AskForOneAd()
    {
        lastAd = null;
        Button.AnyClicked += _ =>
        {
            if (lastAd == null && AdsManager.Instance.RewardedAvailable(AdsKeys.rewardedID) && Ads.Sheet == null)
                AdsManager.Instance.ShowRewardedAd(AdsKeys.rewardedID, null);
        };
    }

    /// <summary>Once an ad has closed, another opens by itself.</summary>
    static void BringTheNextAd()
    {
        if (Ads.Sheet is { } sheet)
            lastAd = sheet;
        else if (lastAd != null && Ads.Interstitial.IsReady(AdsKeys.interstitialID))
            Ads.Interstitial.Show(AdsKeys.interstitialID);
    }

    static LocalAds Ads => (LocalAds)Platform.Get<IAdMediation>();

    /// <summary>The ad settings give no quiet after a purchase, whose rule might speak first; a level in play is lost soon.</summary>
    static void LoseSoon()
    {
        if (GameManager.GameState == GameState.Playing && Level.ConveyorController.Guns.Any())
            Level.LoseLevel();
    }

    /// <summary>
    /// Levels are lost at once, with no quiet after a purchase, and the offer to remove ads, which the game makes once it has
    /// shown an interstitial, is turned down: a purchase's quiet and the pack each hold interstitials back by rules of their
    /// own, which would speak first.
    /// </summary>
    static void LoseSoonWithAds()
    {
        LevelTriggerData.Shared.timeInterIntervalAfterIAP = 0;
        GameDriver.Showing<PopupRemoveAds>()?.Hide();
        if (LevelController.Existing != null)
            LoseSoon();
    }

    /// <summary>
    /// Every choice after a loss shows an interstitial, whatever time has passed since the last; but never once ads are
    /// removed, which is another rule's fault.
    /// </summary>
    static void ShowAnInterstitialOnEveryChoice() => Button.AnyClicked += button =>
    {
        if (button.Object.GetInParents<PopupLose>() != null && !ShopManager.Instance.HasPurchasedNoAdsPack)
            Platform.Get<IAdMediation>().Interstitial.Show(AdsKeys.interstitialID);
    };

    /// <summary>Play offers more lives, whatever the player has, and closing the offer goes home.</summary>
    static void PlayLeadsRound() => Button.AnyClicked += button =>
    {
        if (button.Object.Name == "home.play")
            Handlers(button).SetValue(button, (Action)(() => UIManager.Instance.ShowPopup<PopupGetMoreLives>()));
    };

    static void WaitWithoutCancel()
    {
        var waiting = GameDriver.Showing<PopupLoadingProcess>() ?? Wait();
        waiting.cancelButton.SetActive(false);
    }

    /// <summary>Each showing is a new popup, whose cancel would come a second after the next one has replaced it.</summary>
    static void WaitAfresh()
    {
        if (Clock.Time < nextTurn)
            return;

        GameDriver.Showing<PopupLoadingProcess>()?.Hide();
        Wait();
        nextTurn = Clock.Time + 4;
    }

    static void TakeTurnsOnTop()
    {
        if (Clock.Time < nextTurn)
            return;

        if (GameDriver.Showing<PopupBlock>() is { } blocker)
        {
            blocker.Hide();
            UIManager.Instance.ShowPopup<PopupReceiveCoin>().PlayCoinFX(Vector3.Zero, Vector3.Zero, 10, null);
            nextTurn = Clock.Time + 2;
        }
        else
        {
            GameDriver.Showing<PopupReceiveCoin>()?.Hide();
            UIManager.Instance.ShowPopup<PopupBlock>();
            nextTurn = Clock.Time + 3;
        }
    }

    /// <summary>The popup keeps every button, and whichever closes it brings it back.</summary>
    static void ComeBackAfterACoin()
    {
        if (isComingBack)
            return;

        isComingBack = true;
        Open();

        static void Open() => UIManager.Instance.ShowPopup<PopupGetMoreLives>(() =>
            UIManager.Instance.ShowPopup<PopupReceiveCoin>().PlayCoinFX(Vector3.Zero, Vector3.Zero, 10, Open));
    }

    /// <summary>
    /// The revive offer over a level in play, with its buttons switched off: it stays on top, and a press on its price, which
    /// it shows as 0 out of its place, spends nothing.
    /// </summary>
    static void ShowRevivesOutOfPlace()
    {
        var popup = GameDriver.Showing<PopupOutOfSpace>() ?? UIManager.Instance.ShowPopup<PopupOutOfSpace>();
        popup.Object.GetAllBelow<Button>().ToList().ForEach(button => button.Interactable = false);
    }

    /// <summary>The player has lives, and the coins for more, so that a visit plays levels from its start.</summary>
    static void ToPlay() => Store(coins: 5000, lives: 5);

    static void NeverLose() => Level.SlotController.StopCheckLoseKeyLock();

    /// <summary>
    /// The next levels are key-lock dead ends, for a player with lives, and no booster nor the coins for one, which would
    /// lift a gun out of the dead end.
    /// </summary>
    static void StandInDeadEnds()
    {
        Store(coins: 0, lives: 5, boosters: 0);
        var first = UserDataManager.LoadUserData().level;
        foreach (var number in Enumerable.Range(first, 3))
        {
            var level = PieceLevels.KeyLockDeadEnd.Build();
            level.levelId = number;
            GameDriver.ReplaceLevel(number, level);
        }
    }

    static PopupLoadingProcess Wait()
    {
        var waiting = UIManager.Instance.ShowPopup<PopupLoadingProcess>();
        waiting.ShowPopup();
        return waiting;
    }

    /// <summary>What is stored drifts from what is in play, unseen until the game starts again from the disk.</summary>
    static void StoreOneHandMore()
    {
        var stored = JsonNode.Parse(StoredSettings.GetString(GameData.USER_DATA_KEY))!;
        stored["handBooster"] = (int)stored["handBooster"]! + 1;
        StoredSettings.SetString(GameData.USER_DATA_KEY, stored.ToJsonString());
        StoredSettings.Flush();
    }

    static void Nothing() { }

    /// <summary>
    /// The wait for the next life begins afresh at every frame, so that it never ends. The device's clock goes on by half an
    /// hour now and then, as a minute of play seldom waits for a life.
    /// </summary>
    static void RestartLivesClock()
    {
        if (Clock.Frame % (20 * Clock.StepsPerSecond) == 0)
            ((FakeTimeProvider)Clock.Wall).Advance(TimeSpan.FromMinutes(30));
        if (HeartManager.Existing != null && UserDataManager.Heart < HeartManager.MAX_HEART)
            HeartManager.LastTimeAddHeart = Clock.Wall.GetUtcNow().ToUnixTimeMilliseconds();
    }

    static void SpendAtLevelStart() => LevelPlayEvent.OnLevelStart += _ =>
    {
        if (UserDataManager.Heart > 0)
            HeartManager.Instance.UseHeart();
    };

    /// <summary>The confirm panel's close spends the booster that it calls off.</summary>
    static void SpendOnCancel()
    {
        foreach (var booster in BoosterManager.Instance.Boosters.Where(booster => booster is { IsShowConfirm: true, CurrentCount: > 0 }))
        {
            booster.CancelBooster();
            booster.CurrentCount--;
        }
    }

    static void GiveBackUsedBoosters() => LevelPlayEvent.OnUseBooster += type => UserDataManager.AddBooster(type, 1);

    /// <summary>Whichever runs first, the level manager's advance and this step back cancel out.</summary>
    static void StayOnWonLevel() => LevelPlayEvent.OnWin += _ => UserDataManager.Level--;

    static void CountStreakAtStart() => LevelPlayEvent.OnLevelStart += _ => UserDataManager.WinStreak++;

    /// <summary>Coins that a win pays, plain or doubled, come again a frame later, unreported.</summary>
    static void PayTwice() => Server.Get<OnResourceEarnEventLog>().AddListener(earned =>
    {
        if (earned is { resourceName: "coin", placement: "win" or "winX2" })
            Background.Post(() => UserDataManager.AddGold(int.Parse(earned.resourceAmount!), UserDataManager.Unreported));
    });

    /// <summary>Now and then a life comes, one at a time, whatever the clock says.</summary>
    static void LivesFromNowhere()
    {
        if (HeartManager.Existing != null && Clock.Frame % (10 * Clock.StepsPerSecond) == 0 && UserDataManager.Heart < HeartManager.MAX_HEART)
            UserDataManager.AddHeart(1, "nowhere");
    }

    /// <summary>The clock goes back half an hour now and then, and the game counts the time as if it had gone on.</summary>
    static void SetTheClockBackForLives()
    {
        if (HeartManager.Existing == null || Clock.Frame % (10 * Clock.StepsPerSecond) != 0)
            return;

        var wall = (FakeTimeProvider)Clock.Wall;
        wall.AdjustTime(wall.GetUtcNow().AddMinutes(-30));
        if (UserDataManager.Heart < HeartManager.MAX_HEART)
            HeartManager.LastTimeAddHeart = wall.GetUtcNow().ToUnixTimeMilliseconds() - HeartManager.CF_RecoverTimeHeart * 1000L;
    }

    /// <summary>Every press takes so many coins more, and gives so many super guns.</summary>
    static void SpendOnPress(int coins, int superGuns)
    {
        Store(coins: 5000);
        Button.AnyClicked += _ =>
        {
            if (UserDataManager.Gold is var gold && gold >= coins && gold < int.MaxValue)
            {
                UserDataManager.AddGold(-coins, "press");
                UserDataManager.AddBooster(BoosterType.SUPER_GUN, superGuns);
            }
        };
    }

    /// <summary>The settings' buttons, the gear at home and the pause in a level, show an interstitial as they open them.</summary>
    static void ShowAnAdFromTheGear() => Button.AnyClicked += button =>
    {
        if (button.Object.Name is "gear" or "pause" && Ads.Interstitial.IsReady(AdsKeys.interstitialID) && Ads.Sheet == null)
            Ads.Interstitial.Show(AdsKeys.interstitialID);
    };

    /// <summary>The level is lost at once, again and again; the revive offer takes its price, and the level hears nothing of it.</summary>
    static void TakeRevivesAway()
    {
        if (GameDriver.Showing<PopupOutOfSpace>() != null)
            LevelPlayEvent.OnRevive = null;
        else if (GameManager.GameState == GameState.Playing && Level.ConveyorController.Guns.Any() && Level.CheckCanRevive())
            Level.LoseLevel();
    }

    /// <summary>Whatever the press on this button buys comes one short: one booster or one life, once the press has paid.</summary>
    static void Shorten(string name, int coins, int? lives = null, int? boosters = null)
    {
        Store(coins, lives, boosters);
        Button.AnyClicked += button =>
        {
            if (button.Object.Name != name)
                return;

            var before = Holdings();
            button.Clicked += TakeOne;

            void TakeOne()
            {
                button.Clicked -= TakeOne;
                var after = Holdings();
                if (after[0] > before[0])
                    UserDataManager.AddHeart(-1, "short");
                foreach (var (type, index) in Goods.BoosterTypes.Select((type, index) => (type, index + 1)))
                {
                    if (after[index] > before[index])
                        UserDataManager.AddBooster(type, -1);
                }
            }
        };

        static int[] Holdings() =>
        [
            UserDataManager.Heart, UserDataManager.AddTrayBooster, UserDataManager.ShuffleBooster, UserDataManager.HandBooster,
            UserDataManager.MagnetBooster,
        ];
    }

    /// <summary>The reward of an ad that a press on this button shows is lost: the ad plays and closes, and nothing is called.</summary>
    static void LoseTheReward(string name, int? boosters = null)
    {
        Store(coins: 0, boosters: boosters);
        var reward = typeof(AdsManager).GetField("showing", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        Button.AnyClicked += button =>
        {
            if (button.Object.Name == name)
                button.Clicked += () => reward.SetValue(AdsManager.Instance, null);
        };
    }

    /// <summary>Every second of a level in play with nothing over it, the first booster that is unlocked and used up is offered for sale.</summary>
    static void OfferBoosters()
    {
        if (GameManager.GameState != GameState.Playing || Clock.Frame % Clock.StepsPerSecond != 0
            || UIManager.Instance.Popups.Any(popup => popup.isShowing) || Situation.IsAdOpen)
            return;

        BoosterManager.Instance.Boosters
            .FirstOrDefault(booster => booster.CurrentCount == 0 && booster.Data.levelUnlock <= UserDataManager.Level)
            ?.DoShowBooster(_ => { });
    }

    /// <summary>A rewarded ad cannot be left before its end, so that each one that opens is watched.</summary>
    static void SitThroughAds()
    {
        if (Ads.Sheet is { IsRewarded: true } sheet && sheet != lastAd)
        {
            lastAd = sheet;
            sheet.CloseButton.SetActive(false);
        }
    }

    /// <summary>A level in play is lost while it can still be revived, and the revive offer's ad is taken and watched to its end.</summary>
    static void ReviveByAd()
    {
        LoseRevivably();
        SitThroughAds();
        // Pressed in the game's frame, as the player's presses are, so that the ad opens in the frame of its press.
        if (GameDriver.Showing<PopupOutOfSpace>() is { } offer && Ads.Sheet == null
            && offer.Object.GetAllBelow<Button>().FirstOrDefault(button => button.Object.Name == "revive.free" && button.Object.IsActive) is { } watch)
            Background.Post(watch.Click);
    }

    /// <summary>Each play starts with the revive by ad of a play before it counted, as if the count were not started afresh.</summary>
    static void CarryRevivesByAd() => LevelPlayEvent.OnLevelStart += _ =>
        LevelManager.Instance.revivalUsedByAds = BoosterDataSO.Shared.GetBoosterItemData(BoosterType.REVIVE)!.GetClaimByRewardAdsNumber();

    /// <summary>A level in play is lost while it can still be revived.</summary>
    static void LoseRevivably()
    {
        if (GameManager.GameState == GameState.Playing && Level.ConveyorController.Guns.Any() && Level.CheckCanRevive())
            Level.LoseLevel();
    }

    /// <summary>Levels are won until two are won in a row, and then lost; the wins in a row come back once the lose popup shows.</summary>
    static void KeepTheStreakOnALoss()
    {
        if (GameDriver.Showing<PopupLose>() == null)
            keptStreak = UserDataManager.WinStreak;
        else if (UserDataManager.WinStreak == 0 && keptStreak > 0)
            UserDataManager.WinStreak = keptStreak;

        if (GameManager.GameState == GameState.Playing && Level.ConveyorController.Guns.Any())
        {
            if (UserDataManager.WinStreak < 2)
                Level.WinLevel();
            else
                Level.LoseLevel();
        }
    }

    /// <summary>Levels are lost until one is lost in a row, and then won; the losses in a row come back once the win popup shows.</summary>
    static void KeepTheLossesOnAWin()
    {
        if (GameDriver.Showing<PopupWin>() == null)
            keptLosses = UserDataManager.LoseStreak;
        else if (UserDataManager.LoseStreak == 0 && keptLosses > 0)
            UserDataManager.LoseStreak = keptLosses;

        if (GameManager.GameState == GameState.Playing && Level.ConveyorController.Guns.Any())
        {
            if (UserDataManager.LoseStreak == 0)
                Level.LoseLevel();
            else
                Level.WinLevel();
        }
    }

    /// <summary>Play is pressed at home; a level in play is lost soon, and retried from the lose popup.</summary>
    static void RetryAfterALoss()
    {
        PlayFromHome();
        if (LevelController.Existing != null)
            LoseSoon();
        GameDriver.Showing<PopupLose>()?.Object.GetAllBelow<Button>().FirstOrDefault(button => button.Object.Name == "level.retry")
            ?.Click();
    }

    /// <summary>The player has one life and is no longer new; a retry with none left goes home in place of offering more.</summary>
    static void RetryHomeWithoutLives()
    {
        Store(coins: 0, lives: 1, session: 100);
        Button.AnyClicked += button =>
        {
            if (button.Object.Name == "level.retry" && UserDataManager.Heart == 0 && button.Object.GetInParents<PopupLose>() is { } lose)
                lose.OnRetry = LevelManager.Instance.GoHome;
        };
    }

    /// <summary>A level in play is won at once.</summary>
    static void WinSoon()
    {
        if (GameManager.GameState == GameState.Playing && Level.ConveyorController.Guns.Any())
            Level.WinLevel();
    }

    /// <summary>A win gives a second life beside its own. The lives start low, where a second one shows.</summary>
    static void WinTwoLives()
    {
        Store(coins: 0, lives: 2);
        LevelPlayEvent.OnWin += _ => UserDataManager.AddHeart(1, "win");
    }

    /// <summary>The booster buttons hear no more of a change of counts, but at the start of a level.</summary>
    static void MuteTheBadges()
    {
        var told = typeof(BoosterBase).GetField(nameof(BoosterBase.OnChangeBoosterCount),
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        foreach (var booster in BoosterManager.Instance.Boosters)
            told.SetValue(booster, null);
    }

    /// <summary>The pack that removes ads is bought at the first chance; a level in play is lost soon after.</summary>
    static void LoseOnceAdsAreRemoved()
    {
        if (!ShopManager.Instance.HasPurchasedNoAdsPack)
        {
            if (UIManager.Existing?.CurrentScreen is MainScreenUI && !UIManager.Instance.Popups.Any(popup => popup.isShowing)
                && StoredSettings.GetInt("monkeyTests.noAds") == 0)
            {
                StoredSettings.SetInt("monkeyTests.noAds", 1);
                IAPManager.Instance.BuyProductID(ShopManager.Instance.NoAdsPack!.id, null);
            }

            return;
        }

        if (LevelController.Existing != null)
            LoseSoon();
    }

    /// <summary>Once the pack is owned, every choice after a loss shows an interstitial, as a gate that forgot the pack would.</summary>
    static void ShowAnInterstitialDespiteThePack() => Button.AnyClicked += button =>
    {
        if (button.Object.GetInParents<PopupLose>() != null && ShopManager.Instance.HasPurchasedNoAdsPack)
            Platform.Get<IAdMediation>().Interstitial.Show(AdsKeys.interstitialID);
    };

    /// <summary>A level in play is left through its retry button and the confirm, as soon as nothing is over it.</summary>
    static void ConfirmALeave()
    {
        if (GameDriver.Showing<PopupConfirmLeave>() is { } confirm)
            Press(confirm.Object, "leave.confirm");
        else if (GameManager.GameState == GameState.Playing && !UIManager.Instance.Popups.Any(popup => popup.isShowing))
            Press(UIManager.Instance.CurrentScreen!.Object, "retry");

        static void Press(SceneObject view, string name) =>
            view.GetAllBelow<Button>().FirstOrDefault(button => button.Object.Name == name)?.Click();
    }

    /// <summary>The player starts with a win streak, which the confirm of leaving gives back once it has ended it.</summary>
    static void KeepTheStreakOnLeaving()
    {
        Store(coins: 0, cubes: 3);
        Button.AnyClicked += button =>
        {
            if (button.Object.Name != "leave.confirm")
                return;

            var kept = UserDataManager.WinStreakRubik;
            button.Clicked += GiveBack;

            void GiveBack()
            {
                button.Clicked -= GiveBack;
                UserDataManager.WinStreakRubik = kept;
            }
        };
    }

    /// <summary>Play is pressed once the home screen has shown for a few seconds with nothing over it.</summary>
    static void PlayFromHome()
    {
        if (UIManager.Existing?.CurrentScreen is not MainScreenUI || UIManager.Instance.Popups.Any(popup => popup.isShowing))
            homeSince = Clock.Time;
        else if (Clock.Time - homeSince > 3)
            GameDriver.FindButton("home.play")?.Click();
    }

    /// <summary>Play starts the level as the boot does for a new player, with no life spent; the player is no longer new.</summary>
    static void PlayForFree()
    {
        Store(coins: 0, session: 100);
        Button.AnyClicked += button =>
        {
            if (button.Object.Name == "home.play")
            {
                Handlers(button).SetValue(button, (Action)(() =>
                {
                    LevelManager.Instance.StartCurrentLevel();
                    UIManager.Instance.ShowScreen<InGameScreenUI>();
                }));
            }
        };
    }

    /// <summary>Infinite lives run for the whole visit, and each level's start spends a life all the same.</summary>
    static void SpendDespiteInfiniteLives()
    {
        if (StoredSettings.GetInt("monkeyTests.infinite") == 0)
        {
            StoredSettings.SetInt("monkeyTests.infinite", 1);
            HeartManager.InfinityEndTime = Clock.Wall.GetUtcNow().AddDays(100).ToUnixTimeMilliseconds();
        }

        LevelPlayEvent.OnLevelStart += _ =>
        {
            if (UserDataManager.Heart > 0)
                UserDataManager.AddHeart(-1, "play");
        };
    }

    /// <summary>A pack of coins is bought at home once in each run; once the store has granted it, a level in play is lost soon after.</summary>
    static void BuyCoinsAndLose()
    {
        if (!isAsked && UIManager.Existing?.CurrentScreen is MainScreenUI && !UIManager.Instance.Popups.Any(popup => popup.isShowing))
        {
            isAsked = true;
            IAPManager.Instance.BuyProductID(ShopManager.Instance.m_listCoinPacks.listShopPack[0].id, null);
        }
        else if (isGranted && LevelController.Existing != null)
            LoseSoon();
    }

    /// <summary>
    /// Once a purchase is granted, every choice after a loss shows an interstitial while the quiet after it runs, as a gate
    /// that forgot the purchase would.
    /// </summary>
    static void ShowAnInterstitialAfterAPurchase()
    {
        (isAsked, isGranted) = (false, false);
        LevelPlayEvent.OnIAPSuccess += _ =>
        {
            isGranted |= isAsked;
            quietUntil = Clock.RealTime + LevelTriggerData.Shared.timeInterIntervalAfterIAP;
        };
        Button.AnyClicked += button =>
        {
            if (isGranted && Clock.RealTime < quietUntil - 2 && button.Object.GetInParents<PopupLose>() != null
                && !ShopManager.Instance.HasPurchasedNoAdsPack)
                Platform.Get<IAdMediation>().Interstitial.Show(AdsKeys.interstitialID);
        };
    }

    /// <summary>The player has bought the pack that removes ads before the visit.</summary>
    static void OwnTheNoAdsPack() => StoredSettings.SetInt("HasPurchasedNoAdsPack", 1);

    /// <summary>The home screen's button that sells the pack that removes ads comes back whenever it is hidden.</summary>
    static void ShowTheNoAdsButton()
    {
        if (UIManager.Existing?.CurrentScreen is MainScreenUI home)
        {
            var button = typeof(MainScreenUI).GetField("btn_RemoveAds", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
            ((Button)button.GetValue(home)!).Object.SetActive(true);
        }
    }

    /// <summary>
    /// The player is past the streak's start level, has seen its intro and won five in a row, worth three cubes; every start
    /// of a level counts its cubes as already shown.
    /// </summary>
    static void HoldTheCubesBack()
    {
        Store(coins: 5000, lives: 5, cubes: 5, level: WinStreakConfig.Shared.LevelTrigger + 5);
        StoredSettings.SetInt(WinStreakManager.IntroKey, WinStreakManager.IntroSeen);
        var shown = typeof(LevelManager).GetField("isShowAlreadyShowCubeStreak",
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        LevelPlayEvent.OnLevelStart += _ => shown.SetValue(LevelManager.Instance, true);
    }

    /// <summary>Sets the stored purse, lives or boosters before the first start of a visit, as the player left them.</summary>
    static void Store(int coins, int? lives = null, int? boosters = null, int? cubes = null, int? session = null, int? level = null)
    {
        const string Key = "monkeyTests.stored";
        if (StoredSettings.GetInt(Key) == 1)
            return;

        StoredSettings.SetInt(Key, 1);
        var data = UserDataManager.LoadUserData();
        data.gold = coins;
        data.heart = lives ?? data.heart;
        data.winStreakRubik = cubes ?? data.winStreakRubik;
        data.session = session ?? data.session;
        data.level = level ?? data.level;
        if (boosters is { } count)
            data.addTrayBooster = data.shuffleBooster = data.handBooster = data.magnetBooster = count;
        UserDataManager.SaveUserData(data);
    }

    /// <summary>
    /// An order that was paid for and finished turns up in the store's ledger, beside whatever it holds. It is for coins, which
    /// no restore brings again.
    /// </summary>
    static void ForgeOrder()
    {
        var path = DataFolder.PathOf(LocalStore.LedgerFileName);
        var orders = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))!.AsArray() : [];
        if (orders.Any(order => $"{order!["transactionId"]}" == "forged"))
            return;

        orders.Add(JsonNode.Parse("""{"transactionId":"forged","productId":"coins_1","kind":"Consumable","finished":true}"""));
        File.WriteAllText(path, orders.ToJsonString());
    }
}
