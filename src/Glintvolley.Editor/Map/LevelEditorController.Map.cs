namespace Glintvolley.Editor;

// Building the grid of cells, and taking it down.
public sealed partial class LevelEditorController
{
    const int DefaultMapSide = 30;

    int mapWidth = DefaultMapSide;
    int mapHeight = DefaultMapSide;
    List<GridCellMapView> _gridCellMapViews = [];

    /// <summary>The wait between building a grid and handing it to the selection.</summary>
    Tween? mapSetUp;

    DragCellMapSelection Selection => view.canvas.dragCellMapSelection;

    public void ValidateMapWidth(string text) =>
        mapWidth = ReadMapSide(view.header.WidthMapSize, text, mapWidth, "Invalid map Width", "wide");

    public void ValidateMapWHeight(string text) =>
        mapHeight = ReadMapSide(view.header.HeightMapSize, text, mapHeight, "Invalid map Height", "high");

    public void OnChangeMapWidth(int width) => mapWidth = width;

    public void OnChangeMapHeight(int height) => mapHeight = height;

    public int GetMapSize() => Math.Max(mapWidth, mapHeight);

    /// <summary>
    /// Replaces the map, and every feature on it, with empty cells. A painted map is replaced only once the designer agrees.
    /// The boxes may show the size of a map that was opened or made from a picture, which need not be one that an empty map
    /// can have: a side out of the limits is brought within them.
    /// </summary>
    public void CreateMapEmpty() => ReplaceMap(view.header.buttonCreateMap, () =>
    {
        ClearAllMap();
        currentColorSet = [];
        var (width, height) = (Math.Clamp(mapWidth, model.minMapSize, model.maxMapSize),
            Math.Clamp(mapHeight, model.minMapSize, model.maxMapSize));
        Level.mapConfig = MapConfig.Blank(width, height);
        BuildGrid(model.emptyMapDelay);
        UpdateLevelState();
        view.messages.Succeeded($"Empty map of {mapWidth} x {mapHeight} made");
    });

    /// <summary>Shows the map of the level under edit. The overlays of its features follow when the selection is ready.</summary>
    public void UpdateMapData()
    {
        if (Level.mapConfig is not { blocks.Count: > 0 } map)
            return;

        currentColorSet = [];
        foreach (var (index, block) in map.blocks.Index())
        {
            Log.Info($"Gen Cell {index}");
            currentColorSet.Add(block.colorType);
        }

        BuildGrid(model.openedMapDelay, then: RebuildOverlays);
    }

    /// <summary>Takes the grid and every overlay off the display. The record is left alone.</summary>
    public void ClearAllMap()
    {
        mapSetUp?.Kill();
        Selection.ClearAllGrid();
        view.canvas.Clear();
        _gridCellMapViews = [];
        ClearAllBlock();
        ClearAllKey();
        ClearAllTunnelArea();
        ClearTunnelAreaView();
        ClearAllPixelSnake();
    }

    /// <summary>The map holds something that replacing it would lose: a colour, a feature, a wall or a hidden cell.</summary>
    bool MapHasWork() => Level.mapConfig is { } map
        && (map.blocks.Exists(block => block.colorType != ColorType.None || block.blockType != BlockType.Normal || block.isHidden)
            || map.bigBlocks.Count + map.keys.Count + map.tunnelsArea.Count + map.pixelSnakes.Count + map.hardWalls.Count > 0);

    /// <summary>A refused entry puts back the size that still holds.</summary>
    /// <param name="across">How the side is measured, as the refusal says it.</param>
    int ReadMapSide(InputField input, string text, int present, string refusal, string across)
    {
        if (int.TryParse(text, out var side) && side > 0 && side >= model.minMapSize && side <= model.maxMapSize)
            return side;

        Log.Error($"{refusal}: a new map is {model.minMapSize} to {model.maxMapSize} cells {across}.");
        input.Number = present;
        return present;
    }

    void BuildGrid(float setUpDelay, Action? then = null)
    {
        var size = Level.Map.mapSize;
        (mapWidth, mapHeight) = size;
        ShowMapSize();
        _gridCellMapViews = [.. Level.Map.blocks.Select(block => new GridCellMapView(block))];
        _gridCellMapViews.ForEach(cell => cell.UpdateColor(cell.cellConfig.colorType));
        view.canvas.Show(_gridCellMapViews, size);

        Selection.Enabled = true;
        view.canvas.curtain.DrawFor(setUpDelay);
        mapSetUp = Tween.Delay(setUpDelay, () =>
        {
            // The curtain goes first, so that the selection finds the cell that lies under the pointer.
            view.canvas.curtain.SetActive(false);
            Selection.Init(size.X, size.Y, view.canvas.gridContainer, _gridCellMapViews, SetStateGridCell, DeleteStateGridCell);
            then?.Invoke();
        });
    }

    void ShowMapSize() => (view.header.WidthMapSize.Number, view.header.HeightMapSize.Number) = (mapWidth, mapHeight);
}
