/*
 * Keeps a recorded transaction from being granted again. The order handlers ask IsProcessed first,
 * then run the grant and MarkProcessed inside one commit. LoadProcessedOrders has to run before
 * the store can report orders, or the earlier ones would look new. CountPurchase and
 * ReportPurchase belong to a confirmed purchase; a restore uses neither.
 */
namespace Glintvolley.Game;

// Granting a product, remembering its transaction, and reporting the sale.
public sealed partial class StoreIAPManger
{
    public const string ProcessedOrdersKey = "IAPProcessedOrders";

    /// <summary>Sales are reported as ad impressions too, from no ad in particular.</summary>
    const string NoAd = " ";

    /// <summary>
    /// Transaction ids, saved as a list under ProcessedOrdersKey and read back in the first frame.
    /// </summary>
    HashSet<string> _processedOrders = [];

    static void PushEventIAP_ForStoreId(string id) => Log.Info($"[IAP] Granted {id}");

    // Nothing calls it: a grant writes its line through PushEventIAP_ForStoreId.
    public static void PushEventIAP(string productId) => Log.Info($"[IAP] Granted product {productId}");

    static void CountPurchase(StoreProduct product)
    {
        var profile = UserDataManager.LoadUserData();
        profile.iapAmount += (float)product.Price;
        profile.iapCurrency = product.CurrencyCode;
        // Process reads this count before the grant, so the first sale is the one that found 0
        // there.
        UserDataManager.BuyIapCount++;
    }

    static void ReportPurchase(StoreProduct product, bool isFirst)
    {
        var (context, price, currency) = (AnalyticManager.Instance, (float)product.Price, product.CurrencyCode);
        TelemetryAnalytic.Instance.LogIAPSuccess(context.iapPos, product.Id, isFirst, context.coinBefore, price, currency);
        TelemetryProfile.LogProfileIap();
        Server.Get<OnIAPPurchaseEventLog>().Dispatch(new InAppPurchaseAnalyticStruct()
            .SetBaseIAP(context.iapPlacement, context.iAPShow, context.iAPTriggerType, context.iapPackName)
            .SetIAPPurchase(price, currency));
        RemoteServicesManager.Instance.AddEvent("ad_impression",
        [
            new("ad_platform", NoAd),
            new("ad_network", NoAd),
            new("ad_format", NoAd),
            new("value", price),
            new("currency", currency),
        ]);
    }

    /// <summary>
    /// Prefers the callback of a buyer who is waiting, and otherwise uses the grant from
    /// registration. A product that was registered with a null grant and has no buyer waiting ends
    /// in the error branch.
    /// </summary>
    void GrantRewardsForStoreId(string id)
    {
        if (FindMeta(id) == null)
        {
            Log.Warning($"GrantRewards: no meta found for storeId {id}");
            return;
        }

        // Removing the callback as it is fetched makes it serve one purchase; a later order for
        // the same id goes to the registered grant.
        if (productCallbackRuntimeDict.Remove(id, out var buyer))
        {
            Log.Info("[IAP] Grant reward runtime success");
            buyer(true);
            LevelPlayEvent.OnIAPSuccess?.Invoke(id);
        }
        else if (productCallbackDict.GetValueOrDefault(id) is { } registered)
        {
            Log.Info("[IAP] Grant reward success");
            LevelPlayEvent.OnIAPSuccess?.Invoke(id);
            registered(true);
        }
        else
        {
            Log.Error("[IAP] Grant reward failed");
            return;
        }

        PushEventIAP_ForStoreId(id);
    }

    void LoadProcessedOrders() =>
        _processedOrders = [.. StoredList.Load(ProcessedOrdersKey, "[IAP] Failed to load processed orders")];

    bool IsProcessed(StoreOrder order) => order.TransactionId is { } id && _processedOrders.Contains(id);

    void MarkProcessed(StoreOrder order)
    {
        // Add returns false for an id that is already there, so the list is saved only when it has
        // grown. Null and empty ids are not recorded.
        if (!string.IsNullOrEmpty(order.TransactionId) && _processedOrders.Add(order.TransactionId))
            StoredList.Save(ProcessedOrdersKey, _processedOrders);
    }
}
