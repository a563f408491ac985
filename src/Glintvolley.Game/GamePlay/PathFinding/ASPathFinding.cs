namespace Prismfall.PathFinding;

/// <summary>Finds shortest ways over a grid by A*, in steps along its rows and columns.</summary>
public sealed class ASPathFinding(ASGrid grid)
{
    const int StraightCost = 10;
    const int DiagonalCost = 14;

    /// <summary>The ways that <see cref="RequestFindPath"/> has found.</summary>
    public readonly List<List<ASNode>> path = [];

    public static int GetDistance(ASNode a, ASNode b)
    {
        var (dx, dy) = (Math.Abs(a.Position.X - b.Position.X), Math.Abs(a.Position.Y - b.Position.Y));
        return DiagonalCost * Math.Min(dx, dy) + StraightCost * Math.Abs(dx - dy);
    }

    public void RequestFindPath(IEnumerable<Vector2Int> startPoints, Vector2Int endPoint)
    {
        foreach (var start in startPoints)
            FindPath(start, endPoint, path.Add);
    }

    public void Reset() => path.Clear();

    /// <summary>
    /// Calls back with the steps after the start, or not at all when there is no way. In place of a blocked target it goes to
    /// the walkable neighbour that is nearest to the start.
    /// </summary>
    public void FindPath(Vector2Int startPos, Vector2Int targetPos, Action<List<ASNode>> successCallback)
    {
        var start = grid.GetNodes[startPos.X, startPos.Y];
        var target = grid.GetNodes[targetPos.X, targetPos.Y];
        if (!target.Walkable)
            target = grid.GetNeighBors(target).Where(node => node.Walkable).MinBy(node => GetDistance(start, node));
        if (target == null)
            return;

        var open = new Heap<ASNode>(grid.GridArea);
        var closed = new HashSet<ASNode>();
        open.Add(start);
        while (open.Count > 0)
        {
            var node = open.RemoveFirst();
            if (node == target)
            {
                successCallback(Retrace(start, target));
                return;
            }
            closed.Add(node);
            foreach (var next in grid.GetNeighBors(node).Where(next => next.Walkable && !closed.Contains(next)))
                Reach(next, node, target, open);
        }
    }

    static void Reach(ASNode node, ASNode from, ASNode target, Heap<ASNode> open)
    {
        var cost = from.gCost + GetDistance(from, node);
        var isOpen = open.Contains(node);
        if (isOpen && cost >= node.gCost)
            return;

        (node.gCost, node.hCost, node.parrent) = (cost, GetDistance(node, target), from);
        if (isOpen)
            open.UpdateItem(node);
        else
            open.Add(node);
    }

    static List<ASNode> Retrace(ASNode start, ASNode end)
    {
        var steps = new List<ASNode>();
        for (var node = end; node != start; node = node.parrent!)
            steps.Add(node);
        steps.Reverse();
        return steps;
    }
}
