/*
 * Follows a level from its win to what comes next: the reward and its claim, the loading screen,
 * and then either the next level or the home screen. The other tests cover wins that meet
 * something else on the way, a replay question that is still open or a restart that has already
 * begun. Each test plays an easy level with real taps and then reads the player's data and the
 * screen.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class WinRoadTests : SessionFixture
{
    [Theory]
    [InlineData(2, LevelDifficult.Normal, 40, typeof(InGameScreenUI))]
    [InlineData(4, LevelDifficult.SuperHard, 120, typeof(InGameScreenUI))]
    [InlineData(5, LevelDifficult.Hard, 80, typeof(MainScreenUI))]
    public void A_claim_pays_once_by_difficulty_and_leads_on(int level, LevelDifficult difficulty, int coins, Type screen)
    {
        GameDriver.ReplaceLevel(level + 1, Easy.Numbered(level + 1));
        Game.Enter(Easy.Numbered(level, difficulty), level);
        SetCoins(7);
        SetLives(2);
        Win();
        // Level, life and streak are credited at the win, before the claim: the lives go from 2 to
        // 3 here and stay at 3 below. The coins alone wait for the claim.
        Assert.Equal((level + 1, 3, 1), (UserDataManager.Level, UserDataManager.Heart, UserDataManager.WinStreak));
        Assert.Contains($"x{coins}", Texts());

        DoubleTap("win.claim");
        Game.RunUntil(() => Screen is LoadingScreen);
        Game.Run(2);

        Assert.IsType(screen, Screen);
        Assert.False(UIManager.Instance.HasPopupShowing());
        Assert.Equal((7 + coins, 3), (UserDataManager.Gold, UserDataManager.Heart));
        // On the road to the home screen no further level is loaded, so the level in play is still
        // the one that was won.
        Assert.Equal(screen == typeof(InGameScreenUI) ? level + 1 : level, Game.Level.GameLevelData.levelId);
        Assert.Equal(["win"], Reported("level_end", "result"));
    }

    [Fact]
    public void A_win_under_the_replay_question_takes_the_question_away()
    {
        Game.Enter(Easy);
        Game.Tap(Game.FrontGun(0));
        Game.Tap("retry");

        Game.RunUntil(() => Game.State == GameState.Win);

        Assert.IsType<PopupWin>(Assert.Single(UIManager.Instance.Popups, popup => popup.isShowing));
    }

    [Fact]
    public void A_level_that_was_given_up_is_not_won_behind_the_loading_screen()
    {
        Game.Enter(Easy);
        var gun = Game.FrontGun(0);
        Game.Tap(gun);
        // The gun has spent itself and a win is near. The restart comes before it, and the level
        // number must not rise while the new level loads.
        Game.RunUntil(() => gun.IsDissappeared);

        LevelManager.Instance.OnRetryGame();
        WaitForNewLevel();

        Assert.Equal((GameDriver.PlainLevel, GameState.Playing), (UserDataManager.Level, Game.State));
    }
}
