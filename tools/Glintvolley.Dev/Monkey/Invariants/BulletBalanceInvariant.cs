namespace Glintvolley.Dev;

/// <summary>
/// Each colour has as many bullets as hit points, every gun is in one place, and the count that decides the win is true.
/// </summary>
sealed class BulletBalanceInvariant : IInvariant
{
    const int StepsBetweenChecks = 47;

    long nextFrame;

    public void Check()
    {
        if (Clock.Frame < nextFrame || LevelController.Existing is not { } level)
            return;

        // A bullet in the air has left its gun and taken nothing yet; the super gun takes the guns first, and then the blocks.
        if (BoosterManager.Instance.SuperShootBooster.InProgress
            || level.Object.Children.Any(static child => child.IsActive && child.Get<Bullet>() != null))
        {
            return;
        }

        nextFrame = Clock.Frame + StepsBetweenChecks;
        var guns = Situation.GunsOf(level);
        var columns = level.GunBoardController.Columns.SelectMany(column => column).ToList();
        var queued = columns.OfType<TunnelController>().SelectMany(tunnel => tunnel.CurrentListGunData).ToList();
        CheckPlaces(level, guns);
        CheckCount(level, queued.Count + columns.OfType<LockObject>().Count());

        var blocks = level.BlockBoardController.Cells.Concat(level.BlockBoardController.Pieces)
            .Where(block => block is { IsDestroyed: false, ColorType: not ColorType.None }).ToList();
        var loads = guns.Select(gun => (gun.ColorTypeGun, gun.BulletCountGun));
        CheckColors([.. loads, .. queued.Select(gun => (gun.colorType, gun.bulletNumber))], [.. blocks.SelectMany(HitPoints)]);
        CheckReservations(guns, blocks);
    }

    static void CheckPlaces(LevelController level, List<Gun> guns)
    {
        if (guns.Find(gun => gun.IsDissappeared || gun.BulletCountGun < 0 || guns.Count(other => other == gun) > 1) is { } odd)
            throw FindingException.Broken($"{Situation.Describe(odd)} has gone, is overdrawn, or is in two places.");
        if (!level.SlotController.CanPlaceGuns(0))
            throw FindingException.Broken("More guns are parked than there are slots.");
    }

    /// <summary>A gun that is disappearing is in no place any more, and is counted until it has gone.</summary>
    static void CheckCount(LevelController level, int others)
    {
        var present = others + level.Object.Children
            .Where(part => part != level.BlockBoardController.Object).Sum(part => part.GetAllBelow<Gun>().Count());
        if (level.GunBoardController.TotalGunCount is var counted && counted != present)
            throw FindingException.Broken($"{present} guns and locks are left, but {counted} are counted.");
    }

    static void CheckColors(List<(ColorType Color, int Count)> bullets, List<(ColorType Color, int Count)> hitPoints)
    {
        foreach (var color in bullets.Concat(hitPoints).Select(entry => entry.Color).Distinct())
        {
            if (Total(bullets) != Total(hitPoints))
                throw FindingException.Broken($"{color} has {Total(bullets)} bullets for {Total(hitPoints)} hit points.");

            int Total(List<(ColorType Color, int Count)> entries) => entries.Sum(entry => entry.Color == color ? entry.Count : 0);
        }
    }

    /// <summary>A block that stays reserved for a bullet that will never come can't be aimed at again.</summary>
    static void CheckReservations(List<Gun> guns, List<Block> blocks)
    {
        var promised = guns.Sum(gun => gun.BulletCountGun - gun.BulletRayCount);
        var reserved = blocks.Sum(block => block is BlockTunnelArea ? 0 : block.GetHitPoint() - block.GetHitPointRay());
        if (reserved > promised)
            throw FindingException.Broken($"{reserved} hit points are reserved for {promised} bullets.");
    }

    static IEnumerable<(ColorType, int)> HitPoints(Block block) => block is BlockTunnelArea area
        ? area.Queue.Select(element => (element.elementColor, element.health))
        : [(block.ColorType, block.GetHitPoint())];
}
