namespace Glintvolley.Dev;

// The win streak.
public partial class GameDriver
{
    /// <summary>A level at which the win streak is unlocked.</summary>
    public static int StreakLevel => WinStreakConfig.Shared.LevelTrigger + 1;

    /// <summary>Makes the profile that of a player who has seen the streak's introduction, and has so many wins in a row.</summary>
    public static void UseStreak(int wins)
    {
        StoredSettings.SetInt(WinStreakManager.IntroKey, WinStreakManager.IntroSeen);
        UserDataManager.WinStreakRubik = wins;
    }
}
