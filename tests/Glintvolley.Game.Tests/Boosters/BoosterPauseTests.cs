/*
 * Checks which game state wins when a booster's effect, a popup and the end or restart of a level
 * overlap. The tests start one of them, let another cut in, and run on before reading the state. A
 * booster that ends late must not turn a pause, a win or a loss back into play, nor touch the next
 * level.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class BoosterPauseTests : BoosterFixture
{
    [Fact]
    public void A_shuffle_does_not_resume_play_under_the_pause_popup()
    {
        Enter(Plain);
        Game.Tap(BoosterType.SHUFFLE_GUN);
        Game.Tap("pause");
        // Longer than the shuffle, so that it ends under the popup.
        Game.Run(2);
        Assert.Equal(GameState.Paused, Game.State);

        Game.Tap("close");
        Assert.Equal(GameState.Playing, Game.State);
    }

    [Fact]
    public void A_win_by_the_super_gun_counts_at_once_and_its_popup_waits_for_the_show()
    {
        Enter(Easy);
        Fire(0, 0);
        Game.Run(1);
        Assert.Equal((GameState.Win, GameDriver.BoosterLevel + 1), (Game.State, UserDataManager.Level));
        Assert.Null(GameDriver.Showing<PopupWin>());
        Assert.Null(GameDriver.FindButton("pause"));

        Game.Tap("win.claim");

        Assert.Empty(Scenes.FindAll<SuperGun>());
        WaitForHome();
    }

    [Fact]
    public void A_win_closes_the_offer_of_a_booster_and_stands()
    {
        Enter(Easy, owned: 0);
        Game.Tap(Game.FrontGun(0));
        // The guns are empty but the last bullets may still be in the air, so the win comes while
        // the offer is open.
        Game.RunUntil(() => Bullets(ColorType.Blue) == 0);
        Game.Tap(BoosterType.SHUFFLE_GUN);
        Assert.NotNull(GameDriver.Showing<PopupBuyBooster>());

        WaitForBoosters();

        Assert.Equal(GameState.Win, Game.State);
    }

    [Theory]
    [InlineData(BoosterType.HAND_TOUCH)]
    [InlineData(BoosterType.SUPER_GUN)]
    public void A_loss_cancels_an_armed_booster_and_stands(BoosterType type)
    {
        Enter(Plain);
        Game.Arm(type);
        Game.Level.LoseLevel();
        // Returns only if the loss itself ended the armed booster, since nobody picks a target or
        // closes the panel.
        WaitForBoosters();

        Assert.Equal((GameState.Lose, Owned), (Game.State, Booster(type).CurrentCount));
    }

    [Fact]
    public void A_level_that_was_left_during_a_shuffle_does_not_play_on_behind_the_loading_screen()
    {
        Enter(Plain);
        Game.Tap(BoosterType.SHUFFLE_GUN);
        LevelManager.Instance.OnRetryGame();
        Game.Run(1.3f);

        Assert.Equal(GameState.Paused, Game.State);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_super_gun_does_not_reach_into_the_next_level(bool isFiring)
    {
        Enter(Plain);
        Game.Arm(BoosterType.SUPER_GUN);
        if (isFiring)
            Game.TapCell(0, 0);
        Game.Run(1);

        LevelManager.Instance.StartCurrentLevel();
        Assert.Equal(GameState.Playing, Game.State);
        Game.Run(4);

        // All eight blocks of the new level still stand, so no late shot has landed there.
        Assert.Equal((8, GameCamera.Instance.RestPosition),
            (Game.Level.BlockBoardController.GetRemainPixel(), GameCamera.Instance.Position));
        Assert.True(GameDriver.IsReachable(Game.ButtonOf(BoosterType.SUPER_GUN).Button));
        AssertIsWonCleanly();
    }
}
