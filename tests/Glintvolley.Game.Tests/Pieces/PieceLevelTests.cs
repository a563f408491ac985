/*
 * Plays the named piece levels with the bot, once as PieceLevels builds them and once from their
 * files, and checks that both forms hold the same level. Levels are compared as written JSON, so
 * the encoding of the file does not matter. A dead-end level is the counterpart: there the bot
 * must lose, and for the right reason.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class PieceLevelTests
{
    /// <summary>The piece levels as files, so that the bot can play them from the command line too.</summary>
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Pieces", "Levels");

    /// <summary>
    /// A level added to PieceLevels.Named joins both theories by itself, and so needs a file of the
    /// same name in the folder.
    /// </summary>
    public static TheoryData<string> Names => [.. PieceLevels.Named.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void The_bot_wins_a_level_with(string pieces)
    {
        using var game = TestGame.Play(PieceLevels.Named[pieces]());
        Assert.True(game.Level.GameLevelData.ValidateData(out var fault), fault);

        var report = game.PlayOut();

        Assert.True(report.Result == PlayResult.Win, report.Reason);
        // Lets the last pieces finish leaving before the scene is searched for remains.
        game.Run(1);
        Assert.DoesNotContain(game.Level.Object.GetAllBelow<Block>(), block => block.ColorType != ColorType.None);
        Assert.Empty(game.Level.Object.GetAllBelow<RopeConnectOther>());
    }

    [Fact]
    public void The_bot_loses_the_dead_end_file_by_its_keys()
    {
        var file = Path.Combine(Folder, "key-lock-dead-end.bytes");
        // The host serves the comparison only and is closed before the match begins.
        using (new HeadlessHost())
            Assert.Equal(LevelJson.Write(PieceLevels.KeyLockDeadEnd), LevelJson.Write(SaveLoadUtility.GetLevel(File.ReadAllText(file))));

        var report = new Match(file).Play();

        Assert.Equal((PlayResult.Lose, "No gun can reach a key.", 0), (report.Result, report.Reason, report.Exceptions));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Its_file_holds_the_same_level_and_the_bot_wins_it_without_a_fault(string pieces)
    {
        var file = Path.Combine(Folder, $"{pieces}.bytes");
        using (new HeadlessHost())
        {
            // Uses a plain comparison with a message, so a failure tells how to write the file
            // again instead of printing two long texts.
            Assert.True(
                LevelJson.Write(PieceLevels.Named[pieces]()) == LevelJson.Write(SaveLoadUtility.GetLevel(File.ReadAllText(file))),
                $"{file} no longer holds the level that {nameof(PieceLevels)} makes; write it again with "
                + $"{nameof(SaveLoadUtility)}.{nameof(SaveLoadUtility.ToFileText)}.");
        }

        var report = new Match(file).Play();

        Assert.Equal((PlayResult.Win, 0), (report.Result, report.Exceptions));
    }
}
