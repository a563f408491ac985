namespace Glintvolley.Runtime;

/// <summary>How the mobile-analytics service is activated. Not a record, so that printing it never shows the key.</summary>
public sealed class MobileAnalyticsConfig(string apiKey)
{
    public string ApiKey { get; } = apiKey;

    public bool FirstActivationAsUpdate { get; init; }

    public bool Logs { get; init; }
}

/// <summary>The mobile-analytics service: named events with a JSON value, and a profile of the player.</summary>
public interface IMobileAnalytics
{
    void Activate(MobileAnalyticsConfig config);

    void ReportEvent(string name, string json);

    void ReportProfile(IReadOnlyList<EventParameter> attributes);

    void ReportExternalAttribution(InstallAttribution attribution);

    /// <summary>Sends the reports that the service has held back.</summary>
    void SendBuffer();
}
