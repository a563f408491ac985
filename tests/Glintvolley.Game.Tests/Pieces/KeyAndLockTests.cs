/*
 * Tests keys on the board, the locks they open in the gun columns, and the loss that follows when
 * no gun can reach a key any more. A key is freed when a block beside it goes, and it opens a lock
 * only at the front of its column. That loss comes after a delay, so several tests let time run on
 * to prove that it comes, or that it stays away.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class KeyAndLockTests
{
    /// <summary>
    /// The cast fails at once if the sketch put a gun in this place.
    /// </summary>
    static LockObject LockAt(TestGame game, int column, int row) =>
        (LockObject)game.Level.GunBoardController.Columns[column][row];

    [Fact]
    public void A_freed_key_opens_the_leftmost_front_lock_and_a_spare_one_waits_for_the_next()
    {
        using var game = TestGame.Play(new LevelSketch(".B.\nRRR", "R1,R1 R1 B1").Key(0, 1).Key(2, 1).Lock(0, 1).Lock(1, 0));
        var (behind, front) = (LockAt(game, 0, 1), LockAt(game, 1, 0));

        // Frees both keys, but only the lock in column 1 is in front. The other key is kept until
        // the tap below brings the second lock forward.
        game.BlockAt(1, 1).DestroyBlock();
        Assert.Equal((false, true), (behind.IsResolved, front.IsResolved));
        // The lock counts as resolved at once; the gun behind it can leave only after the opening
        // has played.
        game.Run(1.3f);
        Assert.True(game.FrontGun(1).CanPushToConveyor());

        game.Tap(game.FrontGun(0));
        Assert.True(behind.IsResolved);
        game.Run(1.3f);
        Assert.False(game.Level.BlockBoardController.IsAnyKeyAvailable());
    }

    [Fact]
    public void A_tap_rattles_a_lock_and_leaves_it_shut()
    {
        using var game = TestGame.Play(new LevelSketch(".B", "B1").Key(0, 0).Lock(0, 0));
        var padlock = LockAt(game, 0, 0);

        game.Tap(padlock.Position + LockModel.Keyhole);

        Assert.Equal(LockModel.TapClip, padlock.Object.Get<Animator>()!.Current?.Name);
        Assert.False(padlock.IsResolved);
    }

    [Fact]
    public void A_real_dead_end_loses_and_the_revive_bought_in_its_popup_opens_the_locks()
    {
        using var game = TestGame.Play(PieceLevels.KeyLockDeadEnd);
        Assert.Equal(PlayResult.Lose, game.PlayOut().Result);
        Assert.True(LevelManager.Instance.IsKeyLockLose);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.Text == Localisation.Get("revive.lockTitle"));

        var price = BoosterDataSO.Shared.GetBoosterItemData(BoosterType.REVIVE)!.price;
        // Adds the difference, which may be negative, so the purse holds exactly the price and
        // must be empty after the purchase.
        UserDataManager.AddGold(price - UserDataManager.Gold, UserDataManager.Unreported);
        game.Tap("revive.confirm");
        game.Run(1.5f);

        Assert.True(game.FrontGun(1).CanPushToConveyor() && game.FrontGun(2).CanPushToConveyor());
        Assert.Equal((GameState.Playing, 0), (game.State, UserDataManager.Gold));
        Assert.Equal(PlayResult.Win, game.PlayOut().Result);
    }

    [Fact]
    public void A_won_level_is_not_lost_later_for_a_key_that_no_lock_waits_for()
    {
        using var game = TestGame.Play(new LevelSketch("B.", "B1").Key(1, 0));
        List<int> losses = [];
        // The event is static, so the handler has to be taken off again or it would outlive this
        // test.
        LevelPlayEvent.OnLose += losses.Add;

        game.Lap(game.FrontGun(0));
        game.RunUntil(() => game.State == GameState.Win);
        // Gives a late dead-end check time to strike after the win.
        game.Run(3);
        LevelPlayEvent.OnLose -= losses.Add;

        Assert.True(game.Level.BlockBoardController.IsAnyKeyAvailable());
        Assert.Equal((GameState.Win, 0), (game.State, losses.Count));
        Assert.IsType<PopupWin>(Assert.Single(UIManager.Instance.Popups, popup => popup.isShowing));
    }

    [Fact]
    public void A_dead_end_waits_while_parked_guns_are_sent_round_and_loses_once_they_stay()
    {
        // The five red guns find nothing to shoot and fill the slots, while the only blue gun
        // waits behind the lock.
        using var game = TestGame.Play(new LevelSketch("B.B", "R1 R1 R1 R1 R1 B2").Key(1, 0).Lock(5, 0));

        // Random play does this too, and the monkey's watchdog must not call the level stuck while it lasts.
        var watchdog = new Watchdog();
        game.Host.Stepped += watchdog.Check;
        for (var column = 0; column < 5; column++)
        {
            game.Tap(game.FrontGun(column));
            game.Run(1);
        }

        for (var seconds = 0f; seconds < 15; seconds += 0.25f)
        {
            // Guns still on their way to a slot are left alone. Sending one round every quarter of
            // a second puts off the loss for all 15 seconds.
            if (game.Slots.FirstOrDefault(gun => !gun.IsMovingToSlot()) is { } parked)
                game.Tap(parked);
            game.Run(0.25f);
            Assert.Equal(GameState.Playing, game.State);
        }

        game.RunUntil(() => game.State != GameState.Playing, maxSeconds: 12);
        Assert.Equal((GameState.Lose, true), (game.State, LevelManager.Instance.IsKeyLockLose));
    }

    /// <summary>
    /// Behind the lock stands either a blue gun, which can shoot the block at (2, 0), or a second
    /// lock and a green gun that matches nothing. Only the latter is still a dead end once the
    /// first lock has opened.
    /// </summary>
    [Theory]
    [InlineData("B", GameState.Playing)]
    [InlineData("G", GameState.Lose)]
    public void The_dead_end_test_waits_for_an_opening_lock_and_then_runs_again(string behindTheLock, GameState outcome)
    {
        var level = new LevelSketch("R.B.", $"{behindTheLock}1").Key(1, 0).Key(3, 0).Lock(0, 0);
        using var game = TestGame.Play(outcome == GameState.Lose ? level.Lock(0, 0) : level.Lock(0, 2));
        // Starts the test by hand, so that it is already under way when the key is freed and the
        // lock begins to open.
        game.Level.SlotController.CheckLoseKeyLock();
        game.Run(1.5f);

        game.BlockAt(0, 0).DestroyBlock();
        game.Run(2);
        Assert.Equal(GameState.Playing, game.State);

        game.Run(2);
        Assert.Equal(outcome, game.State);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gun_that_can_still_shoot_a_large_piece_is_no_dead_end(bool isBarrier)
    {
        // No blue is on the board, so the red gun alone can make progress. One lap leaves it
        // parked with bullets and the piece with health, which must not count as lost.
        var level = new LevelSketch("....\n....", "R30 B1,B1,B1,B1,B1").Key(3, 0).Lock(1, 0);
        using var game = TestGame.Play(isBarrier ? level.Barrier("R30", (2, 0), (0, 0)) : level.BigBlock("R30", 1, 0));

        game.Lap(game.FrontGun(0));
        game.Run(3);

        Assert.Equal(GameState.Playing, game.State);
        Assert.Single(game.Slots);
    }
}
