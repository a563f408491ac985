/*
 * Builds a column of controls in its constructor and exposes them as readonly fields. It attaches
 * no handlers and keeps no queue data, so whoever holds the panel does both through those fields.
 */
namespace Glintvolley.Editor;

/// <summary>The controls with which a tunnel area's queue is put together.</summary>
public sealed class TunnelAreaPanel
{
    public readonly SceneObject Object;
    public readonly ColorChooser buttonTankTunnelAreaQueueColorChooses;
    public readonly InputField healthElementTunnelAreaQueueInputField;
    public readonly Button buttonAddTunnelAreaItemQueue, buttonSetTunnelAreaInfor, buttonDelTunnelArea, buttonClearSelect;
    public readonly Label tankTunnelAreaQueueNumber;
    public readonly SceneObject tunnelAreaElementQueueParent;

    public TunnelAreaPanel(SceneObject parent)
    {
        Object = Desk.Column(parent);
        // Takes its width from the map palette's constant, so a change there alters both choosers.
        buttonTankTunnelAreaQueueColorChooses = new ColorChooser(Object, "area.colour", MapToolsPanel.SwatchesAcross);

        var element = Desk.Row(Object);
        // Separate from the map's health field, though both start at 10: changing one default
        // leaves the other.
        healthElementTunnelAreaQueueInputField = Desk.NumberField(element, "map.health", initial: 10);
        buttonAddTunnelAreaItemQueue = Desk.Button(element, "queue.add", icon: "plus").Flexible();

        // Only the strip's count label and item parent are kept, so later queue updates go through
        // these two.
        var queue = new QueueStrip(Object, "queue");
        (tankTunnelAreaQueueNumber, tunnelAreaElementQueueParent) = (queue.Count, queue.Items);

        var actions = Desk.Row(Object);
        buttonSetTunnelAreaInfor = Desk.Button(actions, "area.set", DeskTheme.Primary).Flexible();
        buttonClearSelect = Desk.Button(actions, "deselect").Flexible();
        buttonDelTunnelArea = Desk.Button(actions, "area.delete", DeskTheme.Danger).Flexible(1.1f);
        Desk.Hint(Object, "area.hint", 62);
    }
}
