using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class PlayModelTests
{
    /// <summary>Between them, the levels that introduce the special pieces have every rule in play.</summary>
    [Theory]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(20)]
    [InlineData(25)]
    [InlineData(30)]
    [InlineData(35)]
    [InlineData(40)]
    public void The_model_foretells_each_lap_of_the_real_game(int number)
    {
        using var game = new TestGame();
        game.Enter(number);
        var start = new PlayModel(game.Level.GameLevelData);
        var solver = new Solver(PlayModel.ShooterSlots);
        Assert.Equal(start.Print, start.AsIn(game.Level).Print);

        var (laps, foretold) = (0, 0);
        for (var now = start; !now.IsFast; laps++)
        {
            var move = solver.FirstMove(now, positions: 1000)!.Value;
            var expected = now.After(move);
            game.Tap(Bot.Choices(game.Level).First(gun => now.IsInChain(gun.GunData, move)));
            game.RunUntil(() => game.Riding.Count == 0 || game.Level.ConveyorController.IsFastMove);
            game.Run(seconds: 3);
            now = start.AsIn(game.Level);
            foretold += now.IsFast || now.Print == expected.Print ? 1 : 0;
        }

        // Whether a bullet lands before the next scan is only estimated, and that matters to barriers and tunnel areas.
        var map = game.Level.GameLevelData.Map;
        Assert.InRange(laps - foretold, 0, map.pixelSnakes.Count + map.tunnelsArea.Count > 0 ? laps / 10 : 0);
    }

    /// <summary>A blue barrier, crossed in its middle by a green one that took those cells from the blue one's record.</summary>
    public static LevelConfig CrossedBarriers(string guns)
    {
        LevelConfig level = new LevelSketch(".........\n.........\n.........", guns)
            .Barrier("B12", head: (1, 1), tail: (7, 1)).Barrier("G9", head: (3, 0), tail: (5, 2));
        var (blue, green) = (level.Map.pixelSnakes[0], level.Map.pixelSnakes[1]);
        blue.blocksId.RemoveAll(green.blocksId.Contains);
        return level;
    }

    [Fact]
    public void A_barrier_that_lost_lines_to_a_crossing_one_shrinks_from_its_tail_as_in_the_game()
    {
        using var game = TestGame.Play(CrossedBarriers("B11,B1 G9"));
        var start = new PlayModel(game.Level.GameLevelData);
        var expected = start.After(0);

        game.Lap(Bot.Choices(game.Level).First(gun => start.IsInChain(gun.GunData, 0)));
        game.Run(seconds: 3);

        // Most of its hit points are gone, and so are its tail's cells, but its head stands until the last one.
        var board = game.Level.BlockBoardController;
        Assert.Equal((true, false), (board.GetBlockAtCoord(1, 1).Object.ActiveSelf, board.GetBlockAtCoord(7, 1).Object.ActiveSelf));
        Assert.NotEqual(0, expected.Board.VisibleColors() & BoardModel.Bit(ColorType.Blue));
        Assert.Equal(expected.Print, start.AsIn(game.Level).Print);
    }
}
