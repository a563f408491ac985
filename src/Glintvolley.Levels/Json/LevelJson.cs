using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Glintvolley.Levels;

/// <summary>
/// A level record as JSON text. Reading and writing are spelled out by hand: a reflecting serializer takes longer to warm up
/// than a whole level may take to start.
/// </summary>
public static class LevelJson
{
    /// <summary>Text that passes the content loader's schema check.</summary>
    public static string Write(LevelConfig level, bool indented = true)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new() { Indented = indented, NewLine = "\n" }))
            new LevelWriter(writer).Write(level);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The text's record. Unknown keys are ignored; absent and null ones keep their defaults.</summary>
    /// <exception cref="InvalidDataException">The text is not a level record.</exception>
    public static LevelConfig Read(string json) => Read(Encoding.UTF8.GetBytes(json));

    /// <inheritdoc cref="Read(string)"/>
    public static LevelConfig Read(ReadOnlySpan<byte> utf8)
    {
        try
        {
            var json = new Utf8JsonReader(utf8);
            json.Read();
            var level = LevelReader.Read(ref json);

            // Throws when anything follows the record.
            json.Read();
            return level;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"The text is not a level record: {error.Message}", error);
        }
    }
}
