namespace Glintvolley.Dev;

// The win streak.
public partial class GameDriver
{
    /// <summary>A level at which the win streak is unlocked.</summary>
    public static int StreakLevel => WinStreakConfig.Shared.LevelTrigger + 1;

    /// <summary>Makes the profile that of a player who knows the streak, and has so many wins in a row.</summary>
    public static void UseStreak(int wins)
    {
        StoredSettings.SetInt(WinStreakManager.IntroKey, WinStreakManager.IntroSeen);
        UserDataManager.WinStreakRubik = wins;
    }
}
