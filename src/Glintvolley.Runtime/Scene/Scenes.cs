namespace Glintvolley.Runtime;

/// <summary>A scene of the application: its name, and the function that fills its root while that is still inactive.</summary>
public sealed record Scene(string Name, Action<SceneObject> Build);

/// <summary>The loaded scene, the objects kept across loads, and the switch from one scene to another.</summary>
public static class Scenes
{
    static IReadOnlyList<Scene>? all;
    static Scene? requested;
    static SceneObject? root;

    public static Scene? Current { get; private set; }

    public static SceneObject Root => root ??= new SceneObject("Scene", null, active: true);

    /// <summary>The parent of what outlives a scene.</summary>
    public static SceneObject Kept => field ??= new SceneObject("Kept", null, active: true);

    static Queue<SceneObject> Destroyed => field ??= [];

    /// <summary>Replaces the loaded scene at the end of this frame.</summary>
    public static void Load(int index) =>
        requested = all?.ElementAtOrDefault(index) ?? throw new ArgumentException($"There is no scene {index}.");

    /// <inheritdoc cref="Load(int)"/>
    public static void Load(string name) =>
        requested = all?.FirstOrDefault(scene => scene.Name == name) ?? throw new ArgumentException($"There is no scene {name}.");

    /// <summary>Every T on an active object, the kept ones first. It walks the whole scene.</summary>
    public static IEnumerable<T> FindAll<T>() => Kept.GetAllBelow<T>().Concat(Root.GetAllBelow<T>());

    internal static void Register(IReadOnlyList<Scene> scenes) => all = scenes;

    internal static void FreeLater(SceneObject item) => Destroyed.Enqueue(item);

    internal static void EndFrame()
    {
        FreeDestroyed();
        if (requested != null)
            SwitchTo(requested);
    }

    internal static void UnloadAll()
    {
        Unload(Root);
        Unload(Kept);
    }

    static void SwitchTo(Scene scene)
    {
        requested = null;
        Unload(Root);
        Current = scene;
        Redraw.Pace = DrawPace.EveryFrame;
        root = new SceneObject(scene.Name, null, active: false);
        Log.Guard(() => scene.Build(root));
        root.SetActive(true);
    }

    static void Unload(SceneObject tree)
    {
        tree.Destroy();
        FreeDestroyed();
    }

    static void FreeDestroyed()
    {
        while (Destroyed.TryDequeue(out var item))
            item.Free();
    }
}
