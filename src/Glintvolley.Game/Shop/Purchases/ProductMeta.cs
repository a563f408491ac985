/*
 * Carries a registration to the store: the game's id stays the key, and ToDefinition attaches the
 * ids that the stores use.
 */
namespace Glintvolley.Game;

/// <summary>A registered product: the game's id for it, and the stores'.</summary>
public sealed record ProductMeta(string internalId, string googleStoreId, string appleStoreId, ProductKind productType)
{
    public ProductDefinition ToDefinition()
    {
        var storeIds = new Dictionary<string, string>();
        // A null or empty id gets no entry, so the definition names only the stores that were
        // configured.
        if (!string.IsNullOrEmpty(googleStoreId))
            storeIds[ProductDefinition.GooglePlay] = googleStoreId;
        if (!string.IsNullOrEmpty(appleStoreId))
            storeIds[ProductDefinition.AppleAppStore] = appleStoreId;
        return new(internalId, productType, storeIds);
    }
}
