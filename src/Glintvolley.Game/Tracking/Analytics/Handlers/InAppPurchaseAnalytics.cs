/*
 * Listens for the four stages of an offer (shown, clicked, bought, closed) and queues an event for
 * each. The Log methods add what is particular to their stage, and Queue prepends the placement,
 * show type, trigger type and pack name, by which the stages can be matched up in reports.
 */
namespace Analytics;

/// <summary>Turns the records of offers and purchases into queued events.</summary>
public static class InAppPurchaseAnalytics
{
    public static void InitEvent()
    {
        Server.Get<OnIAPShowEventLog>().AddListener(LogIAPShowEvent);
        Server.Get<OnIAPClickEventLog>().AddListener(LogIAPClickEvent);
        Server.Get<OnIAPPurchaseEventLog>().AddListener(LogIAPPurchaseEvent);
        Server.Get<OnIAPCloseEventLog>().AddListener(LogIAPCloseEvent);
    }

    /// <summary>
    /// With no AnalyticManager in existence the time stamp is skipped, but the event is still
    /// queued.
    /// </summary>
    static void LogIAPShowEvent(InAppPurchaseAnalyticStruct record)
    {
        AnalyticManager.Existing?.timeOpenPopupIap = (float)Clock.Time;
        Queue("iap_show", record);
    }

    static void LogIAPClickEvent(InAppPurchaseAnalyticStruct record) => Queue("iap_click", record);

    static void LogIAPPurchaseEvent(InAppPurchaseAnalyticStruct record) =>
        Queue("iap_purchase", record, new("price", record.price), new("currency", record.currency));

    /// <summary>
    /// The view time is taken from the record as it stands, so whoever raises the event must have
    /// set it with SetIAPClose.
    /// </summary>
    static void LogIAPCloseEvent(InAppPurchaseAnalyticStruct record) =>
        Queue("iap_close", record, [new("view_time", record.view_time)]);

    static void Queue(string name, InAppPurchaseAnalyticStruct record, params EventParameter[] rest) =>
        RemoteServicesManager.Instance.AddEvent(name,
        [
            new("placement", record.placement),
            new("show_type", record.showType),
            new("trigger_type", record.triggerType),
            new("pack_name", record.pack_name),
            .. rest,
        ]);
}
