namespace Glintvolley.Game;

/// <summary>Holds the table of special pieces that levels present.</summary>
public sealed class NewFeatureManager : SceneSingleton<NewFeatureManager>
{
    /// <summary>The levels whose piece has been presented, with commas between them.</summary>
    const string PresentedKey = "NewFeaturesPresented";

    readonly OrderedDictionary<int, NewFeatureItemData> featurePopupDataDic = [];

    public NewFeatureManager()
    {
        foreach (var row in newFeatureSO.newFeatureItemDatas.Where(row => !featurePopupDataDic.TryAdd(row.level, row)))
            Log.Error($"Level {row.level} presents two features; {row.title} is left out.");
    }

    public NewFeatureSO newFeatureSO { get; } = Assets.Config<NewFeatureSO>("NewFeatures");

    /// <summary>
    /// The piece that this level presents, unless it has been presented already: a lesson shows once, and not again at a
    /// retry, a restart or the next run.
    /// </summary>
    public NewFeatureItemData? GetFeatureToPresent(int level) =>
        newFeatureSO.GetNewFeatureItemData(level) is { } row && !Presented.Contains($"{row.level}") ? row : null;

    public static void MarkPresented(NewFeatureItemData row)
    {
        if (!Presented.Contains($"{row.level}"))
            StoredSettings.SetString(PresentedKey, string.Join(',', Presented.Append($"{row.level}")));
    }

    /// <summary>The piece that the player's level presents, or else the next one to come.</summary>
    public NewFeatureItemData? GetNewFeatureInProgress() =>
        featurePopupDataDic.Values.FirstOrDefault(row => row.level >= UserDataManager.Level);

    static string[] Presented => StoredSettings.GetString(PresentedKey).Split(',', StringSplitOptions.RemoveEmptyEntries);
}
