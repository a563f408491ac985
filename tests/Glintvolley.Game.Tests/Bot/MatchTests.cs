using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class MatchTests : IDisposable
{
    readonly string file = Path.GetTempFileName();

    public void Dispose() => File.Delete(file);

    [Theory]
    [InlineData("R9 B24", PlayResult.Win)]
    [InlineData("R1,R1,R1,R1,R1,R1,R3,B24", PlayResult.Lose)]
    [InlineData("R9 B25", PlayResult.Stuck)]
    public void The_bot_says_how_a_level_file_ended(string guns, PlayResult result)
    {
        Write(new LevelSketch(LevelPlayTests.WalledIn, guns));

        var report = new Match(file).Play();

        Assert.Equal((file, result, 0), (report.Level, report.Result, report.Exceptions));
    }

    [Fact]
    public void What_is_no_playable_level_is_refused_with_the_reason()
    {
        File.WriteAllText(file, "not a level");
        foreach (var level in (string[])[file, file + ".missing", "123456"])
            Assert.True(new Match(level).Play() is { Result: PlayResult.Refused, Reason.Length: > 0 });

        Write(new LevelConfig());
        Assert.Equal("The level has no map.", new Match(file).Play().Reason);
    }

    void Write(LevelConfig level)
    {
        using var host = new HeadlessHost();
        File.WriteAllText(file, SaveLoadUtility.ToFileText(level));
    }
}
