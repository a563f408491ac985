/*
 * Fires the super gun booster at cells of sketched levels and checks that it takes the blocks and
 * guns of the colour it hits. A test enters a level, fires at a cell and lets the booster finish
 * before it reads the board, as blocks and guns are still leaving until then. Several sketches
 * hold just enough bullets for their blocks, so playing on to a clean win also proves that nothing
 * was left over or lost. The count of super guns owned is read from MagnetBooster.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class SuperGunTests : BoosterFixture
{
    /// <summary>In turn: plain blocks, those that a tunnel area feeds, a big block, a hidden one, and a barrier.</summary>
    [Theory]
    [InlineData(10, 6, 'B')]
    [InlineData(18, 18, 'T')]
    [InlineData(2, 2, 'R')]
    [InlineData(14, 13, 'G')]
    [InlineData(15, 0, 'Y')]
    public void A_level_with_every_piece_is_won_after_a_colour_is_taken_in_mid_play(int x, int y, char letter)
    {
        var color = ColorLetters.ColorOf(letter);
        Enter(PieceLevels.Mixed);
        // Two guns are sent out first, so that the colour is taken while play is under way.
        Game.Tap(Game.FrontGun(0));
        Game.Tap(Game.FrontGun(2));
        Game.Run(0.7f);

        Fire(x, y);
        WaitForBoosters();

        Assert.Equal((0, Owned - 1), (Bullets(color), UserDataManager.MagnetBooster));
        Assert.DoesNotContain(Game.Level.Object.GetAllBelow<Block>(), block => block.ColorType == color);
        Assert.Empty(Scenes.FindAll<SuperGun>());
        AssertIsWonCleanly();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_large_piece_takes_its_cells_with_it_and_so_frees_what_lies_beside_it(bool isBigBlock)
    {
        // Both shapes cover (1, 0), where the shot lands. Of 16 cells the piece takes 4 and the
        // key 1, which leaves 11 for B11.
        var level = new LevelSketch("BBBB\nBBBB\nBBBB\nBBBB", "B11 R4").Key(2, 0).HiddenCells(2, 1).Lock(0, 0);
        Enter(isBigBlock ? level.BigBlock("R4", 0, 0) : level.Barrier("R4", (1, 0), (1, 3)));

        Fire(1, 0);
        WaitForBoosters();
        Game.Run(1);

        Assert.False(Game.BlockAt(2, 1).LooksHidden);
        Assert.IsType<Gun>(Board.Columns[0][0]);
        AssertIsWonCleanly();
    }

    [Fact]
    public void Guns_of_the_colour_leave_the_slots_the_conveyor_and_the_tunnels()
    {
        // The 4 red cells match the four R1 guns and the 14 blue ones the two B7 guns, so 2 guns
        // must remain.
        Enter(new LevelSketch("BBBBBB\nBRRRRB\nBBBBBB", "R1 R1,B7").GunTunnel("R1,R1,B7", 0, 1));
        Game.Lap(Game.FrontGun(0));
        Game.Tap(Game.FrontGun(0));

        Fire(1, 1);
        WaitForBoosters();

        Assert.Equal((0, 0, 2), (Game.Slots.Count, Game.Riding.Count, Board.TotalGunCount));
        AssertIsWonCleanly();
    }

    [Fact]
    public void It_takes_the_very_block_that_is_seen_under_the_pointer()
    {
        // Sketch rows run from the top and cells count from the bottom: row 24 of 50 is y = 49 -
        // 24 = 25. A hit one row off would take blue and leave 50 blocks, not 2450.
        Enter(new LevelSketch(string.Concat(Enumerable.Range(0, 50).Select(row => new string(row == 24 ? 'R' : 'B', 50) + '\n')),
            "R50 B9"));

        Fire(25, 25);
        WaitForBoosters();

        Assert.Equal(49 * 50, Game.Level.BlockBoardController.GetRemainPixel());
    }

    [Fact]
    public void Empty_ground_and_guns_keep_it_waiting_and_a_wall_cancels_it()
    {
        Enter(new LevelSketch("B.B\nBBB", "B4").Wall(0, 0));
        // The dot in the upper row is bare ground, so this shot finds nothing to take.
        Fire(1, 1);
        Game.Tap(Game.FrontGun(0));
        Assert.True(Booster(BoosterType.SUPER_GUN).IsShowConfirm);

        Game.TapCell(0, 0);

        Assert.Equal((GameState.Playing, Owned, 0), (Game.State, UserDataManager.MagnetBooster, Game.Riding.Count));
    }

    [Fact]
    public void No_dead_end_is_declared_while_it_is_still_swallowing_the_way_to_a_key()
    {
        // The first key's lock goes just after the tap, and the second key lies in the last sector.
        var rows = string.Concat(Enumerable.Repeat(new string('R', 16) + '\n', 15)) + "BRRRRRRRRRRRRRGB";
        Enter(new LevelSketch(rows, "R253 G1").Key(0, 0).Key(15, 0).Lock(1, 0).Lock(1, 0));
        // With red gone, only G1 is left, behind both locks, so play can go on only once both keys
        // are in.
        Game.Level.BlockBoardController.Keys[1].Resolve();
        Game.Run(0.6f);

        Fire(5, 0);
        WaitForBoosters();

        AssertIsWonCleanly();
    }

    [Fact]
    public void A_dead_end_that_it_leaves_behind_loses_the_level()
    {
        // Red goes with its gun. The last blue block then needs B1, which waits behind the lock
        // while the key is still on the board.
        Enter(new LevelSketch("RBB", "R1 B1").Key(2, 0).Lock(1, 0));
        Fire(0, 0);

        Game.RunUntil(() => Game.State == GameState.Lose, maxSeconds: 8);
        Assert.True(LevelManager.Instance.IsKeyLockLose);
    }
}
