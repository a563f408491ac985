namespace Glintvolley.Game;

/// <summary>
/// The way to the player's progress. As a component it loads the records when it is created and saves them on pause and quit.
/// </summary>
public sealed partial class UserDataManager : Component
{
    // Nothing reads these two: the profile keeps the highest level, and the day record counts the days.
    public static int LevelMax;
    public static bool IsNewDay;

    static UserData Profile => GameData.userData;

    static LevelData Counters => GameData.levelData;

    public static UserData LoadUserData() => Profile;

    public static LevelData LoadLevelData() => Counters;

    public static VideoBarData LoadVideoBarData() => GameData.videoBarData;

    public static VideoBarData VideoBarData => GameData.videoBarData;

    /// <summary>Saves the profile after its fields were written directly. The rest waits for a pause or the quit.</summary>
    public static void SaveUserData(UserData record) => GameData.SaveUserData(record);

    // These two records are kept in memory and written with the rest on pause and quit, so saving one alone does nothing.
    public static void SaveLevelData(LevelData record) { }

    public static void SaveVideoBarData(VideoBarData record) { }

    /// <summary>Starts the counters of the next level from nothing.</summary>
    public static void ResetLevekDataWhenWin()
    {
        PlayIndex = LoseIndex = ExitIndex = LevelFailed = 0;
        AddTrayBoosterUsedInLevel = HandBoosterUsedInLevel = ShuffleBoosterUsedInLevel = SuperShootBoosterUsedInLevel = 0;
        RevivalAdsUsedInLevel = RevivalCoinUsedInLevel = 0;
        TotalTimePlayInLevel = 0;
        LoseStreak = 0;
    }

    protected override void OnCreate() => GameData.LoadData();

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            GameData.SaveData();
    }

    protected override void OnAppQuit() => GameData.SaveData();

    // The next game scene loads the records afresh, and a quit from another scene would not save them.
    protected override void OnDestroy() => GameData.SaveData();

    static void Save<T>(ref T profileField, T value)
    {
        profileField = value;
        SaveUserData(Profile);
    }
}
