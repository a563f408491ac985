using System.Text.Json;

namespace Glintvolley.Game;

// The two small files that each start asks for: which levels are hard, and which versions must update.
public sealed partial class FetchLevelManager
{
    const string VersionForceUpdate = "Force_Update.txt";
    const string ListLevelDifficult = "ListLevelDifficult.json";
    const string DifficultyPrefix = "[LevelDifficultRuntime]";

    public string latest_version = "1.1.7";
    public List<string?>? lst_version_need_force_update;

    /// <summary>The table that the rest of the game reads too. The server's list replaces its content for this run.</summary>
    public ListLevelDifficult? listLevelDifficult = Game.ListLevelDifficult.Instance;

    public bool fetchForceSucess { get; private set; }

    public bool fetchLevelDifficultSuccess { get; private set; }

    /// <summary>The highest level that the server's difficulty list speaks for; 0 without one.</summary>
    public int maxLevelServer { get; private set; }

    public ListLevelDifficult? ListLevelDifficultData => listLevelDifficult;

    public void FetchLevelDifficult() => StartRoutine(IEFetchLevelDifficult());

    public void FetchForceUpdateData()
    {
        fetchForceSucess = false;
        StartRoutine(IEFetchForceUpdate());
    }

    /// <summary>Replaces every difficulty by those of a list. A text that is no list changes nothing.</summary>
    public void ApplyJsonToAsset(string? json)
    {
        if (listLevelDifficult == null)
        {
            Log.Error($"{DifficultyPrefix} Target asset is null.");
            return;
        }

        if (ReadDifficultyList(json) is not { entries: { } entries } list)
            return;

        maxLevelServer = list.maxLevel != 0 ? list.maxLevel : maxLevel;
        Log.Info($"Max Level Server {maxLevelServer}");

        var table = listLevelDifficult.listLevelDict = [];
        var patched = 0;
        foreach (var entry in entries.OfType<LevelDifficultJsonEntry>())
        {
            // The reader takes any number for a difficulty, and a stray one would show as hard.
            if (!Enum.IsDefined(entry.difficulty))
            {
                Log.Error($"{DifficultyPrefix} Level {entry.levelId} has the unknown difficulty {(int)entry.difficulty}.");
                continue;
            }

            if (entry.difficulty != LevelDifficult.Normal)
                table[entry.levelId] = entry.difficulty;
            else if (!table.Remove(entry.levelId))
                continue;
            patched++;
        }

        Log.Info($"{DifficultyPrefix} ApplyJsonPatchToAsset completed. Patched {patched} level(s).");
    }

    static LevelDifficultJsonWrapper? ReadDifficultyList(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return Refuse("JSON string is null or empty.");

        try
        {
            return ServerJson.Read<LevelDifficultJsonWrapper>(json) is { entries: not null } list
                ? list
                : Refuse("JSON wrapper or entries is null after deserialization.");
        }
        catch (JsonException error)
        {
            return Refuse($"Failed to deserialize JSON: {error.Message}");
        }

        static LevelDifficultJsonWrapper? Refuse(string reason)
        {
            Log.Error($"{DifficultyPrefix} {reason}");
            return null;
        }
    }

    IEnumerator<Wait> IEFetchLevelDifficult()
    {
        if (!HasLevelHost)
        {
            fetchLevelDifficultSuccess = false;
            Log.Info("[FetchLevelDifficult] The difficulty list is not fetched: no content host is set.");
            yield break;
        }

        var url = $"{LevelURL}/{ListLevelDifficult}";
        var download = Download.Start(url);
        yield return download.Arrival;

        fetchLevelDifficultSuccess = download.Value.Text != null;
        if (download.Value.IsMissing)
        {
            // A server need not publish one.
            Log.Info($"[FetchLevelDifficult] The server has no difficulty list ({download.Value.Error} at {url}): the built-in difficulties stay.");
            yield break;
        }

        if (!fetchLevelDifficultSuccess)
        {
            // The levels do without it, as they do without a list that the server lacks.
            Log.Warning($"[FetchLevelDifficult] The difficulty list could not be fetched from {url} ({download.Value.Error}): the built-in difficulties stay.");
            yield break;
        }

        Log.Info($"[FetchLevelDifficult] Fetch level difficulty success: {download.Value.TextForLog}");
        ApplyJsonToAsset(download.Value.Text);
    }

    IEnumerator<Wait> IEFetchForceUpdate()
    {
        var download = Download.Start($"{ForceDataURL}/{VersionForceUpdate}");
        yield return download.Arrival;

        if (ForceUpdateData.Parse(download.Value.Text) is not { latest_version.Length: > 0, lst_version_name: not null } rules)
            yield break;

        Log.Info($"[FetchForceUpdate] Fetch force update success: {download.Value.TextForLog}");
        ToastUtil.ShowToast("Fetch force update success");
        (latest_version, lst_version_need_force_update) = (rules.latest_version, rules.lst_version_name);
        fetchForceSucess = true;
        ForceUpdate.Instance.CheckForceUpdate();
    }
}
