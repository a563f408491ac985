namespace Glintvolley.Game;

/// <summary>The lose popup without its bookkeeping: it reports nothing, counts nothing and shows no ad.</summary>
public sealed class PopupLoseHaveSelectBooster(SceneObject root) : PopupLoseBase(root), IView<PopupLoseHaveSelectBooster>
{
    public static PopupLoseHaveSelectBooster Build(SceneObject root) => new(root);
}
