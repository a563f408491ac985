namespace Glintvolley.Game;

/// <summary>A way across a grid: its cells, their world positions, and the positions at which it turns.</summary>
public sealed class GridPath(
    List<GridPoint>? pathPoints = null, List<Vector3>? pathPositions = null, List<Vector3>? turnPositions = null)
{
    public List<GridPoint> PathPoints { get; } = pathPoints ?? [];

    public List<Vector3> PathPositions { get; } = pathPositions ?? [];

    public List<Vector3> TurnPositions { get; } = turnPositions ?? [];
}
