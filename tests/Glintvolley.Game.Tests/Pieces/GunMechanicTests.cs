/*
 * Tests hidden guns and the ropes that chain guns together. In the sketches a space starts a new
 * column of guns and a comma puts a gun behind the one before it, so (0, 1) is the second gun of
 * the first column. Ropes and Shows inspect the objects on the scene, so a colour that leaks
 * through any part counts.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class GunMechanicTests
{
    /// <summary>
    /// Searches anew on each call, so a rope that has been cut drops out.
    /// </summary>
    static List<RopeConnectOther> Ropes(TestGame game) => [.. game.Level.Object.GetAllBelow<RopeConnectOther>()];

    static bool Shows(Component thing, ColorType color) =>
        thing.Object.GetAllBelow<MeshRenderer>().Any(part => part.Material?.Color == LevelLook.ColorOf(color));

    [Fact]
    public void A_hidden_gun_and_its_end_of_the_rope_give_nothing_away_until_it_reaches_the_front()
    {
        using var game = TestGame.Play(new LevelSketch("RGB", "R1,G1 B1").HiddenGun(0, 1).Chain((0, 1), (1, 0)));
        game.Run(0.1f);
        var (hidden, rope) = (game.GunAt(0, 1), Ropes(game).Single());
        Assert.False(Shows(hidden, ColorType.Green) || Shows(rope, ColorType.Green));
        Assert.Equal("?", hidden.Object.GetAllBelow<WorldLabel>().Single().Text);

        game.Tap(game.FrontGun(0));

        // No time runs between the tap and this check: moving to the front must reveal gun and
        // rope at once.
        Assert.True(Shows(hidden, ColorType.Green) && Shows(rope, ColorType.Green) && Shows(rope, ColorType.Blue));
        Assert.Equal("1", hidden.Object.GetAllBelow<WorldLabel>().Single().Text);
    }

    [Fact]
    public void A_gun_that_starts_hidden_in_front_is_revealed_once_by_landing()
    {
        using var game = TestGame.Play(new LevelSketch("R", "G1 R1").HiddenGun(0, 0));
        var (gun, reveals) = (game.FrontGun(0), 0);
        gun.OnHiddenResolved += () => reveals++;

        game.Tap(gun);
        // A gun that is already in front stays hidden when it sets off. Landing reveals it, and
        // the forced call afterwards must not raise the event a second time.
        Assert.True(gun.LooksHidden);
        game.Run(1);
        gun.ForceHiddenResolve();

        Assert.Equal(1, reveals);
    }

    /// <summary>
    /// A rope to the next column and the next row runs straight. It arches within one column, and
    /// also from row 0 to row 2, where it passes over row 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(0, 1, true)]
    [InlineData(1, 2, true)]
    public void A_rope_arches_within_a_column_or_over_a_row(int column, int row, bool isArched)
    {
        using var game = TestGame.Play(new LevelSketch("R", "R1,R1,R1 R1,R1,R1").Chain((0, 0), (column, row)));
        game.Run(0.1f);

        Assert.Equal(isArched, Ropes(game).Single().IsArched);
    }

    [Fact]
    public void A_cut_splits_a_chain_into_groups_that_no_longer_wait_for_each_other()
    {
        using var game = TestGame.Play(new LevelSketch("RGBB", "R1 G1 B1 B1").Chain((0, 0), (1, 0), (2, 0), (3, 0)));
        // Taken before the cut, because the columns shift and FrontGun(1) would no longer give the
        // same gun.
        var guns = Enumerable.Range(0, 4).Select(game.FrontGun).ToList();

        game.Level.GunBoardController.RemoveGunAndShift(1, 0, guns[1]);

        Assert.Single(Ropes(game));
        Assert.Equal([guns[0]], guns[0].AllConnectedGuns);
        Assert.Equal([guns[2], guns[3]], guns[2].AllConnectedGuns);
        // Only guns[2] is sent off, so guns[3] can be gone only if the remaining chain still took
        // it along.
        game.Lap(guns[2]);
        Assert.True(guns[3].IsDissappeared);
    }
}
