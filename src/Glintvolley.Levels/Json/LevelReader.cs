/*
 * Walks a level's JSON token by token, without building a tree of it first. Read starts the walk
 * at Level, and the record methods rely on the helpers here for objects, lists and single values.
 * One rule holds them together: a method starts on the first token of its value and ends on the
 * last, so the next step lands on whatever follows.
 */
using System.Text.Json;

namespace Glintvolley.Levels;

/// <summary>Reads level records from JSON tokens. This half knows JSON; the other half knows the records.</summary>
ref partial struct LevelReader
{
    // Room for the longest field name with every letter escaped.
    const int MaxKeyBytes = 128;

    readonly Span<char> keyBuffer;
    Utf8JsonReader json;

    LevelReader(Utf8JsonReader json)
    {
        this.json = json;
        keyBuffer = new char[MaxKeyBytes];
    }

    delegate T ItemReader<T>(ref LevelReader reader);

    /// <summary>Reads the record whose first token is the current one, and stops on its last.</summary>
    public static LevelConfig Read(ref Utf8JsonReader json)
    {
        var reader = new LevelReader(json);
        var level = reader.Level();
        // Utf8JsonReader is a struct and was copied, so the caller moves on only through this
        // assignment. After an exception it still stands where it was.
        json = reader.json;
        return level;
    }

    T Begin<T>(T record) =>
        json.TokenType == JsonTokenType.StartObject ? record : throw new JsonException($"Expected object for {typeof(T).Name}.");

    /// <summary>Moves to the object's next value that is not null. The key is good until the next call.</summary>
    bool NextField(out ReadOnlySpan<char> key)
    {
        while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
        {
            var length = json.HasValueSequence ? json.ValueSequence.Length : json.ValueSpan.Length;
            // The length counts raw bytes, and unescaping never yields more chars than that, so
            // the buffer is large enough. A longer name becomes an empty key, which falls to the
            // default case and is skipped.
            key = length <= MaxKeyBytes ? keyBuffer[..json.CopyString(keyBuffer)] : [];
            json.Read();
            if (json.TokenType != JsonTokenType.Null)
                return true;
        }

        key = [];
        return false;
    }

    /// <summary>
    /// Null items are not passed over as null fields are: they reach readItem, which throws.
    /// </summary>
    List<T> List<T>(ItemReader<T> readItem)
    {
        if (json.TokenType != JsonTokenType.StartArray)
            throw new JsonException("Expected array.");

        var items = new List<T>();
        while (json.Read() && json.TokenType != JsonTokenType.EndArray)
            items.Add(readItem(ref this));
        return items;
    }

    /// <summary>
    /// Unlike Skip, TrySkip doesn't throw merely because the reader lacks its final block of data.
    /// </summary>
    void Skip() => json.TrySkip();

    int Int() => json.GetInt32();

    List<int> Ints() => List((ref r) => r.Int());

    /// <summary>
    /// GetSingle turns a number such as 1e39 into infinity instead of failing, hence the check.
    /// </summary>
    float Float() =>
        json.GetSingle() is var value && float.IsFinite(value) ? value : throw new JsonException("Number too large.");

    /// <summary>
    /// Accepts a name or a number. A number is returned without being looked up.
    /// </summary>
    int EnumValue(Type enumType)
    {
        if (json.TokenType != JsonTokenType.String)
            return Int();

        var name = json.GetString()!;
        return EnumNames.Find(enumType, name) ?? throw new JsonException($"Enum name '{name}' not defined in {enumType.Name}.");
    }

    ColorType Colour() => (ColorType)EnumValue(typeof(ColorType));

    Vector2Int IntVector()
    {
        var vector = Begin(new Vector2Int());
        while (NextField(out var key))
        {
            switch (key)
            {
                case "x": vector = vector with { X = Int() }; break;
                case "y": vector = vector with { Y = Int() }; break;
                default: Skip(); break;
            }
        }

        return vector;
    }

    Vector2 FloatVector()
    {
        var vector = Begin(new Vector2());
        while (NextField(out var key))
        {
            switch (key)
            {
                case "x": vector.X = Float(); break;
                case "y": vector.Y = Float(); break;
                default: Skip(); break;
            }
        }

        return vector;
    }
}
