using System.Text.Json;
using System.Text.Json.Serialization;

namespace Glintvolley.Levels;

/// <summary>Gives a level its own format wherever it is serialised as part of another record, such as a cache slot.</summary>
sealed class LevelJsonConverter : JsonConverter<LevelConfig>
{
    public override LevelConfig Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        LevelReader.Read(ref reader);

    public override void Write(Utf8JsonWriter writer, LevelConfig value, JsonSerializerOptions options) =>
        new LevelWriter(writer).Write(value);
}
