namespace Analytics;

/// <summary>An offer shown, clicked, bought or closed. Each setter returns the updated record.</summary>
public record struct InAppPurchaseAnalyticStruct
{
    public string? placement;
    public IAPShowType showType;
    public TriggerType triggerType;
    public string? pack_name;

    // No setter writes it, so every report of an offer goes without a reason.
    public string? reason;
    public float price;
    public string? currency;

    /// <summary>The seconds that the offer stayed open.</summary>
    public float view_time;

    public InAppPurchaseAnalyticStruct SetBaseIAP(
        string? placement, IAPShowType showType, TriggerType triggerType, string? packName) =>
        this = this with { placement = placement, showType = showType, triggerType = triggerType, pack_name = packName };

    public readonly InAppPurchaseAnalyticStruct SetIAPShow() => this;

    public readonly InAppPurchaseAnalyticStruct SetIAPClick() => this;

    public InAppPurchaseAnalyticStruct SetIAPPurchase(float price, string? currency) =>
        this = this with { price = price, currency = currency };

    public InAppPurchaseAnalyticStruct SetIAPClose(float viewTime) => this = this with { view_time = viewTime };
}
