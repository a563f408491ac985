namespace Glintvolley.Game;

/// <summary>Decides whether the player came from a purchase campaign, whose players get other levels and fewer ads.</summary>
public sealed class SegmentCamp : Component
{
    const string RemoteCampaignKey = "remoteIAPCampKey";
    const string AttributionCampaignKey = "attribution_campaign";
    const string Organic = "organic";

    /// <summary>The last known list of purchase campaigns.</summary>
    public static string RemoteCampaign
    {
        get => StoredSettings.GetString(RemoteCampaignKey);
        set => StoredSettings.SetString(RemoteCampaignKey, value);
    }

    /// <summary>The campaign that brought the player, "organic" for none, or empty while that isn't known.</summary>
    public static string AttributionCampaign
    {
        get => StoredSettings.GetString(AttributionCampaignKey);
        set => StoredSettings.SetString(AttributionCampaignKey, value);
    }

    /// <summary>Whether the player is in the purchase campaign segment. Trouble with the stored settings answers no.</summary>
    public static bool IAPUser
    {
        get
        {
            try
            {
                var fetched = RemoteServicesManager.Existing?.IAPCampaignName;
                RemoteCampaign = (string.IsNullOrEmpty(fetched) ? RemoteCampaign : fetched).ToLowerInvariant();

                // The next start plays by this list until its own fetch has ended.
                StoredSettings.Flush();
                return AttributionCampaign != "" && RemoteCampaign.Split(',').Any(IsPlayersCampaign);
            }
            catch (Exception error)
            {
                Log.Error($"The purchase campaign segment could not be read: {error.Message}");
                return false;
            }
        }
    }

    /// <summary>Asks to hear where the installation came from. Call it before the attribution service starts.</summary>
    public void GetUserCampaign(AttributionConfig config) => config.AttributionChanged += OnAttribution;

    static bool IsPlayersCampaign(string listed)
    {
        Log.Debug($"{listed}-{AttributionCampaign}");
        return listed.Trim() == AttributionCampaign;
    }

    static void OnAttribution(InstallAttribution? attribution)
    {
        Log.Debug("GetUserCampaign");
        if (attribution == null)
            return;

        if (AttributionCampaign == "")
        {
            AttributionCampaign = CampaignOf(attribution);
            StoredSettings.Flush();
            Log.Debug($"Campaign: {AttributionCampaign}");
        }

        Platform.Get<IMobileAnalytics>().ReportExternalAttribution(attribution);
    }

    static string CampaignOf(InstallAttribution attribution)
    {
        if (string.IsNullOrEmpty(attribution.TrackerName))
            return Organic;

        Log.Debug($"Tracker Name: {attribution.TrackerName}");
        return attribution.TrackerName.ToLowerInvariant() == Organic
            ? Organic
            : (attribution.Campaign ?? "").ToLowerInvariant().Trim();
    }
}
