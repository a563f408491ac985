namespace Glintvolley.Runtime;

/// <summary>A recipe for a tree of objects. It builds the tree inactive, so creation calls run once it is whole.</summary>
/// <param name="build">Fills the new root and returns its main component, which need not be attached yet.</param>
public sealed class Template<T>(Func<SceneObject, T> build, string? name = null) where T : Component
{
    public T Create(SceneObject? parent = null, Vector3 localPosition = default, bool active = true)
    {
        var root = (parent ?? Scenes.Root).AddChild(name ?? typeof(T).Name, localPosition, active: false);
        var component = build(root);
        if (component.Object is null)
            root.AddFirst(component);
        root.SetActive(active);
        return component;
    }
}
