/*
 * Maps a level's difficulty to its coin reward, from a configuration loaded at the first use of
 * Shared and then kept; unlisted difficulties pay the normal reward.
 */
namespace Glintvolley.Game;

/// <summary>The coins that a win pays.</summary>
public sealed class WinRewardDataSO
{
    public int normalCoinReward;
    public int hardCoinReward;
    public int superHardCoinReward;

    public static WinRewardDataSO Shared => field ??= Assets.Config<WinRewardDataSO>("WinRewardData");

    public int CoinsFor(LevelDifficult difficulty) => difficulty switch
    {
        LevelDifficult.SuperHard => superHardCoinReward,
        LevelDifficult.Hard => hardCoinReward,
        _ => normalCoinReward,
    };
}
