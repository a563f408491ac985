/*
 * Runs the bot through small hand-made levels in the real game and judges how play ends. Each test
 * builds a level from a map and a line of gun columns, then lets a strategy choose guns until a
 * result comes. One test swaps in a strategy without foresight, to check what the bot reports
 * rather than how well it plans.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class PlannerTests
{
    /// <summary>Blue around green around red.</summary>
    const string Onion = """
        BBBBBBB
        BGGGGGB
        BGRRRGB
        BGRRRGB
        BGRRRGB
        BGGGGGB
        BBBBBBB
        """;

    public static TheoryData<string> Puzzles => [.. Sketches.Keys];

    /// <summary>
    /// Spaces part the gun columns, and chain positions are (column, row) from the front. The first
    /// three puzzles hold exactly the bullets the map needs: 24 blue, 16 green and 9 red.
    /// </summary>
    static Dictionary<string, LevelSketch> Sketches => new()
    {
        ["the short column is a decoy, and the right one takes every slot"] = new(Onion, "G4,G4,G4,G4 R1,R1,R1,R1,R1,B24,R4"),
        ["a chain of five needs the slots empty"] = new LevelSketch(Onion, "R1,R4 R1 R1 R1 R1 G8,B24,G8")
            .Chain((0, 0), (1, 0), (2, 0), (3, 0), (4, 0)),
        ["a chain runs down its own column"] = new LevelSketch(Onion, "R3,G8,R3,R3 G8,B12,B12")
            .Chain((0, 0), (0, 2)).Chain((1, 1), (1, 2)),
        ["a tunnel waits behind a lock"] = new LevelSketch(Onion, "G15 R3,B12,B12")
            .Key(1, 1).Lock(0, 0).GunTunnel("R2,R2,R2", 0, 1),
    };

    [Theory]
    [MemberData(nameof(Puzzles))]
    public void The_bot_wins_a_hand_made_level_in_which(string puzzle)
    {
        using var game = TestGame.Play(Sketches[puzzle]);

        Assert.Equal(PlayResult.Win, game.PlayOut().Result);
    }

    [Fact]
    public void Idle_laps_that_keep_the_trays_from_a_chain_do_not_make_a_level_stuck()
    {
        // The chained B8 of the first column sits behind four red guns, whose colour lies in the
        // core.
        using var game = TestGame.Play(new LevelSketch(Onion, "R3,R2,R2,R2,B8,G8 B8,G8 B8").Chain((0, 4), (1, 0), (2, 0)));

        Assert.NotEqual(PlayResult.Stuck, new Bot(game, new ParkedFirst()).Play().Result);
    }

    [Fact]
    public void The_bot_keeps_several_guns_riding_when_nothing_is_at_stake()
    {
        using var game = TestGame.Play(Onion, "B6,B6,G4,G4,R3 B6,B6,G4,G4,R3,R3");
        var bot = new Bot(game, new PlanningStrategy());
        var mostRiding = 0;
        // Guns riding during the fast finish count as zero, so the peak comes from normal play
        // alone.
        bot.Stepped += () => mostRiding = Math.Max(mostRiding, game.Level.ConveyorController.IsFastMove ? 0 : game.Riding.Count);

        Assert.Equal(PlayResult.Win, bot.Play().Result);
        Assert.InRange(mostRiding, 3, PlayModel.Trays);
    }

    sealed class ParkedFirst : IStrategy
    {
        public Gun Choose(LevelController level, IReadOnlyList<Gun> choices) => choices[0];
    }
}
