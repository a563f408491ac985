namespace Glintvolley.Game;

/// <summary>Depth-first searches for an object by name.</summary>
public static class FindUlti
{
    /// <summary>Searches the object itself and all below it, inactive ones included.</summary>
    public static SceneObject? FindAllChild(SceneObject? transform, string? name, bool isContain = false) =>
        Find(transform?.SelfAndDescendants(), name, isContain);

    /// <summary>Searches below the object. An inactive child that is left out takes its subtree with it.</summary>
    public static SceneObject? FindChildDirect(
        SceneObject? transform, string? name, bool includeInactive, bool isContain = false) =>
        Find(transform == null ? null : Below(transform, includeInactive), name, isContain);

    static IEnumerable<SceneObject> Below(SceneObject parent, bool includeInactive) => parent.Children
        .Where(child => child.IsAlive && (includeInactive || child.ActiveSelf))
        .SelectMany(child => Below(child, includeInactive).Prepend(child));

    static SceneObject? Find(IEnumerable<SceneObject>? items, string? name, bool isContain)
    {
        if (items != null && !string.IsNullOrEmpty(name))
            return items.FirstOrDefault(item => isContain ? item.Name.Contains(name) : item.Name == name);

        Log.Warning("Transform or name is null/empty!");
        return null;
    }
}
