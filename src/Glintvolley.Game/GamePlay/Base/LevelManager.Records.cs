namespace Glintvolley.Game;

// Choosing the record that is played as a level number.
public sealed partial class LevelManager
{
    const int TutorialLevel = 1;

    /// <exception cref="InvalidDataException">The text is not a level file, or its level could not be built.</exception>
    public static LevelConfig ParseLevelData(string text)
    {
        var record = SaveLoadUtility.GetLevel(text);
        return record.ValidateStructure(out var reason) ? record : throw new InvalidDataException(reason);
    }

    /// <summary>The downloaded record of a level when it is at hand, and otherwise a built-in one.</summary>
    public LevelConfig LoadCurrentLevel(int level)
    {
        if (TestManager.LevelLocal)
            return LoadLevel(level, CurrentLevelSetID);

        if (TakeCached(level) is { } cached)
        {
            Log.Info($"Have Cache Level {level}, Loop {level}");
            return cached;
        }

        return LoadLevel(FetchLevelManager.GetLoopLevelId(level), CurrentLevelSetID);
    }

    /// <summary>A built-in level. A file that is damaged is passed over as if it were missing.</summary>
    public LevelConfig LoadLevel(int level, int levelSet)
    {
        foreach (var (name, text) in BuiltInLevels.Candidates(level, levelSet, SegmentCamp.IAPUser))
        {
            try
            {
                return ParseLevelData(text);
            }
            catch (InvalidDataException error)
            {
                Log.Error($"{name} cannot be played: {error.Message}");
            }
        }

        throw new InvalidDataException("No built-in level can be played. The installation is damaged.");
    }

    public LevelDifficult GetCurrentLevelType() => LoadCurrentLevel(CurrentLevel).levelDifficult;

    public void SetCurrentLevelType() => currentLevelDifficult = GetCurrentLevelType();

    /// <summary>A cached record that could not be built is reported and thrown away, or it would fail at every start.</summary>
    static LevelConfig? TakeCached(int level)
    {
        var cached = UserDataManager.GetCurrentLevel(level);
        if (cached == null || cached.ValidateStructure(out var reason))
            return cached;

        Log.Error($"The cached level {level} cannot be played: {reason}");
        TelemetryAnalytic.Instance.LogValidateLevelFailed(level, reason);
        UserDataManager.GetCacheLevel()[0] = null;
        return null;
    }

    /// <summary>The tutorial is written for the built-in first level, which the cache may hold a copy of.</summary>
    bool IsTutorialLevel(int level, LevelConfig record) => level == TutorialLevel && record.levelId == TutorialLevel
        && LevelJson.Write(record) == LevelJson.Write(LoadLevel(level, CurrentLevelSetID));
}
