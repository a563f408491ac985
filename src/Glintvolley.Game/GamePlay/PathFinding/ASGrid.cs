namespace Prismfall.PathFinding;

/// <summary>A rectangle of walkable and blocked cells to search in.</summary>
public sealed class ASGrid
{
    static readonly Vector2Int[] Steps = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];

    /// <param name="cellStates">Whether each cell is walkable, row by row.</param>
    public ASGrid(int width, int height, bool[] cellStates)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cellStates.Length, width * height);
        GetNodes = new ASNode[width, height];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                GetNodes[x, y] = new(cellStates[x + width * y], new(x, y));
        }
    }

    /// <summary>By column, then row.</summary>
    public ASNode[,] GetNodes { get; }

    public int GridArea => GetNodes.Length;

    /// <summary>The cells left of, right of, below and above a node, walkable or not.</summary>
    public List<ASNode> GetNeighBors(ASNode node) =>
    [
        .. Steps.Select(step => node.Position + step)
            .Where(cell => cell.X >= 0 && cell.Y >= 0 && cell.X < GetNodes.GetLength(0) && cell.Y < GetNodes.GetLength(1))
            .Select(cell => GetNodes[cell.X, cell.Y]),
    ];
}
