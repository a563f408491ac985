using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class PieceLevelTests
{
    static readonly Dictionary<string, Func<LevelSketch>> Levels = new()
    {
        ["big blocks"] = () => PieceLevels.BigBlocks,
        ["walls"] = () => PieceLevels.Walls,
        ["barriers"] = () => PieceLevels.Barriers,
        ["tunnel areas"] = () => PieceLevels.TunnelAreas,
        ["keys"] = () => PieceLevels.Keys,
        ["hidden pieces"] = () => PieceLevels.HiddenPieces,
        ["gun tunnels"] = () => PieceLevels.GunTunnels,
        ["ropes"] = () => PieceLevels.Ropes,
        ["a chain of 2"] = () => PieceLevels.Chain(2),
        ["a chain of 3"] = () => PieceLevels.Chain(3),
        ["a chain of 4"] = () => PieceLevels.Chain(4),
        ["a chain of 5"] = () => PieceLevels.Chain(5),
        ["a lock that goes last"] = () => new LevelSketch("B.", "B1").Key(1, 0).Lock(0, 1),
        ["everything"] = () => PieceLevels.Mixed,
    };

    public static TheoryData<string> Names => [.. Levels.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void The_bot_wins_a_level_with(string pieces)
    {
        using var game = TestGame.Play(Levels[pieces]());
        Assert.True(game.Level.GameLevelData.ValidateData(out var fault), fault);

        var report = game.PlayOut();

        Assert.True(report.Result == PlayResult.Win, report.Reason);
        game.Run(1);
        Assert.DoesNotContain(game.Level.Object.GetAllBelow<Block>(), block => block.ColorType != ColorType.None);
        Assert.Empty(game.Level.Object.GetAllBelow<RopeConnectOther>());
    }
}
