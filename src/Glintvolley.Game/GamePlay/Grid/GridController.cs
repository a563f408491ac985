/*
 * Builds a rectangular grid of GridNode components and answers lookups by cell. PrepareGrid clears
 * the previous grid, works out the step between cells and the position of cell (0, 0), creates the
 * nodes, then links them in a second pass. The array and the flat list hold the same nodes: the
 * array serves lookups, the list serves linking and teardown, and DestroyGrid empties both.
 * Without a grid the counts are 0 and the lookups return null.
 */
namespace Glintvolley.Game;

/// <summary>Lays out rows and columns of nodes under its object, and links each to its neighbours.</summary>
public sealed class GridController : Component
{
    const int AnchorsPerRow = 3;

    static readonly GridPoint[] Sides = [new(0, 1), new(0, -1), new(1, 0), new(-1, 0)];
    static readonly GridPoint[] Diagonals = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];
    static readonly Template<GridNode> _gridNodeTemplate = new(_ => new GridNode());

    readonly List<GridNode> _instantiatedGridNodesList = [];
    Vector3 _gridNodeOffset;

    public int GridRowCount => GridNodes?.GetLength(0) ?? 0;

    public int GridColumnCount => GridNodes?.GetLength(1) ?? 0;

    /// <summary>Indexed by row, then column.</summary>
    public GridNode[,]? GridNodes { get; private set; }

    /// <param name="gridNodeOffset">The gap between neighbours; where it is negative they overlap.</param>
    public void PrepareGrid(int gridRowCount, int gridColumnCount, Vector3 spawnPosition, GridAxisTypes axisType,
        GridAnchorTypes anchorType, Vector3 gridNodeScale, Vector3 gridNodeOffset)
    {
        // Sizes are checked before DestroyGrid, so a bad count throws and leaves the present grid
        // as it was.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(gridRowCount);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(gridColumnCount);
        DestroyGrid();
        _gridNodeOffset = gridNodeOffset;

        var pitch = gridNodeScale + gridNodeOffset;
        // Multiplying by a unit vector keeps one component: a pitch of (2, 3, 4) gives a column
        // step of (2, 0, 0) and, for XZ, a row step of (0, 0, 4).
        var columnStep = pitch * Vector3.UnitX;
        var rowStep = pitch * (axisType == GridAxisTypes.XY ? Vector3.UnitY : Vector3.UnitZ);
        var start = CalculateGridStartPosition(
            spawnPosition, anchorType, columnStep * (gridColumnCount - 1), rowStep * (gridRowCount - 1));
        // The array must be assigned before linking, which finds neighbours through GridNodes.
        // While the nodes are being prepared it is still null.
        GridNodes = CreateAllGridNodes(gridRowCount, gridColumnCount, start, rowStep, columnStep, gridNodeScale);
        FindAllGridNodeAdjacents();
    }

    /// <summary>
    /// Without a grid both counts are 0, so the range check fails before the array is touched. X is
    /// the column, hence the swapped indices.
    /// </summary>
    public GridNode? GetGridNodeFromGridPoint(GridPoint point) =>
        point.X >= 0 && point.Y >= 0 && point.X < GridColumnCount && point.Y < GridRowCount ? GridNodes![point.Y, point.X] : null;

    public GridNode? GetTopRightGridNode() => GridNodes?[GridRowCount - 1, GridColumnCount - 1];

    public GridNode? GetBottomLeftGridNode() => GridNodes?[0, 0];

    public Vector3 GetGridNodeOffset() => _gridNodeOffset;

    public void DestroyGrid()
    {
        _instantiatedGridNodesList.ForEach(static node => node.DestroyGridNode());
        _instantiatedGridNodesList.Clear();
        GridNodes = null;
    }

    static Vector3 CalculateGridStartPosition(Vector3 spawnPosition, GridAnchorTypes anchorType, Vector3 width, Vector3 depth)
    {
        // Anchors are numbered three to a row, so the quotient counts half depths and the
        // remainder half widths: BottomCenter, 1, gives (0, 1) and moves the start back by half
        // the width. An undefined value counts as BottomLeft.
        var (halvesUp, halvesAcross) = Math.DivRem(Enum.IsDefined(anchorType) ? (int)anchorType : 0, AnchorsPerRow);
        return spawnPosition - (width * halvesAcross + depth * halvesUp) / 2;
    }

    GridNode[,] CreateAllGridNodes(int rows, int columns, Vector3 start, Vector3 rowStep, Vector3 columnStep, Vector3 scale)
    {
        var nodes = new GridNode[rows, columns];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var node = nodes[row, column] = _gridNodeTemplate.Create(Object);
                node.Position = start + columnStep * column + rowStep * row;
                node.Object.LocalScale = scale;
                node.PrepareGridNode(new(column, row), this);
                _instantiatedGridNodesList.Add(node);
            }
        }

        return nodes;
    }

    void FindAllGridNodeAdjacents()
    {
        foreach (var node in _instantiatedGridNodesList)
        {
            foreach (var side in Sides)
            {
                var neighbour = Beside(node, side);
                node.AddFourSideAdjacent(neighbour);
                node.AddEightSideAdjacent(neighbour);
            }

            foreach (var diagonal in Diagonals)
                node.AddEightSideAdjacent(Beside(node, diagonal));
        }
    }

    GridNode? Beside(GridNode node, GridPoint step) =>
        GetGridNodeFromGridPoint(new(node.GridPoint.X + step.X, node.GridPoint.Y + step.Y));
}
