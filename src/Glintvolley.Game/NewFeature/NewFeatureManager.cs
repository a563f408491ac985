namespace Glintvolley.Game;

/// <summary>Holds the table of special pieces that levels present.</summary>
public sealed class NewFeatureManager : SceneSingleton<NewFeatureManager>
{
    readonly OrderedDictionary<int, NewFeatureItemData> featurePopupDataDic = [];

    public NewFeatureManager()
    {
        foreach (var row in newFeatureSO.newFeatureItemDatas.Where(row => !featurePopupDataDic.TryAdd(row.level, row)))
            Log.Error($"Level {row.level} presents two features; {row.title} is left out.");
    }

    public NewFeatureSO newFeatureSO { get; } = Assets.Config<NewFeatureSO>("NewFeatures");

    /// <summary>The piece that the player's level presents, or else the next one to come.</summary>
    public NewFeatureItemData? GetNewFeatureInProgress() =>
        featurePopupDataDic.Values.FirstOrDefault(row => row.level >= UserDataManager.Level);
}
