namespace Glintvolley.Game;

/// <summary>
/// Chooses where the streak's cubes land and which cells they hit.
/// A cell's y indexes the grid's first dimension, its x the second.
/// </summary>
public sealed class HexagonPatternGenerator(Block[,] grid)
{
    const int BORDER_OFFSET = 4;
    const int MIN_DISTANCE_BETWEEN_CENTERS = 8;
    const int MostCubes = 3;
    const int MostTries = 1000;

    /// <summary>Centres that are drawn without the rules keep this far from the upper ends of the grid.</summary>
    const int FallbackMargin = 2;

    static readonly int[] RowWidths = [3, 5, 7, 7, 7, 5, 3];
    static readonly Vector2Int[] Sides = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    readonly int rows = grid.GetLength(0);
    readonly int cols = grid.GetLength(1);
    List<Vector2Int> centers = [];

    int HitsPerCube => (rows * cols) switch { >= 1600 => 25, > 1224 => 20, >= 900 => 15, _ => 12 };

    public IReadOnlyList<Vector2Int> GetCenters() => centers;

    /// <summary>The cells that each cube hits, for three cubes at most.</summary>
    public List<List<Vector2Int>> Generate3HexagonPatterns(int numberCube)
    {
        var count = Math.Clamp(numberCube, 0, MostCubes);
        centers = GenerateNonOverlappingCenters(count);
        if (centers.Count < count)
            centers = GenerateCenters(count);

        centers.ForEach(centre => Log.Info($"Hexagon centre {centre}"));
        return centers.ConvertAll(CreateHexagon37);
    }

    static bool IsValidCenter(Vector2Int candidate, List<Vector2Int> existing) =>
        existing.TrueForAll(centre => Vector2.Distance(candidate, centre) >= MIN_DISTANCE_BETWEEN_CENTERS);

    /// <summary>Picks cells side by side only once there are no others left.</summary>
    static List<Vector2Int> SelectRandomNonAdjacentCells(List<Vector2Int> cells, int count)
    {
        List<Vector2Int> selected = [];
        HashSet<Vector2Int> blocked = [];
        while (selected.Count < count && cells.Count > 0)
        {
            var apart = cells.FindAll(cell => !blocked.Contains(cell));
            var pick = Dice.Pick(apart.Count > 0 ? apart : cells);
            selected.Add(pick);
            cells.Remove(pick);
            blocked.UnionWith(Sides.Select(side => pick + side));
        }

        return selected;
    }

    List<Vector2Int> GenerateNonOverlappingCenters(int count)
    {
        List<Vector2Int> found = [];
        var hasRoom = Math.Min(rows, cols) > 2 * BORDER_OFFSET;
        for (var tries = 0; hasRoom && tries < MostTries && found.Count < count; tries++)
        {
            Vector2Int candidate = new(
                Dice.Range(BORDER_OFFSET, cols - BORDER_OFFSET), Dice.Range(BORDER_OFFSET, rows - BORDER_OFFSET));
            if (IsValidCenter(candidate, found))
                found.Add(candidate);
        }

        return found;
    }

    List<Vector2Int> GenerateCenters(int count)
    {
        Log.Info("GenerateCenters Non Condition");
        return [.. Enumerable.Range(0, count).Select(_ => new Vector2Int(Draw(cols), Draw(rows)))];

        static int Draw(int side) => Dice.Range(0, Math.Max(side - FallbackMargin, 1));
    }

    List<Vector2Int> CreateHexagon37(Vector2Int centre)
    {
        var cells = RowWidths
            .SelectMany((width, row) =>
                Enumerable.Range(-width / 2, width).Select(x => centre + new Vector2Int(x, row - RowWidths.Length / 2)))
            .Where(cell => cell.X >= 0 && cell.X < cols && cell.Y >= 0 && cell.Y < rows);
        return SelectRandomNonAdjacentCells([.. cells], HitsPerCube);
    }
}
