namespace Glintvolley.Dev;

/// <summary>
/// A level in play, reduced to its rules and cheap to copy: what the bot thinks ahead on and the level maker measures on.
/// A gun is a number. A move is the first gun of a chain, a lone gun being a chain of one.
/// </summary>
public sealed partial class PlayModel
{
    public const int ShooterSlots = 5;
    public const int Trays = 5;

    const int FastModeGuns = 5;

    /// <summary>Guns and locks, front first. A gun tunnel's queue stands in line like any other guns.</summary>
    int[][] columns;

    /// <summary>For each column, how many of its places are behind us.</summary>
    int[] fronts;

    Unit[] units;

    public PlayModel(LevelConfig level)
    {
        Board = new(level.Map);
        (units, columns) = ReadGunBoard(level);
        fronts = new int[columns.Length];
        GunsLeft = units.Length;
    }

    enum Place { Column, Belt, Slot, BonusSlot, Gone }

    public BoardModel Board { get; private set; }

    /// <summary>Lower it to ask what can be done with slots to spare.</summary>
    public int Slots { get; set; } = ShooterSlots;

    public int Parked { get; private set; }

    /// <summary>Guns and locks that have not gone yet.</summary>
    public int GunsLeft { get; private set; }

    public bool IsLost { get; private set; }

    public bool IsWon => GunsLeft == 0;

    /// <summary>What is left to do. Every reservation lowers it, and so does every gun that goes.</summary>
    /// <remarks>A gun may hold as many bullets as an int can count, so the sum is a long.</remarks>
    public long Work => GunsLeft + units.Sum(unit => (long)unit.Bullets);

    public ulong Print
    {
        get
        {
            var print = new Fingerprint();
            Board.AddTo(ref print);
            foreach (var unit in units)
                print.Add((long)unit.Bullets << 16 | (long)(byte)unit.Color << 8 | (byte)unit.Place);
            return print.Value;
        }
    }

    public PlayModel Clone()
    {
        var copy = (PlayModel)MemberwiseClone();
        (copy.Board, copy.units, copy.fronts, copy.riders) = (Board.Clone(), [.. units], [.. fronts], [.. riders]);
        return copy;
    }

    /// <summary>A copy in which the move was made and everything has come to rest.</summary>
    public PlayModel After(int move)
    {
        var copy = Clone();
        copy.Send(move);
        copy.Settle();
        return copy;
    }

    public bool IsParked(int gun) => units[gun].Place == Place.Slot;

    public long BulletsOf(int move) => units[move].Chain.Sum(gun => (long)units[gun].Bullets);

    /// <summary>How many places of its column come before a gun, gone or not.</summary>
    public int RowOf(int gun) => units[gun].Row;

    /// <summary>The guns that a tap would send out now, as a player counts them: every gun of a chain that is in reach.</summary>
    public void ListTappable(List<int> guns)
    {
        guns.Clear();
        for (var gun = 0; gun < units.Length; gun++)
        {
            if (units[gun].Place is not (Place.Belt or Place.Gone) && CanLeave(gun))
                guns.Add(gun);
        }
    }

    public IEnumerable<int> Moves()
    {
        List<int> guns = [];
        ListTappable(guns);
        return guns.Where(gun => units[gun].Chain[0] == gun);
    }

    /// <summary>Sends out parked guns, one chain at a time and the emptiest first, until none has anything to shoot.</summary>
    public void Drain()
    {
        while (!IsLost && NextToDrain() is { } move)
        {
            Send(move);
            Settle();
        }
    }

    public int? NextToDrain()
    {
        var visible = Parked > 0 ? Board.VisibleColors() : 0;
        var (best, fewest) = ((int?)null, int.MaxValue);
        for (var gun = 0; gun < units.Length && visible != 0; gun++)
        {
            var (color, bullets) = (units[gun].Color, units[gun].Bullets);
            if (IsParked(gun) && bullets > 0 && bullets < fewest && (visible & BoardModel.Bit(color)) != 0 && CanLeave(gun))
                (best, fewest) = (units[gun].Chain[0], bullets);
        }

        return best;
    }

    bool CanLeave(int gun)
    {
        ref var unit = ref units[gun];
        if (unit.IsLock || riders.Count + unit.Chain.Length > Trays)
            return false;

        foreach (var member in unit.Chain)
        {
            if (units[member].Place == Place.Belt
                || (units[member].Place == Place.Column && Array.IndexOf(unit.Chain, FrontOf(units[member].Column)) < 0))
            {
                return false;
            }
        }

        return true;
    }

    int FrontOf(int column) => fronts[column] < columns[column].Length ? columns[column][fronts[column]] : -1;

    /// <summary>Closes up the columns, and hands spare keys to the locks that stand in front.</summary>
    void ShiftColumns()
    {
        for (var column = 0; column < columns.Length; column++)
        {
            for (; FrontOf(column) is >= 0 and var front; fronts[column]++)
            {
                if (units[front] is { IsLock: true, Place: Place.Column } && Board.SpareKeys > 0)
                    (units[front].Place, Board.SpareKeys, GunsLeft) = (Place.Gone, Board.SpareKeys - 1, GunsLeft - 1);
                if (units[front].Place == Place.Column)
                    break;
            }
        }
    }

    /// <summary>A gun, or a lock, which has no record.</summary>
    struct Unit
    {
        public GunConfig? Record;
        public ColorType Color;

        /// <summary>Those that have no target yet.</summary>
        public int Bullets;

        public Place Place;
        public int Column;
        public int Row;

        /// <summary>The guns that leave together, this one included, in the order they ride.</summary>
        public int[] Chain;

        public readonly bool IsLock => Record == null;
    }
}
