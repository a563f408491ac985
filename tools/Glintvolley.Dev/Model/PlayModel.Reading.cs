namespace Glintvolley.Dev;

// Catching up with the real game. Guns are known by their records, which the game shares with its level.
public sealed partial class PlayModel
{
    /// <summary>The way that a gun travels along each side.</summary>
    static readonly RotationDirection[] Ways =
        [RotationDirection.Right, RotationDirection.Up, RotationDirection.Left, RotationDirection.Down];

    /// <summary>A copy of this model, which must be of the level's own record and unplayed, as the level now stands.</summary>
    public PlayModel AsIn(LevelController level)
    {
        var now = Clone();
        now.Read(level);
        return now;
    }

    public bool IsInChain(GunConfig gun, int move) => units[move].Chain.Any(member => units[member].Record == gun);

    void Read(LevelController level)
    {
        Board.Read(level.BlockBoardController);
        IsFast = level.ConveyorController.IsFastMove;
        foreach (ref var unit in units.AsSpan())
            (unit.Place, unit.Bullets) = (Place.Gone, 0);

        columns = [.. level.GunBoardController.Columns.Select(ReadColumn)];
        foreach (var gun in level.SlotController.Guns)
            Put(gun, Place.Slot);
        foreach (var gun in level.BonusSlotController.Guns)
            Put(gun, Place.BonusSlot);

        // Every rider is in place before any is asked whether its chain is spent.
        foreach (var (gun, unit) in level.ConveyorController.Guns.Select(gun => (gun, Put(gun, Place.Belt))).ToList())
            riders.Add(ReadRider(gun, unit));

        Parked = units.Count(unit => unit.Place == Place.Slot);
        GunsLeft = units.Count(unit => unit.Place != Place.Gone);
        ShiftColumns();
    }

    int[] ReadColumn(IReadOnlyList<ObjectOnGunBoardColumn> column, int index)
    {
        // Locks open from the front, so the closed ones are the column's last.
        var closed = column.Count(item => item is LockObject { IsResolved: false });
        var locks = new Queue<int>(Enumerable.Range(0, units.Length)
            .Where(unit => units[unit].IsLock && units[unit].Column == index)
            .TakeLast(closed));

        List<int> line = [];
        foreach (var item in column)
        {
            line.AddRange(item switch
            {
                Gun gun => [Put(gun, Place.Column)],
                TunnelController tunnel => [.. tunnel.CurrentListGunData.Select(gun => Put(gun, Place.Column, gun.bulletNumber))],
                LockObject { IsResolved: false } => [locks.Dequeue()],
                _ => (int[])[],
            });
        }

        foreach (var unit in line)
            (units[unit].Place, units[unit].Column) = (Place.Column, index);
        return column is [TunnelController { IsResolved: false }, ..] ? [] : [.. line];
    }

    int Put(Gun gun, Place place)
    {
        var unit = Put(gun.GunData, place, gun.BulletRayCount);

        // A booster may have cut the chain.
        if (gun.AllConnectedGuns.Count > 0 && gun.AllConnectedGuns.Count != units[unit].Chain.Length)
        {
            int[] chain = [.. gun.AllConnectedGuns.Select(member => IndexOf(member.GunData)).Order()];
            units[unit].Chain = chain;
        }

        return unit;
    }

    int Put(GunConfig record, Place place, int bullets)
    {
        var gun = IndexOf(record);
        (units[gun].Place, units[gun].Bullets) = (place, bullets);
        return gun;
    }

    /// <summary>An unknown record is a queued gun whose bullets were changed in play. It becomes a new gun.</summary>
    int IndexOf(GunConfig record)
    {
        if (Array.FindIndex(units, unit => unit.Record == record) is >= 0 and var known)
            return known;

        units = [.. units, UnitOf(record) with { Place = Place.Gone, Chain = [units.Length] }];
        return units.Length - 1;
    }

    Rider ReadRider(Gun gun, int unit)
    {
        var side = Array.IndexOf(Ways, gun.CurrentMoveFireDir);
        var place = gun.TrayItemDisc!.NormalizedTime;
        if (gun.IsTurning)
            return new(unit, (side + LapTimes.Sides - 1) % LapTimes.Sides, LapTimes.Turn / 2, FiresLastShot: false);

        var due = LapTimes.UntilEndOf(side, place, IsFast);
        if (place == 0)
        {
            due += nextLaunch = Math.Max(nextLaunch, LapTimes.Jump / 2);
            nextLaunch += LapTimes.BetweenLaunches;
        }

        var isSpent = BulletsOf(unit) == 0 && gun.HasTarget;
        return new(unit, side, isSpent ? Math.Max(0, due - LapTimes.Turn) : due, isSpent);
    }
}
