namespace Glintvolley.Editor;

// The item of a queue that was clicked last. While one is selected, Delete takes that item alone, never its whole queue.
public sealed partial class LevelEditorController
{
    ItemQueueViewBase? selectedQueueItem;

    /// <summary>
    /// The selected item of either queue, while it is in view: none once its queue has been emptied or shown anew, and
    /// none while its page or its tool's panel is hidden, where Delete would take what the designer cannot see.
    /// </summary>
    public ItemQueueViewBase? SelectedQueueItem => selectedQueueItem is { IsAlive: true, IsRunning: true } item ? item : null;

    /// <summary>A click selects an item, and a second click on it lets it go.</summary>
    void ChooseQueueItem(ItemQueueViewBase item)
    {
        var again = item == SelectedQueueItem;
        DeselectQueueItem();
        if (!again)
            (selectedQueueItem = item).ShowSelected(true);
    }

    void DeselectQueueItem()
    {
        SelectedQueueItem?.ShowSelected(false);
        selectedQueueItem = null;
    }

    /// <summary>
    /// Delete: the selected item of a queue, else the first selected element, else what the map tool deletes. A gun tunnel
    /// that holds guns is not removed by a key: its cross removes it, with its queue.
    /// </summary>
    void DeleteByKey()
    {
        if (SelectedQueueItem is { } item)
        {
            Desk.Use(item.buttonSelected);
            item.Remove();
        }
        else if (currentTankLineElementSelected is not { } element)
        {
            DeleteColorSelected();
        }
        else if (element.elementConfig is { elementType: GunLineElementType.Tunnel, tunnelConfig.tanks.Count: > 0 and var held })
        {
            Desk.Use(element.buttonDelete);
            Log.Warning($"Delete never removes a gun tunnel with its queue: click one of its {held} queued guns to remove "
                + $"that one, or use the cross on element {element.elementConfig.elementId} to remove the tunnel.");
            Desk.Refuse(element.buttonDelete);
        }
        else
        {
            element.DeleteElement();
        }
    }
}
