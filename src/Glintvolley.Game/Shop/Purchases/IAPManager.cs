namespace Glintvolley.Game;

/// <summary>The game's one way to the store. It passes every call on to the active handler.</summary>
public sealed class IAPManager : PersistentSingleton<IAPManager>, IHandleIAP
{
    readonly Dictionary<IAPProvider, IAPHandlerBase> listIAPProvider;

    IAPManager(SceneObject root) => listIAPProvider = new() { [IAPProvider.STORE_IAP] = root.Add(new StoreIAPManger()) };

    public static Template<IAPManager> Template { get; } = new(root => new(root));

    public IAPHandlerBase IAPHandler => listIAPProvider[IAPProvider.STORE_IAP];

    /// <summary>Registers a product. The store is asked only for those that are registered by the time it connects.</summary>
    public void AddProduct(
        ProductKind kind, string id, string idStoreGoogle, string idStoreApple, Action<bool>? callbackPurchase) =>
        AddProductType(kind, id, idStoreGoogle, idStoreApple, callbackPurchase);

    public void AddProductType(
        ProductKind kind, string id, string idStoreGoogle, string idStoreApple, Action<bool>? callbackPurchase) =>
        IAPHandler.AddProductType(kind, id, idStoreGoogle, idStoreApple, callbackPurchase);

    public float GetLocalizedPrice(string id) => IAPHandler.GetLocalizedPrice(id);

    public string GetLocalizedPriceString(string id) => IAPHandler.GetLocalizedPriceString(id);

    public string GetLocalizedCurrencyString(string id) => IAPHandler.GetLocalizedCurrencyString(id);

    public void Init() => IAPHandler.Init();

    public void BuyProductID(string internalProductId, Action<bool>? callback) =>
        IAPHandler.BuyProductID(internalProductId, callback);

    public void RestorePurchases(Action<bool>? callback) => IAPHandler.RestorePurchases(callback);
}
