namespace Glintvolley.Game;

/// <summary>Which level presents which special piece, from config/NewFeatures.json.</summary>
public sealed class NewFeatureSO
{
    public List<NewFeatureItemData> newFeatureItemDatas = [];

    public NewFeatureItemData? GetNewFeatureItemData(int level) => newFeatureItemDatas.Find(row => row.level == level);
}
