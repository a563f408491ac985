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
}
