namespace Glintvolley.Runtime;

/// <summary>Recycles the copies of a template.</summary>
public sealed class Pool<T>(Template<T> template) where T : Component
{
    readonly Stack<T> spare = [];

    /// <summary>An active copy at a world position, under the given parent or at the top of the scene.</summary>
    public T Take(Vector3 position, SceneObject? parent = null)
    {
        T? item;
        while (spare.TryPop(out item) && !item.IsAlive) { }

        item ??= template.Create(parent, active: false);
        item.Object.SetParent(parent, keepWorldPlacement: false);
        item.Position = position;
        item.SetActive(true);
        return item;
    }

    /// <summary>Deactivates a copy and keeps it for later. Returning it twice is harmless.</summary>
    public void Return(T item)
    {
        if (!item.IsAlive || !item.Object.ActiveSelf)
            return;

        item.SetActive(false);
        spare.Push(item);
    }
}
