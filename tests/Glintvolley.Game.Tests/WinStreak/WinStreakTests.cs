/*
 * Plays whole game sessions to check the win streak: how it is introduced, grows, stays full and
 * is lost. The tests tap buttons by name and advance game time, then compare two views of one
 * streak: the counts in Streak, and the Bar on the home screen. The counts change at once while
 * the bar animates after them, so the length of each Game.Run decides which stage an assertion
 * sees. EnterWith sets a streak before the level opens, and WinAndGoHome carries a session from a
 * won level back to the home screen.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class WinStreakTests : SessionFixture
{
    static int Trigger => WinStreakConfig.Shared.LevelTrigger;

    static WinStreakManager Streak => WinStreakManager.Instance;

    static WinStreakUI? Bar => Scenes.FindAll<WinStreakUI>().SingleOrDefault();

    /// <summary>
    /// Lags behind the streak count while the bar animates. Bar is null until the streak is
    /// introduced, so read this with the bar on screen.
    /// </summary>
    static int Ticks => Bar!.CheckPoints.Count(point => point.isDone);

    [Fact]
    public void The_streak_is_introduced_at_its_level_rises_with_a_win_and_strikes_at_the_next_start()
    {
        GameDriver.ReplaceLevel(Trigger, Easy);
        GameDriver.ReplaceLevel(Trigger + 1, SampleLevels.Rings(20, 20));
        Game.Enter(Easy, Trigger - 1);
        WinAndGoHome();
        Assert.Null(Bar);
        Assert.Equal(0, Streak.WinStreakRubik);

        // The first Continue leads to the explanation, whose own button waits for its last line.
        Game.Tap("streak.continue");
        Game.Run(0.1f);
        Scenes.FindAll<TutStreak>().Single().OnClickContinue();
        Game.Run(2);
        Assert.Contains("How it works", Texts());
        Game.Tap("streak.continue");
        Assert.False(Streak.IsWinStreakActive);
        Game.Tap("streak.continue");
        Game.RunUntil(() => Bar != null, maxSeconds: 1);
        Assert.Empty(Scenes.FindAll<WinStreakBtn>());

        Game.Tap("home.play");
        WaitForNewLevel();
        Assert.Empty(Game.Level.WinStreakIngame.Cubes);
        WinAndGoHome();
        Assert.Equal(0, Ticks);
        Game.Run(0.3f);
        Assert.Equal((1, 1), (Ticks, Streak.LastWinStreakCount));

        Game.Tap("home.play");
        WaitForNewLevel();
        // The board starts with 20 * 20 = 400 cells, and the strike earned by one win has already
        // cleared 12 of them, which leaves 388.
        Assert.Equal(20 * 20 - 12, Game.Level.BlockBoardController.GetRemainPixel());
    }

    [Fact]
    public void A_full_streak_stays_full()
    {
        EnterWith(wins: 5, SampleLevels.Rings(20, 20));
        Game.Level.WinLevel();
        Game.Tap("win.claim");
        WaitForHome();

        Assert.Equal((5, 3), (Streak.WinStreakRubik, Streak.CubesAtStake));
        Assert.Equal((5, WinStreakUI.totalSlider), (Ticks, Bar!.Filled));
    }

    [Fact]
    public void A_loss_warns_once_and_then_drains_the_bar()
    {
        EnterWith(wins: 3, SampleLevels.Rings(20, 20));
        Game.Level.LoseLevel();
        Game.Tap("close");
        Assert.Contains("-2", Texts());
        Assert.Equal(3, Streak.WinStreakRubik);

        Game.Tap("close");
        Assert.Equal((0, 0), (Streak.WinStreakRubik, Streak.LastWinStreakCount));
        // The zeroed count does not reach the bar at once: after 1.9 seconds it still shows three
        // ticks and half its fill, and 1.2 seconds later both are gone.
        Game.Run(1.9f);
        Assert.Equal((3, WinStreakUI.totalSlider / 2), (Ticks, Bar!.Filled));
        Game.Run(1.2f);
        Assert.Equal((0, 0f), (Ticks, Bar.Filled));
    }

    [Theory]
    [InlineData("close", 2)]
    [InlineData("leave.confirm", 0)]
    public void Leaving_a_level_costs_the_streak_only_when_it_is_confirmed(string answer, int left)
    {
        EnterWith(wins: 2, SampleLevels.Rings(20, 20));
        Game.Tap("retry");
        Assert.Contains("-1", Texts());

        Game.Tap(answer);

        Assert.Equal((left, left), (Streak.WinStreakRubik, Streak.LastWinStreakCount));
    }

    [Fact]
    public void Until_it_unlocks_a_button_says_when_it_will()
    {
        GameDriver.UseBotProfile(SettledLevel);
        StoredSettings.SetInt(WinStreakManager.IntroKey, WinStreakManager.IntroPending);
        Game.Boot();
        WaitForHome();
        Game.Run(1);

        Game.Tap("streak-cube");

        Assert.Contains($"Lv.{Trigger}", Texts());
        Assert.Contains($"The win streak unlocks at level {Trigger}", Texts());
    }

    void EnterWith(int wins, LevelSketch level)
    {
        GameDriver.UseStreak(wins);
        Game.Enter(level, Trigger);
    }

    void WinAndGoHome()
    {
        Win();
        Game.Tap("win.claim");
        WaitForHome();
    }
}
