namespace Glintvolley.Game;

// Judging what the server sent.
public sealed partial class FetchLevelManager
{
    /// <summary>Whether the JSON text of a download may be played as this level. A refusal is reported with its reason.</summary>
    public static bool ValidateLevel(string json, int levelId) => Accept(LevelVerdict.Check(json), levelId) != null;

    /// <summary>Downloads and checks a range of levels for a tester, and stores none.</summary>
    public void ValidateLevel(int from, int to) => StartRoutine(IEValidateRange(from, to));

    static string AddressOf(int level) => $"{LevelURL}/{GetPerfectName(level)}";

    /// <summary>Logs how a level's download ended, and gives its text if it has one.</summary>
    static string? ReportDownload(int level, string url, Download download)
    {
        if (download.Text != null)
            Log.Info($"[FetchLevel] Download success:{level}");
        else
            Log.Error($"[FetchLevel] Download failed: {level}  URL: {url} error: {download.Error}");
        return download.Text;
    }

    /// <summary>
    /// The record, if it may be stored as the level asked for. The session plays a slot only when the record's own number is
    /// the player's level, so one of another number could never be played, and would only push a good copy out of its slot.
    /// </summary>
    static LevelConfig? Accept(LevelVerdict verdict, int level)
    {
        if (verdict.Record is { } record && record.levelId != level)
            verdict = new(null, $"The file holds level {record.levelId}, not level {level}.");

        if (verdict.Record == null)
        {
            Log.Warning($"[FetchLevel] Level {level} is refused: {verdict.Fault}");
            TelemetryAnalytic.Instance.LogValidateLevelFailed(level, verdict.Fault);
        }

        return verdict.Record;
    }

    IEnumerator<Wait> IEValidateRange(int from, int to)
    {
        // Counted in 64 bits, so that a range which ends at the largest number ends too.
        for (long next = from; next <= to; next++)
        {
            var level = (int)next;
            var url = AddressOf(level);
            Log.Info($"Download:-{level} from {url}");
            var download = Download.Start(url);
            yield return download.Arrival;

            if (ReportDownload(level, url, download.Value) is { } text)
                yield return Wait.For(StartRoutine(IEOpenDownload(level, text)));
        }
    }

    /// <param name="onChecked">Gets the record, or null when it is refused. An undecodable file never gets here.</param>
    IEnumerator<Wait> IEOpenDownload(int level, string text, Action<LevelConfig?>? onChecked = null)
    {
        string? json = null;
        yield return Decode(text, decoded => json = decoded);
        if (json == null)
            yield break;

        var verdict = LevelVerdict.OnWorker(LevelVerdict.Check, json);
        yield return verdict.Arrival;

        var record = Accept(verdict.Value, level);
        if (record != null)
        {
            ToastUtil.ShowToast($"Decrypt success: Level server {level}");
            Log.Info($"Validate Level {level} success");
        }
        else
        {
            Log.Error($"Validate Level {level} failed");
        }

        onChecked?.Invoke(record);
    }
}
