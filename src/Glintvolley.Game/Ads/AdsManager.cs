namespace Glintvolley.Game;

/// <summary>The game's one way to ads. It keeps one of each kind loaded, and calls back only for an ad that earned it.</summary>
public sealed partial class AdsManager : PersistentSingleton<AdsManager>
{
    readonly SegmentCamp segmentCamp;
    DateTime startShowAds = Clock.UtcNow;
    DateTime startLoadInter = Clock.UtcNow;
    DateTime startLoadReward = Clock.UtcNow;

    /// <summary>The callback of the ad on screen, and whether it will be due when the ad closes.</summary>
    Action? onComplete;
    bool acceptCallback;

    /// <summary>A rewarded ad, or the interstitial in its place, has been asked to show and has not yet been displayed.</summary>
    bool isRewardedShowAwaited;

    AdsManager(SceneObject root) => segmentCamp = root.Add(new SegmentCamp());

    public static Template<AdsManager> Template { get; } = new(root => new(root));

    /// <summary>The <see cref="Clock.RealTime"/> from which the interval to the next interstitial is counted.</summary>
    public float currentTime { get; private set; }

    static IAdMediation Mediation => Platform.Get<IAdMediation>();

    static float Now => (float)Clock.RealTime;

    static bool AreAdsFaked => TestManager.IsCheating && TestManager.IsAdsOff;

    /// <summary>Shows a rewarded ad, or else an interstitial. It calls back after the close, unless left early.</summary>
    public void ShowRewardedAd(string adUnitId, Action? onComplete)
    {
        NotePlacement();
        (this.onComplete, acceptCallback) = (onComplete, false);
        if (AreAdsFaked)
        {
            UIManager.Instance.ShowPopup<PopupAds>(() =>
            {
                ResetTimeShowPopup();
                onComplete?.Invoke();
            });
            return;
        }

        startShowAds = Clock.UtcNow;
        if (RewardedAvailable(adUnitId))
        {
            isRewardedShowAwaited = true;
            Mediation.Rewarded.Show(adUnitId);
            RemoteServicesManager.Instance.LogEvent("reward_max");
        }
        else if (InterstitialAvailable(AdsKeys.interstitialID))
        {
            (isRewardedShowAwaited, acceptCallback) = (true, true);
            Mediation.Interstitial.Show(AdsKeys.interstitialID);
            RemoteServicesManager.Instance.LogEvent("reward_inter");
        }
        else
        {
            TellUnavailable();
        }
    }

    /// <summary>Shows an interstitial and calls back after it. When a gate refuses the ad, there is no callback.</summary>
    public void ShowInterstitialAd(string adUnitId, Action? onComplete = null)
    {
        if (FindInterstitialRefusal() is { } refusal)
        {
            Log.Info(refusal);
            return;
        }

        NotePlacement();
        TelemetryAnalytic.Instance.LogAdsIntOffer(AnalyticManager.Instance.adId);
        if (AreAdsFaked)
        {
            onComplete?.Invoke();
            return;
        }

        (startShowAds, this.onComplete, acceptCallback, isRewardedShowAwaited) = (Clock.UtcNow, onComplete, true, false);
        if (InterstitialAvailable(adUnitId))
            Mediation.Interstitial.Show(adUnitId);
    }

    public bool InterstitialAvailable(string adUnitId) => Mediation.Interstitial.IsReady(adUnitId);

    public bool RewardedAvailable(string adUnitId) => Mediation.Rewarded.IsReady(adUnitId);

    public void LoadInterstitial(string adUnitId)
    {
        startLoadInter = Clock.UtcNow;
        Mediation.Interstitial.Load(adUnitId);
    }

    public void LoadRewardedAd(string adUnitId)
    {
        startLoadReward = Clock.UtcNow;
        Mediation.Rewarded.Load(adUnitId);
    }

    public void ShowBanner(string adUnitId) => Mediation.ShowBanner(adUnitId);

    public void HideBanner(string adUnitId) => Mediation.HideBanner(adUnitId);

    protected override void OnCreateSingleton()
    {
        Mediation.Initialised += StartAttribution;
        Mediation.Start();
        Listen();
        LoadInterstitial(AdsKeys.interstitialID);
        LoadRewardedAd(AdsKeys.rewardedID);
        ResetTimeShowPopup();
        InitIAPGate();
    }

    protected override void OnDestroySingleton() => StopListening();

    /// <summary>The player who asked for a rewarded ad hears why none comes, and stays where they were.</summary>
    static void TellUnavailable() => UIManager.Instance.ShowPopup<PopupMiniNoti>().Show(Localisation.Get("ads.unavailable"));

    static void NotePlacement() => AnalyticManager.Instance.adPlacement = UiHolderManager.Instance.GetCurrentPlacement();

    void StartAttribution()
    {
        var config = new AttributionConfig();
        segmentCamp.GetUserCampaign(config);
        Platform.Get<IAttribution>().Start(config);
    }
}
