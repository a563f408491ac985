using System.Text.Json.Nodes;
using Glintvolley.Services;

namespace Glintvolley.Dev;

// No interstitial comes after a level once the pack that removes ads has been bought.
sealed partial class Watchdog
{
    const string NoAdsKey = "HasPurchasedNoAdsPack";

    /// <summary>
    /// The store's ledger keeps each order, and marks it finished once the game has granted it: a finished order of a pack
    /// whose rewards end the interstitials has been bought for good. The game stores the pack as owned as it grants it,
    /// before the store hears that the order is done.
    /// </summary>
    static void CheckAdsRemoved()
    {
        if (StoredSettings.GetInt(NoAdsKey) > 0 && ShopManager.Existing?.NoAdsPack is { } owned)
            throw FindingException.Broken($"An interstitial opened after a level, though {owned.title} was bought.");

        var path = DataFolder.PathOf(LocalStore.LedgerFileName);
        if (!File.Exists(path))
            return;

        var pack = JsonNode.Parse(File.ReadAllText(path))!.AsArray()
            .Where(order => order!["finished"]?.GetValue<bool>() == true)
            .Select(order => Offers.Pack($"{order!["productId"]}"))
            .FirstOrDefault(pack => pack != null
                && pack.listReward.Exists(reward => reward.type is ItemType.REMOVE_ADS or ItemType.REMOVE_INTER_ADS));
        if (pack != null)
            throw FindingException.Broken($"An interstitial opened after a level, though {pack.title} was bought.");
    }
}
