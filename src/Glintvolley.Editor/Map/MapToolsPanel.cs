namespace Glintvolley.Editor;

/// <summary>The controls at the left of the map: the tools, the palette, and what is done with a selection.</summary>
public sealed class MapToolsPanel
{
    public const int SwatchesAcross = 9;

    const float UnusedAlpha = 0.3f;

    public readonly List<ButtonChooseDragType> buttonChooseDragTypes;
    public readonly ColorChooser buttonCellGridColorChooses;
    public readonly InputField blockHealthInputField;
    public readonly Toggle toggleBlockHidden;
    public readonly Button buttonSetColor, buttonDel, buttonClearAll;

    readonly UIGroup palette, health, hidden;

    public MapToolsPanel(SceneObject column)
    {
        var tools = Desk.Row(column, ButtonChooseDragType.Height, spacing: 4);
        buttonChooseDragTypes = [.. Enum.GetValues<DragType>().Select(tool => ButtonChooseDragType.Create(tools, tool))];
        buttonCellGridColorChooses = new ColorChooser(column, "map.colour", SwatchesAcross);
        palette = buttonCellGridColorChooses.Swatches.Add(new UIGroup());

        var feature = Desk.Row(column);
        blockHealthInputField = Desk.NumberField(feature, "map.health", initial: 10);
        toggleBlockHidden = Desk.Checkbox(feature, "map.hidden");
        (health, hidden) = (blockHealthInputField.Object.Add(new UIGroup()), toggleBlockHidden.Object.Add(new UIGroup()));

        var actions = Desk.Row(column);
        buttonSetColor = Desk.Button(actions, "map.apply", DeskTheme.Primary, "check").Flexible();
        buttonDel = Desk.Button(actions, "map.delete", icon: "trash").Flexible();
        buttonClearAll = Desk.Button(actions, "map.clear", DeskTheme.Danger).Flexible();
    }

    /// <summary>Fades the settings that a tool takes no notice of. They can still be changed, ready for the next tool.</summary>
    public void ShowSettingsOf(DragType tool)
    {
        palette.Alpha = tool is DragType.Normal or DragType.Block or DragType.PixelSnake ? 1 : UnusedAlpha;
        health.Alpha = tool is DragType.Block or DragType.PixelSnake ? 1 : UnusedAlpha;
        hidden.Alpha = tool is DragType.Block ? 1 : UnusedAlpha;
    }
}
