namespace Glintvolley.Editor;

// The queue in the tunnel-area panel. Additions and removals reach an area when it is set; a new order reaches it at once.
public sealed partial class LevelEditorController
{
    readonly List<ItemTunnelAreaQueueView> listIconTunnelAreaQueue = [];
    ColorType currentTunnelAreaQueueColor;

    public void UpdateCurrentColorChooseTunnelAreaQueue(ColorType colorType) =>
        view.tunnelAreaPanel.buttonTankTunnelAreaQueueColorChooses.Tick(currentTunnelAreaQueueColor = colorType);

    public void OnAddColorQueueToTunnelArea(TunnelAreaElementConfig element)
    {
        AddTunnelAreaRow(element);
        listIconTunnelAreaQueue[^1].RevealAsLast();
        RefreshCounters();
    }

    /// <summary>Fills the queue from the chosen area, with the count that it was set with.</summary>
    public void UpdateTunnelAreaQueue()
    {
        if (currentTunnelAreaSelected?.tunnelAreaConfig is not { } area)
            return;

        ClearTunnelAreaView();
        area.elements.ForEach(AddTunnelAreaRow);
        view.tunnelAreaPanel.tankTunnelAreaQueueNumber.Text = area.colorNumber.ToString();
        currentColorSet.UnionWith(area.elements.Select(element => element.elementColor));
        UpdateLevelState();
    }

    public void ChangeIndexItemTunnelArea(int oldIndex, int newIndex, ItemTunnelAreaQueueView row)
    {
        listIconTunnelAreaQueue.MoveTo(row, newIndex);

        // Rows may have come and gone since the area was set, so their places say nothing about the record's.
        if (currentTunnelAreaSelected?.tunnelAreaConfig.elements is { } elements && elements.Remove(row.elementConfig))
        {
            var followers = listIconTunnelAreaQueue.Skip(newIndex + 1).Select(later => elements.IndexOf(later.elementConfig));
            elements.Insert(followers.FirstOrDefault(place => place >= 0, elements.Count), row.elementConfig);
        }

        Log.Info($"Change Item Tunnel Area {row} from {oldIndex} to {newIndex}");
    }

    public void RemoveItemFromTunnelArea(ItemTunnelAreaQueueView row)
    {
        listIconTunnelAreaQueue.DestroyOne(row);
        ShowTunnelAreaQueueLength();
    }

    /// <summary>Empties the selected area's own queue.</summary>
    public void OnClearTunnelAreaQueue()
    {
        if (currentTunnelAreaSelected == null)
        {
            Log.Info("OnSetTunnelArea - SELECT A TUNNEL AREA FIRST");
            return;
        }

        ClearTunnelAreaView();
        currentTunnelAreaSelected.tunnelAreaConfig.elements.Clear();
        UpdateLevelState();
    }

    public void ClearTunnelAreaView()
    {
        listIconTunnelAreaQueue.DestroyAll();
        ShowTunnelAreaQueueLength();
    }

    void OnClickAddTunnelAreaItem()
    {
        if (view.tunnelAreaPanel.healthElementTunnelAreaQueueInputField.Number is > 0 and var health)
            OnAddColorQueueToTunnelArea(new() { elementColor = currentTunnelAreaQueueColor, health = health });
        else
            Log.Error("Invalid health number");
    }

    void AddTunnelAreaRow(TunnelAreaElementConfig element)
    {
        var root = view.tunnelAreaPanel.tunnelAreaElementQueueParent.AddPanel($"{element.elementColor} {element.health}");
        var row = root.Add(new ItemTunnelAreaQueueView(root, element));
        row.Init(_ => RemoveItemFromTunnelArea(row), (from, to) => ChangeIndexItemTunnelArea(from, to, row));
        listIconTunnelAreaQueue.Add(row);
        ShowTunnelAreaQueueLength();
    }

    void ShowTunnelAreaQueueLength() =>
        view.tunnelAreaPanel.tankTunnelAreaQueueNumber.Text = listIconTunnelAreaQueue.Count.ToString();
}
