namespace Glintvolley.Editor;

/// <summary>The middle of the edit panel: the map, as large as there is room for, with a line of guidance under it.</summary>
public sealed class MapCanvas : Widget
{
    /// <summary>The side of the square in which a map is laid out. The square is then scaled to the room there is.</summary>
    const float Side = 640;

    const float FooterHeight = 30;

    public readonly DragCellMapSelection dragCellMapSelection;
    public readonly Box gridContainer;

    /// <summary>The layer of the overlays, which covers the grid.</summary>
    public readonly Box mapFeatureParent;

    public readonly MapCurtain curtain;

    readonly GridLayout gridLayout;
    readonly List<CellGraphic> layers = [];
    readonly Label emptyHint;
    readonly Label guidance;
    readonly Label readout;
    string toolHint = "";

    public MapCanvas(SceneObject root)
    {
        var area = root.AddPanel("Map").Fill(new Edges(0, 0, 0, FooterHeight)).Blocking();
        dragCellMapSelection = area.Add(new DragCellMapSelection { Enabled = false });
        gridContainer = area.AddPanel("Grid").Sized(Side, Side).At(0, -DeskTheme.Margin / 2).RequireBox();
        gridLayout = gridContainer.Object.Add(
            new GridLayout(1, Vector2.One) { StartCorner = Anchor.BottomLeft, StartAxis = Axis.Vertical });
        layers.Add(gridContainer.Object.Add(new MapGridGraphic()));
        mapFeatureParent = gridContainer.Object.AddPanel("Features").Fill().Floating().RequireBox();
        layers.Add(
            gridContainer.Object.AddPanel("Selection").Fill().Floating().Add(new MapSelectionGraphic(dragCellMapSelection)));

        emptyHint = area.AddPanel("Empty").Add(new Label(DeskTheme.Caption.Sized(15), Desk.Term("map.none"))).At(0, -30);
        Desk.Icon(emptyHint.Object, "image", 72, DeskTheme.Line).At(0, 72);

        var cover = root.AddPanel("Curtain").Fill().Hidden();
        curtain = cover.Add(new MapCurtain(cover));

        var footer = Desk.Row(root).DockBottom(FooterHeight, 0, DeskTheme.Margin);
        guidance = Desk.Note(footer).Flexible(3);
        readout = Desk.Note(footer).Aligned(Anchor.Right);
    }

    /// <summary>Where the cells of the present map lie; null while there is none.</summary>
    public MapGeometry? Geometry { get; private set; }

    /// <summary>Lays out a map in square cells, in the middle of the container.</summary>
    public void Show(List<GridCellMapView> cells, Vector2Int size)
    {
        var cellSide = Side / Math.Max(size.X, size.Y);
        var spare = (new Vector2(Side) - (Vector2)size * cellSide) / 2;
        (gridLayout.Columns, gridLayout.CellSize, gridLayout.Padding) = (size.X, new(cellSide), new(spare.X, spare.Y));
        Geometry = new MapGeometry(gridContainer, size.Y, size.X);
        layers.ForEach(layer => layer.Show(Geometry, cells));
    }

    public void Clear()
    {
        layers.ForEach(layer => layer.Show(Geometry = null, []));
        curtain.SetActive(false);
    }

    public void ShowHintFor(DragType tool) => toolHint = Desk.Term($"hint.{tool}");

    protected override void OnLateFrame()
    {
        var room = dragCellMapSelection.Box.Size - new Vector2(2 * DeskTheme.Margin, DeskTheme.Margin);
        var scale = new Vector3(Math.Max(Math.Min(room.X, room.Y), 1) / Side);
        if (gridContainer.Object.LocalScale != scale)
            gridContainer.Object.LocalScale = scale;

        emptyHint.SetActive(Geometry == null);
        guidance.Text = dragCellMapSelection.IsReady ? toolHint : "";
        readout.Text = dragCellMapSelection is { IsReady: true, HoveredCell: { } cell }
            ? Desk.Term("map.cell", ("column", cell.Col), ("row", cell.Row))
            : "";
    }
}
