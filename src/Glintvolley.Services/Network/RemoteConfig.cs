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

    /// <summary>Every whole number is a level, a count, a time in seconds or a number of ads: none makes sense below 0.</summary>
    const long LeastWhole = 0;

    static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(5);

    readonly Values defaults = Parse(Assets.ReadText(IRemoteConfig.DefaultsFile) ?? "");
    Values active = [];
    Values? fetched;

    public RemoteConfig()
    {
        try
        {
            active = Checked(Parse(StoredSettings.GetString(StoredKey, "{}")), "The kept remote configuration");
        }
        catch (JsonException error)
        {
            Log.Error($"The kept remote configuration is ignored: {Fault(error)}.");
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
                Fail($"could not be fetched from {url}: {reason}");
            else if (string.IsNullOrWhiteSpace(result.Text))
                Fail($"from {url} cannot be used: it is empty");
            else
                Background.Run(() => Parse(result.Text), Keep, error => Fail($"from {url} cannot be used: {Fault(error)}"));
        });

        void Keep(Values document)
        {
            fetched = Checked(document, $"The remote configuration from {url}");
            done(true);
        }

        void Fail(string what)
        {
            Log.Warning($"The remote configuration {what}. The values in force stay.");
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

    /// <summary>Why a document cannot be used, in the words of the settings file's messages.</summary>
    static string Fault(Exception error) => error is JsonException json && json.LineNumber != null
        ? JsonWords.Fault(json)
        : Reason.Of(error);

    /// <summary>A value that no key could hold is kept as its JSON, which matches no default.</summary>
    static Values Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException(JsonWords.NotAnObject);

        var values = new Values();
        foreach (var member in document.RootElement.EnumerateObject())
        {
            values[member.Name] = member.Value.ValueKind switch
            {
                JsonValueKind.Number when member.Value.TryGetInt64(out var whole) => whole,
                JsonValueKind.True or JsonValueKind.False => member.Value.GetBoolean(),
                JsonValueKind.String => member.Value.GetString()!,
                _ => member.Value.Clone(),
            };
        }

        return values;
    }

    /// <summary>
    /// The document's known keys. One of the wrong kind or shape, or below what makes sense, is refused with a warning
    /// and keeps the value that it has now; one that the game does not know is named with the key it most resembles.
    /// </summary>
    Values Checked(Values document, string source)
    {
        var values = new Values();
        foreach (var (key, value) in document)
        {
            if (!defaults.TryGetValue(key, out var shipped))
            {
                var likely = KeyNames.Nearest(key, defaults.Keys);
                Log.Warning($"{source} has the key \"{key}\", which the game does not know, so it is "
                    + (likely == null ? "ignored." : $"ignored. Did you mean \"{likely}\"?"));
                continue;
            }

            if (Refusal(value, shipped) is { } expected)
                Log.Warning($"{source} gives \"{key}\" the value {Shown(value)}, but it takes {expected}, so the value in force stays.");
            else
                values[key] = value;
        }

        foreach (var key in defaults.Keys.Where(key => !values.ContainsKey(key) && document.ContainsKey(key)))
        {
            if (active.GetValueOrDefault(key) is { } kept)
                values[key] = kept;
        }

        return values;
    }

    /// <summary>What the key takes, when the value is not that; null when the value will do.</summary>
    static string? Refusal(object value, object shipped) => (value, shipped) switch
    {
        (long whole, long) when whole < LeastWhole => $"a whole number of at least {LeastWhole}",
        (long, long) or (bool, bool) => null,
        (string text, string json) when IsJson(json, out var form) => FitsForm(text, form) ? null : $"text that holds JSON of the form {json}",
        (string, string) => null,
        (_, long) => "a whole number",
        (_, bool) => "true or false",
        _ => "text in quotes",
    };

    /// <summary>A shipped text that is a JSON object or list asks the same of a remote one, with the members that it has.</summary>
    static bool IsJson(string text, out JsonElement form)
    {
        form = default;
        if (!text.StartsWith('{') && !text.StartsWith('['))
            return false;

        try
        {
            using var document = JsonDocument.Parse(text);
            form = document.RootElement.Clone();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static bool FitsForm(string text, JsonElement form)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            return root.ValueKind == form.ValueKind && (form.ValueKind != JsonValueKind.Object || form.EnumerateObject()
                .All(member => root.TryGetProperty(member.Name, out var given) && given.ValueKind == member.Value.ValueKind));
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static string Shown(object value) => value switch
    {
        string text => JsonWords.Quote($"\"{text}\""),
        bool flag => flag ? "true" : "false",
        JsonElement element => JsonWords.Quote(element.GetRawText()),
        _ => value.ToString() ?? "",
    };

    T Get<T>(string key) => (active.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key)) is T value
        ? value
        : throw new InvalidDataException($"The remote key {key} has no {typeof(T).Name} value.");
}
