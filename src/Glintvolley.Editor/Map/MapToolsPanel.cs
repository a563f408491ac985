namespace Glintvolley.Editor;

/// <summary>The controls at the left of the map: the tools, the palette, and what is done with a selection.</summary>
public sealed class MapToolsPanel
{
    public const int SwatchesAcross = 9;

    public readonly List<ButtonChooseDragType> buttonChooseDragTypes;
    public readonly ColorChooser buttonCellGridColorChooses;
    public readonly InputField blockHealthInputField;
    public readonly Toggle toggleBlockHidden;
    public readonly Button buttonSetColor, buttonDel, buttonClearAll;

    public MapToolsPanel(SceneObject column)
    {
        var tools = Desk.Row(column, ButtonChooseDragType.Height, spacing: 4);
        buttonChooseDragTypes = [.. Enum.GetValues<DragType>().Select(tool => ButtonChooseDragType.Create(tools, tool))];
        buttonCellGridColorChooses = new ColorChooser(column, "map.colour", SwatchesAcross);

        var feature = Desk.Row(column);
        blockHealthInputField = Desk.NumberField(feature, "map.health", initial: 10);
        toggleBlockHidden = Desk.Checkbox(feature, "map.hidden");

        var actions = Desk.Row(column);
        buttonSetColor = Desk.Button(actions, "map.apply", DeskTheme.Primary, "check").Flexible();
        buttonDel = Desk.Button(actions, "map.delete", icon: "trash").Flexible();
        buttonClearAll = Desk.Button(actions, "map.clear", DeskTheme.Danger).Flexible();
    }
}
