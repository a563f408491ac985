/*
 * Reports an install attribution read from the settings to the callback in the config, and appends
 * ad revenue to a ReportFile as events named "ad_revenue".
 */
namespace Glintvolley.Services;

/// <summary>Attribution without a server: the campaign is the setting installCampaign, and revenue goes to a file.</summary>
public sealed class LocalAttribution : IAttribution
{
    public const string FileName = "attribution.jsonl";

    readonly ReportFile file = new(FileName);

    public void Start(AttributionConfig config)
    {
        var campaign = AppSettings.Get("installCampaign");
        // A setting of "summer" gives the tracker "Campaign" with the campaign "summer"; an
        // organic install has a null campaign.
        var attribution = campaign == "" ? new InstallAttribution("Organic", null) : new("Campaign", campaign);
        Background.Post(() => config.AttributionChanged?.Invoke(attribution));
    }

    public void TrackAdRevenue(AdRevenue revenue) => file.Write("event", "ad_revenue", ReportFile.ToJson(
    [
        new("source", revenue.Source),
        new("revenue", revenue.Revenue),
        new("currency", revenue.Currency),
        new("network", revenue.Network),
        new("ad_unit", revenue.AdUnit),
        new("placement", revenue.Placement),
    ]));
}
