/*
 * Listens for resources earned and spent and queues both with the same five parameters.
 */
namespace Analytics;

/// <summary>Turns earnings and spendings into queued events.</summary>
public static class ResourceAnalytics
{
    public static void InitEvent()
    {
        Server.Get<OnResourceEarnEventLog>().AddListener(LogResourceEarnEvent);
        Server.Get<OnResourceSpendEventLog>().AddListener(LogResourceSpendEvent);
    }

    static void LogResourceEarnEvent(ResourceAnalyticStruct record) => Queue("resource_earn", record);

    static void LogResourceSpendEvent(ResourceAnalyticStruct record) => Queue("resource_spend", record);

    /// <summary>
    /// The event name alone tells earning from spending: the amount is passed on as the record
    /// holds it, with no sign added, so 50 coins spent and recorded as 50 are reported as 50.
    /// </summary>
    static void Queue(string name, ResourceAnalyticStruct record) => RemoteServicesManager.Instance.AddEvent(name,
    [
        new("resource_type", record.resourceType),
        new("resource_name", record.resourceName),
        new("resource_amount", record.resourceAmount),
        new("placement", record.placement),
        new("reason", record.reason),
    ]);
}
