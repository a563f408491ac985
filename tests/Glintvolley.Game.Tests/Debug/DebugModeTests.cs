/*
 * Drives the developer tools inside a running game and checks what they do to levels, resources
 * and stored switches. The first tests start without the cheating flag, to see the tools appear by
 * a gesture and the keys stay dead. Tests that need the panel call Open, which sets the flag and
 * surrounds the chosen level with easy ones, and then act by taps, keys and Type. Results are read
 * back from the stored user data, the popups and the texts on display.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class DebugModeTests : SessionFixture
{
    /// <summary>
    /// Searches the scenes at each use, and throws unless exactly one panel exists, so it can be
    /// read only while the mode is on.
    /// </summary>
    static DebugPanel Panel => Scenes.FindAll<DebugPanel>().Single();

    /// <summary>
    /// Judges the panel and the log viewer by their presence in the scenes, and the frame rate by
    /// its own flag. Any is used so that an absent tool gives false instead of an exception.
    /// </summary>
    static (bool Panel, bool Log, bool Fps) Shown =>
        (Scenes.FindAll<DebugPanel>().Any(), Scenes.FindAll<LogViewer>().Any(), GameManager.Instance.fps.isShow);

    [Fact]
    public void The_gesture_in_the_settings_shows_and_hides_the_tools()
    {
        Game.Enter(Easy);
        // Logged while no viewer exists, so finding the line later proves that the log is kept
        // from before the mode begins.
        Log.Info("Written before the mode was on");
        Game.Tap("pause");
        Game.Run(0.5f);
        Assert.Equal((false, false, false), Shown);

        Gesture();
        Assert.Equal((true, true, true), Shown);
        Game.Tap("debug.log");
        Game.Run(0.1f);
        Assert.Contains("Written before the mode was on", Texts());
        Game.Tap("debug.log");

        Gesture();
        Assert.Equal((false, false, false), Shown);

        // Seven taps on the same button make one gesture, which turns the tools on the first time
        // and off the second.
        void Gesture()
        {
            for (var tap = 0; tap < 7; tap++)
                Game.Tap("bug");
        }
    }

    [Fact]
    public void Keys_do_nothing_outside_the_mode()
    {
        Game.Enter(Easy);

        // Neither key may act here: with the mode on, Right would move to the next level and R
        // would raise the popup that confirms leaving.
        Array.ForEach([Key.Right, Key.R], Game.Host.Press);

        Assert.Equal((GameDriver.PlainLevel, false), (UserDataManager.Level, UIManager.Instance.HasPopupShowing()));
    }

    [Fact]
    public void Keys_step_through_the_levels_but_not_below_the_first_nor_while_typing()
    {
        Open();
        Game.Host.Press(Key.Right);
        Assert.Contains("Level 3", Texts());

        // The field keeps the keys to itself while it is being typed in, so Left does not step
        // back. Loading 0 or int.MaxValue must also be refused, which leaves the level at 3.
        Type(Panel.inputField, "0");
        Game.Host.Press(Key.Left);
        Game.Tap("debug.load");
        Type(Panel.inputField, $"{int.MaxValue}");
        Game.Tap("debug.load");
        Assert.Equal(3, UserDataManager.Level);

        // Starting from 3, the three presses of Left give 2, 1 and 1 again, as the first level is
        // the floor.
        Array.ForEach([Key.Left, Key.Left, Key.Left, Key.R], Game.Host.Press);
        Assert.Equal(1, UserDataManager.Level);
        Assert.NotNull(GameDriver.Showing<PopupConfirmLeave>());
    }

    [Fact]
    public void No_level_is_started_while_a_win_is_paying_out()
    {
        Open();
        Game.Tap("debug.win");
        Game.Tap("win.claim");

        Game.Host.Press(Key.Right);

        // The win itself has already moved the level on by one. Had the key started a level as
        // well, the stored number would be PlainLevel + 2.
        Assert.Equal(GameDriver.PlainLevel + 1, UserDataManager.Level);
    }

    [Fact]
    public void No_level_is_started_while_the_stand_in_ad_of_a_win_is_open()
    {
        Open(SettledLevel);
        TestManager.IsAdsOff = true;
        Game.Tap("debug.win");
        Game.Tap("win.double");
        Game.Run(0.5f);

        // Closing the ad pays the win, whose road then leads home: from the level that the arrow would have started.
        Game.Host.Press(Key.Right);
        Game.Run(0.5f);
        // Reads the level and the popup together: the win counts once, and the key has neither
        // added a second step nor closed the ad.
        Assert.Equal((SettledLevel + 1, true), (UserDataManager.Level, GameDriver.Showing<PopupAds>() != null));

        Game.Tap("close");
        WaitForHome();
        Game.Run(1);
        // A trip home that was cut short could leave the input block up, so the test wants the
        // block gone and the play button present.
        Assert.False(UIManager.Instance.UIBlock.ActiveSelf);
        Assert.NotNull(GameDriver.FindButton("home.play"));
    }

    [Fact]
    public void A_level_is_loaded_from_the_home_screen_too()
    {
        Open();
        GameDriver.ReplaceLevel(50, Losable.Numbered(50));
        // Leaves the level first, so that loading has to bring up the in-game screen as well as
        // the level data.
        LevelManager.Instance.GoHome();
        WaitForHome();

        Type(Panel.inputField, "50");
        Game.Tap("debug.load");

        Assert.Equal((50, true), (Game.Level.GameLevelData.levelId, Screen is InGameScreenUI));
    }

    [Fact]
    public void The_panel_gives_resources_and_stores_its_switches()
    {
        // Starts switched on, so its tap has to turn it off while the ads switch goes on. A button
        // that could only set its value to true would fail here.
        TestManager.TestServer = true;
        Open();
        var (coins, shuffles) = (UserDataManager.Gold, UserDataManager.ShuffleBooster);

        Game.Tap("debug.add");
        Type(Panel.inputCoins, "25");
        Game.Tap("debug.add");
        Type(Panel.inputLevelSet, "1");
        Array.ForEach(["debug.resources", "debug.adsOff", "debug.testServer"], name => Game.Tap(name));

        // The sums cover the taps on debug.add, the first with the coin field untouched and the
        // second with 25 in it, together with the tap on debug.resources.
        Assert.Equal((coins + 1025, shuffles + 3), (UserDataManager.Gold, UserDataManager.ShuffleBooster));
        Assert.Equal((1, true, false), (UserDataManager.LevelSetID, TestManager.IsAdsOff, TestManager.TestServer));
    }

    [Fact]
    public void A_level_is_won_or_lost_at_a_tap()
    {
        Open(SettledLevel);
        var lives = UserDataManager.Heart;
        Game.Tap("debug.lose");
        Game.Tap("close");
        // Losing and closing the popup costs no life yet; the life is taken once the retry has
        // brought a new level.
        Assert.Equal(lives, UserDataManager.Heart);
        Game.Tap("level.retry");
        WaitForNewLevel();
        Assert.Equal(lives - 1, UserDataManager.Heart);

        Game.Tap("debug.title");
        // Two quick taps must count as a single win, or the level would end up two higher.
        DoubleTap("debug.win");

        Assert.Equal(SettledLevel + 1, UserDataManager.Level);
    }

    [Fact]
    public void A_level_loaded_before_a_booster_unlocks_shows_the_boosters_already_claimed_as_open()
    {
        const int Earlier = 5;
        Open(SettledLevel + 10);
        GameDriver.ReplaceLevel(Earlier, Easy);
        using var frames = new RoadFrames(Game.Host);
        Type(Panel.inputField, $"{Earlier}");
        Game.Tap("debug.load");
        Game.Run(0.5f);

        // Builds the lock label of every booster row, so that the check below fails if any one of
        // them is on display.
        var locks = BoosterDataSO.Shared.boosterItemDatas.Select(row => Localisation.Get("booster.lockLevel", ("LEVEL", row.levelUnlock)));
        // Shows that level 5 is really the one drawn in the last frame; without this, the absence
        // of lock labels would prove nothing.
        Assert.Contains($"Level {Earlier}", frames.Texts[^1]);
        Assert.Equal([], frames.Texts[^1].Intersect(locks));
    }

    /// <summary>
    /// The second line of the text is the time per frame, 1000 / rate: 60 gives 16.67 ms and 40
    /// gives 25.00 ms. The colour changes with the rate in the three cases.
    /// </summary>
    [Theory]
    [InlineData(60, "<color=#26D07C>60.0 FPS</color>\n16.67 ms")]
    [InlineData(40, "<color=#F5A623>40.0 FPS</color>\n25.00 ms")]
    [InlineData(20, "<color=#D0021B>20.0 FPS</color>\n50.00 ms")]
    public void The_frame_rate_counts_drawn_frames(int rate, string shown)
    {
        Open();
        Game.Run(1);
        var fps = GameManager.Instance.fps;
        // Running the game for a second gives no measurement, because only frames reported through
        // AddFrame are counted.
        Assert.Equal("…", fps.Text);

        for (var frame = 0; frame < 200; frame++)
            fps.AddFrame(1f / rate);

        Assert.Equal(shown, fps.Text);
    }

    /// <summary>
    /// Sets the flag directly instead of making the gesture, and does so before the level is
    /// entered. The levels on both sides are replaced too, so that an arrow key or a win leads to a
    /// known easy level.
    /// </summary>
    void Open(int level = GameDriver.PlainLevel)
    {
        TestManager.IsCheating = true;
        GameDriver.ReplaceLevel(level + 1, Easy);
        GameDriver.ReplaceLevel(level - 1, Easy);
        Game.Enter(Easy, level);
        Game.Tap("debug.title");
        Game.Run(0.1f);
    }

    void Type(InputField field, string text)
    {
        // The host's typing names no field, so a tap on the centre of the box has to give this one
        // the focus first.
        Game.Host.Tap(field.Box.DisplayRect.Centre);
        Game.Host.Type(text);
    }
}
