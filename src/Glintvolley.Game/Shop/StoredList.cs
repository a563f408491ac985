using System.Text.Json;

namespace Glintvolley.Game;

/// <summary>A list of ids in the stored settings, as a JSON array.</summary>
static class StoredList
{
    /// <summary>A text that cannot be read is logged behind <paramref name="complaint"/>, set aside and taken as empty.</summary>
    public static List<string> Load(string key, string complaint)
    {
        try
        {
            var text = StoredSettings.GetString(key);
            return text == "" ? [] : JsonSerializer.Deserialize<List<string>>(text) ?? [];
        }
        catch (JsonException error)
        {
            UnreadableText.SetAside(key, $"{complaint}: {error.Message}");
            return [];
        }
    }

    public static void Save(string key, IEnumerable<string> ids) => StoredSettings.SetString(key, JsonSerializer.Serialize(ids));
}
