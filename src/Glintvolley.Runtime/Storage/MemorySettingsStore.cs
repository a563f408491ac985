namespace Glintvolley.Runtime;

/// <summary>Stored settings that last as long as this object does.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    public Dictionary<string, object> Values { get; } = [];

    public IReadOnlyDictionary<string, object> Load() => Values;

    public bool TryCommit(IReadOnlyDictionary<string, object?> changes)
    {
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
