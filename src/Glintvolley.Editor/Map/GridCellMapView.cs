namespace Glintvolley.Editor;

/// <summary>
/// One cell of the map as the editor shows it. It is no scene object, since a map may have 65,536 of them:
/// a <see cref="CellGraphic"/> draws them all.
/// </summary>
public sealed class GridCellMapView(BlockConfig config)
{
    public const int NoDrawIndex = -1;

    const float SelectingFade = 0.55f, SelectedFade = 0.35f;

    /// <summary>The face of an empty cell.</summary>
    public static readonly Color originColor = Color.Hex(0x262649);

    /// <summary>The level's own record of the cell, so that editing it edits the level.</summary>
    public readonly BlockConfig cellConfig = config;

    public int drawIndex = NoDrawIndex;

    public int Row { get; private set; }

    public int Col { get; private set; }

    public bool IsSelected { get; set; }

    /// <summary>The cell is part of the stroke under way.</summary>
    public bool IsSelecting { get; set; }

    public Color Face { get; private set; } = originColor;

    public bool LooksEmpty => Face == originColor;

    /// <summary>How much of the face shows through the selection.</summary>
    public float Fade => IsSelecting ? SelectingFade : IsSelected ? SelectedFade : GetNormalFade();

    public static float GetNormalFade() => 1;

    public void SetRowAndCol(int col, int row) => (Col, Row) = (col, row);

    public void UpdateColor(ColorType colorType) =>
        Face = colorType == ColorType.None ? originColor : DeskTheme.ColorOf(colorType);

    public void DeleteColor() => Face = originColor;

    public void ResetSelectStatus() => IsSelected = IsSelecting = false;

    /// <summary>Gives the cell a colour, both in the record and on the display.</summary>
    public void Paint(ColorType colorType) => UpdateColor(cellConfig.colorType = colorType);
}
