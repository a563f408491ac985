namespace Glintvolley.Editor;

/// <summary>Fades and marks the selected cells. It lies over the features, so that a selection inside one shows too.</summary>
public sealed class MapSelectionGraphic(DragCellMapSelection selection) : CellGraphic
{
    static readonly Sprite Outline = Mark("M0 0H1V1H0Z", 0.24f);

    /// <summary>Light cells fade into the dark and dark ones into white, or some colour would not seem selected.</summary>
    protected override Color FillOf(GridCellMapView cell) =>
        cell.Fade < 1 ? DeskTheme.InkOn(cell.Face).WithAlpha(1 - cell.Fade) : Color.Clear;

    protected override void DrawDetail(SpriteLayer layer, in Matrix3x2 toDisplay, MapGeometry grid, Stamp stamp)
    {
        foreach (var cell in Cells)
        {
            if (cell.Fade < 1)
                stamp(cell, Cross, DeskTheme.InkOn(DeskTheme.InkOn(cell.Face)));
        }

        // The first cell of the selection is a barrier's head, and counts even when it isn't faded.
        if (selection.FinalSelectedCells is [var head, ..] && head == selection.startCell)
            stamp(head, Outline, DeskTheme.Gold);
        if (selection.HoveredCell is { } hovered)
            stamp(hovered, Outline, DeskTheme.InkOn(hovered.Face).WithAlpha(0.7f));
    }
}
