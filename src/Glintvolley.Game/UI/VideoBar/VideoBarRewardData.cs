namespace Glintvolley.Game;

/// <summary>The video bar's three gifts, from config/Shop/VideoBarRewards.json.</summary>
public sealed class VideoBarRewardData
{
    public const int VideosPerCycle = 5;

    public List<VideoBarElementData> listVideoBarElementData = [];

    /// <summary>The videos that pay a gift, in the order of the gifts.</summary>
    public static ReadOnlySpan<int> PayingVideos => [1, 3, VideosPerCycle];

    public static VideoBarRewardData Load() => Assets.Config<VideoBarRewardData>("Shop/VideoBarRewards");

    /// <summary>What is paid after so many videos; often nothing.</summary>
    public IReadOnlyList<RewardData> After(int videos) =>
        listVideoBarElementData.ElementAtOrDefault(PayingVideos.IndexOf(videos))?.listReward ?? [];
}

/// <summary>One gift of the video bar.</summary>
public sealed class VideoBarElementData
{
    public List<RewardDataLarkspur> listReward = [];
}
