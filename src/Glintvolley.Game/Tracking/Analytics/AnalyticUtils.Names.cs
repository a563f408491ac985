namespace Analytics;

// The names that resources, their sources and ad networks go by in reports.
public static partial class AnalyticUtils
{
    public const string WinLevelSource = "win_level";

    const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    /// <summary>The first keyword that occurs in an adapter's class name gives the network.</summary>
    static readonly (string Keyword, string DisplayName)[] KeywordMap =
    [
        (".findads.", "Finder FindAds"),
        (".mediary.", "Mediary"),
        (".pangle.", "Pangle"),
        (".circle.", "Circle"),
        (".meta.", "Meta"),
        (".stage.", "Stage Ads"),
        (".adcolony.", "AdColony"),
        (".chartboost.", "Chartboost"),
        (".vungle.", "Vungle"),
        (".ironsource.", "ironSource"),
        (".mintegral.", "Mintegral"),
        (".inmobi.", "InMobi"),
        (".tapjoy.", "Tapjoy"),
        (".mopub.", "MoPub"),
        (".moloco.", "Moloco"),
        (".mytarget.", "myTarget"),
        (".line.", "LINE"),
        (".imobile.", "i-mobile"),
    ];

    static readonly string[] AdapterSuffixes = ["MediationAdapter", "Adapter"];

    /// <summary>The texts that are not empty, joined by commas.</summary>
    public static string ConnectString(string?[]? inputString) =>
        string.Join(',', (inputString ?? []).Where(item => !string.IsNullOrEmpty(item)));

    /// <param name="resourceName">The lower-cased name of an <see cref="ItemType"/>.</param>
    public static ResourceType GetCurrencyTypeFromCurrencyName(string resourceName) => resourceName switch
    {
        "coin" or "gold" => ResourceType.currency,
        "booster_1" or "booster_2" or "booster_3" or "booster_4" or "booster_5" or "booster_6" => ResourceType.booster,
        _ => ResourceType.item,
    };

    /// <param name="resourceName">The lower-cased name of an <see cref="ItemType"/>.</param>
    public static string GetNameFromType(string resourceName) => resourceName switch
    {
        "gold" => "coin",
        "booster_1" => "add_disc",
        "booster_2" => "hand_touch",
        "booster_3" => "shuffle_gun",
        "booster_4" => "super_gun",
        _ => resourceName,
    };

    /// <summary>The reported source for the tag of a coin or life change. Coins and lives share one table.</summary>
    public static string ConvertResourceToAnalytic(string source, bool isHeart = false) => source switch
    {
        "free_coin" or "refill_heart" => source,
        "revival" => "revive",
        "time" => "count_down",
        "watch_ads" => "ads_more_life",
        "exchange" => "coin",
        UserDataManager.Unreported => "iap",
        _ when source.StartsWith("buy_", AnyCase) => "buy_booster",
        _ when source.StartsWith("win", AnyCase) => WinLevelSource,
        _ => "test",
    };

    /// <summary>A network's display name, from the class name that the ad mediation reports for it.</summary>
    public static string ShortenAdNetwoekAdapter(string? adapterClassName)
    {
        if (string.IsNullOrWhiteSpace(adapterClassName))
            return "";

        foreach (var (keyword, displayName) in KeywordMap)
        {
            if (adapterClassName.Contains(keyword, AnyCase))
                return displayName;
        }

        var name = adapterClassName[(adapterClassName.LastIndexOf('.') + 1)..];
        if (Array.Find(AdapterSuffixes, suffix => name.EndsWith(suffix, AnyCase)) is { } found)
            name = name[..^found.Length];

        return name.ToLowerInvariant() switch
        {
            "findads" => "Finder FindAds",
            "stage" => "Stage Ads",
            _ => name,
        };
    }
}
