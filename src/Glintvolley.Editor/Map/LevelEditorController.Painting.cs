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
    /// <returns>False when the tool refused them: they stay selected, so that the drag need not be made again.</returns>
    public bool SetStateGridCell(List<GridCellMapView> cells)
    {
        var taken = currentDragType switch
        {
            DragType.Key => MakeKey(cells),
            DragType.Block => MakeBigBlock(cells),
            DragType.TunnelArea => SetTunnelAreaInfor(cells),
            DragType.PixelSnake => MakeSnake(cells),
            _ => Paint(cells),
        };

        UpdateLevelState();
        return taken;
    }

    /// <summary>A feature over no cells could never be selected, and so never deleted.</summary>
    static bool HasCells(List<GridCellMapView> cells)
    {
        if (cells.Count == 0)
            Log.Error("Select the cells of the feature first.");
        return cells.Count > 0;
    }

    bool Paint(List<GridCellMapView> cells)
    {
        cells.ForEach(cell => cell.Paint(currentColorChoose));
        currentColorSet.Add(currentColorChoose);
        return true;
    }

    bool MakeKey(List<GridCellMapView> cells)
    {
        if (!HasCells(cells))
            return false;

        AddOverlay(FeatureKinds.Keys.Add(Level.Map, new(), cells));
        return true;
    }

    bool MakeBigBlock(List<GridCellMapView> cells)
    {
        if (ReadHealth("Invalid Block Health", "a big block") is not { } health || !HasCells(cells))
            return false;

        var hidden = view.mapTools.toggleBlockHidden.IsOn;
        var big = new BigBlockConfig { colorType = currentColorChoose, blockHealth = health, isHidden = hidden };
        AddOverlay(FeatureKinds.BigBlocks.Add(Level.Map, big, cells));
        return true;
    }

    bool MakeSnake(List<GridCellMapView> cells)
    {
        if (ReadHealth("Invalid Barrier Health", "a barrier") is not { } health || !HasCells(cells))
            return false;

        var head = cells[0].cellConfig;
        var snake = new PixelSnakeConfig { colorType = currentColorChoose, health = health, headBlockId = head.id };
        AddOverlay(FeatureKinds.Snakes.Add(Level.Map, snake, cells));
        return true;
    }

    /// <summary>A piece of no health could never be hit, and the game would draw it as 0 and never let the level end.</summary>
    /// <param name="piece">The piece, as the refusal names it.</param>
    int? ReadHealth(string refusal, string piece)
    {
        if (view.mapTools.blockHealthInputField.Number is > 0 and var health)
            return health;

        Log.Error($"{refusal}: {piece} has a health of 1 to {Most}.");
        return null;
    }
}
