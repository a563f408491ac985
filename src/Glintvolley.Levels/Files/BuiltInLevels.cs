namespace Glintvolley.Levels;

/// <summary>The level files that ship with the game, by level set and number.</summary>
public static class BuiltInLevels
{
    /// <summary>The levels of the default set.</summary>
    public const int Count = 999;

    public const int DefaultSet = 0;

    /// <summary>The set of the players who came through a purchase campaign.</summary>
    public const int CampaignSet = 1;

    const int FirstStandIn = 100;

    /// <summary>The file's name among the <see cref="Assets"/>.</summary>
    public static string AssetName(int levelSet, int level) => $"Levels/{levelSet}/{SaveLoadUtility.FileNameOf(level)}";

    /// <summary>The text of the first of the <see cref="Candidates"/>; null only when there is no level at all.</summary>
    public static string? Find(int level, int levelSet, bool isCampaignPlayer) =>
        Candidates(level, levelSet, isCampaignPlayer).FirstOrDefault().Text;

    /// <summary>
    /// The files that may be played as a level, best first: that of the player's set, that of the default set, a random level
    /// to stand in for it, and from that one on all the others.
    /// </summary>
    public static IEnumerable<(string Name, string Text)> Candidates(int level, int levelSet, bool isCampaignPlayer)
    {
        foreach (var name in NamesToTry(level, isCampaignPlayer ? CampaignSet : levelSet))
        {
            if (Assets.ReadText(name) is { } text)
                yield return (name, text);
        }
    }

    static IEnumerable<string> NamesToTry(int level, int levelSet)
    {
        if (levelSet != DefaultSet)
            yield return AssetName(levelSet, level);
        yield return AssetName(DefaultSet, level);

        Log.Error($"textLv null lv: {level} lv set: {levelSet}");
        var standIn = Dice.Range(FirstStandIn, Count + 1);
        for (var i = 0; i < Count; i++)
            yield return AssetName(DefaultSet, (standIn - 1 + i) % Count + 1);
    }
}
