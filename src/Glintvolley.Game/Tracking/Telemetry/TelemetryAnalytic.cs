/*
 * Turns what happens in the game into named events with JSON payloads. Most methods only pair keys
 * with values and pass them to Report, which puts a common head before them and hands the whole to
 * TelemetryEvent.Log. Validation failures go there directly, without the head, and the profile
 * goes through TelemetryProfile. The head is read from GameData at the time of the call, so
 * changes that an event should show must be made before it is logged.
 */
using System.Text.Json.Nodes;

namespace Glintvolley.Game;

/// <summary>The named events of the mobile-analytics service. Their keys, and the order of those, are a fixed format.</summary>
public sealed partial class TelemetryAnalytic : PersistentSingleton<TelemetryAnalytic>
{
    /// <summary>Writes every payload to the log as well.</summary>
    public bool verbose;

    static UserData Player => GameData.userData;

    public void LogAdsRvOffer(string pos, string id) => Report("AdsRvOffer", ("position", pos), ("ad_id", id));

    /// <summary>
    /// The amount is labelled with TelemetryProfile.AdCurrency, so the revenue must be given in
    /// that currency; LogIAPSuccess takes the currency from its caller instead.
    /// </summary>
    public void LogAdsRvComplete(
        string pos, string id, bool isFirst, float revenue, int dailyReward, int duration, int coinRw, int adDetail) =>
        Report("AdsRvComplete",
            ("position", pos),
            ("ad_id", id),
            ("detail", adDetail),
            ("coin", coinRw),
            ("is_first", Flag(isFirst)),
            ("amount", revenue),
            ("currency_code", TelemetryProfile.AdCurrency),
            ("daily_rv_views", dailyReward),
            ("ad_duration", duration));

    public void LogAdsIntOffer(string id)
    {
        // Each call counts one offer. The count is not part of the event.
        GameData.videoBarData.totalInterOffer++;
        Report("AdsIntOffer", ("ad_id", id));
    }

    /// <remarks>The event has no key for <paramref name="adDetail"/>.</remarks>
    public void LogAdsIntComplete(string id, bool isFirst, float revenue, int dailyReward, int duration, int adDetail = 0) =>
        Report("AdsIntComplete",
            ("ad_id", id),
            ("is_first", Flag(isFirst)),
            ("amount", revenue),
            ("currency_code", TelemetryProfile.AdCurrency),
            ("daily_int_views", dailyReward),
            ("ad_duration", duration));

    public void LogIAPOpen(string pos, string id) => Report("IapOpen", ("position", pos), ("pack_id", id));

    public void LogIAPSuccess(string pos, string id, bool isFirst, int coinBefore, float revenue, string currencyCode) =>
        Report("IapSuccess",
            ("position", pos),
            ("pack_id", id),
            ("is_first", Flag(isFirst)),
            ("coin_before", coinBefore),
            ("amount", revenue),
            ("currency_code", currencyCode));

    public void LogCoinTransaction(int coinRecei, int coinBalance, string where) =>
        Report("CoinTransaction", ("amount", coinRecei), ("balance", coinBalance), ("source", where));

    public void LogLifeTransaction(int lifeRecei, int lifeBalance, bool isInfinity, string where) => Report("LifeTransaction",
        ("amount", lifeRecei), ("balance", lifeBalance), ("is_life_infinity", Flag(isInfinity)), ("source", where));

    /// <summary>
    /// Calls TelemetryEvent.Log itself, so the payload holds just these two keys. The level is the
    /// one given here, which need not be the player's, and a null error is kept as a JSON null.
    /// </summary>
    public void LogValidateLevelFailed(int level, string? error) =>
        TelemetryEvent.Log(
            "ValidateLevelFail", new() { ["level_error"] = level, ["level_error_detail"] = error }, verbose: verbose);

    public void LogProfileLevel() => TelemetryProfile.LogProfile(Player.levelMax, Player.level);

    /// <summary>
    /// Flags travel as the numbers 1 and 0, not as JSON true and false.
    /// </summary>
    static int Flag(bool value) => value ? 1 : 0;

    /// <summary>Reports the values behind the head that places an event in the player's history.</summary>
    void Report(string name, params (string Key, JsonNode? Value)[] values)
    {
        // The time is read once, so both durations end at the same instant: an app first opened
        // two days ago and last opened 30 seconds ago gives 172800 and 30.
        var (days, now) = (GameData.dayData, Clock.UtcNow);
        var payload = new JsonObject
        {
            ["level_id"] = FetchLevelManager.GetLoopLevelIdTracking(),
            ["level_display"] = Player.level,
            ["time_since_install"] = (now - days.GetFirstTimeOpenApp()).TotalSeconds,
            ["time_since_open_app"] = (now - days.GetTimeOpenApp()).TotalSeconds,
            ["days_played"] = days.dayPlayed,
            ["is_online"] = Flag(AnalyticUtils.CheckOnline()),
        };
        // Values are added in the order given, after the head. Add throws on a key that is already
        // there, so an event must not reuse a head key such as level_id or repeat one of its own.
        foreach (var (key, value) in values)
            payload.Add(key, value);
        TelemetryEvent.Log(name, payload, verbose: verbose);
    }
}
