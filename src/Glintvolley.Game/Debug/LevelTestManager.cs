namespace Glintvolley.Game;

/// <summary>Carries a level from the editor into the game for a play-test. It exists only in a run that began in the editor.</summary>
public sealed class LevelTestManager : PersistentSingleton<LevelTestManager>
{
    /// <summary>The record that every level start plays in place of its own; null outside a play-test.</summary>
    public LevelConfig? currentLevelPlay;

    public static bool IsPlayTest => Existing?.currentLevelPlay is not null;
}
