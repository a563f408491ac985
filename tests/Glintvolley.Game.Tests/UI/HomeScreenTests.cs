/*
 * Boots a whole game to the home screen and checks the level path, paging, coin counters, carousel
 * and safe area there. AtHome does the common preparation and returns a game that the test has to
 * dispose of. The tests find their widgets through Scenes and let time pass with Run, as pages,
 * coin flights and carousels need it to come to rest.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public class HomeScreenTests
{
    /// <summary>
    /// A height on the page at which the swipes run level from side to side.
    /// </summary>
    const float RowY = 700;

    [Fact]
    public void The_path_shows_the_next_levels_with_their_difficulties()
    {
        // The difficulties are set in the callback because the game reads them after it has
        // booted; levels 12 and 14 are left out on purpose.
        using var game = AtHome(out var home, () => ListLevelDifficult.Instance.listLevelDict = new()
        {
            [13] = LevelDifficult.SuperHard,
            [15] = LevelDifficult.Hard,
        });

        // The path begins with the player's level, 12, and shows the three after it. Level 14 has
        // no entry in the dictionary and so counts as Normal.
        Assert.Equal(["12", "13", "14", "15"], home.Stones.Select(stone => stone.Text));
        Assert.Equal([LevelDifficult.SuperHard, LevelDifficult.Normal, LevelDifficult.Hard],
            home.Stones.Skip(1).Select(stone => stone.Difficulty));
    }

    /// <summary>
    /// 100 pixels in 60 frames is too short and too slow to turn the page, and 200 at that pace is
    /// far enough. 60 pixels suffice in 2 frames because the swipe is quick. The swipe to the left
    /// is long, but the page on that side is locked.
    /// </summary>
    [Theory]
    [InlineData(100, 60, MenuTabSystem.HomeTab)]
    [InlineData(200, 60, MenuTabSystem.ShopTab)]
    [InlineData(60, 2, MenuTabSystem.ShopTab)]
    [InlineData(-300, 10, MenuTabSystem.HomeTab)]
    public void A_long_or_a_quick_swipe_turns_the_page_unless_the_next_is_locked(float pixels, int frames, int page)
    {
        using var game = AtHome(out var home);
        var changes = new List<int>();
        ScrollScreenReferences.OnChangePanel += changes.Add;

        game.Host.Drag(new(360, RowY), new(360 + pixels, RowY), frames);
        game.Run(1);

        Assert.Equal(page, home.CurrentPanel);
        // Falling back to the same page must raise no change, and turning must raise exactly one.
        Assert.Equal(page == MenuTabSystem.HomeTab ? [] : [page], changes);
        AssertFillsDisplay(page);
    }

    [Fact]
    public void Tabs_open_their_pages_and_a_resized_window_keeps_the_page_in_place()
    {
        using var game = AtHome(out var home);
        var tabs = Scenes.FindAll<MenuTabButton>().Select(tab => tab.Object.Get<Button>()!).ToList();

        // The third tab belongs to the locked page, so tapping it leaves the home page in place.
        game.Tap(tabs[2]);
        Assert.Equal(MenuTabSystem.HomeTab, home.CurrentPanel);

        // Each page is tested at a width of its own, one wider and one narrower, so a page offset
        // worked out for the old width would show.
        foreach (var (page, width) in ((int, int)[])[(MenuTabSystem.ShopTab, 960), (MenuTabSystem.HomeTab, 560)])
        {
            game.Tap(tabs[page]);
            game.Run(1);
            Display.WindowSize = new(width, 1280);
            game.Run(0.1f);
            AssertFillsDisplay(page);
        }
    }

    [Fact]
    public void A_coin_flight_counts_from_the_old_balance_to_the_exact_new_one_and_hands_the_counter_back()
    {
        using var game = AtHome(out _);
        var counter = Scenes.FindAll<MainScreenTab>().Single().Object.GetAllBelow<GoldDisplay>().Single();
        var before = UserDataManager.Gold;
        var finished = 0;

        UserDataManager.AddGold(107, "win");
        counter.ShowGain(107, () => finished++);
        var flying = Scenes.FindAll<PopupReceiveCoin>().Single().Object.GetAllBelow<GoldDisplay>().Single();
        // The gold has been added already, yet the flying counter has to begin at the old balance,
        // or there would be nothing to count up.
        Assert.Equal($"{before}", flying.Text);
        game.Run(5);

        // After the flight the callback has run once, and the counter on the home screen runs and
        // follows the balance by itself again.
        Assert.Equal((1, true, true, $"{before + 107}"), (finished, counter.IsRunning, counter.Sync, counter.Text));
        Assert.False(UIManager.Instance.HasPopupShowing());
    }

    [Fact]
    public void A_flight_cut_short_by_the_next_still_ends_and_every_counter_comes_to_the_balance()
    {
        using var game = AtHome(out _);
        var counter = Scenes.FindAll<MainScreenTab>().Single().Object.GetAllBelow<GoldDisplay>().Single();
        var before = UserDataManager.Gold;
        var finished = new List<int>();

        // A late store answer can bring coins of its own while the coins of another gain are still in the air.
        UserDataManager.AddGold(300, "shop");
        counter.ShowGain(300, () => finished.Add(300));
        // Short enough that the first coins are still in the air when the second gain begins.
        game.Run(0.3f);
        UserDataManager.AddGold(40, "shop");
        counter.ShowGain(40, () => finished.Add(40));
        game.Run(5);

        // The flight that was cut short still calls back, before the second and once only, so code
        // waiting for it is not left hanging.
        Assert.Equal([300, 40], finished);
        Assert.Equal((true, true, $"{before + 340}"), (counter.IsRunning, counter.Sync, counter.Text));
        // Counters that are not running are left out, as they need not follow the balance.
        Assert.All(Scenes.FindAll<GoldDisplay>().Where(display => display.IsRunning),
            display => Assert.Equal($"{before + 340}", display.Text));
        Assert.False(UIManager.Instance.HasPopupShowing());
    }

    [Fact]
    public void A_carousel_turns_by_itself_until_one_page_is_left()
    {
        using var game = AtHome(out var home);
        var view = home.Object.AddPanel("Carousel").Sized(600, 300);
        var pages = view.Add(new PagedScroll(view));
        var dots = home.Object.AddPanel("Dots");
        // ToList runs the query once, adding a page and then its bar three times over. Left lazy,
        // it would add more pages each time it was walked.
        var bars = Enumerable.Range(0, 3).Select(_ => pages.AddPage()).Select(_ => Kit.Image(dots, null)).ToList();
        var carousel = view.Add(new AutoSwiftSnapScroll(pages, dots, bars, delayTime: 3));

        game.Run(5.5f);
        // With a delay of 3 seconds one turn has happened by 5.5. Page 1 is centred, one page
        // width of 600 along, and its bar is about half full on the way to the next turn.
        Assert.Equal((1, 600), (pages.CentredPage, pages.Scrolled));
        Assert.Equal(0.5, bars[1].FillAmount, 1);

        carousel.Remove(0);
        carousel.Remove(1);
        game.Run(10);
        // With one page left there is nothing to turn to: the dots are hidden, the carousel is
        // switched off, and ten seconds later it has not moved.
        Assert.Equal((0, false, false), (pages.CentredPage, dots.ActiveSelf, carousel.Enabled));
    }

    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1080, 2280, true)]
    public void A_custom_safe_area_keeps_its_offsets_and_follows_the_display(int width, int height, bool notched)
    {
        using var game = AtHome(out var home);
        var fitter = home.Object.AddPanel("Fitted").Add(new SafeAreaCustom { customLeftOffset = 108 });

        Display.WindowSize = new(width, height);
        game.Run(0.1f);

        // The offset of 108 on a display 1080 wide puts the left anchor at 108 / 1080 = 0.1. The
        // notch differs between the rows by the display's shape, as the taller one counts as
        // notched.
        Assert.Equal(0.1f, fitter.Box.AnchorMin.X, 3);
        Assert.Equal(notched, fitter.HasNotch);
    }

    /// <summary>
    /// Looks the panel up by its id and allows half a pixel for rounding. Single also fails if two
    /// panels share the id.
    /// </summary>
    static void AssertFillsDisplay(int page)
    {
        var shown = Scenes.FindAll<MenuTabPanel>().Single(panel => panel.id == page).Box.DisplayRect;
        Assert.Equal(0, shown.X, 0.5);
        Assert.Equal(Display.Width, shown.Width, 0.5);
    }

    /// <summary>
    /// The profile and the caller's changes have to be in place before Boot, which builds the game
    /// from them. Three seconds then let the start finish, before the home screen is shown and
    /// given time to settle.
    /// </summary>
    static TestGame AtHome(out MainScreenUI home, Action? arrange = null)
    {
        var game = new TestGame();
        GameDriver.UseBotProfile(12);
        arrange?.Invoke();
        game.Boot();
        game.Run(3);
        UIManager.Instance.ShowHomeScreen();
        game.Run(0.5f);
        home = (MainScreenUI)UIManager.Instance.CurrentScreen!;
        return game;
    }
}
