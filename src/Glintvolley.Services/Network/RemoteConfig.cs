using System.Text.Json;
using Values = System.Collections.Generic.Dictionary<string, object>;

namespace Glintvolley.Services;

/// <summary>
/// The shipped defaults of config/RemoteDefaults.json, overlaid by the JSON document at the setting remoteConfigUrl.
/// The defaults say which keys exist and of what kind each is. The last activated document is kept between runs.
/// </summary>
public sealed class RemoteConfig : IRemoteConfig
{
    public const string StoredKey = "remote_config_active";

    static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(5);

    readonly Values defaults = Parse(Assets.ReadText("config/RemoteDefaults.json") ?? "");
    Values active = [];
    Values? fetched;

    public RemoteConfig()
    {
        try
        {
            active = Checked(Parse(StoredSettings.GetString(StoredKey, "{}")));
        }
        catch (JsonException error)
        {
            Log.Error($"The kept remote configuration is ignored: {error.Message}");
        }
    }

    public bool HasServer => Address.Length > 0;

    static string Address => AppSettings.Get("remoteConfigUrl");

    public void Fetch(Action<bool> done)
    {
        if (!HasServer)
        {
            Log.Info("The remote configuration is not fetched: no remoteConfigUrl is set.");
            Background.Post(() => done(false));
            return;
        }

        var url = Address;
        Platform.Get<IHttp>().Get(url, FetchTimeout, result =>
        {
            if (result.Error is { } reason)
                Fail(reason);
            else
                Background.Run(() => Parse(result.Text), Keep, error => Fail(error.Message));
        });

        void Keep(Values document)
        {
            fetched = Checked(document);
            done(true);
        }

        void Fail(string reason)
        {
            Log.Warning($"The remote configuration could not be fetched from {url}: {reason}");
            done(false);
        }
    }

    public void Activate()
    {
        if (fetched == null)
            return;

        (active, fetched) = (fetched, null);
        StoredSettings.SetString(StoredKey, JsonSerializer.Serialize(active));
        StoredSettings.Flush();
    }

    public long GetLong(string key) => Get<long>(key);

    public bool GetBool(string key) => Get<bool>(key);

    public string GetString(string key) => Get<string>(key);

    /// <summary>A value that no key could hold is kept as its JSON kind, which matches no default.</summary>
    static Values Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException("The document is not a JSON object.");

        var values = new Values();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            values[member.Name] = member.Value.ValueKind switch
            {
                JsonValueKind.Number when member.Value.TryGetInt64(out var whole) => whole,
                JsonValueKind.True or JsonValueKind.False => member.Value.GetBoolean(),
                JsonValueKind.String => member.Value.GetString()!,
                var kind => kind,
            };
        }

        return values;
    }

    /// <summary>The document's known keys. One of the wrong kind keeps the value that it has now.</summary>
    Values Checked(Values document)
    {
        var values = new Values();
        foreach (var (key, shipped) in defaults)
        {
            if (!document.TryGetValue(key, out var value))
                continue;

            if (value.GetType() != shipped.GetType())
            {
                Log.Warning($"The remote value of {key} has the wrong type and is ignored.");
                value = active.GetValueOrDefault(key);
            }

            if (value != null)
                values[key] = value;
        }

        return values;
    }

    T Get<T>(string key) => (active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key)) is T value
        ? value
        : throw new InvalidDataException($"The remote key {key} has no {typeof(T).Name} value.");
}
