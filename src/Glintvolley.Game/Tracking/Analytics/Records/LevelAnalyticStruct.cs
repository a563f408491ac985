/*
 * Holds the values of one level event in a mutable value type that is filled by chained setters.
 * SetBaseLevel gives the level's identity and play counts, and a start, end or exit setter adds
 * what belongs to that stage. Each setter assigns to the variable it is called on and also returns
 * a copy, so later changes to the one do not reach the other. A setter writes just its own fields,
 * so a reused record keeps what earlier calls left in the rest.
 */
namespace Analytics;

/// <summary>The start, end, pause or resumption of a level. Each setter returns the updated record, so that they chain.</summary>
public record struct LevelAnalyticStruct
{
    public int level;

    /// <summary>The built-in level that is played as <see cref="level"/>.</summary>
    public int loopBy;

    public string? diff;
    public int playIndex;
    public int loseIndex;
    public int exitIndex;
    /// <summary>
    /// SetLevelEndStruct writes this field too, with 0 when the argument is left out, so a value
    /// from SetLevelStartStruct does not outlast it unless it is passed again.
    /// </summary>
    public float total_duration_start;
    public float total_duration_end;
    public float remain_duration;

    /// <summary>100 for a win; otherwise the guns that were left.</summary>
    public int levelProgress;

    /// <summary>Milliseconds since the level started.</summary>
    public float playDuration;

    public PlayType playType;
    public Mode mode;
    public LevelResult result;
    public LoseBy loseBy;

    public LevelAnalyticStruct SetBaseLevel(int level, int loopBy, string diff, Mode mode, int playIndex, int loseIndex) =>
        this = this with
        {
            level = level,
            loopBy = loopBy,
            diff = diff,
            mode = mode,
            playIndex = playIndex,
            loseIndex = loseIndex,
        };

    public LevelAnalyticStruct SetLevelStartStruct(PlayType playType, float totalDurationStart = 0) =>
        this = this with { playType = playType, total_duration_start = totalDurationStart };

    public LevelAnalyticStruct SetLevelEndStruct(
        PlayType playType,
        int levelProgress,
        LevelResult result,
        LoseBy loseBy,
        float playDuration,
        float totalDurationStart = 0,
        float totalDurationEnd = 0,
        float remainDuration = 0) => this = this with
        {
            playType = playType,
            levelProgress = levelProgress,
            result = result,
            loseBy = loseBy,
            playDuration = playDuration,
            total_duration_start = totalDurationStart,
            total_duration_end = totalDurationEnd,
            remain_duration = remainDuration,
        };

    /// <summary>
    /// Leaves result and loseBy untouched: on a new record they stay at their enums' zero values.
    /// </summary>
    public LevelAnalyticStruct SetLevelExitStruct(PlayType playType, int levelProgress, float playDuration, int exitIndex) =>
        this = this with
        {
            playType = playType,
            levelProgress = levelProgress,
            playDuration = playDuration,
            exitIndex = exitIndex,
        };

    public readonly LevelAnalyticStruct SetLevelReopenStruct() => this;
}
