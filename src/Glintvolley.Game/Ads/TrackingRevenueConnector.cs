namespace Glintvolley.Game;

/// <summary>Reports what an ad earned, to analytics and to attribution.</summary>
public static class TrackingRevenueConnector
{
    /// <summary>The platform that every ad report names.</summary>
    public const string AdPlatform = "Max";

    const double MicrosPerDollar = 1_000_000;
    const double ImplausibleDollars = 1000;

    public enum RevenueSource { MicroUnits = 0, Any = 1 }

    /// <summary>The beginning of every analytics record about an ad.</summary>
    public static AdsAnalyticStruct RecordOf(AdInfo ad) =>
        new AdsAnalyticStruct().SetBaseAd(ad.Format, AdPlatform, ad.NetworkName);

    public static void SendRevenueToAnalytics(AdInfo ad) =>
        Server.Get<OnAdImpressionEventLog>().Dispatch(
            RecordOf(ad).SetAdImpression(1, ConvertRevenue(ad.Revenue, RevenueSource.Any)));

    public static void SendRevenueToAttribution(AdInfo? ad)
    {
        if (ad == null)
            return;

        var (source, dollars) = (Platform.Get<IAdMediation>().RevenueSource, ConvertRevenue(ad.Revenue, RevenueSource.Any));
        Platform.Get<IAttribution>().TrackAdRevenue(
            new(source, dollars, TelemetryProfile.AdCurrency, ad.NetworkName, ad.AdUnitId, ad.Placement));
    }

    /// <summary>The revenue in dollars. An implausible one is logged, and returned all the same.</summary>
    public static double ConvertRevenue(double revenue, RevenueSource source)
    {
        var dollars = source == RevenueSource.MicroUnits ? revenue / MicrosPerDollar : revenue;
        if (dollars >= ImplausibleDollars)
            Log.Error($"Impression Fail: {dollars}");
        return dollars;
    }
}
