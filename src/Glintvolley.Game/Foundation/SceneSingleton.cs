namespace Glintvolley.Game;

/// <summary>A manager of which the scene holds one. Asking for it looks it up, and never makes one.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>
{
    static T? _instance;

    protected SceneSingleton()
    {
        Candidates.RemoveAll(candidate => candidate.Object is { IsAlive: false });
        Candidates.Add((T)this);
    }

    /// <summary>The manager, for code that runs only where the scene has one.</summary>
    public static T Instance => Existing ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>The manager, or null when the scene has none.</summary>
    public static T? Existing => _instance is { IsAlive: true }
        ? _instance
        : _instance = Candidates.Find(static candidate => candidate.Object is { IsActive: true });

    static List<T> Candidates => field ??= [];
}
