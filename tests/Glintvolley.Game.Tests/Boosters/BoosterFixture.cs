/*
 * Holds what the booster tests share: entering a level with a chosen stock, waiting out effects,
 * and two checks of the level's balance. A test calls Enter first, uses a booster through Lift,
 * Fire or its button, and calls WaitForBoosters before it reads a finished effect. AssertBalanced
 * can be used in mid-play, while AssertIsWonCleanly plays the level to its end.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>A player who has every booster unlocked and owns some of each.</summary>
public abstract class BoosterFixture : SessionFixture
{
    protected const int Owned = 9;
    protected const string Refusal = "You can't use it now!";

    /// <summary>
    /// Four red and four blue blocks stand against 2 + 2 bullets of each colour, so a win uses them
    /// up exactly.
    /// </summary>
    protected static LevelSketch Plain => new("RRBB\nRRBB", "R2,B2 B2,R2");

    protected GunBoardController Board => Game.Level.GunBoardController;

    protected static BoosterBase Booster(BoosterType type) => BoosterManager.Instance.GetBoosterByType(type)!;

    protected void Enter(LevelSketch level, int owned = Owned, int number = GameDriver.BoosterLevel)
    {
        UserDataManager.AddTrayBooster = UserDataManager.ShuffleBooster = owned;
        // The super gun's stock is the one called MagnetBooster.
        UserDataManager.HandBooster = UserDataManager.MagnetBooster = owned;
        Game.Enter(level, number);
    }

    protected void WaitForBoosters() =>
        Game.RunUntil(() => !GamePause.IsAnyHeld && !BoosterManager.Instance.Boosters.Any(booster => booster.InProgress),
            maxSeconds: 10);

    protected void Lift(Gun gun)
    {
        Game.Arm(BoosterType.HAND_TOUCH);
        Game.Tap(gun);
    }

    protected void Fire(int x, int y)
    {
        Game.Arm(BoosterType.SUPER_GUN);
        Game.TapCell(x, y);
    }

    protected void Retry()
    {
        Game.Tap("retry");
        Game.Tap("leave.confirm");
        WaitForNewLevel();
    }

    /// <summary>The bullets of a colour, in play or still in a tunnel.</summary>
    protected int Bullets(ColorType color) =>
        Game.Level.Object.GetAllBelow<Gun>().Where(gun => !gun.IsDissappeared && gun.ColorTypeGun == color)
            .Sum(gun => gun.BulletCountGun)
        + Game.Level.Object.GetAllBelow<TunnelController>().SelectMany(tunnel => tunnel.CurrentListGunData)
            .Where(gun => gun.colorType == color).Sum(gun => gun.bulletNumber);

    /// <summary>Each colour has as many bullets as hit points, once the bullets in the air have landed.</summary>
    protected void AssertBalanced()
    {
        // Bullets in the air have left their gun but not yet hit, so they would tip the balance;
        // the pause keeps new ones from being fired while they land.
        var pause = GamePause.Begin();
        Game.RunUntil(() => !Game.Level.Object.GetAllBelow<Bullet>().Any(bullet => bullet.Object.IsActive), maxSeconds: 5);

        // The pattern drops nulls as well as destroyed and colourless blocks.
        var blocks = Game.Level.BlockBoardController.Cells.Concat(Game.Level.BlockBoardController.Pieces)
            .Where(block => block is { IsDestroyed: false, ColorType: not ColorType.None }).ToList();
        foreach (var color in Enum.GetValues<ColorType>())
        {
            // A tunnel area can hold several colours in its queue, so its share of this colour is
            // summed from there and not taken from its own hit points.
            var hitPoints = blocks.Sum(block => block is BlockTunnelArea area
                ? area.Queue.Where(element => element.elementColor == color).Sum(element => element.health)
                : block.ColorType == color ? block.GetHitPoint() : 0);
            Assert.True(Bullets(color) == hitPoints, $"{color} has {Bullets(color)} bullets for {hitPoints} hit points.");
        }

        pause.End();
    }

    /// <summary>A win that leaves no block shows that every colour's bullets matched its hit points.</summary>
    protected void AssertIsWonCleanly()
    {
        var report = Game.PlayOut();
        Assert.True(report.Result == PlayResult.Win, report.Reason);
        Game.Run(1);
        Assert.DoesNotContain(Game.Level.Object.GetAllBelow<Block>(), block => block.ColorType != ColorType.None);
    }
}
