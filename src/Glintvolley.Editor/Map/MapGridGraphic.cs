namespace Glintvolley.Editor;

/// <summary>
/// The cells' colours and the grid, with marks on empty cells and on what the editor only keeps: walls and hidden cells.
/// </summary>
public sealed class MapGridGraphic : CellGraphic
{
    /// <summary>Every so many cells the grid line is stronger, to count by.</summary>
    const int MajorLineStep = 5;

    static readonly Color WallColor = Color.Hex(0x747A93);
    static readonly Sprite Bricks = Mark("M0 .5H1M.3 0V.5M.7 .5V1", 0.08f);
    static readonly Sprite Veil = Mark("M.35 .37C.35 .17 .66 .17 .66 .37C.66 .5 .5 .48 .5 .6M.5 .77V.78", 0.11f);

    protected override Color FillOf(GridCellMapView cell) => IsWall(cell) && cell.LooksEmpty ? WallColor : cell.Face;

    protected override void DrawDetail(SpriteLayer layer, in Matrix3x2 toDisplay, MapGeometry grid, Stamp stamp)
    {
        DrawLines(layer, toDisplay, grid);
        foreach (var cell in Cells)
        {
            if (IsWall(cell))
                stamp(cell, Bricks, DeskTheme.Ground.WithAlpha(0.6f));
            else if (cell.LooksEmpty)
                stamp(cell, Cross, DeskTheme.Line);
            else if (cell.cellConfig.isHidden)
                stamp(cell, Veil, DeskTheme.InkOn(cell.Face));
        }
    }

    static bool IsWall(GridCellMapView cell) => cell.cellConfig.hardWallId != BlockConfig.NoFeature;

    /// <summary>In whole pixels of the display, so that every line is equally thin.</summary>
    static void DrawLines(SpriteLayer layer, in Matrix3x2 toDisplay, MapGeometry grid)
    {
        var solid = layer.Atlas.Solid;
        var min = Vector2.Round(Vector2.Transform(grid.LocalRectOf(0, 0).Min, toDisplay));
        var max = Vector2.Round(Vector2.Transform(grid.LocalRectOf(grid.rows, grid.cols).Min, toDisplay));
        for (var i = 1; i < Math.Max(grid.cols, grid.rows); i++)
        {
            var at = Vector2.Round(Vector2.Transform(grid.LocalRectOf(i, i).Min, toDisplay));
            var color = DeskTheme.Ground.WithAlpha(i % MajorLineStep == 0 ? 0.7f : 0.3f);
            if (i < grid.cols)
                layer.Add(solid, new Rect(at.X, min.Y, 1, max.Y - min.Y), Matrix3x2.Identity, color);
            if (i < grid.rows)
                layer.Add(solid, new Rect(min.X, at.Y, max.X - min.X, 1), Matrix3x2.Identity, color);
        }
    }
}
