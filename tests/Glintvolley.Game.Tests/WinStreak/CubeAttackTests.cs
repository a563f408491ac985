/*
 * Strikes a level with the cubes that a win streak gives at its start, and checks that the level
 * can still be won and is held only as long as the strikes last. The session tests set the streak
 * before they go into the level, then step the game's clock and compare the board's summed hit
 * points with what the strikes should have taken. The two tests of HexagonPatternGenerator run on
 * bare arrays, and check how many cells each cube hits and where.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class CubeAttackTests : SessionFixture
{
    const int Seeds = 6;

    static readonly Dictionary<string, Func<LevelSketch>> Levels = new()
    {
        ["big blocks"] = () => PieceLevels.BigBlocks,
        ["barriers"] = () => PieceLevels.Barriers,
        ["tunnel areas"] = () => PieceLevels.TunnelAreas,
        ["keys"] = () => PieceLevels.Keys,
        ["ropes"] = () => PieceLevels.Ropes,
        ["a gun tunnel behind a gun that is emptied"] = () => PieceLevels.Field("B1").GunTunnel("B2,B70,B71", 0, 1),
        ["a gun tunnel whose next gun must give bullets"] = () => PieceLevels.Field("B1").GunTunnel("B138,B5", 0, 1),
        ["everything"] = () => PieceLevels.Mixed,
    };

    /// <summary>
    /// Only the keys go to the theory; the test looks the sketch up by name, so no level is built
    /// until its own case runs.
    /// </summary>
    public static TheoryData<string> Names => [.. Levels.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void After_a_strike_the_bullets_still_clear_the_board_exactly(string pieces)
    {
        GameDriver.UseStreak(5);
        Game.Enter(Levels[pieces](), GameDriver.StreakLevel);
        for (var seed = 0; seed < Seeds; seed++)
        {
            // Each seed restarts the level with other dice, so the strike is tried six times on
            // one sketch. Only the board of the last seed is played out after the loop.
            Dice.Seed(seed);
            LevelManager.Instance.StartCurrentLevel();
            var before = HitPoints();
            Game.WaitForOpening();

            // At least one hit has to land, and three cubes of 12 hits can take 36 at most.
            Assert.InRange(before - HitPoints(), 1, 3 * 12);
            Assert.DoesNotContain(Game.LogLines, line => line.Contains("MISMATCH", StringComparison.Ordinal));
        }

        var report = Game.PlayOut();

        Assert.True(report.Result == PlayResult.Win, report.Reason);
        Game.Run(1);
        Assert.Equal(0, HitPoints());
    }

    [Fact]
    public void The_level_is_held_from_its_start_until_the_last_cube_has_struck()
    {
        GameDriver.UseStreak(5);
        Game.GoInto(SampleLevels.Rings(30, 30), GameDriver.StreakLevel);

        // A board of 30 by 30 starts with 900 hit points and loses 15 to each cube: still 900 at
        // 4.6 seconds, 870 after two cubes at 6.65, and 855 at 7, when taps are accepted again.
        Game.Run(4.6f);
        Assert.Equal(900, HitPoints());
        Game.Run(2.05f);
        Assert.Equal((900 - 2 * 15, GameState.Paused), (HitPoints(), Game.State));
        Game.Run(0.35f);
        Assert.Equal((900 - 3 * 15, true), (HitPoints(), Game.AcceptsTaps));
        Game.Run(0.5f);
        Assert.Equal(GameCamera.Instance.RestPosition, GameCamera.Instance.Position);
    }

    [Fact]
    public void Cubes_that_clear_a_tiny_board_win_the_level()
    {
        GameDriver.UseStreak(5);
        Game.GoInto(Easy, GameDriver.StreakLevel);

        // Nothing is tapped before this, so the win has to come from the cubes alone.
        Game.Run(8);

        Assert.Equal(GameState.Win, Game.State);
        Game.Tap("win.claim");
    }

    [Fact]
    public void A_streak_that_gives_no_cubes_holds_nothing_up()
    {
        WinStreakConfig.Shared.rubikNumber = [0];
        GameDriver.UseStreak(1);

        Game.GoInto(Easy, GameDriver.StreakLevel);

        Assert.True(Game.AcceptsTaps);
    }

    [Fact]
    public void An_attack_does_not_reach_into_the_next_level()
    {
        GameDriver.UseStreak(5);
        Game.GoInto(SampleLevels.Rings(20, 20), GameDriver.StreakLevel);
        Game.Run(0.5f);

        // With the streak gone the restarted level has no cubes of its own, so any hit point
        // missing from its 400 would be the work of the attack broken off half a second in.
        WinStreakManager.Instance.ResetStreak();
        LevelManager.Instance.StartCurrentLevel();

        Assert.True(Game.AcceptsTaps);
        Game.Run(8);
        Assert.Equal(400, HitPoints());
    }

    [Theory]
    [InlineData(29, 30, 12)]
    [InlineData(30, 30, 15)]
    [InlineData(34, 36, 15)]
    [InlineData(35, 35, 20)]
    [InlineData(50, 32, 25)]
    public void Three_cubes_at_most_land_apart_and_hit_more_on_a_larger_board(int first, int second, int hits)
    {
        var generator = new HexagonPatternGenerator(new Block[first, second]);

        var patterns = generator.Generate3HexagonPatterns(10);

        var centres = generator.GetCenters();
        Assert.Equal([hits, hits, hits], patterns.Select(cells => cells.Distinct().Count()));
        // Each centre finds itself at distance 0, so a single match means that no other centre
        // lies within 8.
        Assert.All(centres, centre => Assert.Single(centres, other => Vector2.Distance(centre, other) < 8));
        Assert.All(patterns.Zip(centres), cube =>
        {
            Assert.All(cube.First, cell => Assert.InRange(Vector2.Distance(cell, cube.Second), 0, 3.2f));

            // Eight cells always fit into a hexagon without touching.
            var early = cube.First[..8];
            // Cells side by side are exactly 1 apart; diagonal neighbours, at about 1.41, are
            // allowed.
            Assert.All(early, cell => Assert.DoesNotContain(early, other => Vector2.Distance(cell, other) == 1));
        });
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 40)]
    [InlineData(40, 4)]
    [InlineData(9, 9)]
    public void On_a_small_board_the_cubes_still_land_on_it(int first, int second)
    {
        var generator = new HexagonPatternGenerator(new Block[first, second]);

        var patterns = generator.Generate3HexagonPatterns(3);

        Assert.Equal(3, patterns.Count(cells => cells.Count > 0));
        // Y runs along the array's first dimension and X along its second: on 2 by 40, Y stays
        // below 2 and X below 40.
        Assert.All(patterns.SelectMany(cells => cells).Concat(generator.GetCenters()), cell =>
            Assert.True(cell is { X: >= 0, Y: >= 0 } && cell.Y < first && cell.X < second));
    }

    int HitPoints() => Game.Level.BlockBoardController.Cells.Concat(Game.Level.BlockBoardController.Pieces)
        .Where(block => block is { IsDestroyed: false, ColorType: not ColorType.None })
        .Sum(block => block.GetHitPoint());
}
