namespace Glintvolley.Dev;

// The special pieces of the gun board. A place means what stands there at the time of the call.
public sealed partial class LevelSketch
{
    readonly List<(GunLineElementConfig From, GunLineElementConfig To)> links = [];

    public LevelSketch HiddenGun(int column, int index)
    {
        TankAt((column, index)).gunConfig!.isHidden = true;
        return this;
    }

    /// <summary>Hides one of the guns that the gun tunnel at a place lets out, counted from the next.</summary>
    public LevelSketch HiddenGun(int column, int index, int queued)
    {
        var tunnel = level.gunLines[column].gunLineElementConfigs[index].tunnelConfig
            ?? throw new ArgumentException($"No gun tunnel stands at {(column, index)}.");
        tunnel.tanks[queued].isHidden = true;
        return this;
    }

    /// <summary>Chains each of the guns to the next.</summary>
    public LevelSketch Chain(params (int Column, int Index)[] places)
    {
        var tanks = places.Select(TankAt).ToList();
        links.AddRange(tanks.Zip(tanks.Skip(1)));
        return this;
    }

    /// <summary>Puts a lock at a place, pushing back what stood there. The column after the last one is a new column.</summary>
    public LevelSketch Lock(int column, int index) => Insert(column, index, new() { elementType = GunLineElementType.Lock });

    /// <summary>Puts a gun tunnel at a place, in the same way as a <see cref="Lock"/>.</summary>
    /// <param name="queue">The guns it releases, in order, such as "R3,B2".</param>
    public LevelSketch GunTunnel(string queue, int column, int index)
    {
        var tanks = ParseGuns(queue).ToList();
        var tunnel = new TunnelConfig { tanks = tanks, tankNumber = tanks.Count };
        return Insert(column, index, new() { elementType = GunLineElementType.Tunnel, tunnelConfig = tunnel });
    }

    static IEnumerable<GunConfig> ParseGuns(string text) =>
        ParseAmounts(text).Select(gun => new GunConfig { colorType = gun.Color, bulletNumber = gun.Count });

    static GunLineElementConfig Tank(GunConfig gun) => new() { gunConfig = gun };

    GunLineElementConfig TankAt((int Column, int Index) place) =>
        level.gunLines.ElementAtOrDefault(place.Column)?.gunLineElementConfigs.ElementAtOrDefault(place.Index)
            is { elementType: GunLineElementType.Tank } tank
            ? tank
            : throw new ArgumentException($"No gun stands at {place}.");

    LevelSketch Insert(int column, int index, GunLineElementConfig element)
    {
        if (column == level.gunLines.Count)
            level.gunLines.Add(new());

        level.gunLines[column].gunLineElementConfigs.Insert(index, element);
        return this;
    }

    // Ids follow places, and places move when a piece is put in, so chains are written out last.
    void NumberGunBoard()
    {
        foreach (var (column, line) in level.gunLines.Index())
        {
            foreach (var (index, element) in line.gunLineElementConfigs.Index())
            {
                element.elementId = CantorPairing.IdOf(column, index);
                element.gunConfig?.ClearConnect();
            }
        }

        foreach (var (from, to) in links)
        {
            from.gunConfig!.gunConnect.Add(to.elementId);
            to.gunConfig!.gunConnect.Add(from.elementId);
        }
    }
}
