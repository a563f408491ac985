namespace Glintvolley.Game;

/// <summary>
/// The counters of the level being played, and the downloaded levels. A counter named "InLevel" runs until the level is won;
/// one named "Until" covers a single play.
/// </summary>
public sealed class LevelData
{
    public const int CacheSlots = 5;

    public int playIndex;
    public int loseIndex;
    public int exitIndex;
    public PlayType playType;

    public int addTrayBoosterUsedInLevel;
    public int handBoosterUsedInLevel;
    public int shuffleBoosterUsedInLevel;
    public int superShootBoosterUsedInLevel;
    public int addTrayBoosterUsedUntilEndLevel;
    public int handBoosterUsedUntilEndLevel;
    public int shuffleBoosterUsedUntilEndLevel;
    public int supperShootBoosterUsedUntilEndLevel;

    public int reviveAdsUsedInLevel;
    public int reviveCoinUsedInLevel;
    public int reviveAdsUsedUntilEndLevel;
    public int reviveCoinUsedUntilInLevel;

    /// <summary>The level's blocks, noted when the app pauses or quits in it.</summary>
    public int totalBlockInLevel;

    /// <summary>The blocks that were left at that moment.</summary>
    public int totalBlockUnsolveInLevel;

    /// <summary>Seconds spent on this level's failed plays.</summary>
    public long totalTimePlayInLevel;

    /// <summary>The seconds that had been played by then.</summary>
    public long timePlayLevel;

    public int failed;
    public bool playingGamePlay;

    /// <summary>The slots of downloaded levels; an empty one is null.</summary>
    public List<LevelConfig?> cacheLevel { get; set => field = value ?? EmptyCache(); } = EmptyCache();

    static List<LevelConfig?> EmptyCache() => [.. new LevelConfig?[CacheSlots]];
}
