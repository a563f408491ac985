namespace Glintvolley.Editor;

/// <summary>Hold-to-drag for an element of a gun column, which runs from its front at the top downwards.</summary>
public sealed class DraggableTankLineElementItem(ItemTankLineElementView element, Image bg) : HoldToDragItem(bg)
{
    protected override Vector2 Direction => -Vector2.UnitY;

    protected override void OnDropped(int index) => element.ChangeIndex(index);
}
