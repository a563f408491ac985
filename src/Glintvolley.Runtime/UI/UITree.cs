/*
 * Flattens the trees under the running roots into one list from back to front, which Collect
 * rebuilds on each call from Visit's walk. Draw goes through it forwards and Hit backwards, so of
 * two overlapping boxes the one drawn later gets the pointer. Draw first fits the roots and
 * flushes the layouts; Hit does neither and takes the boxes as they stand.
 */
namespace Glintvolley.Runtime;

/// <summary>An active object of the interface, with what it inherits from those above it.</summary>
internal record struct UINode(
    SceneObject Object, UIRoot Root, int Order,
    float Alpha = 1, Rect? Clip = null, bool Interactable = true, bool TakesPointer = true)
{
    /// <summary>
    /// Place in the walk, which settles equal orders, since List.Sort may swap equal items.
    /// </summary>
    public int Sequence { get; set; }
}

/// <summary>The interface from back to front, for drawing it and for finding what the pointer is over.</summary>
internal static class UITree
{
    /// <summary>
    /// Shared by all calls, so a result holds only until the next Collect. A Graphic that called
    /// Hit while drawing would break Draw's foreach.
    /// </summary>
    static List<UINode> Nodes => field ??= [];

    public static void Draw(DrawList list)
    {
        // Layouts measure their boxes, so the roots must have their new size first.
        UIRoot.FitAll();
        Layout.Flush();
        foreach (var node in Collect())
        {
            if (node.Alpha <= 0)
                continue;

            // Order -1 goes to the backdrop, 0 to 99 to the interface, and 100 to the overlay.
            var layer = node.Order switch
            {
                < UIRoot.InterfaceOrder => list.Backdrop,
                < UIRoot.OverlayOrder => list.Interface,
                _ => list.Overlay,
            };
            layer.Clip = node.Clip;
            var components = node.Object.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { IsRunning: true } graphic)
                    graphic.Draw(layer, node);
            }
        }
    }

    /// <summary>The frontmost object that stops the pointer at a display position.</summary>
    public static UINode? Hit(Vector2 position)
    {
        var nodes = Collect();
        for (var i = nodes.Count - 1; i >= 0; i--)
        {
            // No clip counts as inside. A matrix that can't be inverted, as at scale 0, is passed
            // over. Alpha plays no part: a fully faded box still stops the pointer unless its
            // group lets it through.
            if (nodes[i] is { TakesPointer: true, Object.Box: { BlocksPointer: true } box } node
                && node.Clip?.Contains(position) != false
                && Matrix3x2.Invert(ToDisplay(node), out var toLocal)
                && box.Rect.Contains(Vector2.Transform(position, toLocal)))
            {
                return node;
            }
        }

        return null;
    }

    public static Matrix3x2 ToDisplay(in UINode node)
    {
        ref readonly var world = ref node.Object.WorldMatrix;
        var matrix = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, 0, 0) * node.Root.PixelsPerUnit;
        matrix.Translation = node.Root.ToDisplay(world.Translation);
        return matrix;
    }

    static List<UINode> Collect()
    {
        Nodes.Clear();
        foreach (var root in UIRoot.Running)
            Visit(new(root.Object, root, root.Order));
        Nodes.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
        return Nodes;
    }

    /// <summary>
    /// The node is a copy, so what is changed here reaches this object and those below it, but not
    /// its siblings.
    /// </summary>
    static void Visit(UINode node)
    {
        var item = node.Object;
        for (var i = 0; i < item.Components.Count; i++)
        {
            if (item.Components[i] is UILayer { Enabled: true } layer)
            {
                (node.Order, node.Clip) = (layer.Order, null);
            }
            else if (item.Components[i] is UIGroup { Enabled: true } group)
            {
                node.Alpha *= group.Alpha;
                node.Interactable &= group.Interactable;
                node.TakesPointer &= group.TakesPointer;
            }
        }

        // Added before its own clip is applied, so a clipping box limits its children and not
        // itself.
        Nodes.Add(node with { Sequence = Nodes.Count });
        if (item.Box is { ClipsChildren: true } box)
            node.Clip = node.Clip?.Intersect(box.DisplayRect) ?? box.DisplayRect;
        for (var i = 0; i < item.Children.Count; i++)
        {
            if (item.Children[i].IsActive)
                Visit(node with { Object = item.Children[i] });
        }
    }
}
