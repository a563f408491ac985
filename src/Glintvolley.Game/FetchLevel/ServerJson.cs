using System.Text.Json;

namespace Glintvolley.Game;

/// <summary>Reads the small records that servers send. Keys are field names; one that is unknown is passed over.</summary>
static class ServerJson
{
    static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Format);

    public static T? ReadOrNull<T>(string? json) where T : class
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : Read<T>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
