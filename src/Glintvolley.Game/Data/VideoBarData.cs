namespace Glintvolley.Game;

/// <summary>The ads that the player has seen, and their progress on the video bar.</summary>
public sealed class VideoBarData
{
    public int currentProcess;
    public long lastTimeWatchVideo;
    public int dailyIntView;
    public int dailyRvView;

    /// <summary>No interstitial has been shown yet.</summary>
    public bool firstIntView = true;

    /// <summary>No rewarded ad has been shown yet.</summary>
    public bool firstRvView = true;

    public int totalRewardComplete;
    public int rewardCurrency;
    public float totalRewardRevenue;
    public int totalInterOffer;
    public int totalInterComplete;
    public float totalInterRevenue;
}
