namespace Glintvolley.Editor;

/// <summary>Helpers for the lists in which the editor keeps its views.</summary>
static class ComponentLists
{
    /// <summary>Destroys every view, the last first, and empties the list.</summary>
    public static void DestroyAll<T>(this List<T> views) where T : Component
    {
        for (var i = views.Count - 1; i >= 0; i--)
            views[i].Object.Destroy();
        views.Clear();
    }

    public static void DestroyOne<T>(this List<T> views, T view) where T : Component
    {
        views.Remove(view);
        view.Object.Destroy();
    }

    public static void MoveTo<T>(this List<T> items, T item, int index)
    {
        items.Remove(item);
        items.Insert(Math.Min(index, items.Count), item);
    }
}
