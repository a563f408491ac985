/*
 * Turns the player's counters into groups of named attributes and reports each group to the
 * analytics service. Every group goes through Report, which writes a debug line and then makes the
 * call. Apart from the levels, which the caller passes in, the counters are read from GameData at
 * the time of the call, so update them before reporting.
 */
namespace Glintvolley.Game;

/// <summary>Refreshes the player's profile at the mobile-analytics service, one group of attributes at a time.</summary>
public static class TelemetryProfile
{
    /// <summary>The currency that ad revenue is counted in.</summary>
    public const string AdCurrency = "USD";

    /// <summary>
    /// Looked up again on each use, so a replaced userData object is picked up.
    /// </summary>
    static UserData Player => GameData.userData;

    static VideoBarData AdViews => GameData.videoBarData;

    public static void LogProfile(int levelMax, int levelDisplay) =>
        Report("Log Profile", new("level_max", levelMax), new("level_display", levelDisplay));

    public static void LogProfileStartGame()
    {
        var days = GameData.dayData;
        Report("Log Profile Start Game",
            new("days_played", days.dayPlayed),
            new("first_open", GameTimeMy.ToIsoTimestamp(DayData.ToDateTime(days.firstTimeOpenApp))),
            new("last_open", GameTimeMy.ToIsoTimestamp(DayData.ToDateTime(days.lastTimeOpenAppReal))),
            new("device_ram", Platform.Get<IDeviceInfo>().MemoryMegabytes));
        // Hearts and coins go out as reports of their own, so one game start makes three profile
        // calls.
        LogProfileHeart();
        LogProfileCoin();
    }

    public static void LogProfileHeart() =>
        Report("Log Profile Heart", new("life_balance", Player.heart), new("life_total", Player.totalHeart));

    public static void LogProfileCoin() =>
        Report("Log Profile Coin", new("coin_balance", Player.gold), new("coin_total", Player.totalGold));

    public static void LogProfileRewardAds() => Report(
        $"Log Profile Reward Ads: rv_complete {AdViews.totalRewardComplete} rv_amount {AdViews.totalRewardRevenue}",
        new("rv_complete", AdViews.totalRewardComplete),
        new("rv_currency", AdCurrency),
        new("rv_amount", AdViews.totalRewardRevenue));

    public static void LogProfileInterAds() => Report(
        $"Log Profile Inter Ads: int_offer {AdViews.totalInterOffer} int_complete {AdViews.totalInterComplete}" +
        $" int_amount {AdViews.totalInterRevenue}",
        new("int_offer", AdViews.totalInterOffer),
        new("int_complete", AdViews.totalInterComplete),
        new("int_currency", AdCurrency),
        new("int_amount", AdViews.totalInterRevenue));

    /// <summary>
    /// The currency comes from the player's data here, not from AdCurrency as in the ad groups.
    /// </summary>
    public static void LogProfileIap() => Report("Log Profile IAP",
        new("iap_success", Player.buyIapCount),
        new("iap_currency", Player.iapCurrency),
        new("iap_amount", Player.iapAmount));

    /// <summary>
    /// The params array lets callers list bare new(name, value) pairs, which take their type from
    /// EventParameter.
    /// </summary>
    static void Report(string logLine, params EventParameter[] attributes)
    {
        // Logged before the service is looked up, so the line appears even if the report then
        // throws.
        Log.Debug(logLine);
        Platform.Get<IMobileAnalytics>().ReportProfile(attributes);
    }
}
