namespace Glintvolley.Editor;

// The queue in the tunnel-area panel. For a selected area it is that area's own, as a gun tunnel's is: additions, removals
// and a new order reach its record at once, and so they are saved, and asked about on closing, without setting it again.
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
        if (ChangeSelectedArea(elements => elements.Add(element)))
            currentColorSet.Add(element.elementColor);
        RefreshCounters();
    }

    /// <summary>Fills the queue from the chosen area.</summary>
    public void UpdateTunnelAreaQueue()
    {
        if (currentTunnelAreaSelected?.tunnelAreaConfig is not { } area)
            return;

        ClearTunnelAreaView();
        area.elements.ForEach(AddTunnelAreaRow);
        currentColorSet.UnionWith(area.elements.Select(element => element.elementColor));
        UpdateLevelState();
    }

    public void ChangeIndexItemTunnelArea(int oldIndex, int newIndex, ItemTunnelAreaQueueView row)
    {
        listIconTunnelAreaQueue.MoveTo(row, newIndex);
        currentTunnelAreaSelected?.tunnelAreaConfig.elements.MoveTo(row.elementConfig, newIndex);
        Log.Info($"Change Item Tunnel Area {row} from {oldIndex} to {newIndex}");
    }

    public void RemoveItemFromTunnelArea(ItemTunnelAreaQueueView row)
    {
        listIconTunnelAreaQueue.DestroyOne(row);
        ShowTunnelAreaQueueLength();
        ChangeSelectedArea(elements => elements.Remove(row.elementConfig));
        RefreshCounters();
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
        ChangeSelectedArea(elements => elements.Clear());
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
            Log.Error($"Invalid health number: a block of a tunnel area's queue has a health of 1 to {Most}.");
    }

    void AddTunnelAreaRow(TunnelAreaElementConfig element)
    {
        var root = view.tunnelAreaPanel.tunnelAreaElementQueueParent.AddPanel($"{element.elementColor} {element.health}");
        var row = root.Add(new ItemTunnelAreaQueueView(root, element));
        row.Init(_ => RemoveItemFromTunnelArea(row), (from, to) => ChangeIndexItemTunnelArea(from, to, row));
        row.Chosen += ChooseQueueItem;
        listIconTunnelAreaQueue.Add(row);
        ShowTunnelAreaQueueLength();
    }

    /// <summary>Changes the selected area's queue and keeps its count in step. False when no area is selected.</summary>
    bool ChangeSelectedArea(Action<List<TunnelAreaElementConfig>> change)
    {
        if (currentTunnelAreaSelected is not { tunnelAreaConfig: var area } overlay)
            return false;

        change(area.elements);
        area.colorNumber = area.elements.Count;
        overlay.ShowElementNumber();
        return true;
    }

    void ShowTunnelAreaQueueLength() =>
        view.tunnelAreaPanel.tankTunnelAreaQueueNumber.Text = listIconTunnelAreaQueue.Count.ToString();
}
