/*
 * Checks that a shuffle keeps every gun exactly once and in its right place, even when a column
 * changes while the guns slide. Standing takes a snapshot of the columns one after another, so an
 * index in the list names a place on the board as long as the columns keep their lengths.
 * AssertColumnsHold has to come after WaitForBoosters, since guns in mid-slide do not stand in
 * their places.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class ShuffleTests : BoosterFixture
{
    [Fact]
    public void Only_free_guns_trade_places_and_a_second_tap_is_refused()
    {
        Enter(PieceLevels.Field("B1,B2,B3 B4,B5,B6 B7,B8,B9").Chain((0, 0), (1, 0)).GunTunnel("B1", 2, 1).Lock(0, 2));
        var before = Standing();

        Game.Tap(BoosterType.SHUFFLE_GUN);
        Game.Tap(BoosterType.SHUFFLE_GUN);
        Assert.Contains(Refusal, Texts());
        WaitForBoosters();

        Assert.NotEqual(before, Standing());
        // Locks, tunnels and chained guns must keep their places; a free gun is one without direct
        // connections.
        Assert.Equal(Fixed(before), Fixed(Standing()));
        Assert.Equal(Owned - 1, UserDataManager.ShuffleBooster);
        AssertColumnsHold(before.OfType<Gun>());

        static List<int> Fixed(List<ObjectOnGunBoardColumn> items) =>
            [.. items.Index().Where(entry => entry.Item is not Gun { ConnectedGunsDirect: [] }).Select(entry => entry.Index)];
    }

    /// <summary>The lock goes 1.1 s after its key is freed, and the emptied tunnel after 0.25 s.</summary>
    [Theory]
    [InlineData(true, 0.8f)]
    [InlineData(true, 1)]
    [InlineData(false, 0.1f)]
    public void Every_gun_is_kept_once_when_something_leaves_its_column_during_the_slide(bool isLock, float shuffleAfter)
    {
        var level = PieceLevels.Field("B1,B2,B3 B4,B5,B6").Key(0, 0);
        Enter(isLock ? level.Lock(0, 0) : level.GunTunnel("R1", 0, 1));
        var guns = Standing().OfType<Gun>().ToList();
        if (isLock)
            Game.Level.BlockBoardController.GetKey()!.Resolve();
        else
            Standing().OfType<TunnelController>().Single().ClearColor(ColorType.Red);
        // Counted from the shuffle's start, the lock goes after 0.3 s or 0.1 s and the tunnel
        // after 0.15 s, so each leaves during the slide.
        Game.Run(shuffleAfter);

        Game.Tap(BoosterType.SHUFFLE_GUN);
        // The lock or tunnel must still stand when the shuffle begins, or the case would test
        // nothing.
        Assert.Equal(guns.Count + 1, Standing().Count);
        WaitForBoosters();

        Assert.Equal(guns.Count, Standing().Count);
        AssertColumnsHold(guns);
    }

    [Fact]
    public void A_slot_left_past_the_end_of_its_column_during_the_slide_is_reported_and_skipped()
    {
        Enter(PieceLevels.Field("B1,B2,B3 B4,B5,B6"));
        var back = (Gun)Board.Columns[0][^1];
        var stays = Standing().OfType<Gun>().Where(gun => gun != back).ToList();

        Game.Tap(BoosterType.SHUFFLE_GUN);
        // Column 0 shrinks from three to two after the shuffle has begun, so its row 2 no longer
        // exists when the guns are put back.
        Board.RemoveGunAndShift(0, back.Index, back);
        WaitForBoosters();

        var count = Board.Columns[0].Count;
        Assert.Contains($"OUT OF RANGE: row {count} >= count {count}", Game.LogLines);
        AssertColumnsHold(stays);
    }

    [Fact]
    public void A_lone_gun_is_not_shuffled_and_the_booster_is_spent()
    {
        Enter(Easy);
        Game.Tap(BoosterType.SHUFFLE_GUN);

        Assert.Equal((GameState.Playing, Owned - 1), (Game.State, UserDataManager.ShuffleBooster));
        Assert.Contains("Not enough guns to shuffle", Game.LogLines);
    }

    List<ObjectOnGunBoardColumn> Standing() => [.. Board.Columns.SelectMany(column => column)];

    /// <summary>Each gun is listed once, knows its place and stands in it.</summary>
    void AssertColumnsHold(IEnumerable<Gun> guns)
    {
        // The sorted ids match only if no gun is lost or listed twice.
        Assert.Equal(guns.Select(gun => gun.ID_GUN).Order(), Standing().OfType<Gun>().Select(gun => gun.ID_GUN).Order());
        var tuning = Game.Level.Tuning.gunBoard;
        foreach (var gun in guns)
        {
            Assert.Same(gun, Board.Columns[gun.ColumnIndex][gun.Index]);
            // Columns are centred on x = 0: three stand at -1, 0 and 1 spacings, two at -0.5 and
            // 0.5.
            Assert.Equal((gun.ColumnIndex - (Board.Columns.Count - 1) / 2f) * tuning.columnSpacing, gun.Position.X, 0.01f);
            Assert.Equal(tuning.spawnOrigin.Z - gun.Index * tuning.rowSpacing, gun.Position.Z, 0.01f);
        }
    }
}
