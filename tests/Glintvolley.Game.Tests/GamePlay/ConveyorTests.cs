using Glintvolley.Dev;
using static Glintvolley.Game.Tests.LevelPlayTests;

namespace Glintvolley.Game.Tests;

/// <summary>Trays, laps, fast mode and the shooter slots.</summary>
public class ConveyorTests
{
    [Fact]
    public void A_gun_with_bullets_left_parks_after_its_lap_and_can_go_again()
    {
        using var game = TestGame.Play(WalledIn, "R1 B24");
        var start = Clock.Time;

        var gun = game.Lap(game.FrontGun(0));

        Assert.InRange(Clock.Time - start, 5.4, 5.8);
        Assert.Equal((1, game.Level.SlotController.GetSlotPosition(0)), (gun.BulletCountGun, gun.Position));
        Assert.Equal("0/5", game.Level.ConveyorController.trayText.Text);
        game.Tap(gun);
        Assert.Equal(("1/5", 0), (game.Level.ConveyorController.trayText.Text, game.Slots.Count));
    }

    [Fact]
    public void A_sixth_gun_needs_a_sixth_tray()
    {
        using var game = TestGame.Play(WalledIn, NineReds);
        var conveyor = game.Level.ConveyorController;
        for (var i = 0; i < 6; i++)
        {
            game.Tap(game.FrontGun(0));
            game.Run(seconds: 0.25f);
        }

        Assert.Equal("5/5", conveyor.trayText.Text);
        conveyor.BoosterAddTrayItem();
        game.Tap(game.FrontGun(0));
        game.Run(seconds: 1);

        Assert.Equal(("6/6", 6), (conveyor.trayText.Text, conveyor.GetMovingTrayCount()));
    }

    [Fact]
    public void The_slots_close_their_gaps_also_around_a_gun_that_is_still_jumping_in()
    {
        using var game = TestGame.Play(WalledIn, NineReds);
        List<Gun> guns = [.. Enumerable.Range(0, 3).Select(_ => game.Lap(game.FrontGun(0))), game.FrontGun(0)];
        game.Tap(guns[3]);
        game.RunUntil(guns[3].IsMovingToSlot);

        game.Tap(guns[1]);
        game.Run(seconds: 0.6f);

        Assert.Equal([guns[0], guns[2], guns[3]], game.Slots);
        Assert.All(game.Slots, (gun, slot) => Assert.Equal(game.Level.SlotController.GetSlotPosition(slot), gun.Position));
    }

    [Fact]
    public void With_five_guns_left_laps_are_short_and_have_no_end()
    {
        using var game = TestGame.Play(WalledIn, "B1,B1 G1,G1,G1,G1,G1");
        game.Lap(game.FrontGun(0));
        Assert.False(game.Level.ConveyorController.IsFastMove);
        game.Lap(game.FrontGun(0));

        var gun = game.FrontGun(1);
        game.Tap(gun);
        game.Run(seconds: 1);
        var place = gun.Position;
        game.Run(seconds: 6);

        Assert.Equal([gun], game.Riding);
        Assert.Equal(0, Vector3.Distance(place, gun.Position), tolerance: 0.05f);
    }

    [Fact]
    public void A_tray_launched_into_fast_traffic_is_given_room()
    {
        using var game = TestGame.Play(WalledIn, "R1 R1");
        LevelPlayEvent.OnFastMode!();
        var (first, second) = (game.FrontGun(0), game.FrontGun(1));
        game.Tap(first);
        game.Run(seconds: 3);

        game.Tap(second);
        game.Run(seconds: 1);

        var gap = ConveyorController.Gap01(first.TrayItemDisc!.NormalizedTime, second.TrayItemDisc!.NormalizedTime);
        Assert.InRange(gap, 0.035f, 0.965f);
    }

    [Fact]
    public void Fast_mode_pulls_the_rest_of_a_chain_in_after_the_part_that_has_parked()
    {
        using var game = TestGame.Play(new LevelSketch(WalledIn, "R1 R2 R3").Chain((0, 0), (1, 0), (2, 0)));
        game.Tap(game.FrontGun(0));
        game.RunUntil(() => game.Slots.Count == 1);

        LevelPlayEvent.OnFastMode!();
        game.Run(seconds: 1);

        Assert.Equal([1, 2, 3], game.Slots.Select(gun => gun.BulletCountGun));
        Assert.Equal(5, game.Level.ConveyorController.FreeTrayCount);
    }
}
