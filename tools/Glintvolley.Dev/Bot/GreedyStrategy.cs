namespace Glintvolley.Dev;

/// <summary>Looks one lap ahead: it sends the gun that would do best now, and is thrifty with the shooter slots.</summary>
public sealed class GreedyStrategy : IStrategy
{
    /// <summary>Deeper than any column, yet better than sending a parked gun round for nothing.</summary>
    const int NothingToFind = int.MaxValue - 1;

    public Gun? Choose(LevelController level, IReadOnlyList<Gun> choices)
    {
        var board = new BoardForecast(level.BlockBoardController);
        var riding = level.ConveyorController.Guns.ToList();
        var leftOver = riding.Where(gun => board.RestOfLap(gun) < gun.BulletRayCount).ToList();
        var claimedSlots = level.SlotController.Guns.Count + riding.Count(gun => gun.AllConnectedGuns.Exists(leftOver.Contains));
        var freeSlots = level.ConveyorController.IsFastMove ? int.MaxValue : level.Tuning.slots.maxSlots - claimedSlots;

        var options = choices.Select(gun => Option.Try(gun, board.Copy())).ToList();
        if (options.Where(option => option.Hits > 0 && option.SlotsNeeded <= 0).MaxBy(option => option.Worth) is { } free)
            return free.Gun;

        // The riding guns may yet open a way, so the last slots are not spent before they are back.
        var spare = riding.Count == 0 ? freeSlots : freeSlots - 2;
        var affordable = options.FindAll(option => option.SlotsNeeded <= spare);
        if (affordable.Where(option => option.Hits > 0).MaxBy(option => option.Share) is { } useful)
            return useful.Gun;
        if (riding.Count > 0 && !level.ConveyorController.IsFastMove)
            return null;

        return (affordable.Exists(option => !option.IsParked) ? affordable : options)
            .MinBy(option => option.IsParked ? int.MaxValue : DigDepth(level, option.Gun, board))!.Gun;
    }

    /// <summary>How many places of a gun's column must go before a gun that can hit something is in front.</summary>
    static int DigDepth(LevelController level, Gun gun, BoardForecast board)
    {
        var column = level.GunBoardController.Columns[gun.ColumnIndex];
        var depth = column.TakeWhile(item => item is Gun next && board.Copy().Lap(next) == 0).Count();
        return depth < column.Count ? depth : NothingToFind;
    }

    /// <summary>What a gun and its group would do in one lap.</summary>
    sealed record Option(Gun Gun, int Hits, int Bullets)
    {
        public bool IsParked => Gun.GunPosCurrent == GunPosCurrent.SLOT;

        public float Share => (float)Hits / Bullets;

        public int SlotsNeeded => ((Hits < Bullets ? 1 : 0) - (IsParked ? 1 : 0)) * Gun.AllConnectedGunCount;

        public float Worth => Share + (IsParked ? 1 : 0);

        public static Option Try(Gun gun, BoardForecast board) =>
            new(gun, gun.AllConnectedGuns.Sum(board.Lap), gun.AllConnectedGuns.Sum(member => member.BulletRayCount));
    }
}
