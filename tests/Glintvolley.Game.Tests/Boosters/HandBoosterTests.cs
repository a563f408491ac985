/*
 * Checks which guns the hand booster can lift and when a use is charged. Lift arms the booster and
 * taps a gun. A buried gun is flown out with its chain and costs one, while a front gun leaves by
 * itself for free. Picks that cannot be carried out must cost nothing either, which
 * AssertNothingSpent checks together with the booster having ended.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class HandBoosterTests : BoosterFixture
{
    [Fact]
    public void The_helicopter_lifts_a_buried_gun_with_its_chain_and_no_tap_gets_in_its_way()
    {
        Enter(new LevelSketch("RRBB\nRRBB", "R2,B2 R2,B2").Chain((0, 1), (1, 1)));
        List<Gun> pair = [Game.GunAt(0, 1), Game.GunAt(1, 1)];

        Lift(pair[0]);
        Game.Tap(Game.FrontGun(0));
        WaitForBoosters();

        Assert.Equal(pair, Game.Riding);
        Assert.Equal((Owned - 1, true), (UserDataManager.HandBooster, UserDataManager.FirstUseHandBooster));
        Game.Run(3.1f);
        Assert.Empty(Scenes.FindAll<Helicopter>());
        AssertIsWonCleanly();
    }

    [Fact]
    public void A_front_gun_leaves_by_itself_and_an_empty_board_refuses()
    {
        Enter(Easy);
        Lift(Game.FrontGun(0));
        Assert.Single(Game.Riding);
        AssertNothingSpent();

        // The only gun has left, so there is nothing to lift.
        Game.Tap(BoosterType.HAND_TOUCH);
        Assert.Contains(Refusal, Texts());
        AssertNothingSpent();
    }

    [Fact]
    public void A_board_with_only_a_lock_left_refuses_because_a_first_use_could_not_be_cancelled()
    {
        Enter(new LevelSketch("BBB", "B2").Key(2, 0).Lock(0, 1));
        // With the gun gone only the lock stands there, and an armed first use would have neither
        // a target nor a close button.
        Game.Tap(Game.FrontGun(0));

        Game.Tap(BoosterType.HAND_TOUCH);

        AssertNothingSpent();
    }

    [Fact]
    public void Every_count_stays_readable_while_a_shuffle_ends_under_the_choosing()
    {
        Enter(Plain);
        Game.Tap(BoosterType.SHUFFLE_GUN);
        Game.Arm(BoosterType.HAND_TOUCH);
        Game.Run(1);

        Assert.All(Board.Object.GetAllBelow<WorldLabel>(), count => Assert.Equal(Color.White, count.Color));
    }

    [Fact]
    public void A_chain_that_the_free_trays_cannot_take_costs_nothing()
    {
        Enter(PieceLevels.Field("R1,R1 R1,R1 R1 R1").Chain((0, 1), (1, 1)).Chain((0, 0), (1, 0), (2, 0), (3, 0)));
        Game.Tap(Game.FrontGun(0));

        // Four of the five trays are taken, and the chained pair needs two.
        Lift(Game.FrontGun(0));

        Assert.Equal(4, Game.Riding.Count);
        AssertNothingSpent();
    }

    [Fact]
    public void A_parked_gun_whose_partner_still_rides_costs_nothing()
    {
        Enter(PieceLevels.Field("R1,B1 R1,B1 B1,B1 B1").Chain((0, 0), (1, 0)));
        Game.Tap(Game.FrontGun(0));
        // One of the pair has parked in a slot while the other still rides, which the check after
        // arming confirms.
        Game.RunUntil(() => Game.Slots.Count == 1);
        Game.Arm(BoosterType.HAND_TOUCH);
        Assert.Single(Game.Riding);

        Game.Tap(Game.Slots[0]);

        AssertNothingSpent();
    }

    [Fact]
    public void A_level_with_every_piece_is_won_after_lifts_from_behind_a_lock_and_a_tunnel()
    {
        Enter(PieceLevels.Mixed);
        foreach (var (column, row) in ((int, int)[])[(3, 1), (2, 2)])
        {
            // Looked up before the lift, which takes the gun out of its column.
            var gun = Game.GunAt(column, row);
            Lift(gun);
            WaitForBoosters();
            Assert.Contains(gun, Game.Riding);
        }

        AssertIsWonCleanly();
    }

    void AssertNothingSpent() => Assert.Equal((Owned, false), (UserDataManager.HandBooster, BoosterManager.IsHandRunning));
}
