namespace Glintvolley.Game;

/// <summary>A place where a pack is offered, as the reports name it, and the road of a purchase from there.</summary>
public sealed record Offer(string Placement, IAPShowType ShowType, TriggerType Trigger, string PackName)
{
    InAppPurchaseAnalyticStruct Record => new InAppPurchaseAnalyticStruct().SetBaseIAP(Placement, ShowType, Trigger, PackName);

    public void ReportShow()
    {
        AnalyticManager.Instance.timeOpenPopupIap = (float)Clock.Time;
        Server.Get<OnIAPShowEventLog>().Dispatch(Record.SetIAPShow());
    }

    public void ReportClick() => Server.Get<OnIAPClickEventLog>().Dispatch(Record.SetIAPClick());

    public void ReportClose()
    {
        // Views also close as the run is taken down, perhaps after the analytics have gone.
        if (AnalyticManager.Existing is { } context && RemoteServicesManager.Existing != null)
            Server.Get<OnIAPCloseEventLog>().Dispatch(Record.SetIAPClose((float)Clock.Time - context.timeOpenPopupIap));
    }

    /// <summary>Buys a pack behind the progress popup, and shows the failure popup if the store says no.</summary>
    /// <param name="grant">Gives the pack. The store may answer after the view has gone, and it must give it even then.</param>
    public void Buy(ShopPack pack, string position, Action grant)
    {
        var progress = UIManager.Instance.ShowPopup<PopupLoadingProcess>();
        progress.ShowPopup();

        var context = AnalyticManager.Instance;
        (context.iapPos, context.coinBefore) = (position, UserDataManager.Gold);
        context.SetIapInfor(Placement, Trigger, ShowType, PackName);
        IAPManager.Instance.BuyProductID(pack.id, success =>
        {
            if (progress.IsAlive)
                progress.Hide();
            if (success)
                grant();
            else
                UIManager.Instance.ShowPopup<PopupPurchaseFailed>();
        });
    }
}
