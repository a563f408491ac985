namespace Glintvolley.Editor;

// What the map tools make of a selection.
public sealed partial class LevelEditorController
{
    ColorType currentColorChoose;
    DragType currentDragType;

    public void SetColorSelected() => Selection.OnClickSetColor();

    public void UpdateCurrentColorChoose(ColorType colorType) =>
        view.mapTools.buttonCellGridColorChooses.Tick(currentColorChoose = colorType);

    public void UpdateCurrentDragType(DragType dragType)
    {
        currentDragType = dragType;
        view.mapTools.buttonChooseDragTypes.ForEach(button => button.UpdateButtonState(dragType));
        Selection.ChangeDragType(dragType);
        view.mapTools.ShowSettingsOf(dragType);
        view.canvas.ShowHintFor(dragType);
        view.blockBulletValidatePanel.Object.SetActive(dragType != DragType.TunnelArea);
        view.tunnelAreaPanel.Object.SetActive(dragType == DragType.TunnelArea);
        ShowTunnelAreaStates();
    }

    /// <summary>Applies the present tool to the cells, of which the first is the one that the stroke began on.</summary>
    public void SetStateGridCell(List<GridCellMapView> cells)
    {
        switch (currentDragType)
        {
            case DragType.Normal: Paint(cells); break;
            case DragType.Key: MakeKey(cells); break;
            case DragType.Block: MakeBigBlock(cells); break;
            case DragType.TunnelArea: SetTunnelAreaInfor(cells); break;
            case DragType.PixelSnake: MakeSnake(cells); break;
        }

        UpdateLevelState();
    }

    /// <summary>A feature over no cells could never be selected, and so never deleted.</summary>
    static bool HasCells(List<GridCellMapView> cells)
    {
        if (cells.Count == 0)
            Log.Error("Select the cells of the feature first.");
        return cells.Count > 0;
    }

    void Paint(List<GridCellMapView> cells)
    {
        cells.ForEach(cell => cell.Paint(currentColorChoose));
        currentColorSet.Add(currentColorChoose);
    }

    void MakeKey(List<GridCellMapView> cells)
    {
        if (HasCells(cells))
            AddOverlay(FeatureKinds.Keys.Add(Level.Map, new(), cells));
    }

    void MakeBigBlock(List<GridCellMapView> cells)
    {
        if (ReadHealth("Invalid Block Health") is not { } health || !HasCells(cells))
            return;

        var hidden = view.mapTools.toggleBlockHidden.IsOn;
        var big = new BigBlockConfig { colorType = currentColorChoose, blockHealth = health, isHidden = hidden };
        AddOverlay(FeatureKinds.BigBlocks.Add(Level.Map, big, cells));
    }

    void MakeSnake(List<GridCellMapView> cells)
    {
        if (ReadHealth("Invalid Snake Health") is not { } health || !HasCells(cells))
            return;

        var head = cells[0].cellConfig;
        var snake = new PixelSnakeConfig { colorType = currentColorChoose, health = health, headBlockId = head.id };
        AddOverlay(FeatureKinds.Snakes.Add(Level.Map, snake, cells));
    }

    /// <summary>A piece of no health could never be hit, and the game would draw it as 0 and never let the level end.</summary>
    int? ReadHealth(string refusal)
    {
        if (view.mapTools.blockHealthInputField.Number is > 0 and var health)
            return health;

        Log.Error(refusal);
        return null;
    }
}
