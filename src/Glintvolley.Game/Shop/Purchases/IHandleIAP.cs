namespace Glintvolley.Game;

public enum IAPProvider { STORE_IAP = 0, ALT_IAP = 1 }

/// <summary>Sells products, which it knows by the game's own ids.</summary>
public interface IHandleIAP
{
    /// <param name="callbackPurchase">Grants a purchase that arrives without a callback of its own.</param>
    void AddProductType(ProductKind kind, string id, string idStoreGoogle, string idStoreApple, Action<bool>? callbackPurchase);

    float GetLocalizedPrice(string id);

    string GetLocalizedPriceString(string id);

    string GetLocalizedCurrencyString(string id);

    void Init();

    /// <param name="callback">Grants the purchase, or is told of its failure. A store that is silent never calls it.</param>
    void BuyProductID(string internalProductId, Action<bool>? callback);

    /// <param name="callback">Is told whether the request was accepted. The purchases arrive later.</param>
    void RestorePurchases(Action<bool>? callback);
}
