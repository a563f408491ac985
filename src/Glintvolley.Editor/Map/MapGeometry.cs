namespace Glintvolley.Editor;

/// <summary>Where the cells of a map lie in their container, going by its grid layout as that is now.</summary>
public sealed class MapGeometry
{
    public readonly Box gridParent;
    public readonly int rows;
    public readonly int cols;
    public readonly Vector2 cellSize;

    readonly Vector2 step;

    /// <summary>The outer corner of the first cell, and the way in which columns and rows run from it.</summary>
    readonly Vector2 corner, direction;

    /// <exception cref="InvalidOperationException">The container has no grid layout.</exception>
    public MapGeometry(Box gridParent, int rows, int cols)
    {
        var glg = gridParent.Object.Get<GridLayout>()
            ?? throw new InvalidOperationException($"The grid layout was not found on {gridParent.Object}.");
        var room = glg.Padding.Shrink(gridParent.Rect);
        (this.gridParent, this.rows, this.cols) = (gridParent, rows, cols);
        (cellSize, step) = (glg.CellSize, glg.CellSize + glg.Spacing);
        (corner, direction) = (room.Min + room.Size * glg.StartCorner, Vector2.One - 2 * glg.StartCorner);
    }

    /// <summary>
    /// Every cell on the way from one to another, each sharing an edge with the last; on a diagonal, the row moves first.
    /// </summary>
    public static IEnumerable<(int Row, int Col)> Supercover(int r0, int c0, int r1, int c1)
    {
        var (rise, run) = (Math.Abs(r1 - r0), Math.Abs(c1 - c0));
        var (row, column, error) = (r0, c0, rise - run);
        yield return (row, column);
        while (row != r1 || column != c1)
        {
            var doubled = 2 * error;
            if (doubled > -run)
            {
                error -= run;
                yield return (row += Math.Sign(r1 - r0), column);
            }

            if (doubled < rise)
            {
                error += rise;
                yield return (row, column += Math.Sign(c1 - c0));
            }
        }
    }

    public bool Contains(int row, int column) => row >= 0 && row < rows && column >= 0 && column < cols;

    public bool ScreenToRC(Vector2 displayPosition, out int row, out int column) =>
        LocalToRC(gridParent.FromDisplay(displayPosition), out row, out column);

    /// <summary>False, with -1 and -1, outside the map and in the gaps between cells.</summary>
    public bool LocalToRC(Vector2 point, out int row, out int column)
    {
        var distance = (point - corner) * direction;
        (column, row) = ((int)MathF.Floor(distance.X / step.X), (int)MathF.Floor(distance.Y / step.Y));
        var within = distance - new Vector2(column, row) * step;
        if (Contains(row, column) && (step == cellSize || within.X <= cellSize.X && within.Y <= cellSize.Y))
            return true;

        row = column = -1;
        return false;
    }

    public Rect LocalRectOf(int row, int column)
    {
        var near = corner + new Vector2(column, row) * step * direction;
        return Rect.Between(near, near + cellSize * direction);
    }

    public UiArea AreaOf(Vector2Int cell) => new(gridParent, LocalRectOf(cell.Y, cell.X));

    /// <summary>The cells that a rectangle of the container reaches into, column by column.</summary>
    public IEnumerable<(int Row, int Col)> Overlapped(Rect area)
    {
        // Columns and rows are tested apart, along the first row and the first column, which spares testing every cell.
        var first = LocalRectOf(0, 0);
        var (across, up) = (first with { X = area.X, Width = area.Width }, first with { Y = area.Y, Height = area.Height });
        var rowsHit = Enumerable.Range(0, rows).Where(row => LocalRectOf(row, 0).Overlaps(up)).ToList();
        return Enumerable.Range(0, cols).Where(column => LocalRectOf(0, column).Overlaps(across))
            .SelectMany(column => rowsHit.Select(row => (row, column)));
    }
}
