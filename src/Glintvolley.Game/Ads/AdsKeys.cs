namespace Glintvolley.Game;

/// <summary>The ad units that the ad service issued for this app.</summary>
public static class AdsKeys
{
    public static string bannerID => AppSettings.Get("bannerAdUnit");

    public static string interstitialID => AppSettings.Get("interstitialAdUnit");

    public static string rewardedID => AppSettings.Get("rewardedAdUnit");
}
