/*
 * Plays the part of a store for the game, with the player's answer taken from a sheet and the
 * orders kept in a StoreLedger. Requests are posted to one NoticeQueue and answered through events
 * or callbacks, while GetProduct reads at once what FetchProducts has stored. Connect must come
 * first, as it opens the ledger, and a product must be fetched before it can be bought. A purchase
 * goes from Purchase to the sheet, to OnAnswered, into the ledger and out through PurchasePending,
 * and stays pending until Finish marks it.
 */
namespace Glintvolley.Services;

/// <summary>A store that charges nothing. Its orders wait on disk until the game finishes them.</summary>
public sealed class LocalStore : IStore
{
    public const string LedgerFileName = "store-ledger.json";

    const float Latency = 0.1f;
    const string Unreachable = "The store cannot be reached.";

    readonly NoticeQueue notices = new(Latency);
    readonly Dictionary<string, (ProductDefinition Definition, StoreProduct Product)> products = [];
    StoreLedger? ledger;

    public event Action? ProductsFetched;

    public event Action<StoreOrders>? PurchasesFetched;

    public event Action<StoreOrder, string>? PurchaseFailed;

    public event Action<StoreOrder>? PurchasePending;

    public event Action<StoreOrder>? PurchaseConfirmed;

    public ServiceFault Fault { get; set => notices.IsHeld = (field = value) == ServiceFault.Stall; }

    /// <summary>The purchase sheet, while one is open.</summary>
    public PurchaseSheet? Sheet { get; private set; }

    public bool ProcessesPendingOrdersOnFetch { get; set; }

    /// <summary>
    /// False until Connect has opened the ledger, and also while the fault is Fail.
    /// </summary>
    bool IsReachable => ledger != null && Fault != ServiceFault.Fail;

    IEnumerable<LedgerEntry> Orders => ledger?.Entries ?? [];

    public void Connect(Action<string?> done) =>
        notices.Post(() => done(Fault == ServiceFault.Fail ? Unreachable : OpenLedger()));

    public void FetchProducts(IReadOnlyList<ProductDefinition> definitions) => notices.Post(() =>
    {
        var prices = PriceList.Load();
        foreach (var definition in definitions)
        {
            // A product without a price is left out, and one fetched before keeps its first entry,
            // as TryAdd does not overwrite.
            if (prices.Find(definition) is { } product)
                products.TryAdd(definition.Id, (definition, product));
        }

        ProductsFetched?.Invoke();
    });

    public void FetchPurchases() => notices.Post(() =>
    {
        // A finished consumable is used up, and so is in neither list.
        var owned = Orders.Where(entry => entry.Finished && entry.Kind != ProductKind.Consumable);
        var pending = Orders.Where(entry => !entry.Finished).Select(entry => entry.ToOrder()).ToList();
        PurchasesFetched?.Invoke(new([.. owned.Select(entry => entry.ToOrder())], pending));
        if (ProcessesPendingOrdersOnFetch)
            pending.ForEach(Deliver);
    });

    public StoreProduct? GetProduct(string id) => products.GetValueOrDefault(id).Product;

    /// <summary>
    /// The checks run when the notice does, not when the game calls. A product that is not
    /// consumable counts as owned once it has an entry, finished or not.
    /// </summary>
    public void Purchase(string id) => notices.Post(() =>
    {
        if (!IsReachable)
            Refuse(id, Unreachable);
        else if (!products.TryGetValue(id, out var listed))
            Refuse(id, "The store does not sell this product.");
        else if (Sheet != null)
            Refuse(id, "Another purchase is under way.");
        else if (listed.Definition.Kind != ProductKind.Consumable && Orders.Any(entry => entry.ProductId == id))
            Refuse(id, "The product is already owned.");
        else
            Sheet = PurchaseSheet.Open(listed.Product, bought => OnAnswered(listed.Definition, bought));
    });

    public void Confirm(StoreOrder order) => notices.Post(() => PurchaseConfirmed?.Invoke(order));

    public void Finish(StoreOrder order) => notices.Post(() => ledger?.Finish(order.TransactionId));

    public void RestoreTransactions(Action<bool, string?> done) => notices.Post(() =>
    {
        // FetchPurchases only posts a notice of its own, so done does not wait for
        // PurchasesFetched.
        if (IsReachable)
            FetchPurchases();
        done(IsReachable, IsReachable ? null : Unreachable);
    });

    string? OpenLedger()
    {
        try
        {
            ledger = StoreLedger.Open(DataFolder.PathOf(LedgerFileName));
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    void OnAnswered(ProductDefinition product, bool bought)
    {
        Sheet = null;
        // TryAdd writes the entry to disk before the game hears of the order, so FetchPurchases
        // can bring it up again later. If the write fails it gives null, and the purchase is
        // refused.
        if (bought && IsReachable && ledger?.TryAdd(product) is { } entry)
            Deliver(entry.ToOrder());
        else
            Refuse(product.Id, bought ? "The payment did not go through." : "The player cancelled.");
    }

    void Deliver(StoreOrder order)
    {
        notices.Post(() => PurchasePending?.Invoke(order));
        if (Fault == ServiceFault.DeliverTwice)
            notices.Post(() => PurchasePending?.Invoke(order));
    }

    void Refuse(string id, string reason) => notices.Post(() => PurchaseFailed?.Invoke(new(null, [id]), reason));
}
