using System.Runtime.InteropServices;

namespace Glintvolley.Dev;

// The conveyor. Time jumps from one rider's corner to the next.
public sealed partial class PlayModel
{
    List<Rider> riders = [];
    float nextLaunch;
    float lastProgress;

    /// <summary>Seconds of play.</summary>
    public float Now { get; private set; }

    /// <summary>Guns circle until they are empty, and nothing parks any more.</summary>
    public bool IsFast { get; private set; }

    public bool IsAtRest => riders.Count == 0 && !Board.HasHitsToCome;

    /// <summary>Sends out a gun that may leave, with its chain.</summary>
    public void Send(int tapped)
    {
        foreach (var gun in units[tapped].Chain)
        {
            Parked -= IsParked(gun) ? 1 : 0;
            units[gun].Place = Place.Belt;
        }

        foreach (var gun in units[tapped].Chain)
        {
            var launch = Math.Max(Now + LapTimes.Jump, nextLaunch);
            nextLaunch = launch + LapTimes.BetweenLaunches;
            riders.Add(Scan(gun, side: 0, launch, LapTimes.UntilEndOf(0, place: 0, IsFast)));
        }

        lastProgress = Now;
        ShiftColumns();
    }

    public void Advance(float seconds)
    {
        var end = Now + seconds;
        while (!IsLost && NextRider() is >= 0 and var next && riders[next].Due <= end)
            Step(next);
        PassTime(end);
    }

    /// <summary>Runs on until a gun leaves the belt. In fast mode that may be never.</summary>
    public void AdvanceToNextChange()
    {
        if (riders.Count == 0)
            Settle();
        for (var count = riders.Count; count > 0 && riders.Count == count && !IsLost;)
            Step(NextRider());
    }

    /// <summary>Runs on until every lap has ended or, in fast mode, until a whole round has changed nothing.</summary>
    public void Settle()
    {
        while (!IsLost && riders.Count > 0 && !(IsFast && Now > lastProgress + 2 * LapTimes.Lap(fast: true)))
            Step(NextRider());
        if (Board.HasHitsToCome)
            PassTime(Now + LapTimes.Lap(IsFast));
    }

    int NextRider()
    {
        var all = CollectionsMarshal.AsSpan(riders);
        var next = all.Length - 1;
        for (var i = next - 1; i >= 0; i--)
            next = all[i].Due <= all[next].Due ? i : next;
        return next;
    }

    void PassTime(float time)
    {
        Now = time;
        if (!Board.HasHitsToCome)
            return;

        Board.Land(time);
        ShiftColumns();
    }

    void Step(int index)
    {
        var rider = riders[index];
        PassTime(rider.Due);
        if (rider.FiresLastShot)
        {
            Remove(units[rider.Gun].Chain);
        }
        else if (rider.Side < LapTimes.Sides - 1 || IsFast)
        {
            var side = (rider.Side + 1) % LapTimes.Sides;
            riders[index] = Scan(rider.Gun, side, Now, LapTimes.Along(side, IsFast));
        }
        else if (Parked >= Slots)
        {
            IsLost = true;
        }
        else
        {
            riders.RemoveAt(index);
            Park(rider.Gun);
        }
    }

    Rider Scan(int gun, int side, float from, float seconds)
    {
        ref var unit = ref units[gun];
        var before = unit.Bullets;
        var lastShot = Board.Scan(side, unit.Color, ref unit.Bullets, from, seconds);
        if (unit.Bullets < before)
            lastProgress = Now;

        var isSpent = unit.Bullets == 0 && BulletsOf(gun) == 0;
        return new(gun, side, isSpent ? lastShot : from + seconds, isSpent);
    }

    void Park(int gun)
    {
        units[gun].Place = Place.Slot;
        Parked++;
    }

    void Remove(int[] chain)
    {
        foreach (var gun in chain)
        {
            Parked -= IsParked(gun) ? 1 : 0;
            units[gun].Place = Place.Gone;
        }

        GunsLeft -= chain.Length;
        IsFast |= GunsLeft <= FastModeGuns;
        for (var i = riders.Count - 1; i >= 0; i--)
        {
            // In fast mode the riders of a chain that is partly parked join the others.
            var gun = riders[i].Gun;
            if (IsFast && units[gun].Chain.Any(IsParked))
                Park(gun);
            if (units[gun].Place != Place.Belt)
                riders.RemoveAt(i);
        }
    }

    /// <summary>A gun that has scanned a side, and is due at that side's end, or else at its chain's last shot.</summary>
    readonly record struct Rider(int Gun, int Side, float Due, bool FiresLastShot);
}
