using Glintvolley.Dev;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

/// <summary>The monkey's accounts of lives: across a kill, when the disk kept the last changes from storage, and on their clock.</summary>
public sealed class LedgerTests : ShopFixture
{
    /// <param name="back">Minutes that the clock moves between the first run and the second.</param>
    /// <param name="away">Minutes that the clock moves between the kill and the third run.</param>
    /// <param name="later">Minutes that pass in the third run.</param>
    [Theory]
    [InlineData(0, 25, 0, 4)]
    [InlineData(-3000, -90, 130, 3)]
    public void A_life_earned_while_the_disk_refused_it_and_lost_with_a_kill_is_no_life_that_stands_still(
        int back, int away, int later, int lives)
    {
        var ledger = new LedgerInvariant();
        Start(() =>
        {
            new MonkeyProfile(PlayerLevel, Coins: 0, Lives: 3, Boosters: 0, Streak: 0, SmallLevels: false, Debug: false).Save();
            Watch(ledger);
        });

        // The life of an ad never reaches the disk, and the kill takes it away: the stored lives and their clock are those
        // of the first run, and the offline count goes on from there. A clock moved back leaves the stored one ahead.
        Start(() => Watch(ledger), away: TimeSpan.FromMinutes(back));
        Device.Store.Committing = _ => false;
        Game.Tap(nameof(HeartDisplay));
        Game.Tap("refill.one");
        WatchAd();
        Game.Run(3);
        Assert.Equal(4, UserDataManager.Heart);
        Game.Host.Kill();
        Device.Store.Committing = null;

        Start(
            () =>
            {
                ledger.ForgetUnwrittenLives();
                Watch(ledger);
            },
            away: TimeSpan.FromMinutes(away));
        Device.Time.Advance(TimeSpan.FromMinutes(later));
        Game.Run(5);

        Assert.Equal(lives, UserDataManager.Heart);
    }

    [Fact]
    public void A_life_that_the_clock_brings_in_the_frame_of_a_win_is_no_second_life_of_the_win()
    {
        // Lives that are long due come one a frame, and the win's life comes in one of those frames.
        const int Most = 1000;
        var ledger = new LedgerInvariant();
        Prepare();
        new MonkeyProfile(PlayerLevel, Coins: 0, Lives: 1, Boosters: 0, Streak: 0, SmallLevels: false, Debug: false).Save();
        HeartManager.MAX_HEART = Most;
        Watch(ledger);
        Game.Enter(new LevelSketch("BB", "B2").Build(), PlayerLevel);
        Device.Time.Advance(TimeSpan.FromSeconds(HeartManager.CF_RecoverTimeHeart * (double)Most));
        Game.Tap(Game.FrontGun(0));
        Game.RunUntil(() => Showing<PopupWin>() != null);
        Game.Run(1);

        Assert.InRange(UserDataManager.Heart, 2, Most - 1);
    }

    /// <summary>
    /// Play is pressed in the frame in which the clock, moved on, brings a life: the lives do not change in that frame, and
    /// the lives' clock moves on by a period all the same. The lives that are still due come in the next frames.
    /// </summary>
    [Theory]
    [InlineData(1.25, 2)]
    [InlineData(3.5, 4)]
    public void A_life_spent_in_the_frame_that_the_clock_brings_one_neither_stops_the_clock_nor_hides_its_life(
        double periods, int lives)
    {
        var ledger = new LedgerInvariant();
        Start(() =>
        {
            new MonkeyProfile(PlayerLevel, Coins: 0, Lives: 2, Boosters: 0, Streak: 0, SmallLevels: false, Debug: false).Save();
            Watch(ledger);
        });
        Device.Time.Advance(TimeSpan.FromSeconds(HeartManager.CF_RecoverTimeHeart * periods));
        Game.Tap("home.play");
        Game.Run(2);

        Assert.Equal(lives, UserDataManager.Heart);
    }

    /// <summary>
    /// Infinite lives are granted in the frame in which Play spends a life, as a purchase's answer may come then. A life spent
    /// before them is no spend under them; one spent after them in the same frame is.
    /// </summary>
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "A life was spent while infinite lives run")]
    public void A_life_spent_in_the_frame_of_a_grant_of_infinite_lives_is_judged_by_which_came_first(bool spentFirst, string? finding)
    {
        var ledger = new LedgerInvariant();
        Start(() =>
        {
            new MonkeyProfile(PlayerLevel, Coins: 0, Lives: 3, Boosters: 0, Streak: 0, SmallLevels: false, Debug: false).Save();
            Watch(ledger);
        });
        var (spentAt, grantedAt) = (-1L, -2L);
        UserDataManager.OnAddHeart += (before, after, _) =>
        {
            if (after >= before || spentAt >= 0)
                return;

            spentAt = Clock.Frame;
            if (spentFirst)
                Grant();
        };
        Button.AnyClicked += button =>
        {
            if (spentFirst || button.Object.Name != "home.play" || grantedAt >= 0)
                return;

            Grant();
            UserDataManager.AddHeart(-1, "play");
        };

        var error = Record.Exception(() =>
        {
            Game.Tap("home.play");
            Game.Run(2);
        });

        Assert.Equal((spentAt, 2), (grantedAt, UserDataManager.Heart));
        if (finding == null)
            Assert.Null(error);
        else
            Assert.Contains(finding, Assert.IsType<FindingException>(error).Message);

        void Grant()
        {
            grantedAt = Clock.Frame;
            UserDataManager.AddHeart((int)TimeSpan.FromHours(2).TotalMilliseconds, "bundle", kind: UserDataManager.InfiniteLivesKind);
        }
    }

    /// <summary>
    /// The visit's profile stores a clock beside full lives. A game that kept it through the first spend from full lives
    /// would bring that life a minute later: every spend from full lives waits a whole period.
    /// </summary>
    [Fact]
    public void A_life_that_a_clock_kept_beside_full_lives_brings_early_has_none_due()
    {
        var ledger = new LedgerInvariant();
        var stored = 0L;
        Start(() =>
        {
            new MonkeyProfile(PlayerLevel, Coins: 0, Lives: 5, Boosters: 0, Streak: 0, SmallLevels: false, Debug: false).Save();
            stored = HeartManager.LastTimeAddHeart;
            Watch(ledger);
        });
        HeartManager.LastTimeAddHeart = stored;
        Device.Time.Advance(TimeSpan.FromMinutes(1));
        Game.Tap("home.play");
        Game.Run(2);
        Assert.Equal(4, UserDataManager.Heart);
        Device.Time.Advance(TimeSpan.FromSeconds(HeartManager.CF_RecoverTimeHeart - 60));

        var finding = Assert.Throws<FindingException>(() => Game.Run(1));

        Assert.Contains("A life came at 5 of 5 with none due", finding.Message);
    }

    /// <summary>The game's clock starts afresh as the device's clock moves on: a life is overdue by less than a minute.</summary>
    [Fact]
    public void A_life_late_by_less_than_a_minute_is_told_in_seconds()
    {
        var ledger = new LedgerInvariant();
        Start(() =>
        {
            new MonkeyProfile(PlayerLevel, Coins: 0, Lives: 2, Boosters: 0, Streak: 0, SmallLevels: false, Debug: false).Save();
            Watch(ledger);
        });
        Game.Run(2);
        Device.Time.Advance(TimeSpan.FromSeconds(HeartManager.CF_RecoverTimeHeart + 30));
        HeartManager.LastTimeAddHeart = Clock.Wall.GetUtcNow().ToUnixTimeMilliseconds();

        var finding = Assert.Throws<FindingException>(() => Game.Run(1));

        Assert.Matches(@"with a life 3\d s overdue", finding.Message);
    }

    /// <summary>
    /// Each road of a purchase at home, as the game has it and with a fault of the game's: a press pays the price that its
    /// view showed and brings what it showed, or the accounts say what went wrong.
    /// </summary>
    [Theory]
    [InlineData("refill", null, null)]
    [InlineData("refill", "one short", "refill.confirm on PopupGetMoreLives showed lives to full, but 2 lives came.")]
    [InlineData("refill", "a coin more", "1 coins were spent on a press of refill.confirm on PopupGetMoreLives")]
    [InlineData("ad life", null, null)]
    [InlineData("ad life", "one more", "with none due")]
    [InlineData("coin pack", null, null)]
    [InlineData("coin pack", "a coin taken back", "1 coins were spent, but nothing was pressed.")]
    public void A_press_pays_what_its_view_showed_and_brings_what_it_showed(string road, string? fault, string? finding)
    {
        var ledger = new LedgerInvariant();
        Start(() =>
        {
            new MonkeyProfile(PlayerLevel, Coins: 5000, Lives: 2, Boosters: 0, Streak: 0, SmallLevels: false, Debug: false).Save();
            Watch(ledger);
        });
        Button.AnyClicked += button =>
        {
            if (button.Object.Name is "refill.confirm" or "refill.one" || button.Object.GetInParents<CoinPack>() != null)
                button.Clicked += Once;

            void Once()
            {
                button.Clicked -= Once;
                Break();
            }
        };

        var error = Record.Exception(() =>
        {
            if (road == "coin pack")
            {
                OpenShop(atCoins: true);
                Buy(Widget<CoinPack>("coins_1").m_buttonBuy);
                ClaimRewards();
                return;
            }

            Game.Tap(nameof(HeartDisplay));
            Game.Tap(road == "refill" ? "refill.confirm" : "refill.one");
            if (road == "ad life")
                WatchAd();
            Game.Run(3);
        });

        if (finding == null)
            Assert.Null(error);
        else
            Assert.Contains(finding, Assert.IsType<FindingException>(error).Message);

        // The game's fault comes right after its own work on the press, in the same frame.
        void Break()
        {
            switch (fault)
            {
                case "one short" when road == "refill":
                    UserDataManager.AddHeart(-1, "short");
                    break;
                case "a coin more":
                    UserDataManager.AddGold(-1, "more");
                    break;
                case "one more":
                    Ads.Rewarded.Hidden += _ => Background.Post(() => UserDataManager.AddHeart(1, "more"));
                    break;
                case "a coin taken back":
                    LevelPlayEvent.OnIAPSuccess += _ => UserDataManager.AddGold(-1, "short");
                    break;
            }
        }
    }

    /// <summary>
    /// A gain that no offer explains names the press that brought it in the place of what it showed, or no press at all: an
    /// ad closed early, whose reward may come to nothing, is not to blame for what comes later.
    /// </summary>
    [Theory]
    [InlineData("a life from nowhere", "of 5 with none due: the next is due in", "booster.claim")]
    [InlineData("super guns for hands", "booster.buy on PopupBuyBooster showed 3 hands, but 3 super guns came.", "booster.claim")]
    [InlineData("a win's coins twice", "coins came, but nothing paid them, and the win of level 30 has paid already", "win.double")]
    public void A_gain_that_nothing_paid_is_told_of_the_press_that_brought_it_or_of_none(string fault, string finding, string closedEarly)
    {
        var ledger = new LedgerInvariant();
        Prepare();
        new MonkeyProfile(PlayerLevel, Coins: 5000, Lives: 4, Boosters: 0, Streak: 0, SmallLevels: false, Debug: false).Save();
        Watch(ledger);
        Game.Enter(new LevelSketch("BB", "B2").Build(), PlayerLevel);

        var error = Record.Exception(() =>
        {
            if (fault == "a win's coins twice")
            {
                Game.Tap(Game.FrontGun(0));
                Game.RunUntil(() => Showing<PopupWin>() != null);
                Game.Run(1);
            }
            else
            {
                Game.Tap(BoosterType.HAND_TOUCH);
            }

            // The ad of the offer is closed early, and pays nothing.
            Game.Tap(closedEarly);
            Game.Run(1);
            Game.Tap(Ads.Sheet!.CloseButton);
            Game.Run(0.2f);
            Assert.Null(Ads.Sheet);

            switch (fault)
            {
                case "a life from nowhere":
                    UserDataManager.AddHeart(1, "nowhere");
                    Game.Run(0.1f);
                    break;
                case "super guns for hands":
                    var buy = GameDriver.FindButton("booster.buy")!;
                    buy.Clicked += () =>
                    {
                        UserDataManager.AddBooster(BoosterType.HAND_TOUCH, -3);
                        UserDataManager.AddBooster(BoosterType.SUPER_GUN, 3);
                    };
                    Game.Tap(buy);
                    Game.Run(0.1f);
                    break;
                case "a win's coins twice":
                    Server.Get<OnResourceEarnEventLog>().AddListener(earned =>
                        Background.Post(() => UserDataManager.AddGold(int.Parse(earned.resourceAmount!), UserDataManager.Unreported)));
                    Game.Tap("win.claim");
                    Game.Run(3);
                    break;
            }
        });

        Assert.Contains(finding, Assert.IsType<FindingException>(error).Message);
    }

    /// <summary>
    /// The store's answer to a coin pack comes in the frame in which the win's coins are claimed, and the two land in one
    /// step: the pack and the win each pay their own, and nothing is left over.
    /// </summary>
    [Fact]
    public void A_win_claimed_in_the_frame_in_which_a_purchase_is_granted_pays_its_own_coins()
    {
        var ledger = new LedgerInvariant();
        Prepare();
        new MonkeyProfile(PlayerLevel, Coins: 5000, Lives: 4, Boosters: 0, Streak: 0, SmallLevels: false, Debug: false).Save();
        Watch(ledger);
        Game.Enter(new LevelSketch("BB", "B2").Build(), PlayerLevel);
        Game.Tap(Game.FrontGun(0));
        Game.RunUntil(() => Showing<PopupWin>() != null);
        Game.Run(1);
        var claim = GameDriver.FindButton("win.claim")!;

        UIManager.Instance.ShowPopup<PopupShop>().Show(true);
        Game.Run(0.6f);
        var pack = Widget<CoinPack>("coins_1");
        Game.Tap(pack.m_buttonBuy);
        Game.RunUntil(() => Store.Sheet != null, 2);
        Store.Fault = ServiceFault.Stall;
        Game.Tap(Store.Sheet!.BuyButton);
        Game.Run(1);
        var (before, claimedAt, grantedAt) = (UserDataManager.Gold, -1L, -1L);
        LevelPlayEvent.OnIAPSuccess += _ =>
        {
            grantedAt = Clock.Frame;
            claim.Click();
            claimedAt = Showing<PopupWin>() is { isShowing: true } ? Clock.Frame : -2;
        };

        var error = Record.Exception(() =>
        {
            Store.Fault = ServiceFault.None;
            Game.Run(3);
        });

        Assert.Null(error);
        Assert.Equal(grantedAt, claimedAt);
        Assert.True(UserDataManager.Gold > before + pack.shopPack!.Coins, $"{UserDataManager.Gold - before} coins came.");
    }

    void Watch(LedgerInvariant ledger)
    {
        LocalServices.Install();
        ledger.Listen();
        Game.Host.Stepped += ledger.Check;
    }
}
