namespace Glintvolley.Game;

// Looking up downloaded levels. An empty slot never matches.
public sealed partial class UserDataManager
{
    public static List<LevelConfig?> GetCacheLevel() => Counters.cacheLevel;

    /// <summary>The level in the first slot, if it has this id. The other slots hold levels still to come.</summary>
    public static LevelConfig? GetCurrentLevel(int levelId)
    {
        Log.Debug($"Load Current Level {levelId}");
        if (GetCacheLevel() is not [var first, ..])
            return null;

        Log.Debug($"Load Current Level Get Cache {levelId}");
        if (first?.levelId != levelId)
            return null;

        Log.Debug($"Get Cache {levelId}");
        return first;
    }

    public static LevelConfig? CheckLevelExistInCache(int levelId)
    {
        if (GetCacheLevel().Count == 0)
            return null;

        Log.Debug("Start Find");
        return GetLevelById(levelId);
    }

    public static LevelConfig? GetLevelById(int levelId) => GetCacheLevel().Find(level => level?.levelId == levelId);

    /// <summary>The cached record that is played as this level number.</summary>
    public static LevelConfig? GetLevelCache(int level) => GetLevelById(FetchLevelManager.GetLoopLevelId(level));
}
