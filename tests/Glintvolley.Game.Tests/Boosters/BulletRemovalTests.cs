/*
 * Checks that bullets taken from the guns come off in the right order and that play can go on
 * afterwards. RemoveBulletGunByColor gets one list entry for each bullet to take. The two Describe
 * methods write the board as text, with spaces between columns, commas between guns and brackets
 * around a tunnel's queue.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class BulletRemovalTests : BoosterFixture
{
    [Theory]
    [InlineData("R3 R4", "B1", 5, "B1 R2")]
    [InlineData("R1,R1,B2 B1", "B1", 2, "B1,B2 B1")]
    [InlineData("R2 B1", "R4", 5, "R1 B1")]
    [InlineData("R2,B3 B1", "R1,R2", 5, "B3 B1")]
    [InlineData("B2 B1", "R3,B1,R2", 3, "B2,[R2,B1] B1")]
    public void Bullets_come_off_the_columns_first_and_then_off_the_back_of_a_tunnel(
        string guns, string queue, int taken, string left)
    {
        Enter(PieceLevels.Field(guns).GunTunnel(queue, 0, 1));
        var before = Bullets(ColorType.Red);

        // In the last case three are taken from the queue R3,B1,R2: two use up the R2 at the back,
        // and one turns R3 into R2.
        Board.RemoveBulletGunByColor([.. Enumerable.Repeat(ColorType.Red, taken)]);
        Game.Run(1);

        Assert.Equal(left, string.Join(' ', Board.Columns.Select(column => string.Join(',', column.Select(Describe)))));
        // Each letter is one gun, also inside the brackets.
        Assert.Equal((before - taken, left.Count(char.IsLetter)), (Bullets(ColorType.Red), Board.TotalGunCount));
        // The level's own data must keep the queue as it was written.
        Assert.Equal(queue,
            string.Join(',', Game.Level.GameLevelData.gunLines[0].gunLineElementConfigs[1].Guns.Select(Describe)));
        Assert.Contains($"  Red: {taken} bullets removed ? MATCH", Game.LogLines);
    }

    [Fact]
    public void A_hidden_gun_in_a_tunnel_that_loses_bullets_comes_out_hidden()
    {
        Enter(PieceLevels.Field("B1 R3").GunTunnel("R4,B2", 0, 1).HiddenGun(0, 1, queued: 1));

        // Three come from the R3 in the other column and two from the R4 in the tunnel, which
        // therefore comes out with 2.
        Board.RemoveBulletGunByColor([.. Enumerable.Repeat(ColorType.Red, 5)]);
        Game.Run(1);
        Game.Tap(Game.FrontGun(0));
        Game.Run(1);
        Assert.Equal(2, Game.FrontGun(0).BulletCountGun);
        Game.Tap(Game.FrontGun(0));
        Game.Run(1);

        var released = Game.FrontGun(0);
        Assert.Equal((ColorType.Blue, 2, true), (released.ColorTypeGun, released.BulletCountGun, released.LooksHidden));
    }

    [Fact]
    public void A_need_that_cannot_be_met_is_reported_and_play_goes_on()
    {
        Enter(new LevelSketch("BB", "R1 B2").Chain((0, 0), (1, 0)));

        // The only red gun has one bullet and is chained to the blue one, which must still be
        // playable alone.
        Board.RemoveBulletGunByColor([ColorType.Red, ColorType.Red]);

        Assert.Contains("  ERROR: Color Red - Requested: 2, Removed: 1", Game.LogLines);
        AssertIsWonCleanly();
    }

    static string Describe(ObjectOnGunBoardColumn item) => item is Gun gun
        ? $"{ColorLetters.LetterOf(gun.ColorTypeGun)}{gun.BulletCountGun}"
        : $"[{string.Join(',', ((TunnelController)item).CurrentListGunData.Select(Describe))}]";

    static string Describe(GunConfig gun) => $"{ColorLetters.LetterOf(gun.colorType)}{gun.bulletNumber}";
}
