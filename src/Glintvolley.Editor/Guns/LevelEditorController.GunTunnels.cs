/*
 * Keeps two lists in step: the selected tunnel's tanks, which are the record, and
 * listIconTunnelQueue, the rows that the panel shows. Selecting a tunnel rebuilds the rows from
 * the record, and adding, moving or removing a row then changes both at once. SetTunnelInfor goes
 * the other way: it writes the rows into the first selected element, whatever kind that was, and
 * ends the selection.
 */
namespace Glintvolley.Editor;

// The queue of the gun tunnel that is the first selected element.
public sealed partial class LevelEditorController
{
    const string SelectTunnelFirst = "OnSetTunnelArea - SELECT A TUNNEL FIRST";

    readonly List<ItemTunnelQueueView> listIconTunnelQueue = [];
    ColorType currentTankTunnelQueueColor;

    /// <summary>
    /// Null when nothing is selected, and also when the first element is a gun or a lock. Reading
    /// it gives a tunnel element without a config a new one, so it has a side effect on the record.
    /// </summary>
    TunnelConfig? SelectedTunnel =>
        currentTankLineElementSelected?.elementConfig is { elementType: GunLineElementType.Tunnel } element
            ? element.tunnelConfig ??= new()
            : null;

    public void UpdateCurrentColorChooseTankTunnelQueue(ColorType colorType) =>
        view.gunPanel.buttonTankTunnelQueueColorChooses.Tick(currentTankTunnelQueueColor = colorType);

    /// <summary>Shows the tunnel's queue. Every count follows the guns queued, whether or not the tunnel was set since.</summary>
    public void UpdateTunnelHumanQueue()
    {
        ClearTunnelView();
        // AddTunnelRow leaves tanks alone, so ForEach can walk that list while the rows are built.
        SelectedTunnel?.tanks.ForEach(AddTunnelRow);
    }

    public void OnAddTankQueueToTunnel(GunConfig tankConfig)
    {
        if (SelectedTunnel is not { } tunnel)
        {
            Log.Info(SelectTunnelFirst);
            Log.Error(NoTunnelSelected("takes queued guns"));
            return;
        }

        tunnel.tanks.Add(tankConfig);
        AddTunnelRow(tankConfig);
        listIconTunnelQueue[^1].RevealAsLast();
        currentTankLineElementSelected!.UpdateUI();
        RefreshCounters();
    }

    public void ChangeIndexItemTunnel(int oldItemIndex, int newItemIndex, ItemTunnelQueueView itemTunnel)
    {
        // Both lists must make the same move, since a row's place is used as the gun's index. With
        // A, B, C queued, moving C to 0 has to give C, A, B in each.
        listIconTunnelQueue.MoveTo(itemTunnel, newItemIndex);
        SelectedTunnel?.tanks.MoveTo(itemTunnel.tankConfig, newItemIndex);
        Log.Info($"Change Item Tunnel {itemTunnel} from {oldItemIndex} to {newItemIndex}");
    }

    public void RemoveItemFromTunnel(int itemIndex, ItemTunnelQueueView itemTunnel)
    {
        listIconTunnelQueue.DestroyOne(itemTunnel);
        // Removes by place and not by gun, so it relies on the rows and tanks having one order.
        SelectedTunnel?.tanks.RemoveAt(itemIndex);
        currentTankLineElementSelected?.UpdateUI();
        ShowTunnelQueueLength();
        // Runs once the gun has left the queue, so that the recount in RefreshCounters brings its
        // colour back only if another gun still has it.
        LetGoOfColors([itemTunnel.tankConfig.colorType]);
        RefreshCounters();
    }

    /// <summary>Makes the first selected element a gun tunnel that holds the queue as it is shown.</summary>
    public void SetTunnelInfor()
    {
        if (currentTankLineElementSelected is not { } element)
            return;

        var earlier = ColorsOf([element]);
        ChangeKind(element, GunLineElementType.Tunnel);
        // The rows are copied into a new list before the selection is cleared below, which
        // destroys them. A gun made a tunnel gets an empty queue, because rows are refused while
        // no tunnel is selected.
        var tunnel = element.elementConfig.tunnelConfig ??= new();
        (tunnel.tankNumber, tunnel.tanks) = (listIconTunnelQueue.Count, [.. listIconTunnelQueue.Select(row => row.tankConfig)]);
        element.UpdateUI();
        LetGoOfColors(earlier);
        RefreshCounters();
        ClearAllTankLineELementSelected();
    }

    /// <summary>Turns the selected tunnel into a default gun.</summary>
    public void OnClearTunnelHumanQueue()
    {
        if (SelectedTunnel == null)
        {
            Log.Info(SelectTunnelFirst);
            if (currentTankLineElementSelected != null)
                Log.Warning(NoTunnelSelected("can be deleted here"));
            return;
        }

        ClearTunnelView();
        // A selected tunnel implies a first entry in the selection. The element stays selected
        // here; DellTunnelInfor also ends the selection.
        ResetElement(tankLinesELementSelected[0]);
    }

    public void DellTunnelInfor()
    {
        OnClearTunnelHumanQueue();
        ClearAllTankLineELementSelected();
    }

    public void ClearTunnelView()
    {
        // The guns stay in the tunnel's tanks, so deselecting a tunnel leaves its queue intact.
        listIconTunnelQueue.DestroyAll();
        ShowTunnelQueueLength();
    }

    /// <summary>What to do when the first selected element is no gun tunnel, in a designer's words.</summary>
    string NoTunnelSelected(string what) => currentTankLineElementSelected is { } element
        ? $"Element {element.elementConfig.elementId} is {KindName(element.elementConfig.elementType)}, and only a gun tunnel {what}. "
            + $"Click a gun tunnel in the columns first, or make this one a tunnel with {Desk.Term("tunnel.set")}."
        : $"Click a gun tunnel in the columns first: only a gun tunnel {what}.";

    void OnClickAddTunnelItem()
    {
        if (view.gunPanel.bulletTankTunnelQueueInputField.Number is > 0 and var bullets)
            OnAddTankQueueToTunnel(new() { colorType = currentTankTunnelQueueColor, bulletNumber = bullets });
        else
            Log.Error($"Invalid bullet number: a gun has 1 to {Most} bullets.");
    }

    void AddTunnelRow(GunConfig gun)
    {
        var root = view.gunPanel.tunnelElementQueueParent.AddPanel($"{gun.colorType} {gun.bulletNumber}");
        var row = root.Add(new ItemTunnelQueueView(root, gun));
        row.Init(index => RemoveItemFromTunnel(index, row), (from, to) => ChangeIndexItemTunnel(from, to, row));
        row.Chosen += ChooseQueueItem;
        listIconTunnelQueue.Add(row);
        ShowTunnelQueueLength();
    }

    void ShowTunnelQueueLength() => view.gunPanel.tankTunnelQueueNumber.Text = listIconTunnelQueue.Count.ToString();
}
