namespace Glintvolley.Game;

/// <summary>When the win streak begins and what it gives, from config/WinStreakConfig.json.</summary>
public sealed class WinStreakConfig
{
    /// <summary>The level from which wins count towards a streak.</summary>
    public int LevelTrigger = 100;

    public int totalWinStreak = 5;

    /// <summary>The cubes for a streak of one, of two, and so on.</summary>
    public List<int> rubikNumber = [];

    /// <summary>The run's one copy, which the remote configuration writes to.</summary>
    public static WinStreakConfig Shared => field ??= Assets.Config<WinStreakConfig>(nameof(WinStreakConfig));

    /// <summary>The cubes that a streak starts a level with; none for a streak outside the table.</summary>
    public int CubesFor(int streak) => streak <= totalWinStreak ? rubikNumber.ElementAtOrDefault(streak - 1) : 0;

    /// <summary>This streak gives more cubes than the one before it.</summary>
    public bool EarnsCube(int streak) => CubesFor(streak) > CubesFor(streak - 1);
}
