using SkiaSharp;

namespace Glintvolley.Editor;

/// <summary>
/// A layer of the map that draws all of its cells itself, with one quad for each run of like cells in a column.
/// </summary>
public abstract class CellGraphic : Graphic
{
    /// <summary>In cells of fewer pixels than this, grid lines and marks would hide the picture.</summary>
    const float SmallestDetailedCell = 7;

    protected static readonly Sprite Cross = Mark("M.34 .34L.66 .66M.66 .34L.34 .66", 0.09f);

    MapGeometry? geometry;

    protected delegate void Stamp(GridCellMapView cell, Sprite mark, Color color);

    protected List<GridCellMapView> Cells { get; private set; } = [];

    public void Show(MapGeometry? grid, List<GridCellMapView> cells) => (geometry, Cells) = (grid, cells);

    /// <summary>A white stroke along an SVG path, in a cell of side 1.</summary>
    protected static Sprite Mark(string path, float stroke) => new(Vector2.One, (canvas, _) =>
    {
        using var shape = SKPath.ParseSvgPathData(path);
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, Color = SKColors.White, StrokeWidth = stroke };
        paint.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(shape, paint);
    });

    /// <summary>The colour that this layer gives a cell; a clear one draws nothing.</summary>
    protected abstract Color FillOf(GridCellMapView cell);

    /// <summary>Adds what shows only while the cells are large enough.</summary>
    protected abstract void DrawDetail(SpriteLayer layer, in Matrix3x2 toDisplay, MapGeometry grid, Stamp stamp);

    protected sealed override void Draw(SpriteLayer layer, in Matrix3x2 toDisplay, float pixelsPerUnit, Color tint)
    {
        if (geometry is not { } grid || Cells.Count == 0)
            return;

        for (var column = 0; column < grid.cols; column++)
            FillColumn(layer, toDisplay, grid, column);

        var (pixels, matrix) = (MathF.Round(grid.cellSize.X * toDisplay.M11), toDisplay);
        if (pixels >= SmallestDetailedCell)
            DrawDetail(layer, toDisplay, grid, StampCell);

        void StampCell(GridCellMapView cell, Sprite mark, Color color)
        {
            var (column, row) = cell.cellConfig.coordinate;
            layer.Add(layer.Atlas.Region(mark, Vector2.One, pixels), grid.LocalRectOf(row, column), matrix, color);
        }
    }

    void FillColumn(SpriteLayer layer, in Matrix3x2 toDisplay, MapGeometry grid, int column)
    {
        var (solid, first) = (layer.Atlas.Solid, column * grid.rows);
        for (var (start, end) = (0, 1); start < grid.rows; start = end++)
        {
            var fill = FillOf(Cells[first + start]);
            while (end < grid.rows && FillOf(Cells[first + end]) == fill)
                end++;
            var run = Rect.Between(grid.LocalRectOf(start, column).Min, grid.LocalRectOf(end - 1, column).Max);
            if (fill.A > 0)
                layer.Add(solid, run, toDisplay, fill);
        }
    }
}
