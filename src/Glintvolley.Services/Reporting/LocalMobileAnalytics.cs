using System.Text.Json.Nodes;

namespace Glintvolley.Services;

/// <summary>Mobile analytics that stay on this machine, in telemetry.jsonl.</summary>
public sealed class LocalMobileAnalytics : IMobileAnalytics
{
    public const string FileName = "telemetry.jsonl";

    readonly ReportFile file = new(FileName);

    public void Activate(MobileAnalyticsConfig config)
    {
        if (config.Logs)
            Log.Debug($"Mobile analytics are written to {FileName}.");
    }

    public void ReportEvent(string name, string json) => file.Write("event", name, JsonNode.Parse(json));

    public void ReportProfile(IReadOnlyList<EventParameter> attributes) =>
        file.Write("profile", "UserProfile", ReportFile.ToJson(attributes));

    public void ReportExternalAttribution(InstallAttribution attribution) => file.Write(
        "attribution",
        "ExternalAttribution",
        new JsonObject { ["tracker_name"] = attribution.TrackerName, ["campaign"] = attribution.Campaign });

    /// <summary>Every report is written as it comes, so none is ever held back.</summary>
    public void SendBuffer() { }
}
