namespace Glintvolley.Dev;

/// <summary>What a built-in level is meant to be: its place in the course of the game.</summary>
/// <param name="Introduces">The piece that appears here for the first time, if any.</param>
/// <param name="CarelessWins">The share of games that careless play should win.</param>
public sealed record Recipe(
    int Set, int Level, LevelDifficult Difficulty, Features Features, Features Introduces, (float Least, float Most) CarelessWins)
{
    const int LastEasyLevel = 5;
    const int FirstHardLevel = 14;
    const int HardEvery = 5;
    const int FirstSuperHardLevel = 29;
    const int SuperHardEvery = 15;

    /// <summary>A new piece stays for this many more levels.</summary>
    const int Practice = 2;

    static readonly int[] BoosterLevels = [4, 7, 10, 15];

    /// <summary>How many kinds of piece a level has. A plain picture now and then is a rest.</summary>
    static readonly int[] EarlyMixes = [1, 1, 2], LateMixes = [0, 1, 1, 2, 2, 2, 3, 3, 4];

    public static IReadOnlyList<(Features Feature, int Level)> Introductions { get; } =
    [
        (Features.HiddenGun, 6), (Features.Chain, 9), (Features.BigBlock, 12), (Features.HiddenBlock, 17), (Features.Key, 20),
        (Features.GunTunnel, 25), (Features.Wall, 30), (Features.Barrier, 35), (Features.TunnelArea, 40),
    ];

    /// <summary>The tutorial sends the first gun out, waits for it to park, and sends it out again.</summary>
    public bool IsTutorial => Level == 1;

    public static Recipe For(int set, int level)
    {
        var difficulty = DifficultyOf(level);
        var introduces = Introductions.FirstOrDefault(introduction => introduction.Level == level).Feature;
        var isGentleSet = set != BuiltInLevels.DefaultSet;
        var carelessWins = difficulty switch
        {
            _ when level <= LastEasyLevel => (1, 1),
            LevelDifficult.SuperHard => (0.03f, 0.1f),
            LevelDifficult.Hard => isGentleSet ? (0.5f, 0.65f) : (0.25f, 0.45f),
            _ when level < FirstHardLevel || BoosterLevels.Contains(level) => (0.97f, 1),
            _ when isGentleSet || introduces != Features.None => (0.9f, 1),
            _ => (0.68f, 0.92f),
        };
        var features = introduces != Features.None ? introduces : Mix(level, DiceFor(set, level));
        return new(set, level, difficulty, features, introduces, carelessWins);
    }

    /// <summary>The same in every set, as one list labels them all. The rhythm misses the levels that teach.</summary>
    public static LevelDifficult DifficultyOf(int level) => level switch
    {
        >= FirstSuperHardLevel when (level - FirstSuperHardLevel) % SuperHardEvery == 0 => LevelDifficult.SuperHard,
        >= FirstHardLevel when (level - FirstHardLevel) % HardEvery == 0 => LevelDifficult.Hard,
        _ => LevelDifficult.Normal,
    };

    public bool Has(Features feature) => Features.HasFlag(feature);

    /// <summary>Dice of this level's own, so that a change to one level leaves the others as they are.</summary>
    public Random NewDice() => DiceFor(Set, -Level);

    // Neighbouring seeds give related numbers, so they are stirred first.
    static Random DiceFor(int set, int level)
    {
        var seed = new Fingerprint();
        seed.Add(set);
        seed.Add(level);
        return new((int)seed.Value);
    }

    static Features Mix(int level, Random dice)
    {
        var known = Introductions.Where(introduction => introduction.Level < level);
        var count = dice.Pick(level < Introductions[^1].Level ? EarlyMixes : LateMixes);
        return known.OrderBy(piece => level - piece.Level <= Practice ? -1 : dice.Next())
            .Take(count)
            .Aggregate(Features.None, (all, piece) => all | piece.Feature);
    }
}
