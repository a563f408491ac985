/*
 * Tests the tunnel area, which holds a queue of coloured blocks and sends them out to refill cells
 * as blocks are destroyed. A queue such as R2,B1 is two red and then one blue, and GetHitPoint
 * gives what is left in total. The board beside the area has three red cells in column 3 and three
 * blue in column 4, so Break opens holes of a known colour and Live counts what stands afterwards.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class TunnelAreaTests
{
    /// <summary>The area covers the left three columns.</summary>
    static LevelSketch Sketch(string queue) => new LevelSketch("...RB..\n...RB..\n...RB..", "R1").TunnelArea(queue, 0, 0);

    /// <summary>
    /// Inactive objects are included because an area that is spent switches itself off and is still
    /// asked for its state.
    /// </summary>
    static BlockTunnelArea AreaOf(TestGame game) => game.Level.Object.GetAllBelow<BlockTunnelArea>(includeInactive: true).First();

    /// <summary>
    /// Strikes all the cells in one frame, then gives the area time to refill them.
    /// </summary>
    static void Break(TestGame game, params (int X, int Y)[] cells)
    {
        foreach (var (x, y) in cells)
            game.BlockAt(x, y).TakeDamage(1);
        game.Run(0.6f);
    }

    static int Live(TestGame game, ColorType color) =>
        game.Level.Object.GetAllBelow<NormalBlock>().Count(block => block.ColorType == color);

    [Fact]
    public void It_refills_cells_of_its_front_colour_only_and_then_moves_on()
    {
        using var game = TestGame.Play(Sketch("R2,B1").HiddenCells(3, 0));
        var area = AreaOf(game);

        // Red is in front, so only the red cell is refilled, and without its old cover. The hole
        // at (4, 2) stays open.
        Break(game, (3, 0), (4, 2));
        Assert.Equal((2, ColorType.Red), (area.GetHitPoint(), area.ColorType));
        Assert.False(game.BlockAt(3, 0).IsDestroyed || game.BlockAt(3, 0).LooksHidden);
        Assert.True(game.BlockAt(4, 2).IsDestroyed);

        // Uses the second red block. Blue moves to the front and keeps its one block, although (4,
        // 2) is still empty.
        Break(game, (3, 0));
        Assert.Equal((1, ColorType.Blue), (area.GetHitPoint(), area.ColorType));
        Assert.Equal(LevelLook.ColorOf(ColorType.Blue), area.BlockMeshRenderer.Material!.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_only_a_big_block_of_its_colour_left_it_releases_into_that_colours_old_cells(bool cellsWereHidden)
    {
        var level = Sketch("R1,B1").BigBlock("B9", 5, 0);
        using var game = TestGame.Play(cellsWereHidden ? level.HiddenCells(4, 0, 1, 3) : level);
        // Removes the small blue blocks while red is in front, so only the big block is left of
        // blue when its turn comes.
        Break(game, (4, 0), (4, 1), (4, 2));

        Break(game, (3, 0));

        Assert.Equal(1, Live(game, ColorType.Blue));
        Assert.False(AreaOf(game).Object.IsActive);
        Assert.Equal(ColorType.None, AreaOf(game).ColorType);
    }

    [Fact]
    public void Two_elements_of_one_colour_never_put_two_blocks_in_a_cell()
    {
        using var game = TestGame.Play(Sketch("B1,R2,R3,R9"));
        // Blue is in front, so the three red holes stay open. Breaking (4, 0) then spends B1 and
        // leaves 14. R2 fills two of the holes and R3 the third, which leaves 2 + 9 = 11.
        Break(game, (3, 0), (3, 1), (3, 2));

        Break(game, (4, 0));

        Assert.Equal((3, 11), (Live(game, ColorType.Red), AreaOf(game).GetHitPoint()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void An_element_with_no_health_brings_no_block(int health)
    {
        // The declared type turns the sketch into a level, whose queue can then be given a health
        // that the text form does not show.
        LevelConfig level = Sketch("R1,B2");
        level.Map.tunnelsArea[0].elements[0].health = health;
        using var game = TestGame.Play(level);

        Break(game, (3, 0), (4, 0));

        // The red hole stays open, leaving 2, while the blue one is refilled from B2, leaving 3
        // blocks and 1 in the queue.
        Assert.Equal((2, 3, 1), (Live(game, ColorType.Red), Live(game, ColorType.Blue), AreaOf(game).GetHitPoint()));
    }

    [Fact]
    public void A_pushed_block_leaves_the_hatch_and_lands_in_its_own_cell()
    {
        using var game = TestGame.Play(Sketch("R1"));
        var block = game.BlockAt(4, 0);
        var cell = block.Position;

        AreaOf(game).PushBlock(block);
        // Checked before any time runs: the block has jumped to the area and only then travels
        // back to its cell.
        Assert.Equal(AreaOf(game).Position.X, block.Position.X, precision: 3);
        game.Run(0.2f);

        Assert.Equal(0, Vector3.Distance(cell, block.Position), precision: 3);
    }

    [Fact]
    public void Once_spent_it_frees_the_keys_and_hidden_blocks_beside_it_and_hides_nothing()
    {
        // The lock stands behind the gun, not in front, so the freed key has nowhere to go and can
        // be seen pending.
        using var game = TestGame.Play(Sketch("B1").HiddenCells(3, 0).Key(3, 2).Lock(0, 1));
        game.BlockAt(4, 1).TakeDamage(1);
        game.Run(1);

        Assert.False(game.BlockAt(3, 0).LooksHidden);
        Assert.NotNull(game.Level.BlockBoardController.GetPendingKey());
        Assert.Equal(ColorType.Red, game.Level.BlockBoardController.GetBoundaryBlockColors()[0]);
    }

    [Fact]
    public void Clearing_colours_drops_their_elements_and_ends_it_once()
    {
        using var game = TestGame.Play(Sketch("R2,B1,R3"));
        var (area, ends) = (AreaOf(game), 0);
        area.OnBlockDestroyed += _ => ends++;

        // Drops R2 and R3 together, although B1 stands between them.
        game.Level.BlockBoardController.ClearSpecialBlockByColor(ColorType.Red);
        Assert.Equal((1, ColorType.Blue), (area.GetHitPoint(), area.ColorType));

        // The second clearing finds the area already ended and must not raise the event again.
        for (var time = 0; time < 2; time++)
        {
            game.Level.BlockBoardController.ClearSpecialBlockByColor(ColorType.Blue);
            game.Run(1);
        }
        Assert.Equal(1, ends);
    }
}
