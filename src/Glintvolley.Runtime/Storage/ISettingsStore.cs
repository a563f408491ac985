namespace Glintvolley.Runtime;

/// <summary>Where stored settings last between runs. A value is a long, a double or a string.</summary>
public interface ISettingsStore : IDisposable
{
    IReadOnlyDictionary<string, object> Load();

    /// <summary>Writes all of the changes durably, or none of them; null removes its key. A failure is logged.</summary>
    bool TryCommit(IReadOnlyDictionary<string, object?> changes);
}
