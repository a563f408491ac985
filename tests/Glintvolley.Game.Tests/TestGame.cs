using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>
/// The real game, for a test to tell a story about. Boards and guns are written as for <see cref="LevelSketch"/>.
/// </summary>
public sealed class TestGame(HeadlessDevice? device = null) : GameDriver(device)
{
    public IEnumerable<string> LogLines => Host.Logged.Select(entry => entry.Message);

    public static TestGame Play(string board, string guns) => Play(new LevelSketch(board, guns));

    /// <summary>A game that stands at the start of a level, ready for taps.</summary>
    /// <param name="number">The player's level, which decides what is unlocked.</param>
    /// <param name="arrange">Runs before the game starts, to set up stored settings, player data or services.</param>
    public static TestGame Play(LevelConfig level, int number = PlainLevel, Action? arrange = null)
    {
        var game = new TestGame();
        arrange?.Invoke();
        game.Enter(level, number);
        return game;
    }

    /// <summary>Taps a gun, and waits until it has parked or gone, or the level has ended.</summary>
    public Gun Lap(Gun gun)
    {
        Tap(gun);
        Assert.Equal(GunPosCurrent.CONVEYOR, gun.GunPosCurrent);
        RunUntil(() => State != GameState.Playing || !gun.Object.IsActive || (Slots.Contains(gun) && !gun.IsMovingToSlot()));
        return gun;
    }

    /// <summary>Lets the bot play the level to its end.</summary>
    public PlayReport PlayOut() => new Bot(this, new PlanningStrategy()).Play();
}
