namespace Glintvolley.Game;

/// <summary>One row of the booster catalogue.</summary>
public sealed class BoosterItemData
{
    public BoosterType boosterType;

    /// <summary>A localisation term.</summary>
    public string title = "";

    /// <summary>A localisation term.</summary>
    public string description = "";

    /// <summary>The name of a drawing in content/art.</summary>
    public string icon = "";

    /// <summary>Coins for a pack of three boosters, for one revive, or for a refill of lives.</summary>
    public int price;

    /// <summary>The gift at the unlock level is one more than this.</summary>
    public int quantity;

    public int levelUnlock;
    public int claimByRewardAdsNumber;
    public int claimByRewardAdsNumberIAP;

    /// <summary>How often in one play this player may claim it by watching an ad.</summary>
    public int GetClaimByRewardAdsNumber() => SegmentCamp.IAPUser ? claimByRewardAdsNumberIAP : claimByRewardAdsNumber;
}
