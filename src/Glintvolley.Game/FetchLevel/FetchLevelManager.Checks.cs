namespace Glintvolley.Game;

// Judging what the server sent.
public sealed partial class FetchLevelManager
{
    /// <summary>Whether the JSON text of a download may be played as this level. A refusal is reported with its reason.</summary>
    public static bool ValidateLevel(string json, int levelId) => Accept(LevelVerdict.Check(json), levelId).Record != null;

    /// <summary>Downloads and checks a range of levels for a tester, and stores none.</summary>
    public void ValidateLevel(int from, int to) => StartRoutine(IEValidateRange(from, to));

    static string AddressOf(int level) => $"{LevelURL}/{GetPerfectName(level)}";

    /// <summary>Logs how a level's download ended, and gives its text if it has one.</summary>
    /// <param name="isListed">
    /// The level is one that the server is said to have. The prefetch asks for the levels after the player's whether or not
    /// they are published, and always above the built-in ones: such a level that fails to come is no error, as the cached or
    /// built-in level stands in for it.
    /// </param>
    static string? ReportDownload(int level, string url, Download download, bool isListed)
    {
        if (download.Text != null)
            Log.Info($"[FetchLevel] Download success:{level}");
        else if (isListed)
            Log.Error($"[FetchLevel] Download failed: {level}  URL: {url} error: {download.Error}");
        else if (download.IsMissing)
            Log.Info($"[FetchLevel] Level {level} is not published ({download.Error} at {url}): the cached or built-in level is played.");
        else
            Log.Warning($"[FetchLevel] Level {level} could not be fetched from {url} ({download.Error}): the cached or built-in level is played.");
        return download.Text;
    }

    /// <summary>
    /// The verdict on a record as the level asked for. The session plays a slot only when the record's own number is the
    /// player's level, so one of another number could never be played, and would only push a good copy out of its slot.
    /// </summary>
    static LevelVerdict Accept(LevelVerdict verdict, int level)
    {
        if (verdict.Record is { } record && record.levelId != level)
            verdict = new(null, $"The file holds level {record.levelId}, not level {level}.");

        if (verdict.Record == null)
        {
            Log.Warning($"[FetchLevel] Level {level} is refused: {verdict.Fault}");
            TelemetryAnalytic.Instance.LogValidateLevelFailed(level, verdict.Fault);
        }

        return verdict;
    }

    /// <summary>Each level's outcome is shown as well as logged, for the tester is looking at the game, and then the count.</summary>
    IEnumerator<Wait> IEValidateRange(int from, int to)
    {
        var (passed, failed) = (0, 0);

        // Counted in 64 bits, so that a range which ends at the largest number ends too.
        for (long next = from; next <= to; next++)
        {
            var level = (int)next;
            var url = AddressOf(level);
            Log.Info($"Download:-{level} from {url}");
            var download = Download.Start(url);
            yield return download.Arrival;

            LevelVerdict? judged = null;
            if (ReportDownload(level, url, download.Value, isListed: true) is not { } text)
                ToastUtil.ShowToast($"Download fail: Level {level}");
            else
                yield return Wait.For(StartRoutine(IEOpenDownload(level, url, text, verdict => judged = verdict)));

            if (judged?.Record != null)
                passed++;
            else
                failed++;
            if (download.Value.Text != null && judged?.Record == null)
                ToastUtil.ShowToast($"Validate Level {level} failed: {judged?.Fault ?? "the file cannot be decoded."}");
        }

        var outcome = $"Checked levels {from} to {to}: {passed} passed, {failed} failed.";
        Log.Info($"[FetchLevel] {outcome}");
        ToastUtil.ShowToast(outcome, ToastDuration.Long);
    }

    /// <param name="onChecked">Gets the verdict. An undecodable file never gets here.</param>
    IEnumerator<Wait> IEOpenDownload(int level, string url, string text, Action<LevelVerdict>? onChecked = null)
    {
        string? json = null;
        yield return Decode(text, decoded => json = decoded, reason =>
        {
            // A file that is cut short or isn't a level file at all fails its checks as surely as a level that breaks a rule.
            Log.Error($"[FetchLevel] Level {level} from {url} cannot be decoded: {reason}");
            TelemetryAnalytic.Instance.LogValidateLevelFailed(level, reason);
        });
        if (json == null)
            yield break;

        var verdict = LevelVerdict.OnWorker(LevelVerdict.Check, json);
        yield return verdict.Arrival;

        var judged = Accept(verdict.Value, level);
        if (judged.Record != null)
        {
            ToastUtil.ShowToast($"Decrypt success: Level server {level}");
            Log.Info($"Validate Level {level} success");
        }
        else
        {
            Log.Error($"Validate Level {level} failed");
        }

        onChecked?.Invoke(judged);
    }
}
