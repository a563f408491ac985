/*
 * Checks the grid that carries the blocks and the board built on top of it. The grid tests make a
 * bare GridController with the Grid helper, while the others play small levels whose letters stand
 * for colours. In those sketches the last line of text is row 0, so coordinates count from the
 * bottom left. Blocks are removed by a shot or directly, and the board is then asked what its
 * edges and neighbours show.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>The grid, the cells, and the questions that the board answers.</summary>
public class BlockBoardTests
{
    /// <summary>
    /// Four columns at a pitch of 0.9 span 2.7, and three rows span 1.8 on XZ, or 2 on XY where no
    /// spacing applies. The anchor moves the whole span: the centre by half of it, giving -1.35 and
    /// -0.9, the right edge by all of 2.7. An undefined anchor leaves the bottom left node at the
    /// origin.
    /// </summary>
    [Theory]
    [InlineData(GridAxisTypes.XZ, GridAnchorTypes.MiddleCenter, -1.35f, 0, -0.9f)]
    [InlineData(GridAxisTypes.XZ, GridAnchorTypes.BottomRight, -2.7f, 0, 0)]
    [InlineData(GridAxisTypes.XY, GridAnchorTypes.TopLeft, 0, -2, 0)]
    [InlineData(GridAxisTypes.XY, (GridAnchorTypes)9, 0, 0, 0)]
    public void A_grid_hangs_from_its_anchor(GridAxisTypes axis, GridAnchorTypes anchor, float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var grid = Grid(axis, anchor);

        var span = axis == GridAxisTypes.XZ ? new Vector3(2.7f, 0, 1.8f) : new(2.7f, 2, 0);
        Assert.Equal(0, Vector3.Distance(new(x, y, z), grid.GetBottomLeftGridNode()!.Position), 1e-5f);
        Assert.Equal(0, Vector3.Distance(new Vector3(x, y, z) + span, grid.GetTopRightGridNode()!.Position), 1e-5f);
    }

    [Fact]
    public void Nodes_know_their_neighbours_in_order_until_the_grid_is_destroyed()
    {
        using var host = new HeadlessHost();
        var grid = Grid(GridAxisTypes.XZ, GridAnchorTypes.BottomLeft);
        var (inner, corner) = (grid.GetGridNodeFromGridPoint(new(1, 1))!, grid.GetBottomLeftGridNode()!);

        // The order is part of the contract: the four straight neighbours first, as up, down,
        // right and left, and then the diagonals.
        GridPoint[] around = [new(1, 2), new(1, 0), new(2, 1), new(0, 1), new(2, 2), new(0, 2), new(2, 0), new(0, 0)];
        Assert.Equal(around, inner.GetEightSideAdjacents().Select(node => node.GridPoint));
        Assert.Equal(around[..4], inner.GetFourSideAdjacents().Select(node => node.GridPoint));
        Assert.Equal((2, 3), (corner.GetFourSideAdjacents().Count, corner.GetEightSideAdjacents().Count));
        // The chain is null only if both lookups are, one past the last column and one below the
        // first row.
        Assert.Null(grid.GetGridNodeFromGridPoint(new(4, 0)) ?? grid.GetGridNodeFromGridPoint(new(0, -1)));

        grid.DestroyGrid();
        // A node that someone still holds must report itself dead and let go of its neighbours.
        Assert.Equal((false, 0, 0), (inner.IsAlive, inner.GetFourSideAdjacents().Count, grid.GridRowCount));
    }

    /// <summary>
    /// The scale fits cells at a pitch of 0.9 into 9 units and stays between 0.1 and 1. Ten columns
    /// take 9 * 0.9 + 1 = 9.1, and 9 / 9.1 is 0.989; fifty rows take 45.1, which gives 0.1996. The
    /// longer side decides.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 1)]
    [InlineData(10, 4, 0.989f)]
    [InlineData(4, 50, 0.1996f)]
    [InlineData(110, 1, 0.1f)]
    public void Cells_are_scaled_to_fit_the_board_and_overlap_by_a_tenth(int columns, int rows, float scale)
    {
        using var game = TestGame.Play(SampleLevels.Rings(columns, rows));

        Assert.Equal(scale, game.BlockAt(0, 0).Object.LocalScale.X, tolerance: 1e-3f);
        Assert.Equal(0.9f * scale, game.BlockAt(1, 0).Position.X - game.BlockAt(0, 0).Position.X, tolerance: 1e-3f);
    }

    [Fact]
    public void Lookups_clamp_coordinates_and_refuse_foreign_ids()
    {
        using var game = TestGame.Play(board: "RGB\nYYY", guns: "R1");
        var board = game.Level.BlockBoardController;

        // Column -3 is pulled up to 0 and row 99 down to 1, the top row, which gives the R.
        Assert.Equal(ColorType.Red, board.GetBlockAtCoord(-3, 99).ColorType);
        Assert.Equal(ColorType.Blue, board.GetBlockByID(CantorPairing.IdOf(2, 1))?.ColorType);
        // Row 2 does not exist on a board of two rows, so its id is refused just as a negative one
        // is.
        Assert.Null(board.GetBlockByID(CantorPairing.IdOf(1, 2)) ?? board.GetBlockByID(-1));
    }

    [Fact]
    public void The_edges_see_past_empty_and_destroyed_cells_but_not_past_walls()
    {
        using var game = TestGame.Play(board: """
            RRRRR
            .BGYR
            RRRRR
            """, guns: "R1");
        var board = game.Level.BlockBoardController;
        // From the left, the middle row is seen through its empty cell, so blue counts along with
        // the red border.
        Assert.Equal([ColorType.Red, ColorType.Blue], board.GetBoundaryBlockColors());

        game.BlockAt(1, 1).DestroyBlock();
        Assert.Equal([ColorType.Red, ColorType.Green], board.GetBoundaryBlockColors());

        // Puts a wall into the empty cell, as 0 is already a valid wall id. The green behind it is
        // then out of sight.
        game.BlockAt(0, 1).BlockData.hardWallId = 0;
        Assert.Equal([ColorType.Red], board.GetBoundaryBlockColors());
    }

    [Fact]
    public void A_hidden_block_shows_its_colour_once_a_block_beside_it_has_gone()
    {
        using var game = TestGame.Play(new LevelSketch("BG\nRB", "R1 B2 G1").HiddenCells(0, 1, width: 2));
        var (beside, diagonal) = (game.BlockAt(0, 1), game.BlockAt(1, 1));

        // The red gun removes the block at (0, 0). The hidden one above it shares a side with that
        // cell and is uncovered, while the one at (1, 1) touches it only at a corner.
        game.Lap(game.FrontGun(0));
        game.Run(seconds: 1);

        Assert.NotEqual(LevelLook.HiddenBlock, beside.BlockMeshRenderer.Material);
        Assert.Equal(LevelLook.HiddenBlock, diagonal.BlockMeshRenderer.Material);
    }

    [Fact]
    public void On_a_fine_board_a_block_gets_its_front_when_the_one_before_it_goes()
    {
        using var game = TestGame.Play(SampleLevels.Rings(40, 40));
        // The bottom row has nothing in front of it, so its mesh serves as the measure of a
        // complete block.
        var whole = game.BlockAt(0, 0).BlockMeshRenderer.Mesh;

        // Two ways of removing a block, by damage and directly; both must give the block behind a
        // new mesh, while column 0 keeps its reduced one.
        game.BlockAt(1, 0).TakeDamage(1);
        game.BlockAt(2, 0).DestroyBlock();

        Assert.Equal([false, true, true], Enumerable.Range(0, 3).Select(x => game.BlockAt(x, 1).BlockMeshRenderer.Mesh == whole));
    }

    static GridController Grid(GridAxisTypes axis, GridAnchorTypes anchor)
    {
        var grid = SceneObject.Create("Grid").Add(new GridController());
        // Three rows and four columns of unit cells, with a negative spacing on X and Z that makes
        // neighbours overlap by a tenth.
        grid.PrepareGrid(3, 4, Vector3.Zero, axis, anchor, Vector3.One, new(-0.1f, 0, -0.1f));
        return grid;
    }
}
