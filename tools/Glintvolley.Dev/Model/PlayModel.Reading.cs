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

        foreach (var (index, column) in level.GunBoardController.Columns.Index())
            ReadColumn(index, column);
        foreach (var gun in level.SlotController.Guns)
            Put(gun.GunData, Place.Slot, gun.BulletRayCount);

        var riding = level.ConveyorController.Guns.Select(gun => (Gun: gun, Unit: Put(gun.GunData, Place.Belt, gun.BulletRayCount)));
        foreach (var (gun, unit) in riding.ToList())
            riders.Add(ReadRider(gun, unit));

        Parked = units.Count(unit => unit.Place == Place.Slot);
        GunsLeft = units.Count(unit => unit.Place != Place.Gone);
        ShiftColumns();
    }

    void ReadColumn(int index, IReadOnlyList<ObjectOnGunBoardColumn> column)
    {
        foreach (var gun in column.OfType<Gun>())
            Put(gun.GunData, Place.Column, gun.BulletRayCount);
        foreach (var gun in column.OfType<TunnelController>().SelectMany(tunnel => tunnel.CurrentListGunData))
            Put(gun, Place.Column, gun.bulletNumber);

        // Locks open from the front, so the closed ones are the column's last.
        var closed = column.Count(item => item is LockObject { IsResolved: false });
        foreach (var unit in columns[index].Where(unit => units[unit].IsLock).TakeLast(closed))
            units[unit].Place = Place.Column;
    }

    int Put(GunConfig record, Place place, int bullets)
    {
        var gun = Array.FindIndex(units, unit => unit.Record == record);
        (units[gun].Place, units[gun].Bullets) = (place, bullets);
        return gun;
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
