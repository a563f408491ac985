namespace Glintvolley.Game;

/// <summary>The content loader. It fetches levels ahead of play, and nothing in the game ever waits for it.</summary>
public sealed partial class FetchLevelManager : PersistentSingleton<FetchLevelManager>
{
    /// <summary>The platform folder. The desktop plays the levels of this one.</summary>
    const string ANDROID = "Android";

    /// <summary>The levels that one prefetch covers; at most <see cref="LevelData.CacheSlots"/>.</summary>
    public int cacheLevelNumber = 3;

    /// <summary>The number of built-in levels. Those above it are always asked of the server, and otherwise loop.</summary>
    public int maxLevel = BuiltInLevels.Count;

    /// <summary>No level is ever prefetched.</summary>
    public bool forceLocalLv;

    // The download gate, which the remote configuration writes.
    public bool canDownLoadLevel = true;
    public RemoteLevelList? levelRemoteList;
    public bool canDownLoadLevelTest = true;
    public RemoteLevelList? levelRemoteListTest;
    public bool forceDownLoadLevelServerTest = true;

    /// <summary>The folder of this player's levels and difficulty list.</summary>
    public static string LevelURL => (TestManager.TestServer, SegmentCamp.IAPUser) switch
    {
        (false, false) => PRODUCT_URL,
        (false, true) => PRODUCT_URL_IAP,
        (true, false) => TEST_URL,
        (true, true) => TEST_URL_IAP,
    } + ANDROID;

    /// <summary>The folder of the forced-update rules, which is the same for every player.</summary>
    public static string ForceDataURL => PRODUCT_URL + ANDROID;

    static string PRODUCT_URL => $"{ProductionHost}/Glintvolley/";

    static string PRODUCT_URL_IAP => $"{ProductionHost}/GlintvolleyIAP/";

    static string TEST_URL => $"{TestHost}/gamedata/GlintvolleyTest/";

    static string TEST_URL_IAP => $"{TestHost}/gamedata/GlintvolleyIAPTest/";

    static string ProductionHost => AppSettings.Get("contentHost").TrimEnd('/');

    static string TestHost => AppSettings.Get("testContentHost").TrimEnd('/');

    /// <summary>
    /// Whether the host of this player's level folder is set. As shipped it is not, and the content server is then
    /// switched off rather than failing: nothing is asked of it.
    /// </summary>
    static bool HasLevelHost => (TestManager.TestServer ? TestHost : ProductionHost).Length > 0;

    public static string GetPerfectName(int level) => SaveLoadUtility.FileNameOf(level);

    /// <summary>The text of a built-in level's file; null only when there is no level at all.</summary>
    public static string? GetLevelLocal(int levelId, int levelSetID) =>
        BuiltInLevels.Find(levelId, levelSetID, SegmentCamp.IAPUser);

    /// <summary>The id of the record being played, which reports give for any level number.</summary>
    public static int GetLoopLevelIdTracking() => GameData.userData.currentLevelId;

    /// <summary>The built-in level that is played as a level number. In a scene without a loader, nothing loops.</summary>
    public static int GetLoopLevelId(int levelId) => Existing is { } loader && levelId > loader.maxLevel
        ? LevelLooper.GetLoopBaseLevelId(levelId, loader.maxLevel, LevelLooper.Stride)
        : levelId;

    /// <summary>Fills the cache slots from a level on. The gate looks at that level only, not at those after it.</summary>
    public void FetchLevels(int startLevel)
    {
        if (!forceLocalLv && (startLevel > maxLevel || MayReplace(startLevel)))
            StartRoutine(IEFillSlots(startLevel));
    }

    protected override void OnFirstFrame()
    {
        FetchLevelDifficult();
        FetchForceUpdateData();
    }

    static bool IsListed(int level, RemoteLevelList? list) =>
        RemoteLevelGate.ShouldDownload(level, RemoteLevelGate.BuildSet(list));

    bool MayReplace(int level) => TestManager.IsCheating && TestManager.TestServer
        ? forceDownLoadLevelServerTest || (canDownLoadLevelTest && IsListed(level, levelRemoteListTest))
        : canDownLoadLevel && IsListed(level, levelRemoteList);

    /// <summary>The remote configuration lists the level as one that the server has.</summary>
    bool IsPublished(int level) => level <= maxLevel && IsListed(level, TestManager.IsCheating && TestManager.TestServer
        ? levelRemoteListTest
        : levelRemoteList);
}
