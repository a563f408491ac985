/*
 * Holds the registrations and drives the store through its events. In the first frame it loads the
 * processed orders, subscribes and connects; the connection leads to fetching products, and those
 * to fetching purchases. BuyProductID only starts a purchase: the outcome comes back through the
 * order events, where the grant looks up the callback by the game's product id. Products therefore
 * have to be registered before the connection is made.
 */
namespace Glintvolley.Game;

/// <summary>The purchase handler that talks to the store: it connects, lists the products, buys and restores.</summary>
public sealed partial class StoreIAPManger : IAPHandlerBase
{
    /// <summary>The grant that each product was registered with.</summary>
    readonly Dictionary<string, Action<bool>?> productCallbackDict = [];

    /// <summary>The callback of each purchase in progress, which takes the place of the registered grant.</summary>
    readonly Dictionary<string, Action<bool>> productCallbackRuntimeDict = [];

    readonly List<ProductMeta> _metaList = [];
    /// <summary>
    /// Set before Connect is called, so a value here means that the store object was obtained, not
    /// that the connection succeeded.
    /// </summary>
    IStore? store;
    bool _isManualRestoreFlow;

    public bool IsInitialized() => store != null;

    public override void AddProductType(
        ProductKind kind, string id, string idStoreGoogle, string idStoreApple, Action<bool>? callbackPurchase)
    {
        _metaList.Add(new(id, idStoreGoogle, idStoreApple, kind));
        // Registering an id again replaces its grant, while FindMeta goes on returning the first
        // entry for it.
        productCallbackDict[id] = callbackPurchase;
    }

    public override void BuyProductID(string internalProductId, Action<bool>? callback)
    {
        // A null callback also removes one left over from an earlier attempt, so that this
        // purchase is paid out by the registered grant.
        if (callback != null)
            productCallbackRuntimeDict[internalProductId] = callback;
        else
            productCallbackRuntimeDict.Remove(internalProductId);

        if (store == null)
            Log.Error("IAP not connected yet. Call Init() and wait for connection.");
        else if (FindMeta(internalProductId) == null)
            Log.Error($"BuyProductID: no product meta for internal id {internalProductId}");
        else
            RequestPurchase(store, internalProductId);
    }

    public override void RestorePurchases(Action<bool>? callback)
    {
        if (store == null)
        {
            Log.Warning("[Restore] IAP Not Connect().");
            callback?.Invoke(false);
            return;
        }

        // Set before the request, because OnPurchasesFetched grants confirmed orders only when it
        // finds this flag set.
        _isManualRestoreFlow = true;
        IAPRestore.RestorePurchases(store, (ok, message) =>
        {
            Log.Info($"[Restore] ok={ok} | {message}");
            callback?.Invoke(ok);
        });
    }

    /// <summary>
    /// The cast is to a nullable float, so a missing store or product gives null and leads to the
    /// base price of 0.
    /// </summary>
    public override float GetLocalizedPrice(string id) => (float?)store?.GetProduct(id)?.Price ?? base.GetLocalizedPrice(id);

    public override string GetLocalizedPriceString(string id) =>
        store?.GetProduct(id)?.PriceText ?? base.GetLocalizedPriceString(id);

    public override string GetLocalizedCurrencyString(string id) =>
        store?.GetProduct(id)?.CurrencyCode ?? base.GetLocalizedCurrencyString(id);

    protected override void OnFirstFrame()
    {
        // The processed orders come first and Connect last, so that every handler is attached, and
        // can recognise an old transaction, before the store begins to answer.
        LoadProcessedOrders();
        store = Platform.Get<IStore>();
        store.ProductsFetched += OnProductsFetched;
        store.PurchasesFetched += OnPurchasesFetched;
        store.PurchaseFailed += OnPurchaseFailed;
        store.PurchasePending += OnPurchasePending;
        store.PurchaseConfirmed += OnPurchaseConfirmed;
        store.Connect(OnConnected);
    }

    static void RequestPurchase(IStore connection, string id)
    {
        try
        {
            connection.Purchase(id);
            Log.Info($"[IAP] Purchasing {id}");
        }
        catch (Exception error)
        {
            Log.Error($"Purchase error: {error.Message}");
        }
    }

    ProductMeta? FindMeta(string id) => _metaList.Find(meta => meta.internalId == id);

    void OnConnected(string? error)
    {
        if (error != null)
        {
            Log.Error($"IAP Connect error: {error}");
            return;
        }

        Log.Info("[IAP] The store is connected.");
        store?.FetchProducts(_metaList.ConvertAll(meta => meta.ToDefinition()));
    }

    void OnProductsFetched()
    {
        // Purchases wait for the products, because the handlers look up each order's product in
        // the store and pass over one that it doesn't know.
        store?.FetchPurchases();
        Server.Get<OnPricesFetched>().Dispatch();
    }
}
