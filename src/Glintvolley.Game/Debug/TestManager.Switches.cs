namespace Glintvolley.Game;

/// <summary>The hidden debug mode and its stored switches.</summary>
public sealed partial class TestManager : SceneSingleton<TestManager>
{
    public static bool IsCheating
    {
        get => StoredSettings.GetInt("IsCheating") > 0;
        set => StoredSettings.SetBool("IsCheating", value);
    }

    /// <summary>In the debug mode, ads call back without being shown.</summary>
    public static bool IsAdsOff
    {
        get => StoredSettings.GetBool("debugAdsoff");
        set => StoredSettings.SetBool("debugAdsoff", value);
    }

    /// <summary>Levels are downloaded from the test folders.</summary>
    public static bool TestServer
    {
        get => StoredSettings.GetBool("testServer");
        set => StoredSettings.SetBool("testServer", value);
    }

    /// <summary>Levels are loaded without the cache and without looping.</summary>
    public static bool LevelLocal
    {
        get => StoredSettings.GetBool("LevelLocal");
        set => StoredSettings.SetBool("LevelLocal", value);
    }
}
