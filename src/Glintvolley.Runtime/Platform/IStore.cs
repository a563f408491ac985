namespace Glintvolley.Runtime;

public enum ProductKind { Consumable = 0, NonConsumable = 1, Subscription = 2 }

/// <summary>A product as the game asks for it: its own id, and the id that it has in each store, by the store's name.</summary>
public sealed record ProductDefinition(string Id, ProductKind Kind, IReadOnlyDictionary<string, string> StoreIds)
{
    public const string GooglePlay = "GooglePlay";
    public const string AppleAppStore = "AppleAppStore";
}

/// <summary>A product as the store sells it. <paramref name="Id"/> is the game's own id.</summary>
public sealed record StoreProduct(string Id, string Title, decimal Price, string PriceText, string CurrencyCode);

/// <summary>One purchase. A failed one has no transaction id.</summary>
public sealed record StoreOrder(string? TransactionId, IReadOnlyList<string> ProductIds);

/// <summary>What the player owns, and what they have paid for that the game has not finished yet.</summary>
public sealed record StoreOrders(IReadOnlyList<StoreOrder> Confirmed, IReadOnlyList<StoreOrder> Pending);

/// <summary>The in-app purchase service. Every answer comes on the main thread, in a later frame than its request.</summary>
public interface IStore
{
    event Action? ProductsFetched;

    event Action<StoreOrders>? PurchasesFetched;

    /// <summary>The purchase was refused or cancelled, for the given reason.</summary>
    event Action<StoreOrder, string>? PurchaseFailed;

    /// <summary>The order is paid for and waits to be confirmed.</summary>
    event Action<StoreOrder>? PurchasePending;

    event Action<StoreOrder>? PurchaseConfirmed;

    /// <summary>The pending orders of a fetch are each delivered through <see cref="PurchasePending"/> after it.</summary>
    bool ProcessesPendingOrdersOnFetch { get; set; }

    /// <param name="done">Is given null once connected, or else the error.</param>
    void Connect(Action<string?> done);

    void FetchProducts(IReadOnlyList<ProductDefinition> definitions);

    void FetchPurchases();

    /// <summary>Null until the products are fetched, and for one that the store doesn't sell.</summary>
    StoreProduct? GetProduct(string id);

    void Purchase(string id);

    void Confirm(StoreOrder order);

    /// <summary>Says that a confirmed order has been granted and saved. Until then every fetch lists it as pending.</summary>
    void Finish(StoreOrder order);

    /// <summary>Answers whether the request was accepted, or why not; the purchases follow as a fetch.</summary>
    void RestoreTransactions(Action<bool, string?> done);
}
