namespace Glintvolley.Game;

/// <summary>When ads and offers may appear: config/LevelTriggerData.json, overwritten by the remote configuration.</summary>
public sealed partial class LevelTriggerData
{
    /// <summary>New players go straight from level to level, and spend no lives, up to here.</summary>
    public int levelBackToHome;

    /// <summary>The lowest level at which the revive and booster popups show an offer.</summary>
    public int levelShowFaiOffer;

    /// <summary>The interstitials from one offer to remove ads to the next.</summary>
    public int interCountToShowRemoveAds;

    public int maxTimeShowRemoveAdsPerSession;

    public int levelShowRemoveAds;

    // Carried with the configuration; the offer to remove ads counts interstitials and sessions instead.
    public int timeShowRemoveAds;
    public int frequency_per_session_removeads;
    public int max_level;

    /// <summary>With <see cref="levelBackToHome"/>, the bound below which a player counts as new.</summary>
    public int sessionBackToHome;

    /// <summary>The lowest level whose reward an ad can double.</summary>
    public int levelShowButtonClaimX2;

    /// <summary>The seconds without interstitials after a purchase.</summary>
    public int timeInterIntervalAfterIAP;

    /// <summary>The level of the first rating prompt.</summary>
    public int levelShowPopupRate;

    // Each of these has a twin for the purchase campaign segment: read them through their properties.
    public int levelShowAds, levelShowAds_iap;
    public int levelShowAds2, levelShowAds2_iap;
    public int levelShowAds3, levelShowAds3_iap;
    public int timeInterInterval, timeInterInterval_iap;
    public int loseTimeToShowInter, loseTimeToShowInter_iap;
    public int timeInterLoseInterval, timeInterLoseInterval_iap;
    public int levelShowInterLose, levelShowInterLose_iap;
    public bool showInterWhenLose, showInterWhenLose_iap;
    public int interPhase1Interval, interPhase1Interval_iap;
    public int interPhase2Interval, interPhase2Interval_iap;
    public int interPhase3Interval, interPhase3Interval_iap;

    /// <summary>The run's one copy, which <see cref="RemoteServicesManager.levelTriggerData"/> also refers to.</summary>
    public static LevelTriggerData Shared => field ??= Assets.Config<LevelTriggerData>(nameof(LevelTriggerData));
}
