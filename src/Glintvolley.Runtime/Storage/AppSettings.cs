using System.Text.Json;

namespace Glintvolley.Runtime;

/// <summary>
/// Keys and addresses: content/settings.json, overridden key by key by the settings.json of the data folder. The player's
/// file is only ever read. What is wrong with it is said in the player's words, and the shipped value holds meanwhile.
/// </summary>
public static class AppSettings
{
    public const string FileName = "settings.json";

    /// <summary>Past this many, the faults of the player's file are counted rather than listed.</summary>
    const int MostListed = 20;

    const string ConfigFolder = "config";

    static List<string>? problems;
    static int unlisted;

    static Dictionary<string, string> Values => field ??= Load();

    /// <summary>What is wrong with the player's settings file, once for each fault, as the log has it.</summary>
    public static IReadOnlyList<string> Problems
    {
        get
        {
            _ = Values;
            return problems ?? [];
        }
    }

    /// <summary>The setting as text; empty when neither file has it.</summary>
    public static string Get(string key) => Values.GetValueOrDefault(key, "");

    /// <summary>Overrides a setting for the rest of this run.</summary>
    public static void Set(string key, string value) => Values[key] = value;

    static Dictionary<string, string> Load()
    {
        (problems, unlisted) = ([], 0);
        var shippedPath = Assets.PathOf(FileName);
        var values = new Dictionary<string, string>();
        var kinds = new Dictionary<string, JsonValueKind>();
        try
        {
            var shipped = Read(shippedPath);
            Overlay(values, shipped);
            foreach (var (key, value) in shipped)
                kinds[key] = value.ValueKind;
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{shippedPath} is ignored: {error.Message}");
        }

        if (DataFolder.IsSet && Path.Exists(DataFolder.PathOf(FileName)))
            OverlayPlayers(values, kinds, DataFolder.PathOf(FileName));
        return values;
    }

    static void OverlayPlayers(Dictionary<string, string> values, Dictionary<string, JsonValueKind> kinds, string path)
    {
        Dictionary<string, JsonElement> read;
        try
        {
            read = Read(path);
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Complain(LogLevel.Error, () => $"Your settings file {path} cannot be used: {Fault(error)}. "
                + "The game starts on its shipped settings, and your file is left as it is.");
            return;
        }

        // Without the shipped file there is nothing to tell a fault by.
        var known = kinds.Keys.ToList();
        Dictionary<string, string>? elsewhere = null;
        foreach (var (key, value) in known.Count > 0 ? read.ToList() : [])
        {
            if (kinds.TryGetValue(key, out var kind))
            {
                if (value.ValueKind == kind)
                    continue;

                Complain(LogLevel.Warning, () => $"Your settings file {path} gives \"{key}\" the value "
                    + $"{JsonWords.Quote(value.GetRawText())}, but it takes {JsonWords.Kind(kind)}, so it is ignored.");
            }
            else if ((elsewhere ??= KeysOfOtherFiles()).TryGetValue(key, out var place))
            {
                Complain(LogLevel.Warning, () => $"Your settings file {path} has the key \"{key}\", which belongs in {place}, "
                    + "not here, so it is ignored.");
            }
            else
            {
                Complain(LogLevel.Warning, () => $"Your settings file {path} has the key \"{key}\", which the game does not know, "
                    + (KeyNames.Nearest(key, known) is { } likely ? $"so it is ignored. Did you mean \"{likely}\"?" : "so it is ignored."));
            }

            read.Remove(key);
        }

        if (unlisted > 0)
        {
            problems!.Add($"Your settings file {path} has {unlisted} more faults like these, which are not listed one by one.");
            Log.Warning(problems[^1]);
        }

        Overlay(values, read);
    }

    /// <summary>
    /// The keys of the other files that people tune, each with where it belongs: the remote configuration's defaults stand
    /// for the document at remoteConfigUrl, and each configuration file for itself.
    /// </summary>
    static Dictionary<string, string> KeysOfOtherFiles()
    {
        var places = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var folder = Assets.PathOf(ConfigFolder);
        if (!Directory.Exists(folder))
            return places;

        var remoteDefaults = Path.GetFileName(IRemoteConfig.DefaultsFile);
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            try
            {
                using var document = JsonDocument.Parse(File.ReadAllText(file), options);
                if (document.RootElement.ValueKind != JsonValueKind.Object)
                    continue;

                var place = name == remoteDefaults
                    ? "the remote configuration, the document at remoteConfigUrl"
                    : $"content/{ConfigFolder}/{name}";
                foreach (var member in document.RootElement.EnumerateObject())
                    places.TryAdd(member.Name, place);
            }
            catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Debug($"{name} is not looked at for the keys of the settings file: {error.Message}");
            }
        }

        return places;
    }

    static Dictionary<string, JsonElement> Read(string path)
    {
        if (Directory.Exists(path))
            throw new InvalidDataException("it is a folder, not a file");
        if (!File.Exists(path))
            return [];

        var text = File.ReadAllText(path);
        if (string.IsNullOrWhiteSpace(text))
            throw new InvalidDataException("it is empty");

        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException(JsonWords.NotAnObject);

        // A key written twice counts as its last value, as it does for most readers of JSON.
        var values = new Dictionary<string, JsonElement>();
        foreach (var member in document.RootElement.EnumerateObject())
            values[member.Name] = member.Value.Clone();
        return values;
    }

    static void Overlay(Dictionary<string, string> values, Dictionary<string, JsonElement> read)
    {
        foreach (var (key, value) in read)
            values[key] = value.ToString();
    }

    /// <summary>Why a file cannot be used, for a player rather than a programmer.</summary>
    static string Fault(Exception error) => error switch
    {
        JsonException json => JsonWords.Fault(json),
        InvalidDataException => error.Message,
        _ => $"it cannot be opened ({error.Message})",
    };

    /// <param name="message">Made only for a fault that is listed: a file of many faults must not cost the start.</param>
    static void Complain(LogLevel level, Func<string> message)
    {
        if (problems!.Count >= MostListed)
        {
            unlisted++;
            return;
        }

        problems.Add(message());
        if (level == LogLevel.Error)
            Log.Error(problems[^1]);
        else
            Log.Warning(problems[^1]);
    }
}
