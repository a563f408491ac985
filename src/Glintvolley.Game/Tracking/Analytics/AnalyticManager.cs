namespace Analytics;

/// <summary>Registers the analytics handlers, and remembers where the next ad or purchase was asked for.</summary>
public sealed class AnalyticManager : PersistentSingleton<AnalyticManager>
{
    /// <summary>The game time at which the last offer opened.</summary>
    public float timeOpenPopupIap;

    public float timeOpenFeature;
    public string adPlacement = UiHolderManager.UnknownPlacement;

    public TriggerType iAPTriggerType;
    public IAPShowType iAPShow;
    public string iapPlacement = "";
    public string iapPackName = "";

    public string position = "";
    public string adId = "";
    public int detail;
    public int coinRw;

    /// <summary>The player's coins when the last purchase began.</summary>
    public int coinBefore;

    public string iapPos = "";

    public void SetAdInfor(string position, string id, int detail = 0, int coinRw = 0) =>
        (this.position, adId, this.detail, this.coinRw) = (position, id, detail, coinRw);

    public void SetIapInfor(string iapPlacement, TriggerType iAPTriggerType, IAPShowType iAPShow, string packName) =>
        (this.iapPlacement, this.iAPTriggerType, this.iAPShow, iapPackName) = (iapPlacement, iAPTriggerType, iAPShow, packName);

    public float GetTimeInFeatureMsec() => (float)((Clock.Time - timeOpenFeature) * TimeSpan.MillisecondsPerSecond);

    /// <summary>Where the player is: in a level, or around the levels. The game has one scene for both.</summary>
    public string GetCurrentPrefixPlacement() =>
        LevelManager.Existing is { inGameplay: true } ? AnalyticUtils.InGamePrefix : AnalyticUtils.HomePrefix;

    protected override void OnCreateSingleton() => InitAnalyticEvent();

    static void InitAnalyticEvent()
    {
        UserProperties.InitEvent();
        LevelAnalytics.InitEvent();
        ResourceAnalytics.InitEvent();
        InAppPurchaseAnalytics.InitEvent();
        AdsAnalytics.InitEvent();
        FeatureAnalytics.InitEvent();
        OtherMetricsAnalytics.InitEvent();
    }
}
