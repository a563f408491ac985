using System.Text.Json;

namespace Glintvolley.Runtime;

/// <summary>
/// Keys and addresses: content/settings.json, overridden key by key by the settings.json of the data folder. The player's
/// file is only ever read. What is wrong with it is said in the player's words, and the shipped value holds meanwhile.
/// </summary>
public static class AppSettings
{
    public const string FileName = "settings.json";

    /// <summary>A key is taken for a slip of another when at most this many letters differ, and fewer than half.</summary>
    const int MostLettersAmiss = 3;

    static List<string>? problems;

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
        problems = [];
        var shippedPath = Assets.PathOf(FileName);
        var values = new Dictionary<string, string>();
        try
        {
            Overlay(values, Read(shippedPath));
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{shippedPath} is ignored: {error.Message}");
        }

        if (DataFolder.IsSet && File.Exists(DataFolder.PathOf(FileName)))
            OverlayPlayers(values, DataFolder.PathOf(FileName));
        return values;
    }

    static void OverlayPlayers(Dictionary<string, string> values, string path)
    {
        Dictionary<string, JsonElement> read;
        try
        {
            read = Read(path);
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Complain(LogLevel.Error, $"Your settings file {path} cannot be used: {Fault(error)}. "
                + "The game starts on its shipped settings, and your file is left as it is.");
            return;
        }

        var known = values.Keys.ToList();
        foreach (var key in read.Keys.Where(key => known.Count > 0 && !values.ContainsKey(key)))
        {
            var likely = Nearest(key, known);
            Complain(LogLevel.Warning, $"Your settings file {path} has the key \"{key}\", which the game does not know, so it is "
                + (likely == null ? "ignored." : $"ignored. Did you mean \"{likely}\"?"));
            read.Remove(key);
        }

        Overlay(values, read);
    }

    static Dictionary<string, JsonElement> Read(string path)
    {
        if (!File.Exists(path))
            return [];

        var text = File.ReadAllText(path);
        if (string.IsNullOrWhiteSpace(text))
            throw new InvalidDataException("it is empty");

        using var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("it holds no keys and values between braces { }");
        return document.RootElement.EnumerateObject().ToDictionary(member => member.Name, member => member.Value.Clone());
    }

    static void Overlay(Dictionary<string, string> values, Dictionary<string, JsonElement> read)
    {
        foreach (var (key, value) in read)
            values[key] = value.ToString();
    }

    /// <summary>Why a file cannot be used, for a player rather than a programmer.</summary>
    static string Fault(Exception error) => error switch
    {
        JsonException json => $"it is not valid JSON, at line {json.LineNumber + 1}, column {json.BytePositionInLine + 1}"
            + (json.Message.Contains("trailing comma", StringComparison.Ordinal) ? " (a comma with nothing after it)" : ""),
        InvalidDataException => error.Message,
        _ => $"it cannot be opened ({error.Message})",
    };

    static void Complain(LogLevel level, string message)
    {
        problems!.Add(message);
        if (level == LogLevel.Error)
            Log.Error(message);
        else
            Log.Warning(message);
    }

    /// <summary>The known key that a slip of the keyboard most likely turned into this one, if any.</summary>
    static string? Nearest(string key, List<string> known)
    {
        if (known.Find(name => string.Equals(name, key, StringComparison.OrdinalIgnoreCase)) is { } sameLetters)
            return sameLetters;

        var (best, distance) = known.Select(name => (name, Distance(name.ToLowerInvariant(), key.ToLowerInvariant())))
            .MinBy(pair => pair.Item2);
        return distance <= MostLettersAmiss && distance * 2 < key.Length ? best : null;
    }

    /// <summary>How many letters must be put in, taken out or changed to make one text the other.</summary>
    static int Distance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }

        return row[b.Length];
    }
}
