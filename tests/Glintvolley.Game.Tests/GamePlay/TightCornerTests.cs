/*
 * Sets up rare situations and checks that the game neither gets stuck nor ends wrongly: dead ends
 * behind a lock, crowded boards and bonus rows, and events that arrive after their cause has gone.
 * Many tests depend on a narrow moment, so the order of taps, waits and direct calls to the level
 * matters. AssertOnDisplay is the shared check that a gun can still be seen and reached.
 */
using Glintvolley.Dev;
using static Glintvolley.Game.Tests.LevelPlayTests;

namespace Glintvolley.Game.Tests;

/// <summary>Rare levels and moments, in which the player must still be able to play on or to lose.</summary>
public class TightCornerTests
{
    [Fact]
    public void A_dead_end_is_found_in_fast_mode_where_no_gun_lands()
    {
        using var game = TestGame.Play(new LevelSketch("RBBB.\n.BGB.\n.BBB.", "R1 G1 B8").Key(4, 1).Lock(2, 0));
        // Red goes after its one shot. Green can still be tapped, so the level must play on for
        // now.
        game.Lap(game.FrontGun(0));
        game.Run(seconds: 5);
        Assert.Equal(GameState.Playing, game.State);

        // Green is walled in by the eight blue blocks, and the B8 that could clear them is behind
        // the lock. With green riding too, nothing is left to tap and the level has to be lost.
        game.Tap(game.FrontGun(1));

        game.RunUntil(() => game.State == GameState.Lose, maxSeconds: 10);
    }

    [Fact]
    public void A_chain_that_is_listed_on_one_end_only_holds_at_both()
    {
        var level = new LevelSketch("RB", "R1 B1").Chain((0, 0), (1, 0)).Build();
        // Takes the link off the last gun only, and that is the gun tapped below. Both guns must
        // still board, or the red block would remain and the win would not come.
        level.Elements.Last().gunConfig!.ClearConnect();
        using var game = TestGame.Play(level);

        game.Tap(game.FrontGun(1));

        game.RunUntil(() => game.State == GameState.Win, maxSeconds: 10);
    }

    [Fact]
    public void A_broad_gun_board_fits_the_narrowest_display()
    {
        using var game = TestGame.Play(board: "RRRRRRRR", guns: "R1 R1 R1 R1 R1 R1 R1 R1");
        // Nine to twenty-one is the same shape as 1080 by 2520, so the eight columns have little
        // width to fit into.
        Display.WindowSize = new(900, 2100);
        game.Host.Step();

        Assert.All(game.Level.GunBoardController.Columns, column => AssertOnDisplay(column[0]));
        Assert.Equal(PlayResult.Win, game.PlayOut().Result);
    }

    [Fact]
    public void A_revive_that_overfills_the_bonus_row_keeps_every_gun_in_reach()
    {
        var level = new LevelSketch(WalledIn, "R1,R1 R1,R1 R1,R1 R1,R1 R1,R1").Chain((0, 0), (1, 0), (2, 0), (3, 0), (4, 0));
        using var game = TestGame.Play(level);
        game.Tap(game.FrontGun(0));
        // Long enough for the chain of five to finish its lap and fill the slots, so that the
        // second row finds no place to land.
        game.Run(seconds: 7);
        for (var column = 0; column < 5; column++)
            game.Tap(game.FrontGun(column));
        game.RunUntil(() => game.State == GameState.Lose);
        Assert.True(game.Level.CheckCanRevive());

        game.Level.ReviveLevel(price: 0, isKeyLock: false);
        game.Run(seconds: 1);

        // All ten guns of the level: the five riders and the whole parked chain. A last parked gun
        // without a chain would come alone.
        Assert.Equal(10, game.BonusSlots.Count);
        Assert.All(game.BonusSlots, AssertOnDisplay);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void The_revived_guns_stand_clear_of_the_tray_counter_however_many_trays_there_are(int addedTrays)
    {
        const float Gap = 0.1f;
        using var game = TestGame.Play(new LevelSketch(WalledIn, "R9 R9 R9 R9"));
        for (var tray = 0; tray < addedTrays; tray++)
            game.Level.ConveyorController.BoosterAddTrayItem();
        for (var column = 0; column < 4; column++)
            game.Tap(game.FrontGun(column));
        game.Run(seconds: 1);
        // Ends the level by hand while the four guns ride and none is parked, so the bonus row
        // gets exactly those four.
        game.Level.LoseLevel();

        game.Level.ReviveLevel(price: 0, isKeyLock: false);
        game.Run(seconds: 1);

        var counter = game.Level.ConveyorController.trayText;
        var first = game.BonusSlots.MinBy(gun => gun.Position.X)!;
        var counterEnd = counter.Object.Position.X + counter.Width / 2;
        // Half the tank's width, scaled as the gun is shown, gives the left edge of the leftmost
        // gun. It must lie more than Gap to the right of the counter's end.
        var gunStart = first.Position.X - TankModel.Size.X / 2 * first.Object.Scale.X;
        Assert.Equal(4, game.BonusSlots.Count);
        Assert.True(counterEnd + Gap < gunStart, $"The count \"{counter.Text}\" reaches {counterEnd}, and the first gun starts at {gunStart}.");
    }

    [Fact]
    public void A_level_that_was_left_does_not_end_out_of_sight()
    {
        using var game = TestGame.Play(board: "R", guns: "R1");
        var (gun, wins) = (game.FrontGun(0), 0);
        LevelPlayEvent.OnWin += _ => wins++;
        game.Tap(gun);
        // The gun is gone but the win is not declared yet. Leaving now must cancel it, so no win
        // is counted in the following second.
        game.RunUntil(() => gun.IsDissappeared);

        LevelManager.Instance.GoHome();
        game.Run(seconds: 1);

        Assert.Equal((0, GameState.Paused), (wins, game.State));
    }

    [Fact]
    public void A_bullet_whose_block_has_gone_does_not_destroy_it_again()
    {
        using var game = TestGame.Play(board: "RB", guns: "R1 B1");
        var (gun, block, ends) = (game.FrontGun(0), game.BlockAt(0, 0), 0);
        block.OnBlockDestroyed += _ => ends++;
        game.Tap(gun);
        // The only bullet has left the gun. Destroying the block by hand now lets that bullet
        // arrive at nothing, and the handler must still have run just once.
        game.RunUntil(() => gun.BulletCountGun == 0);

        block.DestroyBlock();
        game.Run(seconds: 1);

        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_tunnel_that_has_gone_makes_no_tunnel_in_front_of_it_release_a_gun()
    {
        using var game = TestGame.Play(new LevelSketch("R", "R1").GunTunnel("G1,G1", 0, 1).GunTunnel("B1", 0, 2));
        var column = game.Level.GunBoardController.Columns[0];

        ((TunnelController)column[2]).ClearColor(ColorType.Blue);
        game.Run(seconds: 1);

        // The rear tunnel has left the column, and the one before it still holds both its guns. A
        // wrongly released gun would lower that count or lengthen the column.
        Assert.True(column is [Gun, TunnelController { CurrentListGunData.Count: 2 }]);
    }

    [Fact]
    public void A_gun_in_the_air_counts_against_a_dead_end()
    {
        using var game = TestGame.Play(new LevelSketch("R.", "R1 B1").Key(1, 0).Lock(1, 0));
        game.Level.SlotController.CheckLoseKeyLock();
        // Most of the wait for the key check passes before the tap, so that the check finds the
        // red gun just after it has left the board.
        game.Run(seconds: 1.8f);

        game.Tap(game.FrontGun(0));
        game.Run(seconds: 0.3f);

        // The log line proves that the check has run; without it, Playing could simply mean that
        // the check was still to come.
        Assert.Contains("IsAnyKeyAvailable", game.LogLines);
        Assert.Equal(GameState.Playing, game.State);
    }

    static void AssertOnDisplay(Component piece)
    {
        // CopySign moves half a tank's width away from the centre, to the left for a negative x
        // and to the right otherwise, so the edge nearest the display's border is tested. The
        // gun's scale is not taken into account.
        var outerEdge = piece.Position + Vector3.UnitX * MathF.CopySign(TankModel.Size.X / 2, piece.Position.X);
        Assert.InRange(Camera.Main!.WorldToDisplay(outerEdge).X, 0, Display.Width);
    }
}
