namespace Glintvolley.Game;

/// <summary>A screen or popup that the <see cref="UIManager"/> can create by its type.</summary>
public interface IView<out T>
{
    /// <summary>The view's template: it fills a root that covers the display.</summary>
    static abstract T Build(SceneObject root);
}
