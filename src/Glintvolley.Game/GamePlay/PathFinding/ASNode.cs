namespace Prismfall.PathFinding;

/// <summary>A cell of an <see cref="ASGrid"/>, with what the last search found out about it.</summary>
public sealed class ASNode(bool walkable, Vector2Int position) : IHeapItem<ASNode>
{
    /// <summary>The cost of the best known way from the start.</summary>
    public int gCost;

    /// <summary>The estimate of the way on to the target.</summary>
    public int hCost;

    /// <summary>The node before this one on the best known way.</summary>
    public ASNode? parrent;

    public bool Walkable => walkable;

    public Vector2Int Position => position;

    public int fCost => gCost + hCost;

    public int HeapIndex { get; set; }

    /// <summary>The cheaper node ranks higher; of two equally cheap ones, that nearer the target.</summary>
    public int CompareTo(ASNode? other) => other == null ? 1 : (other.fCost, other.hCost).CompareTo((fCost, hCost));
}
