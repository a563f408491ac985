/*
 * Plays level files with the bot and checks the result, the reason and the exception count that it
 * reports. Levels are written to a temporary file, which Match then reads by its path, so the file
 * must be complete before Play is called. One test instead hands PlayVerb.PlayEach a stub, to see
 * how a batch copes with a failing level.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class MatchTests : IDisposable
{
    const string WalledIn = LevelPlayTests.WalledIn;

    /// <summary>
    /// The test framework builds a new instance for each case, so no two cases share a file.
    /// </summary>
    readonly string file = Path.GetTempFileName();

    public void Dispose() => File.Delete(file);

    /// <summary>
    /// The losing case has the bullets of the winning one, 6 + 3 red and 24 blue, but in a single
    /// column with blue last. The stuck case has one blue bullet too many, so that gun never
    /// empties.
    /// </summary>
    [Theory]
    [InlineData("R9 B24", PlayResult.Win)]
    [InlineData("R1,R1,R1,R1,R1,R1,R3,B24", PlayResult.Lose)]
    [InlineData("R9 B25", PlayResult.Stuck)]
    public void The_bot_says_how_a_level_file_ended(string guns, PlayResult result)
    {
        Write(new LevelSketch(WalledIn, guns));

        var report = new Match(file).Play();

        Assert.Equal((file, result, 0), (report.Level, report.Result, report.Exceptions));
    }

    public static TheoryData<string> Oddities => [.. OddRecords.Keys];

    /// <summary>
    /// Built anew on each read, so no case sees a level that another has played. The chained pair
    /// holds 4294967294 bullets in all, which an int sum would wrap to -2.
    /// </summary>
    static Dictionary<string, (LevelConfig Level, PlayResult Result)> OddRecords => new()
    {
        // It never empties, so the level can't end.
        ["a gun with as many bullets as an int counts"] = (new LevelSketch(WalledIn, $"R{int.MaxValue} B24"), PlayResult.Stuck),
        ["two such guns in a chain"] =
            (new LevelSketch(WalledIn, $"R{int.MaxValue},R{int.MaxValue} B24").Chain((0, 0), (0, 1)), PlayResult.Stuck),
        ["a barrier that a crossing one took lines from"] = (PlayModelTests.CrossedBarriers("B12 G9"), PlayResult.Win),
    };

    [Theory]
    [MemberData(nameof(Oddities))]
    public void The_bot_plays_to_its_end_a_level_with(string oddity)
    {
        var (level, result) = OddRecords[oddity];
        Write(level);

        var report = new Match(file).Play();

        Assert.Equal((result, 0), (report.Result, report.Exceptions));
    }

    [Fact]
    public void A_level_whose_play_fails_in_the_tool_has_a_result_of_its_own_and_the_others_are_played()
    {
        List<PlayReport> printed = [];
        // Only level 2 throws, between two wins, which shows that the batch goes on after a
        // failure.
        PlayReport Play(string level) => level == "2" ? throw new OverflowException("Too many.") : new(level, PlayResult.Win, "");

        var exitCode = PlayVerb.PlayEach(["1", "2", "3"], Play, printed.Add);

        Assert.Equal(1, exitCode);
        Assert.Equal([PlayResult.Win, PlayResult.Stuck, PlayResult.Win], printed.Select(report => report.Result));
        Assert.Equal((2, "The bot failed with OverflowException: Too many."), (printed[1].Level, printed[1].Reason));
        // Wins alone give exit code 0. This call adds to the same list, so the check of three
        // results has to come before it.
        Assert.Equal(0, PlayVerb.PlayEach(["1", "3"], Play, printed.Add));
    }

    [Fact]
    public void What_is_no_playable_level_is_refused_with_the_reason()
    {
        File.WriteAllText(file, "not a level");
        foreach (var level in (string[])[file, file + ".missing", "123456"])
            Assert.True(new Match(level).Play() is { Result: PlayResult.Refused, Reason.Length: > 0 });

        // An empty config can be written and read, so it gets as far as the check for a map.
        Write(new LevelConfig());
        Assert.Equal("The level has no map.", new Match(file).Play().Reason);
    }

    void Write(LevelConfig level)
    {
        // The host lasts only for the write and is disposed before the caller starts a Match.
        using var host = new HeadlessHost();
        File.WriteAllText(file, SaveLoadUtility.ToFileText(level));
    }
}
