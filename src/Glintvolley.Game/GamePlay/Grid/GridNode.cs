/*
 * Holds the state of one grid cell, from its place and neighbours to its search costs.
 * PrepareGridNode clears links, costs and flags before it takes the new cell and raises
 * OnGridNodeInitialized, so neighbours must be added after it. The two adjacency lists are filled
 * through the Add methods, which drop nulls and repeats, or replaced whole by the Set methods.
 */
namespace Glintvolley.Game;

/// <summary>One cell of a grid: a place to stand, its neighbours, and the notes of a path search.</summary>
public sealed class GridNode : Component
{
    bool _isDestroyed;
    MeshRenderer? _meshRenderer;

    // Lists without duplicates: they keep their order, and thousands of them are cheap to make.
    List<GridNode> FourSideAdjacents = [];
    List<GridNode> EightSideAdjacents = [];

    public event Action<GridNode>? OnGridNodeInitialized;

    public int GCost { get; set; }

    public int HCost { get; set; }

    public int ExtraCost { get; set; }

    public int FCost => GCost + HCost + ExtraCost;

    /// <summary>The cell holds a stone block.</summary>
    public bool IsBlocked { get; set; }

    public GridController? GridController { get; private set; }

    public GridPoint GridPoint { get; private set; }

    public GridNode? ParentGridNode { get; set; }

    public void PrepareGridNode(GridPoint gridPoint, GridController gridController)
    {
        ClearAdjacents();
        ResetGridNodeParameters();
        _isDestroyed = IsBlocked = false;
        _meshRenderer = Object.Get<MeshRenderer>();
        (GridController, GridPoint) = (gridController, gridPoint);
        OnGridNodeInitialized?.Invoke(this);
    }

    public void AddFourSideAdjacent(GridNode? node) => AddOnce(FourSideAdjacents, node);

    public void AddEightSideAdjacent(GridNode? node) => AddOnce(EightSideAdjacents, node);

    /// <summary>
    /// Hands out the live list: later additions and clearing show in it, but SetFourSideAdjacents
    /// puts a new list in its place.
    /// </summary>
    public IReadOnlyList<GridNode> GetFourSideAdjacents() => FourSideAdjacents;

    public IReadOnlyList<GridNode> GetEightSideAdjacents() => EightSideAdjacents;

    public void SetFourSideAdjacents(IEnumerable<GridNode>? nodes) => FourSideAdjacents = [.. nodes?.Distinct() ?? []];

    public void SetEightSideAdjacents(IEnumerable<GridNode>? nodes) => EightSideAdjacents = [.. nodes?.Distinct() ?? []];

    public void SetColor(Color color)
    {
        // Works on a copy of the material, so that renderers sharing the old one keep their
        // colour. Before PrepareGridNode has found a renderer, the call does nothing.
        if (_meshRenderer?.Material is { } material)
            _meshRenderer.Material = material with { Color = color };
    }

    /// <summary>
    /// Leaves IsBlocked and the neighbours alone, so a search can be reset without changing the
    /// grid.
    /// </summary>
    public void ResetGridNodeParameters() => (ParentGridNode, GCost, HCost, ExtraCost) = (null, 0, 0, 0);

    public void DestroyGridNode()
    {
        if (_isDestroyed)
            return;

        _isDestroyed = true;
        ClearAdjacents();
        OnGridNodeInitialized = null;
        Object.Destroy();
    }

    static void AddOnce(List<GridNode> nodes, GridNode? node)
    {
        // Neighbours beyond the edge arrive as null and are dropped, so a corner of a 3 by 3 grid
        // ends with two side neighbours and three in all.
        if (node is { IsAlive: true } && !nodes.Contains(node))
            nodes.Add(node);
    }

    void ClearAdjacents()
    {
        FourSideAdjacents.Clear();
        EightSideAdjacents.Clear();
    }
}
