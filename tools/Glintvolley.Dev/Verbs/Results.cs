using System.Text.Json;
using System.Text.Json.Serialization;

namespace Glintvolley.Dev;

/// <summary>Standard output, which holds nothing but results, one JSON object to a line.</summary>
public static class Results
{
    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    /// <summary>Names and enum values are written in camel case.</summary>
    public static void Print(object result) => Console.WriteLine(JsonSerializer.Serialize(result, Format));

    /// <summary>Reads a line that <see cref="Print"/> wrote.</summary>
    public static T? Read<T>(string line) => JsonSerializer.Deserialize<T>(line, Format);
}
