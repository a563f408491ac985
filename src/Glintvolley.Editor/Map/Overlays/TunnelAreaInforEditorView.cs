namespace Glintvolley.Editor;

/// <summary>The overlay of a tunnel area, with the length of its queue. A click on it selects the area.</summary>
public sealed class TunnelAreaInforEditorView : FeatureOverlay
{
    /// <summary>How many elements the area's queue holds.</summary>
    public readonly Label tunnelAreaElementNumber;

    readonly Image ground;
    Action<TunnelAreaInforEditorView>? selectedTunnelAreaAction;

    TunnelAreaInforEditorView(SceneObject root)
    {
        ground = root.Add(new Image(DeskTheme.Rounded) { Color = DeskTheme.Line });
        Desk.Plate(root, DeskTheme.Ring, DeskTheme.Muted);
        Desk.Plate(root, Art.Get("tool-tunnel")).Between(new(0.2f, 0.48f), new(0.8f, 0.88f));
        tunnelAreaElementNumber = AddFigure(root).Between(new(0, 0.06f), new(1, 0.48f));
        root.Add(new Button()).Clicked += OnClick;
    }

    public static Template<TunnelAreaInforEditorView> Template { get; } = new(root => new(root));

    public TunnelAreaConfig tunnelAreaConfig { get; private set; } = new();

    public void UpdateInfor(
        int id, Box layer, IEnumerable<UiArea> cells, UIRoot? root, TunnelAreaConfig area,
        Action<TunnelAreaInforEditorView> select)
    {
        Cover(id, layer, cells, root);
        (tunnelAreaConfig, selectedTunnelAreaAction) = (area, select);
        ShowElementNumber();
    }

    public void ShowElementNumber() => tunnelAreaElementNumber.Text = tunnelAreaConfig.elements.Count.ToString();

    /// <summary>An area that cannot be selected lets the pointer through to the cells under it.</summary>
    public void ShowState(bool selectable, bool selected) =>
        (Box.BlocksPointer, ground.Color) = (selectable, selected ? DeskTheme.Accent : DeskTheme.Line);

    public void OnClick() => selectedTunnelAreaAction?.Invoke(this);

    public int GetTunnelAreaId() => FeatureId;
}
