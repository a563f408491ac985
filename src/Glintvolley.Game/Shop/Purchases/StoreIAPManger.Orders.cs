namespace Glintvolley.Game;

// What the store says about orders. It repeats an order until it is finished, so any of this may come twice.
public sealed partial class StoreIAPManger
{
    void OnPurchasesFetched(StoreOrders orders)
    {
        Log.Info($"[IAP] Confirmed orders: {orders.Confirmed.Count}");
        store?.ProcessesPendingOrdersOnFetch = true;
        foreach (var id in orders.Pending.SelectMany(order => order.ProductIds))
            Log.Info($"[IAP] Pending purchase: {id}");

        if (!_isManualRestoreFlow)
        {
            Log.Info($"[IAP] OnPurchasesFetched (auto) - confirmed={orders.Confirmed.Count}, pending={orders.Pending.Count}");
            return;
        }

        foreach (var order in orders.Confirmed)
        {
            if (IsProcessed(order))
                Log.Info($"[IAP] Confirmed order {order.TransactionId} already processed, skip.");
            else
                StoredSettings.InOneCommit(() => Restore(order));
        }
    }

    void Restore(StoreOrder order)
    {
        foreach (var id in order.ProductIds)
        {
            if (store?.GetProduct(id) == null || FindMeta(id) is not { productType: not ProductKind.Consumable })
                continue;

            Log.Info($"[IAP] Auto-grant non-consumable/subscription {id} from ConfirmedOrders.");
            GrantRewardsForStoreId(id);
            MarkProcessed(order);
        }
    }

    void OnPurchasePending(StoreOrder pending)
    {
        Log.Info($"OnPurchasePending: {pending.TransactionId}");
        store?.Confirm(pending);
    }

    void OnPurchaseConfirmed(StoreOrder order)
    {
        if (order.ProductIds is not [var id, ..])
        {
            Log.Warning("[IAP] OnPurchaseConfirmed but order.Info is invalid.");
            return;
        }

        if (store?.GetProduct(id) is not { } product)
        {
            Log.Warning("[IAP] OnPurchaseConfirmed but product is null.");
            return;
        }

        if (IsProcessed(order))
            Log.Info($"[IAP] Transaction {order.TransactionId} already processed, skip granting reward.");
        else
            Process(order, product);

        // A grant that could not be saved stays open at the store, which delivers it again at the next start.
        StoredSettings.Flush();
        if (StoredSettings.IsSaved)
            store.Finish(order);
        else
            Log.Error($"[IAP] Failed to save processed orders: {order.TransactionId} stays open.");
    }

    void Process(StoreOrder order, StoreProduct product)
    {
        Log.Info($"[IAP] First time processing transaction {order.TransactionId}, grant reward for {product.Id}");
        var isFirst = UserDataManager.BuyIapCount == 0;
        StoredSettings.InOneCommit(() =>
        {
            GrantRewardsForStoreId(product.Id);
            MarkProcessed(order);
            CountPurchase(product);
        });
        ReportPurchase(product, isFirst);
    }

    void OnPurchaseFailed(StoreOrder failed, string reason)
    {
        Log.Info($"Buy Fail:  {string.Join(", ", failed.ProductIds)}: {reason}");

        // Also for a product that the store doesn't list, as after a failed connection: its buyer is waiting to hear.
        if (failed.ProductIds is [var id, ..] && productCallbackRuntimeDict.Remove(id, out var callback))
            callback(false);
    }
}
