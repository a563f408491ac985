namespace Glintvolley.Levels;

/// <summary>The level files that ship with the game, by level set and number.</summary>
public static class BuiltInLevels
{
    public const int DefaultSet = 0;

    /// <summary>The set of the players who came through a purchase campaign.</summary>
    public const int CampaignSet = 1;

    const int FirstStandIn = 100;
    const int LastStandIn = 999;

    /// <summary>The file's name among the <see cref="Assets"/>.</summary>
    public static string AssetName(int levelSet, int level) => $"Levels/{levelSet}/{SaveLoadUtility.FileNameOf(level)}";

    /// <summary>
    /// The file text of a level: from the player's set, or else the default set, or else a random level stands in for it.
    /// Null only when that one is missing too.
    /// </summary>
    public static string? Find(int level, int levelSet, bool isCampaignPlayer)
    {
        if (isCampaignPlayer)
            levelSet = CampaignSet;

        if ((Read(levelSet, level) ?? Read(DefaultSet, level)) is { } text)
            return text;

        Log.Error($"textLv null lv: {level} lv set: {levelSet}");
        return Read(DefaultSet, Dice.Range(FirstStandIn, LastStandIn + 1));
    }

    static string? Read(int levelSet, int level) => Assets.ReadText(AssetName(levelSet, level));
}
