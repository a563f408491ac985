using System.Text.Json.Nodes;
using Glintvolley.Services;

namespace Glintvolley.Dev;

// No interstitial comes after a level once the pack that removes ads has been bought, and the pack leaves the home screen
// and the shop.
sealed partial class Watchdog
{
    const string NoAdsKey = "HasPurchasedNoAdsPack";

    Rule NoAdsRule() => new(FindingKind.Broken, Short, "The pack that removes ads is for sale, though it was bought", IsNoAdsForSale)
    {
        Describe = () => $"{ShopManager.Instance.NoAdsPack?.title} is for sale on {NoAdsShownOn()}, though it was bought",
    };

    static bool IsNoAdsForSale() => NoAdsShownOn() != null;

    /// <summary>Where the pack shows its title, once the game has stored it as owned: the home screen, or an open shop.</summary>
    static string? NoAdsShownOn()
    {
        if (UIManager.Existing is not { } ui || StoredSettings.GetInt(NoAdsKey) == 0 || Situation.IsAdOpen)
            return null;

        // The pack's title shows on the home screen's button and on the shop's strip, while it is for sale.
        var title = Localisation.Get("noAds.title");
        var views = new (SceneObject? View, string Name)[]
        {
            (ui.CurrentScreen is MainScreenUI home ? home.Object : null, nameof(MainScreenUI)),
            (Situation.OpenPopups.OfType<PopupShop>().FirstOrDefault()?.Object, nameof(PopupShop)),
        };
        return views.Where(view => view.View?.GetAllBelow<Label>().Any(label => label.Object.IsActive && label.Text == title) == true)
            .Select(view => view.Name).FirstOrDefault();
    }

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
