namespace Glintvolley.Editor;

/// <summary>Hold-to-drag for an item of a queue, which runs from left to right.</summary>
public sealed class DraggableTunnelItem(ItemQueueViewBase item, Image bg) : HoldToDragItem(bg)
{
    int oldIndex;

    protected override Vector2 Direction => Vector2.UnitX;

    protected override float HeldScale => 1.25f;

    protected override void OnLifted(int index)
    {
        oldIndex = index;
        Log.Info($"Old Index {oldIndex}");
    }

    protected override void OnDropped(int index) => item.ChangeIndex(oldIndex, index);
}
