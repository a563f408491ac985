/*
 * Stops a level in the middle of play, after three guns have been sent.
 */
namespace Glintvolley.Dev;

/// <summary>A level in play.</summary>
sealed class LevelExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits => [new(nameof(LevelController), MidGame)];

    static GameDriver MidGame(HeadlessDevice device)
    {
        var game = new GameDriver(device);
        game.Enter(SampleLevels.Rings(20, 20, thickness: 1, bulletsPerGun: 30));
        // The waits add up to 6.6 game seconds, and column 3's gun gets 4 of them before the next
        // tap.
        foreach (var (column, seconds) in ((int, float)[])[(3, 4), (0, 1.6f), (1, 1)])
        {
            game.Tap(game.FrontGun(column));
            game.Run(seconds);
        }

        return game;
    }
}
