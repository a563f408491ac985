namespace Glintvolley.Game;

/// <summary>
/// A pause that somebody holds for a while: a booster, the streak's cubes. The level plays on when the last one has ended.
/// Ending one never undoes a win, a loss or anybody else's pause, and means nothing once another level has started.
/// </summary>
public sealed class GamePause
{
    GamePause() { }

    public static bool IsAnyHeld => Held.Count > 0;

    static HashSet<GamePause> Held => field ??= [];

    public static GamePause Begin()
    {
        var pause = new GamePause();
        Held.Add(pause);
        GameManager.RefreshGameState();
        return pause;
    }

    /// <summary>Only the first call does anything.</summary>
    public void End()
    {
        if (Held.Remove(this))
            GameManager.RefreshGameState();
    }

    /// <summary>Drops the pauses of the level before, for the one that is starting.</summary>
    internal static void ForgetAll() => Held.Clear();
}
