using System.Text.Json.Serialization;

namespace Glintvolley.Game;

// The values as they apply to this player. Setting one leaves its twin alone.
public sealed partial class LevelTriggerData
{
    /// <summary>The last level whose win is never followed by an interstitial.</summary>
    [JsonIgnore]
    public int LevelShowAds
    {
        get => SegmentCamp.IAPUser ? levelShowAds_iap : levelShowAds;
        set => levelShowAds = value;
    }

    /// <summary>The last level of the first phase of interstitials.</summary>
    [JsonIgnore]
    public int LevelShowAds2
    {
        get => SegmentCamp.IAPUser ? levelShowAds2_iap : levelShowAds2;
        set => levelShowAds2 = value;
    }

    /// <summary>The last level of the second phase.</summary>
    [JsonIgnore]
    public int LevelShowAds3
    {
        get => SegmentCamp.IAPUser ? levelShowAds3_iap : levelShowAds3;
        set => levelShowAds3 = value;
    }

    /// <summary>The seconds that must pass between two interstitials.</summary>
    [JsonIgnore]
    public int TimeInterInterval
    {
        get => SegmentCamp.IAPUser ? timeInterInterval_iap : timeInterInterval;
        set => timeInterInterval = value;
    }

    /// <summary>The losses of one level before an interstitial may follow a loss.</summary>
    [JsonIgnore]
    public int LoseTimeToShowInter
    {
        get => SegmentCamp.IAPUser ? loseTimeToShowInter_iap : loseTimeToShowInter;
        set => loseTimeToShowInter = value;
    }

    /// <summary>The seconds since the last interstitial before one may follow a loss.</summary>
    [JsonIgnore]
    public int TimeInterLoseInterval
    {
        get => SegmentCamp.IAPUser ? timeInterLoseInterval_iap : timeInterLoseInterval;
        set => timeInterLoseInterval = value;
    }

    /// <summary>Losses before this level never bring an interstitial.</summary>
    [JsonIgnore]
    public int LevelShowInterLose
    {
        get => SegmentCamp.IAPUser ? levelShowInterLose_iap : levelShowInterLose;
        set => levelShowInterLose = value;
    }

    /// <summary>The master switch for interstitials after losses.</summary>
    [JsonIgnore]
    public bool ShowInterWhenLose
    {
        get => SegmentCamp.IAPUser ? showInterWhenLose_iap : showInterWhenLose;
        set => showInterWhenLose = value;
    }

    /// <summary>The levels between interstitials in the second phase, despite the name.</summary>
    [JsonIgnore]
    public int InterPhase1Interval
    {
        get => SegmentCamp.IAPUser ? interPhase1Interval_iap : interPhase1Interval;
        set => interPhase1Interval = value;
    }

    /// <summary>The levels between interstitials in the first phase, despite the name.</summary>
    [JsonIgnore]
    public int InterPhase2Interval
    {
        get => SegmentCamp.IAPUser ? interPhase2Interval_iap : interPhase2Interval;
        set => interPhase2Interval = value;
    }

    /// <summary>The levels between interstitials after the second phase.</summary>
    [JsonIgnore]
    public int InterPhase3Interval
    {
        get => SegmentCamp.IAPUser ? interPhase3Interval_iap : interPhase3Interval;
        set => interPhase3Interval = value;
    }
}
