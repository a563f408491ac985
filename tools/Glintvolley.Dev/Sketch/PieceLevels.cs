namespace Glintvolley.Dev;

/// <summary>
/// A small, balanced level for each special piece, and one that mixes them all. The tests and the gallery play them.
/// </summary>
public static class PieceLevels
{
    const int Side = 12;

    public static LevelSketch BigBlocks => Field("R24,G12 Y12,B40 B30,B26")
        .BigBlock("R24", 0, 0, 4, 4).BigBlock("Y12", 7, 0, 2, 6).BigBlock("G12", 3, 7, 5, 4, hidden: true);

    public static LevelSketch Walls => Field("B40,B20 B40,B18").Wall(1, 1, 6, 2).Wall(9, 4, 1, 5).Wall(2, 8, 3, 3);

    /// <summary>One in each direction, two of them two cells thick.</summary>
    public static LevelSketch Barriers => Field("R18,B30 Y10,B30 G14,B28 U5")
        .Barrier("R18", (0, 0), (8, 1)).Barrier("Y10", (11, 0), (11, 9)).Barrier("G14", (11, 11), (3, 10))
        .Barrier("U5", (0, 11), (0, 2));

    /// <summary>One in each direction, all of them so many cells thick.</summary>
    public static LevelSketch BarriersOf(int thickness)
    {
        var across = thickness - 1;
        var blue = Side * Side - thickness * (9 + 10 + 9 + 10);
        return Field($"R9,B{blue / 2} Y10,B{blue - blue / 2} G9 U10")
            .Barrier("R9", (0, 0), (8, across)).Barrier("Y10", (11, 0), (11 - across, 9))
            .Barrier("G9", (11, 11), (3, 11 - across)).Barrier("U10", (0, 11), (across, 2));
    }

    public static LevelSketch TunnelAreas => new LevelSketch(Rows("RRRRYYYYYYYY", 6) + Rows("BBBBBBBBBBBB", 6), "R30,Y47 B40,B31")
        .TunnelArea("R6,Y8", 8, 6, 3).TunnelArea("B15", 2, 1, 4);

    public static LevelSketch Keys => Field("B30,B30 B40 B33")
        .Key(1, 1, 2, 2).Key(5, 5, 3, 2).Key(9, 9).Lock(1, 0).Lock(0, 1).Lock(2, 1);

    public static LevelSketch HiddenPieces => Field("B30,B20,B20 B30,B24,B20")
        .HiddenCells(3, 3, 6, 6).HiddenGun(0, 1).HiddenGun(1, 1).HiddenGun(1, 2);

    public static LevelSketch GunTunnels => Stripes("R18,Y18 B18,G18").GunTunnel("R18,Y18", 0, 1).GunTunnel("G18,B18", 1, 2);

    /// <summary>Straight ropes between neighbours, and arched ones within a column and across two rows.</summary>
    public static LevelSketch Ropes => Stripes("R12,Y12,G12 B12,G12,R12 Y12,R12,B12 G12,B12,Y12")
        .Chain((0, 0), (1, 0)).Chain((3, 0), (3, 1)).Chain((2, 0), (1, 2)).Chain((0, 1), (1, 1)).HiddenGun(0, 1);

    public static LevelSketch Mixed => new LevelSketch(Rows("TTTTTTTTTTTTTTTTTTTT", 10) + Rows("BBBBBBBBBBBBBBBBBBBB", 10),
            "B50,R30,T40,T40 B50,Y16,T40 B40,G20 O10,T34")
        .BigBlock("R30", 1, 1, 4, 4).BigBlock("G20", 13, 12, 4, 3, hidden: true).Barrier("Y16", (19, 0), (12, 1))
        .Barrier("O10", (0, 19), (0, 10)).Wall(7, 8, 6, 2).TunnelArea("T10", 4, 13, 4).Key(8, 2, 3, 3).HiddenCells(14, 4, 4, 4)
        .HiddenGun(1, 1).Chain((0, 0), (1, 0)).GunTunnel("B7,T18", 2, 1).Lock(3, 0);

    /// <summary>The only lock stands behind the only gun, so that it is the last thing to leave the gun board.</summary>
    public static LevelSketch LockLast => new LevelSketch("B.", "B1").Key(1, 0).Lock(0, 1);

    /// <summary>
    /// A level that no play can win: the keys lie between blue blocks, and every blue gun stands behind a lock.
    /// </summary>
    public static LevelSketch KeyLockDeadEnd =>
        new LevelSketch("B.BR\nB.BB", "R1 B3 B2").Key(1, 0).Key(1, 1).Lock(1, 0).Lock(2, 0);

    /// <summary>Each level above that can be won, under a name that suits a file.</summary>
    public static IReadOnlyDictionary<string, Func<LevelSketch>> Named { get; } = new Dictionary<string, Func<LevelSketch>>
    {
        ["big-blocks"] = () => BigBlocks,
        ["walls"] = () => Walls,
        ["barriers"] = () => Barriers,
        ["barriers-thin"] = () => BarriersOf(1),
        ["barriers-thick"] = () => BarriersOf(2),
        ["tunnel-areas"] = () => TunnelAreas,
        ["keys"] = () => Keys,
        ["lock-last"] = () => LockLast,
        ["hidden-pieces"] = () => HiddenPieces,
        ["gun-tunnels"] = () => GunTunnels,
        ["ropes"] = () => Ropes,
        ["chain-2"] = () => Chain(2),
        ["chain-3"] = () => Chain(3),
        ["chain-4"] = () => Chain(4),
        ["chain-5"] = () => Chain(5),
        ["mixed"] = () => Mixed,
    };

    /// <summary>A row of guns, each chained to the next.</summary>
    public static LevelSketch Chain(int length) =>
        new LevelSketch(Rows("BBBBBB", length), string.Join(' ', Enumerable.Repeat("B6", length)))
            .Chain([.. Enumerable.Range(0, length).Select(column => (column, 0))]);

    /// <summary>A plain blue board.</summary>
    public static LevelSketch Field(string guns) => new(Rows(new('B', Side), Side), guns);

    static LevelSketch Stripes(string guns) => new(Rows("RRRBBBYYYGGG", Side), guns);

    static string Rows(string row, int count) => string.Concat(Enumerable.Repeat(row + "\n", count));
}
