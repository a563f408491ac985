namespace Glintvolley.Game;

/// <summary>The game's one way to ads. It keeps one of each kind loaded, and calls back only for an ad that earned it.</summary>
public sealed partial class AdsManager : PersistentSingleton<AdsManager>
{
    readonly SegmentCamp segmentCamp;
    DateTime startShowAds = Clock.UtcNow;
    DateTime startLoadInter = Clock.UtcNow;
    DateTime startLoadReward = Clock.UtcNow;

    /// <summary>The ad asked for last: its callback, and whether it is due when the ad closes.</summary>
    Showing? showing;

    /// <summary>The ad that closed in this frame, whose reward may still be told before the frame ends.</summary>
    Showing? closing;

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
        // The ad under which the button lay has closed in this frame and pays as it ends: a press before then is the tail
        // of the tap that closed it, and would watch again for what that pay is about to change (a claim, a limit, a gift).
        if (IsPayingOnClose)
        {
            Log.Info("A rewarded ad asked for as the last one pays is the tail of its close, and is not shown.");
            return;
        }

        NotePlacement();
        showing = new(onComplete);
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
            showing.IsAwaitingDisplay = true;
            Mediation.Rewarded.Show(adUnitId);
            RemoteServicesManager.Instance.LogEvent("reward_max");
        }
        else if (InterstitialAvailable(AdsKeys.interstitialID))
        {
            (showing.IsEarned, showing.IsAwaitingDisplay) = (true, true);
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

        (startShowAds, showing) = (Clock.UtcNow, new(onComplete) { IsEarned = true });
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

    /// <summary>An ad that was asked for: what it pays, and whether it has earned it.</summary>
    sealed class Showing(Action? onComplete)
    {
        public Action? OnComplete { get; } = onComplete;

        public bool IsEarned { get; set; }

        /// <summary>A rewarded request, or the interstitial in its place, has been asked to show and is not yet on screen.</summary>
        public bool IsAwaitingDisplay { get; set; }
    }

    static void NotePlacement() => AnalyticManager.Instance.adPlacement = UiHolderManager.Instance.GetCurrentPlacement();

    void StartAttribution()
    {
        var config = new AttributionConfig();
        segmentCamp.GetUserCampaign(config);
        Platform.Get<IAttribution>().Start(config);
    }
}
