namespace Glintvolley.Game;

// Filling the cache slots: from the server, or else from another slot or a built-in level.
public sealed partial class FetchLevelManager
{
    /// <summary>The log has said that levels are not fetched without a host; once in a run is enough.</summary>
    bool toldNoHost;

    /// <summary>
    /// Fills a slot without the server. A record that is cached already is preferred to the built-in one: first a published
    /// copy of the level itself, which above the built-in levels has a number of its own, then the built-in level it loops to.
    /// </summary>
    public void CheckLevelCacheAndLocal(int levelId, int cacheIndex, LevelData levelData)
    {
        var target = GetLoopLevelId(levelId);
        var held = levelData.cacheLevel.ElementAtOrDefault(cacheIndex);
        if (held != null && (Cached(levelId) ?? Cached(target)) is { } cached)
        {
            Store(levelData, cacheIndex, cached);
            ToastUtil.ShowToast($"Level {cached.levelId} cache available");
        }
        else if (GetLevelLocal(target, UserDataManager.LevelSetID) is { } text)
        {
            StartRoutine(IEFillFromBuiltIn(target, text, cacheIndex, levelData));
        }

        LevelConfig? Cached(int id) => held.levelId == id ? held : UserDataManager.CheckLevelExistInCache(id);
    }

    static void Store(LevelData levelData, int slot, LevelConfig record)
    {
        // A stored cache may be shorter than this version expects.
        while (levelData.cacheLevel.Count <= slot)
            levelData.cacheLevel.Add(null);
        levelData.cacheLevel[slot] = record;
    }

    IEnumerator<Wait> IEFillSlots(int startLevel)
    {
        for (var slot = 0; slot < Math.Min(cacheLevelNumber, LevelData.CacheSlots); slot++)
        {
            Log.Info($"[FetchLevel] start download level:{startLevel + slot}");
            yield return Wait.For(StartRoutine(IEFillFromServer(startLevel + slot, slot)));
        }

        LevelManager.Existing?.SetCurrentLevelType();
    }

    IEnumerator<Wait> IEFillFromServer(int level, int slot)
    {
        if (!HasLevelHost)
        {
            if (!toldNoHost)
                Log.Info("[FetchLevel] Levels are not fetched: no content host is set.");
            toldNoHost = true;
            CheckLevelCacheAndLocal(level, slot, GameData.levelData);
            yield break;
        }

        var url = AddressOf(level);
        ToastUtil.ShowToast($"Download:-{level} from {url}");
        var download = Download.Start(url);
        yield return download.Arrival;

        var levelData = GameData.levelData;
        if (ReportDownload(level, url, download.Value, isListed: IsPublished(level)) is not { } text)
        {
            ToastUtil.ShowToast($"Download fail: Level {level}");
            CheckLevelCacheAndLocal(level, slot, levelData);
            yield break;
        }

        ToastUtil.ShowToast($"download success: Level {level}");
        yield return Wait.For(StartRoutine(IEOpenDownload(level, url, text, verdict =>
        {
            if (verdict.Record is { } record)
                Store(levelData, slot, record);
            else
                CheckLevelCacheAndLocal(level, slot, levelData);
        })));
    }

    IEnumerator<Wait> IEFillFromBuiltIn(int level, string text, int slot, LevelData levelData)
    {
        string? json = null;
        yield return Decode(
            text, decoded => json = decoded, reason => Log.Error($"[FetchLevel] The built-in level {level} cannot be decoded: {reason}"));
        if (json == null)
            yield break;

        var verdict = LevelVerdict.OnWorker(LevelVerdict.Read, json);
        yield return verdict.Arrival;

        if (verdict.Value.Record is not { } record)
        {
            Log.Error($"[FetchLevel] The built-in level {level} cannot be read: {verdict.Value.Fault}");
            yield break;
        }

        ToastUtil.ShowToast($"Decrypt success: Level local {level}");
        Store(levelData, slot, record);
    }
}
