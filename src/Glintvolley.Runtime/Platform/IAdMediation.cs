namespace Glintvolley.Runtime;

/// <summary>The ad that a notice is about. Its revenue is in dollars.</summary>
public sealed record AdInfo(string AdUnitId, string Format, string NetworkName, string Placement, double Revenue);

/// <summary>The ad mediation service. Every notice comes on the main thread, in a later frame than its request.</summary>
public interface IAdMediation
{
    event Action? Initialised;

    /// <summary>The name that the attribution service knows this mediation by.</summary>
    string RevenueSource { get; }

    IFullScreenAds Interstitial { get; }

    IFullScreenAds Rewarded { get; }

    void Start();

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);
}

/// <summary>One format of full-screen ads. An ad is displayed, paid for, perhaps clicked and rewarded, then hidden.</summary>
public interface IFullScreenAds
{
    event Action<AdInfo>? Loaded;

    event Action<AdInfo>? LoadFailed;

    event Action<AdInfo>? Displayed;

    event Action<AdInfo>? DisplayFailed;

    event Action<AdInfo>? RevenuePaid;

    event Action<AdInfo>? Clicked;

    /// <summary>A rewarded ad has been watched to its end.</summary>
    event Action<AdInfo>? RewardReceived;

    event Action<AdInfo>? Hidden;

    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    /// <summary>Uses up the loaded ad, whether or not it can be displayed.</summary>
    void Show(string adUnitId);
}
