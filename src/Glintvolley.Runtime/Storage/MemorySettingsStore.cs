namespace Glintvolley.Runtime;

/// <summary>Stored settings that last as long as this object does.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    public Dictionary<string, object> Values { get; } = [];

    /// <summary>Lets a test see each commit, and refuse it as a full disk would by returning false.</summary>
    public Func<IReadOnlyDictionary<string, object?>, bool>? Committing { get; set; }

    public IReadOnlyDictionary<string, object> Load() => Values;

    public bool TryCommit(IReadOnlyDictionary<string, object?> changes)
    {
        if (Committing?.Invoke(changes) == false)
            return false;

        foreach (var (key, value) in changes)
        {
            if (value == null)
                Values.Remove(key);
            else
                Values[key] = value;
        }

        return true;
    }

    void IDisposable.Dispose() { }
}
