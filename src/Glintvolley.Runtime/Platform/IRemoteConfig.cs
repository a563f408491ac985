namespace Glintvolley.Runtime;

/// <summary>The remote-configuration service. Fetched values are read only once they have been activated.</summary>
/// <remarks>Reading a key that has no value of the asked kind throws <see cref="InvalidDataException"/>.</remarks>
public interface IRemoteConfig
{
    /// <summary>The asset with a default for every key, which says which keys exist and of what kind each is.</summary>
    const string DefaultsFile = "config/RemoteDefaults.json";

    /// <summary>Whether there is a server to ask. Without one, a fetch fails at once, which is no trouble.</summary>
    bool HasServer { get; }

    /// <summary>Asks the server, and tells on the main thread, in a later frame, whether that worked.</summary>
    void Fetch(Action<bool> done);

    void Activate();

    long GetLong(string key);

    bool GetBool(string key);

    string GetString(string key);
}
