/*
 * Checks the two halves of shooting: a gun first reserves blocks of its colour, one bullet for
 * each, and fires at them later as it rides. The tests look at the reservations right after a tap,
 * at shots that come too late, and at what happens when a block goes or the game pauses in
 * between. Shots are counted by the report of PlayOut, and vibrations by their log lines.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>What guns reserve, and when they fire.</summary>
public class TargetingTests
{
    [Fact]
    public void A_scan_reserves_the_first_block_of_each_lane_that_has_its_colour_until_the_bullets_run_out()
    {
        using var game = TestGame.Play(board: """
            RRRRR
            RB.RR
            """, guns: "R3 R5 B1");

        game.Tap(game.FrontGun(0));
        // The bottom line of the sketch is y = 0, and lanes are scanned upwards from there. Lane 1
        // starts with blue and gives nothing, and lane 2 has a gap, so its first block is (2, 1).
        // The third bullet goes to lane 3, which leaves none for lane 4.
        Assert.Equal([(0, 0), (2, 1), (3, 0)], Reserved());

        game.Tap(game.FrontGun(1));
        // The second gun looks past reserved blocks and finds (0, 1), (3, 1) and (4, 0). It takes
        // one block from a lane, so two of its five bullets stay free.
        Assert.Equal([(0, 0), (0, 1), (2, 1), (3, 0), (3, 1), (4, 0)], Reserved());

        // Lazy, so each call reads the board as it is then. No block is destroyed yet, and one
        // that cannot be hit is therefore a reserved one.
        IEnumerable<(int, int)> Reserved() => game.Level.BlockBoardController.Cells
            .Where(block => !block.CanBeRayHit())
            .Select(block => (block.BlockData.coordinate.X, block.BlockData.coordinate.Y));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(8, 8)]
    [InlineData(11, 10)]
    [InlineData(20, 34)]
    [InlineData(50, 5)]
    [InlineData(50, 50)]
    public void A_gun_riding_alone_fires_every_shot_on_the_side_that_reserved_it(int columns, int rows)
    {
        // In fast mode the gun never parks; otherwise the bot sends it out again after each lap.
        foreach (var fast in (bool[])[false, true])
        {
            var board = string.Join('\n', Enumerable.Repeat(new string('R', columns), rows));
            using var game = TestGame.Play(board, guns: $"R{columns * rows}");
            if (fast)
                LevelPlayEvent.OnFastMode!();

            var report = game.PlayOut();

            Assert.Equal((PlayResult.Win, columns * rows, 0), (report.Result, report.Shots, report.LateShots));
        }
    }

    /// <summary>
    /// Shows that the zero late shots demanded above can fail: with turns six times as long, some
    /// shots do come late. The replacement needs the exact text in the tuning file; if it is not
    /// found, the tuning stays as it was.
    /// </summary>
    [Fact]
    public void The_tally_notices_late_shots()
    {
        const string path = "config/PlayTuning.json";
        using var game = TestGame.Play(SampleLevels.Rings(20, 20), arrange: () =>
            Assets.Overrides[path] = Assets.ReadText(path)!.Replace("\"turnDuration\": 0.1", "\"turnDuration\": 0.6"));

        Assert.NotEqual(0, game.PlayOut().LateShots);
    }

    [Fact]
    public void A_reserved_block_that_is_destroyed_by_other_means_gives_its_bullet_back()
    {
        using var game = TestGame.Play(board: "RRR", guns: "R2");
        game.Tap(game.FrontGun(0));

        // The two bullets are reserved for the blocks at x = 0 and 1. Only if the first comes back
        // can the gun also clear x = 2 and win.
        game.BlockAt(0, 0).DestroyBlock();
        game.RunUntil(() => game.State == GameState.Win);

        Assert.True(game.BlockAt(2, 0).IsDestroyed);
    }

    [Fact]
    public void A_pause_stops_the_trays_and_the_taps_but_not_the_bullets()
    {
        using var game = TestGame.Play(board: "RRRR", guns: "R3 R1");
        var (gun, other) = (game.FrontGun(0), game.FrontGun(1));
        game.Tap(gun);
        // Two bullets left means that the first has been fired and may still be flying when the
        // pause begins.
        game.RunUntil(() => gun.BulletCountGun == 2);

        GameManager.SetGameState(GameState.Paused);
        var stoppedAt = gun.Position;
        game.Tap(other);
        game.Run(seconds: 1);

        Assert.Equal((stoppedAt, GunPosCurrent.GUN_BOARD), (gun.Position, other.GunPosCurrent));
        Assert.True(game.BlockAt(0, 0).IsDestroyed);
        GameManager.SetGameState(GameState.Playing);
        game.RunUntil(() => gun.IsDissappeared);
    }

    /// <summary>
    /// A stored 1 allows vibration; a stored 2 does not, and reads back as 0.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Taps_and_shots_vibrate_only_under_the_setting_and_shots_at_most_ten_times_a_second(int stored, bool vibrates)
    {
        var level = new LevelSketch(new string('R', 50), "R50");
        using var game = TestGame.Play(level, arrange: () => HapticManager.HapticSetting = stored);
        var gun = game.FrontGun(0);

        game.Tap(gun);
        Assert.Equal(vibrates ? 1 : 0, Pulses());
        game.RunUntil(() => gun.IsDissappeared);

        // The fifty shots take a little over a second.
        Assert.InRange(Pulses(), vibrates ? 6 : 0, vibrates ? 13 : 0);
        Assert.Equal(vibrates ? 1 : 0, HapticManager.HapticSetting);

        int Pulses() => game.LogLines.Count(line => line.StartsWith(Haptics.LogPrefix));
    }
}
