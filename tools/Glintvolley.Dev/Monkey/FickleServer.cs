/*
 * Answers the game's web requests from memory during a run, so that its handling of slow, failed
 * and malformed replies is exercised. Install puts the server in place and points the settings at
 * its host; Get then chooses a body, may turn it into a failure, and hands the result over after a
 * delay. Post takes the same path. Every choice draws from the one Random passed in, so adding or
 * reordering draws changes what a given seed produces.
 */
using System.Text;
using System.Text.Json;

namespace Glintvolley.Dev;

/// <summary>Every host of the settings, without a network. It answers soon or late: well, with rubbish, or not.</summary>
sealed class FickleServer(Random random) : IHttp
{
    const string Host = "https://content.invalid";

    /// <summary>
    /// Some of these fail to parse as JSON, others parse but hold null or nothing where data
    /// belongs; both kinds arrive with status 200.
    /// </summary>
    static readonly string[] Rubbish = ["", "null", "{}", "[1", "<html>", """{"entries":[null],"lst_version_name":[null]}"""];

    /// <summary>Half of the runs keep the empty hosts that the game ships with.</summary>
    public static void Install(Random random)
    {
        if (random.OneIn(2))
            return;

        Platform.Provide<IHttp>(new FickleServer(random));
        foreach (var setting in (string[])["contentHost", "testContentHost", "collectorUrl"])
            AppSettings.Set(setting, Host);
        AppSettings.Set("storeVersion", "99.0");
        AppSettings.Set("remoteConfigUrl", $"{Host}/config");
    }

    public void Get(string url, TimeSpan timeout, Action<HttpResult> done)
    {
        var body = random.OneIn(6) ? random.Pick(Rubbish) : FileAt(url[(url.LastIndexOf('/') + 1)..]);
        // A null body fails at once, without the second draw. An empty string is not null and can
        // go out as a success with no bytes.
        var result = body == null || random.OneIn(6)
            ? HttpResult.Failure("The server is down.")
            : new(200, Encoding.UTF8.GetBytes(body));
        // The result is settled before the wait, and done is called even when the delay equals the
        // whole timeout.
        Tween.Delay(random.Pick(0, 0.3f, 1.5f, (float)timeout.TotalSeconds), () => done(result));
    }

    public void Post(
        string url, string body, IReadOnlyDictionary<string, string> headers, TimeSpan timeout, Action<HttpResult> done) =>
        Get(url, timeout, done);

    string? FileAt(string name) => name switch
    {
        "config" => JsonSerializer.Serialize(RemoteValues().Where(_ => random.OneIn(2)).ToDictionary()),
        "ListLevelDifficult.json" => $$"""{"maxLevel":60,"entries":[{"levelId":{{random.Next(60)}},"difficulty":2}]}""",
        "Force_Update.txt" => $$"""{"latest_version":"99.0","lst_version_name":["{{(random.OneIn(8) ? "all" : "0.1")}}"]}""",
        _ => Assets.ReadText($"Levels/{BuiltInLevels.DefaultSet}/{name}"),
    };

    /// <summary>Ads and prompts as often as can be, so that a few minutes meet them all.</summary>
    Dictionary<string, object> RemoteValues() => new()
    {
        ["level_show_inter_win"] = 0,
        ["time_interval"] = 0,
        ["inter_phase1_interval"] = 1,
        ["inter_phase2_interval"] = 1,
        ["inter_phase3_interval"] = random.Pick(1, 1, 0),
        ["lose_time_to_show_inter"] = 1,
        ["time_inter_lose_interval"] = 0,
        ["level_show_inter_lose"] = 1,
        ["timeInterIntervalAfterIAP"] = 0,
        ["interCountToShowRemoveAds"] = 1,
        ["levelShowRemoveAds"] = 1,
        ["level_show_rate"] = UserDataManager.Level + 1,
        ["level_active_winstreak"] = random.Pick(2, 10, UserDataManager.Level + 1),
        ["revival_By_Ads_Number"] = 3,
        ["CanDownLoadLevelServer"] = true,
        ["RemoteLevelList"] = JsonSerializer.Serialize(new { levels = Enumerable.Range(UserDataManager.Level % 1000, 10) }),
    };
}
