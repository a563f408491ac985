/*
 * Tests the big block, one piece with shared health that covers several cells. Covered are the
 * points it hands to bullets, what its end and its neighbours' ends reveal, and how walls shield
 * what they enclose. The sketches lay it over part of a 3 by 3 blue board, and its health is read
 * from the label it carries.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class BigBlockTests
{
    const string Board = "BBB\nBBB\nBBB";

    [Fact]
    public void Bullets_fly_to_the_reserved_points_in_order_and_then_to_a_cell()
    {
        using var game = TestGame.Play(new LevelSketch(Board, "R4 B3").BigBlock("R4", 0, 0, 2, 3));
        var big = game.Level.BlockBoardController.BigBlockByID(0)!;
        big.TakeDamageRaycast(1, Vector3.UnitX);
        big.TakeDamageRaycast(1, Vector3.UnitZ);

        Assert.Equal(new Vector2Int(2, 3), big.Size);
        // Asking with isFired false only looks at the next point; the same point comes back below,
        // where isFired true uses it up.
        Assert.Equal(Vector3.UnitX, big.GetTargetHitBullet(default, isFired: false));
        Assert.Equal(Vector3.UnitX, big.GetTargetHitBullet(default, isFired: true));
        Assert.Equal(Vector3.UnitZ, big.GetTargetHitBullet(default, isFired: true));
        // Both reserved points are spent by now, so the target falls back to one of the block's
        // own cells.
        var last = big.GetTargetHitBullet(default, isFired: true);
        Assert.Contains(game.Level.BlockBoardController.Cells, cell => cell.Position == last && cell.BlockData.bigBlockId == 0);
    }

    [Fact]
    public void Its_last_hit_takes_its_cells_and_so_reveals_the_hidden_blocks_beside_it()
    {
        // Two red guns of one bullet each bring the 2 health down one lap at a time.
        using var game = TestGame.Play(new LevelSketch(Board, "R1 R1 B5").BigBlock("R2", 0, 0).HiddenCells(2, 0));

        game.Lap(game.FrontGun(0));
        Assert.Equal("1", game.Level.BlockBoardController.BigBlockByID(0)!.Object.GetAllBelow<WorldLabel>().Single().Text);
        Assert.True(game.BlockAt(2, 0).LooksHidden);

        game.Lap(game.FrontGun(1));
        game.Run(1);
        Assert.True(game.BlockAt(1, 1).IsDestroyed);
        Assert.False(game.BlockAt(2, 0).LooksHidden);
    }

    [Fact]
    public void A_hidden_one_shows_its_health_when_a_neighbour_goes()
    {
        using var game = TestGame.Play(new LevelSketch(Board, "B5 R7").BigBlock("R7", 0, 0, hidden: true));
        var big = game.Level.BlockBoardController.BigBlockByID(0)!;

        // This cell touches the block only at a corner, which must not reveal it. The next one,
        // (2, 1), shares an edge and does.
        game.BlockAt(2, 2).DestroyBlock();
        game.Run(1);
        Assert.Equal("?", big.Object.GetAllBelow<WorldLabel>().Single().Text);

        game.BlockAt(2, 1).DestroyBlock();
        game.Run(1);
        Assert.Equal("7", big.Object.GetAllBelow<WorldLabel>().Single().Text);
    }

    [Fact]
    public void No_gun_reaches_a_block_that_walls_enclose()
    {
        // The walls fill rows 0 and 2 and both ends of row 1, leaving only the centre cell, so the
        // blue gun must come back with its bullet unspent.
        var level = new LevelSketch(Board, "B1 R1 R1 R1 R1 R1").Wall(0, 0, 3, 1).Wall(0, 2, 3, 1).Wall(0, 1).Wall(2, 1);
        using var game = TestGame.Play(level);

        Assert.Equal(1, game.Lap(game.FrontGun(0)).BulletCountGun);
        Assert.Empty(game.Level.BlockBoardController.GetBoundaryBlockColors());
    }
}
