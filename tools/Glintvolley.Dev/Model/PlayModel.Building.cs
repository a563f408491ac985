namespace Glintvolley.Dev;

// The gun board from a record, and guns from the dealer's hand.
public sealed partial class PlayModel
{
    /// <summary>A chain up to this long rides from the end that was tapped; a longer one from left to right.</summary>
    const int ShortChain = 3;

    /// <summary>A board whose guns are yet to be dealt. It is never won, and never comes to fast mode.</summary>
    public static PlayModel ForDealing(MapConfig map) => new(new LevelConfig { mapConfig = map }) { GunsLeft = FastModeGuns + 1 };

    /// <summary>A copy in which new guns, chained if they are several, have had their lap and the slots were drained.</summary>
    public PlayModel AfterDealing(IReadOnlyList<GunConfig> guns, int slots)
    {
        var copy = Clone();
        copy.Slots = slots;
        int[] chain = [.. Enumerable.Range(units.Length, guns.Count)];
        copy.units = [.. units, .. guns.Select(gun => UnitOf(gun) with { Chain = chain })];
        copy.GunsLeft += guns.Count;
        copy.Send(chain[0]);
        copy.Settle();
        copy.Drain();
        return copy;
    }

    static Unit UnitOf(GunConfig? gun) =>
        new() { Record = gun, Color = gun?.colorType ?? ColorType.None, Bullets = gun?.bulletNumber ?? 0 };

    static (Unit[] Units, int[][] Columns) ReadGunBoard(LevelConfig level)
    {
        List<Unit> units = [];
        List<int[]> columns = [];
        Dictionary<int, int> gunsById = [];
        foreach (var elements in level.gunLines.Select(line => line.gunLineElementConfigs).Where(line => line.Count > 0))
        {
            var first = units.Count;
            foreach (var element in elements)
            {
                gunsById[element.elementId] = units.Count;
                IReadOnlyList<GunConfig?> guns = element.elementType == GunLineElementType.Lock ? [null] : [.. element.Guns];
                foreach (var gun in guns)
                    units.Add(UnitOf(gun) with { Column = columns.Count, Row = units.Count - first, Chain = [units.Count] });
            }

            // A tunnel releases a gun when the one before it leaves, so a column that begins with a tunnel never moves.
            var isJammed = elements[0].elementType == GunLineElementType.Tunnel;
            columns.Add(isJammed ? [] : [.. Enumerable.Range(first, units.Count - first)]);
        }

        Unit[] all = [.. units];
        var links = level.Elements.Where(element => element.elementType == GunLineElementType.Tank)
            .SelectMany(tank => tank.gunConfig!.gunConnect.Select(id => (From: gunsById[tank.elementId], To: gunsById[id])));
        var bothWays = links.Union(links.Select(link => (From: link.To, To: link.From)));
        Link(all, bothWays.ToLookup(link => link.From, link => link.To));
        return (all, [.. columns]);
    }

    static void Link(Unit[] units, ILookup<int, int> partners)
    {
        // Starting from the guns with the fewest partners walks each chain from one of its ends.
        foreach (var end in partners.OrderBy(gun => gun.Count()).ThenBy(gun => units[gun.Key].Row).Select(gun => gun.Key))
        {
            if (units[end].Chain.Length > 1)
                continue;

            List<int> found = [end];
            for (var i = 0; i < found.Count; i++)
                found.AddRange([.. partners[found[i]].Except(found)]);

            int[] chain = found.Count > ShortChain ? [.. found.Order()] : [.. found];
            foreach (var gun in chain)
                units[gun].Chain = chain;
        }
    }
}
