/*
 * Tests the two long pieces, the barrier and the snake, for how they shrink as they are hit and
 * where bullets and rays meet them. Most tests sketch a board without other blocks, so that only
 * the piece can be struck, and damage it directly instead of waiting for a gun. Cells of the
 * barrier are recognised by pixelSnakeId 0, the same number by which the board looks it up.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class BarrierTests
{
    /// <summary>
    /// Builds a square of empty cells; a side of 2 gives two lines of two dots.
    /// </summary>
    static string Empty(int side) => string.Join('\n', Enumerable.Repeat(new string('.', side), side));

    /// <summary>Hits land in one frame, so each step begins while the tail is still sliding.</summary>
    [Theory]
    [InlineData(0, 4, 5, "4 3 2 2 0")]
    [InlineData(0, 3, 10, "4 3 3 2 2 2 2 2 2 0")]
    [InlineData(3, 0, 10, "3 3 2 2 2 2 2 2 2 0")]
    [InlineData(0, 5, 2, "3 0")]
    [InlineData(5, 0, 2, "3 0")]
    [InlineData(5, 0, 1, "0")]
    [InlineData(5, 1, 6, "10 8 6 6 6 0")]
    public void It_gives_up_its_cells_from_the_tail(int tailX, int tailY, int health, string cellsLeft)
    {
        // The head is given first and the tail second, and the head must outlast every hit but the
        // last.
        using var game = TestGame.Play(new LevelSketch(Empty(6), $"R{health}").Barrier($"R{health}", (0, 0), (tailX, tailY)));
        var board = game.Level.BlockBoardController;
        var left = new List<int>();

        for (var hit = 0; hit < health; hit++)
        {
            Assert.False(game.BlockAt(0, 0).IsDestroyed);
            board.GetBlockBarrierByID(0)!.TakeDamage(1);
            // With the tail at (5, 1) the barrier is two cells thick and has 12 cells. Six health
            // take it to 10, 8 and 6 in pairs, then it holds at 6 until the last hit clears the
            // rest.
            left.Add(board.Cells.Count(cell => cell is { BlockData.pixelSnakeId: 0, IsDestroyed: false }));
        }

        Assert.Equal(cellsLeft, string.Join(' ', left));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(40)]
    public void In_every_direction_and_thickness_rays_meet_it_on_its_own_cells_alone(int side)
    {
        // Side 6 gives 1 and 4, side 40 gives 1 and 38. The barrier is then far cells long and has
        // far health, one for each step of its length.
        var (near, far) = (1, side - 2);
        foreach (var extra in new[] { 0, 1 })
        {
            ((int, int), (int, int))[] ways =
            [
                ((near, 2), (far, 2 + extra)), ((far, 2), (near, 2 + extra)),
                ((2, near), (2 + extra, far)), ((2, far), (2 + extra, near)),
            ];
            foreach (var (head, tail) in ways)
            {
                using var game = TestGame.Play(new LevelSketch(Empty(side), $"R{far}").Barrier($"R{far}", head, tail));
                var barrier = game.Level.BlockBoardController.GetBlockBarrierByID(0)!;
                // Half the health goes here, so the collider is examined after it has shrunk.
                for (var hit = 0; hit < far / 2; hit++)
                    barrier.TakeDamage(1);

                Assert.True(game.BlockAt(tail.Item1, tail.Item2).IsDestroyed);
                // The height is fixed at 0.5, so the outcome depends on the ground position alone:
                // live barrier cells lie inside the bounds and all others outside.
                Assert.All(game.Level.BlockBoardController.Cells, cell => Assert.Equal(
                    cell is { BlockData.pixelSnakeId: 0, IsDestroyed: false },
                    barrier.mCollider.Bounds.Contains(cell.Position with { Y = 0.5f })));
                Assert.Equal(PlayResult.Win, PlayOutWith(game, barrier.GetHitPoint()));
            }
        }

        // Leaves the gun only as many bullets as the barrier has health, so a single miss costs
        // the win. For side 6 that means 2 of its 4.
        static PlayResult PlayOutWith(TestGame game, int bullets)
        {
            game.FrontGun(0).RemoveBullet(game.FrontGun(0).BulletCountGun - bullets);
            return game.PlayOut().Result;
        }
    }

    [Fact]
    public void A_bullet_whose_point_has_shrunk_away_goes_to_the_tail()
    {
        using var game = TestGame.Play(new LevelSketch(Empty(6), "R5").Barrier("R5", (0, 0), (0, 4)));
        var barrier = game.Level.BlockBoardController.GetBlockBarrierByID(0)!;
        // The raycast hits only reserve points for bullets in flight; the barrier shrinks with
        // TakeDamage. That one hit removes (0, 4), so the second bullet is sent to (0, 3), the new
        // tail.
        barrier.TakeDamageRaycast(1, game.BlockAt(0, 1).Position);
        barrier.TakeDamageRaycast(1, game.BlockAt(0, 4).Position);
        barrier.TakeDamage(1);
        game.Run(0.2f);

        Assert.Equal(game.BlockAt(0, 1).Position, barrier.GetTargetHitBullet(default, isFired: true));
        Assert.Equal(game.BlockAt(0, 3).Position.Z, barrier.GetTargetHitBullet(default, isFired: true).Z, precision: 3);
    }

    [Fact]
    public void A_snake_loses_a_point_of_its_path_and_a_box_with_each_hit()
    {
        using var game = TestGame.Play(Empty(10), "G5");
        var snake = BlockSnake.Template.Create(game.Level.BlockBoardController.pieceContainer);
        snake.Init(new([Strand(4), Strand(5)]), ColorType.Green);
        Assert.Equal((5, 9), (snake.GetHitPoint(), Boxes()));

        game.Tap(game.FrontGun(0));
        // Stops in the first frame with 4 health, before another bullet can change the counts.
        game.RunUntil(() => snake.GetHitPoint() == 4);
        Assert.Equal((9, 8), (snake.currentLength, Boxes()));
        game.RunUntil(() => !snake.Object.IsActive);

        // Counts only the boxes still running, as a box that is switched off remains below the
        // snake.
        int Boxes() => snake.Object.GetAllBelow<BoxCollider>().Count(box => box.IsRunning);

        static BlockSnakeBodyData Strand(int column) =>
            new([.. Enumerable.Range(0, 10).Select(row => CantorPairing.IdOf(column, row))]);
    }
}
