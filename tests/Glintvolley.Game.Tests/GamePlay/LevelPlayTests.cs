/*
 * Plays whole levels to their end and checks the result, the events raised on the way and the
 * state that a revive leaves behind. Most levels come from a sketch, and PlayOut finishes a level
 * once the test has set up its special moment. Timing matters here: several tests act between the
 * last gun going and the win being declared, or while one gun is still riding. The WalledIn board
 * is shared with other tests through a static using.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>Whole levels: winning, losing and coming back.</summary>
public class LevelPlayTests
{
    /// <summary>Only blue can be hit, so that every red gun parks.</summary>
    public const string WalledIn = """
        BBBBBBBBBBB
        BRRRRRRRRRB
        BBBBBBBBBBB
        """;

    /// <summary>
    /// One single-bullet gun for each of the nine reds inside WalledIn. Together with B24 for its
    /// 24 blue blocks, the bullets match the board exactly.
    /// </summary>
    public const string NineReds = "R1,R1,R1,R1,R1,R1,R1,R1,R1";

    [Theory]
    [InlineData(5, 5)]
    [InlineData(8, 21)]
    [InlineData(50, 12)]
    [InlineData(50, 50)]
    public void A_plain_level_is_won_with_one_shot_for_each_block(int columns, int rows)
    {
        using var game = TestGame.Play(SampleLevels.Rings(columns, rows).Numbered(77));
        List<int> wins = [];
        LevelPlayEvent.OnWin += wins.Add;

        var report = game.PlayOut();
        // The level is already won, so this second call must change nothing: the list of wins
        // still holds a single 77, the number given to the level.
        game.Level.WinLevel();
        game.Run(seconds: 1);

        Assert.Equal((PlayResult.Win, columns * rows), (report.Result, report.Shots));
        Assert.Equal([77], wins);
        Assert.Equal(0, game.Level.BlockBoardController.GetRemainPixel());
    }

    /// <summary>
    /// The debug panel's Lose can end a level whose board has just been cleared, before its win comes: the win is refused as
    /// the level has ended, and a revive then finds nothing left to play. It is won then.
    /// </summary>
    [Fact]
    public void A_level_revived_after_its_board_was_cleared_is_won()
    {
        using var game = TestGame.Play(new LevelSketch("RB", "R1 B1").Numbered(1));
        game.Tap(game.FrontGun(0));
        game.Tap(game.FrontGun(1));
        // The count reaches nothing a little before the win is declared, and LoseLevel has to fall
        // into that gap.
        game.RunUntil(() => game.Level.GunBoardController.TotalGunCount <= 0);
        game.Level.LoseLevel();
        // A second is enough for the pending win to arrive, so a state that is still Lose shows
        // that the win was refused.
        game.Run(seconds: 1);
        Assert.Equal(GameState.Lose, game.State);

        UIManager.Instance.CloseAllPopup();
        game.Level.ReviveLevel(price: 0, isKeyLock: false);
        game.Run(seconds: 1);

        Assert.Equal(GameState.Win, game.State);
    }

    [Fact]
    public void A_lap_that_ends_with_every_slot_full_loses_and_a_revive_carries_on_from_the_bonus_row()
    {
        using var game = TestGame.Play(new LevelSketch(WalledIn, $"{NineReds} B24").Numbered(1, LevelDifficult.Hard));
        // Five laps park five of the nine reds, as red is out of reach behind the blue wall. That
        // fills every slot, and the sixth red will find none.
        for (var i = 0; i < 5; i++)
            game.Lap(game.FrontGun(0));
        Assert.All(game.Level.SlotController.Markers, marker => Assert.True(marker.IsWarning));

        var (lastParked, loser, blue) = (game.Slots[4], game.FrontGun(0), game.FrontGun(1));
        game.Tap(loser);
        // The loser rides alone for 4.5 seconds, so that its lap ends while blue is still on the
        // conveyor with blocks reserved.
        game.Run(seconds: 4.5f);
        game.Tap(blue);
        game.RunUntil(() => game.State == GameState.Lose);
        var stoppedAt = blue.Position;
        game.Run(seconds: 1);
        Assert.Equal(stoppedAt, blue.Position);
        Assert.True(blue.HasTarget);
        Assert.True(game.Level.CheckCanRevive());
        Assert.False(game.Level.IsLvHardAndUseBooster());

        UIManager.Instance.CloseAllPopup();
        game.Level.ReviveLevel(price: 0, isKeyLock: false);
        game.Run(seconds: 1);

        // The riders come off the conveyor and the last parked gun leaves its slot, which gives
        // three guns in the bonus row, four in the slots and all five trays free.
        Assert.Equal([blue, loser, lastParked], game.BonusSlots);
        Assert.Equal((4, 5), (game.Slots.Count, game.Level.ConveyorController.FreeTrayCount));
        // Blue had reserved blocks when the level stopped. Equal counts show that the revive gave
        // those bullets back; otherwise blue could not use them again and the level could not be
        // won.
        Assert.Equal(blue.BulletCountGun, blue.BulletRayCount);
        Assert.DoesNotContain(game.Level.SlotController.Markers, marker => marker.IsWarning);
        Assert.True(game.Level.IsLvHardAndUseBooster());
        Assert.Equal(PlayResult.Win, game.PlayOut().Result);
    }

    [Fact]
    public void A_revive_takes_a_gun_that_is_still_jumping_onto_the_conveyor()
    {
        using var game = TestGame.Play(board: "RR", guns: "R2");
        var gun = game.FrontGun(0);
        game.Tap(gun);

        // The level has not been lost here. The revive comes straight after the tap, to catch the
        // gun between the board and its tray.
        game.Level.ReviveLevel(price: 0, isKeyLock: false);
        game.Run(seconds: 1);

        Assert.Equal([gun], game.BonusSlots);
        Assert.Equal(PlayResult.Win, game.PlayOut().Result);
    }

    /// <summary>A gun, a lock that its shot opens, and a tunnel: the last of the count can go in each of three ways.</summary>
    [Theory]
    [InlineData("an opened lock")]
    [InlineData("a cleared tunnel")]
    [InlineData("removed bullets")]
    public void A_level_is_won_whichever_way_its_count_reaches_nothing(string last)
    {
        var level = new LevelSketch(".R", "R1").Key(0, 0);
        using var game = TestGame.Play(last == "an opened lock" ? level.Lock(1, 0) : level.GunTunnel("B1,B2", column: 1, index: 0));
        var board = game.Level.GunBoardController;
        game.Lap(game.FrontGun(0));
        game.Run(seconds: 0.5f);
        // R1 is gone by now. A lock counts as one, and the tunnel as two for its guns B1 and B2,
        // so the level must still be playing.
        Assert.Equal((GameState.Playing, 1 + (last == "an opened lock" ? 0 : 1)), (game.State, board.TotalGunCount));

        if (last == "a cleared tunnel")
            ((TunnelController)board.Columns[1][0]).ClearColor(ColorType.Blue);
        else if (last == "removed bullets")
            board.RemoveBulletGunByColor([ColorType.Blue, ColorType.Blue, ColorType.Blue]);

        game.RunUntil(() => game.State == GameState.Win, maxSeconds: 3);
        Assert.Equal(0, board.TotalGunCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_gun_tapped_in_the_first_frame_plays_like_any_other(bool fast)
    {
        using var game = TestGame.Play(board: "RRB", guns: "R2 B1");
        // Starts the level afresh with no step before the tap, so that the tap falls into its
        // first frame.
        LevelManager.Instance.StartCurrentLevel();
        if (fast)
            LevelPlayEvent.OnFastMode!();

        // In fast mode no lap ends, so the gun goes only when its group is found to have run out.
        var gun = game.Lap(game.FrontGun(0));

        Assert.True(gun.IsDissappeared);
        Assert.Equal(PlayResult.Win, game.PlayOut().Result);
    }

    [Fact]
    public void The_same_seed_and_taps_give_the_same_game()
    {
        Assert.Equal(Trace(seed: 3), Trace(seed: 3));
        // Guards the check above: a trace that did not depend on the taps would be equal for any
        // two seeds.
        Assert.NotEqual(Trace(seed: 3), Trace(seed: 4));

        static List<(int, Vector3)> Trace(int seed)
        {
            using var game = TestGame.Play(SampleLevels.Rings(12, 12, bulletsPerGun: 12));
            List<(int, Vector3)> trace = [];
            var bot = new Bot(game, new CarelessStrategy(seed));
            // The handler is added before Play, so the trace holds the bullets and place of each
            // riding gun from the first step on.
            bot.Stepped += () => trace.AddRange(game.Riding.Select(gun => (gun.BulletCountGun, gun.Position)));
            bot.Play();
            return trace;
        }
    }

    [Fact]
    public void A_level_that_was_replaced_hears_no_more_events()
    {
        using var game = TestGame.Play(board: "RR", guns: "R1 R1");
        game.Tap(game.FrontGun(0));
        // Counted while the first level is alive. If that level stayed subscribed after being
        // replaced, its handlers would add to those of the new one.
        var listeners = Listeners();

        LevelManager.Instance.StartCurrentLevel();
        game.Run(seconds: 6);

        Assert.Equal(listeners, Listeners());
        // The gun that was riding in the old level must not touch the new one, which keeps both
        // its guns and both its blocks.
        Assert.Equal((2, 2), (game.Level.GunBoardController.TotalGunCount, game.Level.BlockBoardController.GetRemainPixel()));

        // An event without any listener is null and would throw here, so the level must be
        // subscribed to all three.
        static int[] Listeners() =>
        [
            .. new Delegate[] { LevelPlayEvent.OnFastMode!, LevelPlayEvent.OnRevive!, LevelPlayEvent.OnCheckKeyLockLose! }
                .Select(hub => hub.GetInvocationList().Length),
        ];
    }
}
