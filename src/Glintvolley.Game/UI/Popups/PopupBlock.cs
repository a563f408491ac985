namespace Glintvolley.Game;

/// <summary>An invisible popup that keeps the player's taps off everything under it.</summary>
public sealed class PopupBlock : PopupUI, IView<PopupBlock>
{
    public static PopupBlock Build(SceneObject root) => root.Blocking().Add(new PopupBlock());
}
