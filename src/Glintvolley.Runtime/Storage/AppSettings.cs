using System.Text.Json;

namespace Glintvolley.Runtime;

/// <summary>Keys and addresses: content/settings.json, overridden key by key by the settings.json of the data folder.</summary>
public static class AppSettings
{
    public const string FileName = "settings.json";

    static Dictionary<string, string> Values => field ??= Load();

    /// <summary>The setting as text; empty when neither file has it.</summary>
    public static string Get(string key) => Values.GetValueOrDefault(key, "");

    /// <summary>Overrides a setting for the rest of this run.</summary>
    public static void Set(string key, string value) => Values[key] = value;

    static Dictionary<string, string> Load()
    {
        var values = new Dictionary<string, string>();
        Overlay(values, Assets.PathOf(FileName));
        if (DataFolder.IsSet)
            Overlay(values, DataFolder.PathOf(FileName));
        return values;
    }

    static void Overlay(Dictionary<string, string> values, string path)
    {
        if (!File.Exists(path))
            return;

        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(path));
            foreach (var (key, value) in read ?? [])
                values[key] = value.ToString();
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path} is ignored: {error.Message}");
        }
    }
}
