/*
 * Listens for the five ad occasions and queues them with RemoteServicesManager under their report
 * names. InitEvent connects the occasions to the Log methods; these choose the parameters of their
 * event and pass them to Queue, which puts format, platform and network in front.
 */
namespace Analytics;

/// <summary>Turns the ad records into queued events.</summary>
public static class AdsAnalytics
{
    /// <summary>
    /// One impression is queued under all three names with the same value, so a revenue of 0.02
    /// appears three times; adding up across the names would count it threefold.
    /// </summary>
    static readonly string[] ImpressionEvents = ["ad_impression", "ad_impression_d7", "ad_impression_d28"];

    public static void InitEvent()
    {
        Server.Get<OnAdRequestEventLog>().AddListener(LogAdRequestEvent);
        Server.Get<OnAdClickEventLog>().AddListener(LogAdClickEvent);
        Server.Get<OnAdImpressionEventLog>().AddListener(LogAdImpressionEvent);
        Server.Get<OnAdCompleteEventLog>().AddListener(LogAdCompleteEvent);
        Server.Get<OnIAPImpressionEventLog>().AddListener(LogIAPImpressionEvent);
    }

    static void LogAdRequestEvent(AdsAnalyticStruct record) =>
        Queue("ad_request", record, Placement(record), new("is_load", record.isLoad), new("load_time", record.loadTime));

    static void LogAdClickEvent(AdsAnalyticStruct record) => Queue("ad_click", record, Placement(record));

    /// <summary>
    /// Unlike the other ad events, these go out without the placement, though the record may hold
    /// one.
    /// </summary>
    static void LogAdImpressionEvent(AdsAnalyticStruct record)
    {
        foreach (var name in ImpressionEvents)
            Queue(name, record, new("value", record.value), new("currency", TelemetryProfile.AdCurrency));
    }

    static void LogAdCompleteEvent(AdsAnalyticStruct record) =>
        Queue("ad_complete", record, new("end_type", record.endType), new("ad_duration", record.adDuration), Placement(record));

    /// <summary>
    /// Sends the value without a currency parameter, in contrast to the impression events above.
    /// </summary>
    static void LogIAPImpressionEvent(AdsAnalyticStruct record) =>
        Queue("custom_ad_impression", record, Placement(record), new("is_show", record.isShow), new("value", record.value));

    static EventParameter Placement(AdsAnalyticStruct record) => new("placement", record.placement);

    static void Queue(string name, AdsAnalyticStruct record, params EventParameter[] rest) =>
        RemoteServicesManager.Instance.AddEvent(name,
        [
            new("ad_format", record.adFormat),
            new("ad_platform", record.adPlatform),
            new("ad_network", record.adNetwork),
            .. rest,
        ]);
}
