namespace Glintvolley.Editor;

/// <summary>One element of a tunnel area's queue, showing its colour and its health.</summary>
public sealed class ItemTunnelAreaQueueView(SceneObject root, TunnelAreaElementConfig element)
    : ItemQueueViewBase(root, element.elementColor, element.health)
{
    public readonly TunnelAreaElementConfig elementConfig = element;
}
