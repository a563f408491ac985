using SkiaSharp;

namespace Glintvolley.Editor;

/// <summary>Draws every cell of the map, with one quad for each run of like cells in a column.</summary>
public sealed class MapGridGraphic(DragCellMapSelection selection) : Graphic
{
    /// <summary>In cells of fewer pixels than this, grid lines and marks would hide the picture.</summary>
    const float SmallestDetailedCell = 7;

    /// <summary>Every so many cells the grid line is stronger, to count by.</summary>
    const int MajorLineStep = 5;

    static readonly Color WallColor = Color.Hex(0x747A93);
    static readonly Sprite Cross = Mark("M.34 .34L.66 .66M.66 .34L.34 .66", 0.09f);
    static readonly Sprite Bricks = Mark("M0 .5H1M.3 0V.5M.7 .5V1", 0.08f);
    static readonly Sprite Veil = Mark("M.35 .37C.35 .17 .66 .17 .66 .37C.66 .5 .5 .48 .5 .6M.5 .77V.78", 0.11f);
    static readonly Sprite Outline = Mark("M0 0H1V1H0Z", 0.24f);

    MapGeometry? geometry;
    List<GridCellMapView> cells = [];

    public void Show(MapGeometry? grid, List<GridCellMapView> gridCells) => (geometry, cells) = (grid, gridCells);

    protected override void Draw(SpriteLayer layer, in Matrix3x2 toDisplay, float pixelsPerUnit, Color tint)
    {
        if (geometry == null || cells.Count == 0)
            return;

        DrawFaces(layer, toDisplay, geometry);
        if (geometry.cellSize.X * toDisplay.M11 < SmallestDetailedCell)
            return;

        DrawLines(layer, toDisplay, geometry);
        DrawMarks(layer, toDisplay, geometry);
    }

    static Color LookOf(GridCellMapView cell)
    {
        var face = cell.LooksEmpty && cell.cellConfig.hardWallId != BlockConfig.NoFeature ? WallColor : cell.Face;
        return cell.Fade < 1 ? Color.Lerp(DeskTheme.Selection, face, cell.Fade) : face;
    }

    static Sprite Mark(string path, float stroke) => new(Vector2.One, (canvas, _) =>
    {
        using var shape = SKPath.ParseSvgPathData(path);
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, Color = SKColors.White, StrokeWidth = stroke };
        paint.StrokeCap = SKStrokeCap.Round;
        canvas.DrawPath(shape, paint);
    });

    void DrawFaces(SpriteLayer layer, in Matrix3x2 toDisplay, MapGeometry grid)
    {
        var solid = layer.Atlas.Solid;
        for (var column = 0; column < grid.cols; column++)
        {
            var first = column * grid.rows;
            for (var (start, end) = (0, 1); start < grid.rows; start = end++)
            {
                var look = LookOf(cells[first + start]);
                while (end < grid.rows && LookOf(cells[first + end]) == look)
                    end++;
                layer.Add(solid, Rect.Between(grid.LocalRectOf(start, column).Min, grid.LocalRectOf(end - 1, column).Max), toDisplay, look);
            }
        }
    }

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

    void DrawMarks(SpriteLayer layer, Matrix3x2 toDisplay, MapGeometry grid)
    {
        var pixels = MathF.Round(grid.cellSize.X * toDisplay.M11);
        var (cross, bricks, veil, outline) = (Region(Cross), Region(Bricks), Region(Veil), Region(Outline));
        foreach (var cell in cells)
        {
            if (cell.Fade < 1)
                Stamp(cell, cross, DeskTheme.Ground.WithAlpha(0.75f));
            else if (cell.cellConfig.hardWallId != BlockConfig.NoFeature)
                Stamp(cell, bricks, DeskTheme.Ground.WithAlpha(0.6f));
            else if (cell.LooksEmpty)
                Stamp(cell, cross, DeskTheme.Line);
            else if (cell.cellConfig.isHidden)
                Stamp(cell, veil, DeskTheme.InkOn(cell.Face));
        }

        // The first cell of the selection is a barrier's head, and counts even when it isn't highlighted.
        if (selection.FinalSelectedCells is [var head, ..] && head == selection.startCell)
            Stamp(head, outline, DeskTheme.Gold);
        if (selection.HoveredCell is { } hovered)
            Stamp(hovered, outline, Color.White.WithAlpha(0.8f));

        TextureRegion Region(Sprite mark) => layer.Atlas.Region(mark, Vector2.One, pixels);

        void Stamp(GridCellMapView cell, in TextureRegion mark, Color color) =>
            layer.Add(mark, grid.LocalRectOf(cell.cellConfig.coordinate.Y, cell.cellConfig.coordinate.X), toDisplay, color);
    }
}
