/*
 * Gives each store call a default that does nothing or returns a fixed value, for a subclass to
 * override. StoreIAPManger falls back on the three price methods while it has no product to ask.
 * The two helpers at the end only fix the product kind and call the virtual AddProductType, so
 * they reach a subclass's own registration.
 */
namespace Glintvolley.Game;

/// <summary>A purchase handler that sells nothing, and the prices to show while no store has answered.</summary>
public class IAPHandlerBase : Component, IHandleIAP
{
    public virtual void AddProductType(
        ProductKind kind, string id, string idStoreGoogle, string idStoreApple, Action<bool>? callbackPurchase)
    { }

    /// <summary>
    /// The callback is dropped here without being called.
    /// </summary>
    public virtual void BuyProductID(string internalProductId, Action<bool>? callback) { }

    public virtual float GetLocalizedPrice(string id) => 0;

    public virtual string GetLocalizedPriceString(string id) => "$0.00";

    public virtual string GetLocalizedCurrencyString(string id) => "USD";

    public virtual void Init() { }

    public virtual void RestorePurchases(Action<bool>? callback) { }

    public void AddProductConsume(string id, string idStoreGoogle, string idStoreApple, Action<bool>? callback) =>
        AddProductType(ProductKind.Consumable, id, idStoreGoogle, idStoreApple, callback);

    public void AddProductNonConsume(string id, string idStoreGoogle, string idStoreApple, Action<bool>? callback) =>
        AddProductType(ProductKind.NonConsumable, id, idStoreGoogle, idStoreApple, callback);
}
