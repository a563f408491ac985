namespace Glintvolley.Services;

/// <summary>Ad mediation without a network: its ads are cards of its own, and their revenue is make-believe.</summary>
public sealed class LocalAds : IAdMediation
{
    const float Latency = 0.2f;
    const double InterstitialRevenue = 0.008;
    const double RewardedRevenue = 0.015;

    int cardsShown;

    public LocalAds()
    {
        Interstitial = new LocalFullScreenAds(this, "INTER", InterstitialRevenue, isRewarded: false);
        Rewarded = new LocalFullScreenAds(this, "REWARDED", RewardedRevenue, isRewarded: true);
    }

    public event Action? Initialised;

    /// <summary>A stall holds back the start and the loads. An ad that is on screen can always be closed.</summary>
    public ServiceFault Fault { get; set => Network.IsHeld = (field = value) == ServiceFault.Stall; }

    /// <summary>The ad on screen, if any.</summary>
    public AdSheet? Sheet { get => field is { IsAlive: true } ? field : null; private set; }

    public string RevenueSource => "local_mediation";

    public IFullScreenAds Interstitial { get; }

    public IFullScreenAds Rewarded { get; }

    internal NoticeQueue Network { get; } = new(Latency);

    public void Start() => Network.Post(() => Initialised?.Invoke());

    public void ShowBanner(string adUnitId) => Log.Warning($"There is no banner {adUnitId} to show.");

    public void HideBanner(string adUnitId) => Log.Warning($"There is no banner {adUnitId} to hide.");

    internal AdSheet OpenSheet(bool isRewarded) => Sheet = AdSheet.Open(cardsShown++, isRewarded);
}
