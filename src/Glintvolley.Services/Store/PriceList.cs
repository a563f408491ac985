/*
 * Reads the price list from the config and turns a listing into the StoreProduct that LocalStore
 * offers.
 */
namespace Glintvolley.Services;

/// <summary>What the local store sells, by store id: config/StorePrices.json.</summary>
sealed record PriceList(string Currency, string Symbol, Dictionary<string, PriceList.Listing> Products)
{
    public static PriceList Load() => Assets.Config<PriceList>("StorePrices");

    /// <summary>
    /// Null when the definition has no Google Play id or the list has no such id.
    /// </summary>
    public StoreProduct? Find(ProductDefinition definition) =>
        definition.StoreIds.TryGetValue(ProductDefinition.GooglePlay, out var id) && Products.TryGetValue(id, out var listing)
            ? new(definition.Id, listing.Title, listing.Price, Format(listing.Price), Currency)
            : null;

    string Format(decimal price) => FormattableString.Invariant($"{Symbol}{price:0.00}");

    public sealed record Listing(string Title, decimal Price);
}
