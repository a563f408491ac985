namespace Glintvolley.Game;

/// <summary>The difficulty of each level. A level that isn't listed is Normal.</summary>
public sealed class ListLevelDifficult
{
    public Dictionary<int, LevelDifficult> listLevelDict = [];

    /// <summary>The built-in list. It is one object for the whole run.</summary>
    public static ListLevelDifficult Instance => field ??= Assets.Config<ListLevelDifficult>(nameof(ListLevelDifficult));

    public LevelDifficult Of(int level) => listLevelDict.GetValueOrDefault(level);
}
