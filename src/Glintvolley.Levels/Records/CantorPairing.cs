namespace Glintvolley.Levels;

/// <summary>Turns two coordinates into one id and back. The arithmetic is unsigned, 64 bits wide, and wraps.</summary>
public static class CantorPairing
{
    public static ulong MakeId(ulong i, ulong j) => j + Triangle(i + j);

    public static ulong MakeId3(ulong i, ulong j, ulong k) => MakeId(MakeId(i, j), k);

    public static (ulong x, ulong y) Unpair(ulong id)
    {
        var diagonal = (ulong)((Math.Sqrt(id * 8.0 + 1.0) - 1.0) * 0.5);
        var y = id - Triangle(diagonal);
        return (diagonal - y, y);
    }

    /// <summary>The id, as records store it, of a cell (column, row) or of a gun board place (column, index).</summary>
    public static int IdOf(int x, int y) => (int)MakeId((ulong)x, (ulong)y);

    /// <summary>The inverse of <see cref="IdOf"/>.</summary>
    public static Vector2Int CellOf(int id)
    {
        var (x, y) = Unpair((ulong)id);
        return new((int)x, (int)y);
    }

    static ulong Triangle(ulong side) => side * (side + 1) >> 1;
}
