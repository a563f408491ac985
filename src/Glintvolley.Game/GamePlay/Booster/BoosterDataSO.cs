namespace Glintvolley.Game;

/// <summary>The booster catalogue, from config/BoosterData.json.</summary>
public sealed class BoosterDataSO
{
    public List<BoosterItemData> boosterItemDatas = [];

    /// <summary>The run's one catalogue, which the remote configuration writes to.</summary>
    public static BoosterDataSO Shared => field ??= Assets.Config<BoosterDataSO>("BoosterData");

    public BoosterItemData? GetBoosterItemData(BoosterType type) => boosterItemDatas.Find(row => row.boosterType == type);
}
