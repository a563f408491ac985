/*
 * Plays small sketched levels in a test game to pin down the gun columns: which gun may leave, who
 * moves up, how a tunnel refills its column and how chained guns board together. In a gun sketch a
 * space starts the next column and a comma the next gun behind, and GunAt takes the column and
 * then the row, with row 0 in front. The tests tap, let game time run, and then read places,
 * riders or log lines. Places to compare with are noted before the tap, because the guns move
 * after it.
 */
using Glintvolley.Dev;
using static Glintvolley.Game.Tests.LevelPlayTests;

namespace Glintvolley.Game.Tests;

/// <summary>Columns, tunnels and groups.</summary>
public class GunBoardTests
{
    [Fact]
    public void Only_a_front_gun_leaves_and_its_column_closes_up_while_empty_lines_take_no_room()
    {
        LevelConfig level = new LevelSketch(WalledIn, "R1,R2,R3 B24");
        // The empty line goes between the two filled ones. If it took up room, the front guns
        // would not stand mirrored about x = 0, as the first check below demands.
        level.gunLines.Insert(1, new());
        using var game = TestGame.Play(level);
        var (front, second, third) = (game.FrontGun(0), game.GunAt(0, 1), game.GunAt(0, 2));
        var (frontPlace, secondPlace) = (front.Position, second.Position);
        Assert.Equal(-frontPlace.X, game.FrontGun(1).Position.X);

        game.Tap(second);
        Assert.Empty(game.Riding);
        game.Tap(front);
        game.Run(seconds: 0.2f);

        Assert.Equal([front], game.Riding);
        Assert.Equal((frontPlace, true), (second.Position, second.IsFrontRow));
        Assert.Equal((secondPlace, false), (third.Position, third.IsFrontRow));
    }

    [Fact]
    public void Taps_that_land_in_one_frame_are_each_answered_in_turn()
    {
        const int Taps = 20;
        using var game = TestGame.Play("RRR\nRBR\nRRR", "R4,B1 R4");
        var (waiting, front) = (game.GunAt(0, 1), game.FrontGun(1));
        // The query is lazy, but the loop below walks it before any step runs, so all the points
        // belong to guns that still stand where they started.
        var points = Enumerable.Repeat(waiting, Taps).Append(front).Select(gun => Camera.Main!.WorldToDisplay(gun.TapPoint));
        foreach (var point in points)
        {
            Input.Push(InputEvent.PointerDown(point));
            Input.Push(InputEvent.PointerUp(point));
        }

        // One tap a step, in the order they came: the waiting gun shakes off each of its own, then the front gun leaves.
        game.Host.Step(Taps);
        Assert.Equal((Taps, 0), (Pulses(), game.Riding.Count));
        game.Host.Step();
        Assert.Equal(Taps + 1, Pulses());
        Assert.Equal([front], game.Riding);
        Assert.Equal(GunPosCurrent.GUN_BOARD, waiting.GunPosCurrent);

        // A tap is counted by the vibration it logs. A refused tap logs one as well, so 20
        // refusals and one departure make 21.
        int Pulses() => game.LogLines.Count(line => line.StartsWith(Haptics.LogPrefix));
    }

    [Fact]
    public void The_hand_takes_a_gun_from_any_row_and_only_those_behind_it_move()
    {
        using var game = TestGame.Play(WalledIn, "R1,R2,B24,R6");
        var (picked, last) = (game.GunAt(0, 2), game.GunAt(0, 3));
        var place = picked.Position;

        // The booster touch ignores the front-row rule: B24 leaves from row 2, the two guns before
        // it stay, and R6 takes over its place.
        picked.OnGunTouch(isBooster: true);
        game.RunUntil(() => picked.IsDissappeared);

        Assert.Equal([1, 2, 6], game.Level.GunBoardController.Columns[0].Cast<Gun>().Select(gun => gun.BulletCountGun));
        Assert.Equal(place, last.Position);
    }

    [Fact]
    public void A_tunnel_fills_the_place_in_front_of_it_until_it_is_empty_and_then_makes_way()
    {
        using var game = TestGame.Play(new LevelSketch(WalledIn, "R1,R4").GunTunnel("R2,R3", column: 0, index: 1));
        var (frontPlace, tunnelPlace) = (game.FrontGun(0).Position, game.Level.GunBoardController.Columns[0][1].Position);
        var behind = game.GunAt(0, 2);
        // The guns inside a tunnel count too: R1 and R4 in the column plus R2 and R3 in the tunnel
        // make 4.
        Assert.Equal(4, game.Level.GunBoardController.TotalGunCount);

        foreach (var bullets in (int[])[2, 3])
        {
            game.Tap(game.FrontGun(0));
            // The new gun starts out from the tunnel. The check allows half a unit because it
            // comes right after the tap, when the gun may already be under way.
            Assert.Equal(tunnelPlace, game.FrontGun(0).Position, Near);
            game.Run(seconds: 0.6f);
            Assert.Equal((bullets, frontPlace), (game.FrontGun(0).BulletCountGun, game.FrontGun(0).Position));
        }

        // With R3 released the tunnel is empty and has left the column, so R4 moves from index 2
        // to index 1.
        Assert.Equal((behind, tunnelPlace), (game.GunAt(0, 1), behind.Position));

        static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.5f;
    }

    [Fact]
    public void A_tunnel_replaces_each_gun_of_a_chain_that_stood_in_front_of_it()
    {
        using var game = TestGame.Play(new LevelSketch(WalledIn, "R1,R2").Chain((0, 0), (0, 1)).GunTunnel("R3,R4,R5", 0, 2));
        // ToList fixes the places now. A lazy query would read them again after the move and
        // compare the column with itself.
        var places = game.Level.GunBoardController.Columns[0].Select(item => item.Position).ToList();

        game.Tap(game.FrontGun(0));
        game.Run(seconds: 0.5f);

        // Both chained guns left, so the tunnel gave out two, R3 and then R4. It still holds R5,
        // so it keeps its own place at index 2.
        Assert.Equal((3, 4), (game.FrontGun(0).BulletCountGun, game.GunAt(0, 1).BulletCountGun));
        Assert.Equal(places, game.Level.GunBoardController.Columns[0].Select(item => item.Position));
    }

    /// <summary>
    /// The bullet counts are the column numbers plus one, so the order of the counts shows the
    /// order of boarding. It is turned round only when the tapped gun is the far end of the chain:
    /// the third of three gives 3, 2, 1, but the third of four is an inner gun and gives 1, 2, 3,
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(3, 0, new[] { 1, 2, 3 })]
    [InlineData(3, 1, new[] { 1, 2, 3 })]
    [InlineData(3, 2, new[] { 3, 2, 1 })]
    [InlineData(4, 2, new[] { 1, 2, 3, 4 })]
    public void A_chain_boards_in_line_whichever_of_its_guns_is_tapped(int length, int tapped, int[] order)
    {
        var level = new LevelSketch(WalledIn, "R1 R2 R3 R4")
            .Chain([.. Enumerable.Range(0, length).Select(column => (column, 0))]);
        using var game = TestGame.Play(level);

        game.Tap(game.FrontGun(tapped));

        Assert.Equal(order, game.Riding.Select(gun => gun.BulletCountGun));
    }

    [Fact]
    public void A_chain_waits_until_nothing_stands_in_front_of_it_and_there_is_a_tray_for_each_of_its_guns()
    {
        using var game = TestGame.Play(new LevelSketch(WalledIn, "R1 R1,R1 R1,R1,R1").Chain((0, 0), (1, 1)));
        var chained = game.FrontGun(0);

        game.Tap(chained);
        Assert.Empty(game.Riding);

        // The first tap frees the chained gun in column 1, and the other three only fill trays.
        // Four trays are then taken, and the one left is too few for a chain of two.
        foreach (var column in (int[])[1, 2, 2, 2])
        {
            game.Tap(game.FrontGun(column));
            game.Run(seconds: 0.25f);
        }

        game.Tap(chained);
        Assert.Equal(4, game.Riding.Count);
        Assert.Contains("Not enough slots available", game.LogLines);
    }

    [Fact]
    public void An_empty_gun_stays_with_its_chain_until_the_last_bullet_of_the_chain_is_fired()
    {
        using var game = TestGame.Play(new LevelSketch("GGG\nGRG\nGGB", "B1 R1 G7").Chain((0, 0), (1, 0)));
        var (blue, red) = (game.FrontGun(0), game.FrontGun(1));

        game.Tap(blue);
        game.RunUntil(() => game.Slots.Count == 2);

        // Blue has fired its only bullet, yet it parks beside red, whose block is still walled in
        // by green. Only when G7 has opened the way can red fire and both guns go.
        Assert.Equal((0, false), (blue.BulletCountGun, blue.IsDissappeared));
        Assert.Equal(PlayResult.Win, game.PlayOut().Result);
        Assert.True(blue.IsDissappeared && red.IsDissappeared);
    }

    [Fact]
    public void While_the_tutorial_runs_only_its_gun_answers()
    {
        using var game = TestGame.Play(WalledIn, "R1 R2 R3");
        // One gun is parked beforehand, so that the tutorial is tried against a gun in a slot as
        // well as one on the board.
        var (parked, taught) = (game.Lap(game.FrontGun(1)), game.FrontGun(0));
        game.Level.ActiveTutLevel1();

        foreach (var gun in (Gun[])[parked, game.FrontGun(2), taught])
            game.Tap(gun);

        Assert.Equal([taught], game.Riding);
    }
}
