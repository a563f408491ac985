/*
 * Gathers what reports need: the player's properties, the shared fields of level, ad and purchase
 * records, and JSON merged from two objects. The record helpers read the profile and the managers
 * at the moment of the call, so the result depends on when they run. The JSON half needs no game
 * state: BuildJson serialises the base, BuildObj adds the extras, and Merge walks both trees.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Analytics;

/// <summary>Fills analytics records from the state of the game.</summary>
public static partial class AnalyticUtils
{
    public const string HomePrefix = "home_";
    public const string InGamePrefix = "ingame_";

    /// <summary>
    /// Records such as AdsAnalyticStruct hold their data in public fields, which the serializer
    /// skips by default; without this option they would come out as empty objects.
    /// </summary>
    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// With buyIapCount at 3, isIapUser is 1 and iapCount 3. The experiment tag and the revive
    /// balance are constants, not read from the profile.
    /// </summary>
    public static UserPropertiesStruct GetCurrentUserProperty()
    {
        var profile = GameData.userData;
        return new(
            currentLevel: profile.level,
            mode: Mode.normal,
            connectType: GetConnectionTypeFromPlatform(),
            experimentTag: "Null",
            isIapUser: profile.buyIapCount > 0 ? 1 : 0,
            iapCount: profile.buyIapCount,
            winStreak: profile.winStreak,
            loseStreak: profile.loseStreak,
            balanceCoin: profile.gold,
            balanceHeart: profile.heart,
            balanceAddTray: profile.addTrayBooster,
            balanceHand: profile.handBooster,
            balanceShuffle: profile.shuffleBooster,
            balanceSuperShoot: profile.magnetBooster,
            balanceRevive: 0);
    }

    public static ConnectType GetConnectionTypeFromPlatform() => Platform.Get<IDeviceInfo>().Reachability switch
    {
        Reachability.NotReachable => ConnectType.offline,
        Reachability.Carrier => ConnectType.mobile_data,
        Reachability.LocalNetwork => ConnectType.wifi,
        _ => ConnectType.unknown,
    };

    /// <summary>
    /// An unknown connection counts as online, since offline comes from NotReachable alone.
    /// </summary>
    public static bool CheckOnline() => GetConnectionTypeFromPlatform() != ConnectType.offline;

    /// <summary>The record with the level that the player is on.</summary>
    public static LevelAnalyticStruct SetBaseLevel(this LevelAnalyticStruct record)
    {
        var level = UserDataManager.Level;
        var loopBy = FetchLevelManager.GetLoopLevelId(level);
        var difficulty = LevelManager.Existing?.currentLevelDifficult ?? LevelDifficult.Normal;
        return record.SetBaseLevel(
            level, loopBy, $"{difficulty}", Mode.normal, UserDataManager.PlayIndex, UserDataManager.LoseIndex);
    }

    /// <summary>The record with the network's display name and the place that last showed an ad.</summary>
    public static AdsAnalyticStruct SetBaseAd(
        this AdsAnalyticStruct record, string? adFormat, string? adPlatform, string? adNetwork) =>
        record.SetBaseAd(adFormat, adPlatform, ShortenAdNetwoekAdapter(adNetwork), AnalyticManager.Instance.adPlacement);

    /// <summary>The record with the place of the interface that is open now.</summary>
    public static InAppPurchaseAnalyticStruct SetBaseIAP(
        this InAppPurchaseAnalyticStruct record, IAPShowType showType, TriggerType triggerType, string? packName) =>
        record.SetBaseIAP(UiHolderManager.Instance.GetCurrentPlacement(), showType, triggerType, packName);

    /// <summary>Merges the members of <paramref name="extras"/> into the object: arrays are united, nulls ignored.</summary>
    public static JsonObject BuildObj(JsonObject baseObj, object? extras)
    {
        // Null extras, or extras that serialise to an array or plain value, leave the base as it
        // was; otherwise the caller's own baseObj is changed in place.
        if (JsonSerializer.SerializeToNode(extras, WithFields) is JsonObject members)
            Merge(baseObj, members);
        return baseObj;
    }

    /// <summary>The two objects merged, as one line of JSON.</summary>
    public static string BuildJson(object baseEventData, object? extras, bool prettyLog = false)
    {
        var merged = BuildObj(JsonSerializer.SerializeToNode(baseEventData, WithFields) as JsonObject ?? [], extras);
        if (prettyLog)
            Log.Debug(merged.ToJsonString(Indented));
        return merged.ToJsonString();
    }

    static void Merge(JsonObject target, JsonObject extras)
    {
        foreach (var (name, value) in extras)
        {
            switch (target[name], value)
            {
                case (JsonObject inner, JsonObject more):
                    Merge(inner, more);
                    break;
                // The filter runs lazily while items grows, so repeats within the added array are
                // dropped too: [1] with [2, 2] gives [1, 2]. The clone is needed because a JSON
                // node has one parent, and Add throws for a node that still belongs to another
                // array.
                case (JsonArray items, JsonArray more):
                    foreach (var item in more.Where(item => !items.Any(known => JsonNode.DeepEquals(known, item))))
                        items.Add(item?.DeepClone());
                    break;
                // Covers new names and values of unlike kinds, where the extra replaces the old
                // one. A null extra matches no case, so a member that holds 1 keeps it.
                case (_, not null):
                    target[name] = value.DeepClone();
                    break;
            }
        }
    }
}
