/*
 * Checks that LevelJson writes and reads level records without loss, and that the strict validator
 * agrees with it on the same text. Filled builds a record by reflection with no default value
 * left, and Describe turns that record into the expected JSON on its own, without LevelJson. Since
 * both walk the public fields, a field added to a record is covered without a change here,
 * provided its type is one they know. The remaining tests feed handwritten text, where unreadable
 * input has to end in InvalidDataException.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Glintvolley.Levels.Tests;

public class LevelJsonTests
{
    [Fact]
    public void Every_field_of_every_record_is_written_in_order_and_read_back()
    {
        var next = 0;
        var level = (LevelConfig)Filled(typeof(LevelConfig), ref next);
        var json = LevelJson.Write(level);

        // Comparing the text of both trees also compares the order of the keys, and the running
        // numbers from Filled reveal two fields that are swapped.
        Assert.Equal(Describe(level).ToJsonString(), JsonNode.Parse(json)!.ToJsonString());
        Assert.Equal(json, LevelJson.Write(LevelJson.Read(json)));
        Assert.True(StrictJsonSchemaValidator.ValidateExactLevel(json, out var reason), reason);
    }

    [Fact]
    public void What_is_absent_in_memory_is_never_written_as_null()
    {
        var level = new LevelConfig { imageConfig = new(), gunLines = [new() { gunLineElementConfigs = [new()] }] };
        var options = StrictJsonSchemaValidator.Options.ForDownloads();

        Assert.True(StrictJsonSchemaValidator.ValidateExactLevel(LevelJson.Write(level), out var reason, options), reason);
        Assert.Null(LevelJson.Read(LevelJson.Write(level)).mapConfig);
    }

    [Fact]
    public void Names_absent_keys_and_hasLock_pass_the_schema_check_and_are_read()
    {
        // The escaped key spells id, so it must be unescaped before matching. The colorType inside
        // hasLock must be skipped along with it and not replace the gun's own colour, Sage.
        const string json = """
            { "levelDifficult": "superhard", "mapConfig": { "blocks": [{ "\u0069d": 3 }] },
              "gunLines": [{ "gunLineElementConfigs": [
                { "elementType": "LOCK", "gunConfig": { "hasLock": { "colorType": [1] }, "colorType": "Sage" } }] }] }
            """;
        var level = LevelJson.Read(json);

        Assert.True(StrictJsonSchemaValidator.ValidateExactLevel(json, out _, StrictJsonSchemaValidator.Options.ForDownloads()));
        Assert.Equal(LevelDifficult.SuperHard, level.levelDifficult);
        Assert.Equivalent(new BlockConfig { id = 3 }, level.Map.blocks[0]);
        Assert.Equal((GunLineElementType.Lock, ColorType.Sage), (level.Element(0, 0).elementType, level.Gun(0, 0).colorType));
    }

    [Fact]
    public void A_level_keeps_its_format_inside_another_record_and_nulls_leave_the_defaults()
    {
        // The plain serializer has to use the level format as well: the null list becomes an empty
        // one, the unknown x is skipped, and the null slot stays null.
        var slots = JsonSerializer.Deserialize<LevelConfig?[]>("""[{ "gunLines": null, "x": [{}], "levelId": 4 }, null]""")!;

        Assert.Equal("""[{"levelId":4,"levelDifficult":0,"gunLines":[]},null]""", JsonSerializer.Serialize(slots));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{} {}")]
    [InlineData("""{ "levelId": 1""")]
    [InlineData("""{ "levelId": 1.5 }""")]
    [InlineData("""{ "levelId": "1" }""")]
    [InlineData("""{ "levelDifficult": "1" }""")]
    [InlineData("""{ "gunLines": [null] }""")]
    [InlineData("""{ "gunLines": {} }""")]
    public void Text_that_is_no_record_is_an_error(string json) =>
        Assert.Throws<InvalidDataException>(() => LevelJson.Read(json));

    [Fact]
    public void Deep_nesting_is_an_error_and_no_crash()
    {
        // Unbounded recursion over 100,000 arrays would overflow the stack, which .NET code cannot
        // catch and which would end the whole test run.
        var json = $$"""{ "hasLock": {{new string('[', 100_000)}}{{new string(']', 100_000)}} }""";

        Assert.Throws<InvalidDataException>(() => LevelJson.Read(json));
        Assert.False(StrictJsonSchemaValidator.ValidateExactLevel(json, out var reason));
        Assert.StartsWith("Invalid JSON: ", reason);
    }

    /// <summary>A value with no default left in it, so that a field which the reader or the writer forgets shows.</summary>
    static object Filled(Type type, ref int next)
    {
        if (type == typeof(int))
            return ++next;
        if (type == typeof(bool))
            return true;
        if (type == typeof(string))
            return "C:\\ảnh \"1\".png";
        if (type == typeof(Vector2Int))
            return new Vector2Int(++next, ++next);
        if (type == typeof(Vector2))
            return new Vector2(++next + 0.5f, ++next);
        // Needs its own case, as an array has no parameterless constructor and a fixed size, so
        // the list handling below cannot fill it.
        if (type == typeof(int[]))
            return new[] { ++next, ++next };
        if (type.IsEnum)
            return Enum.ToObject(type, 1);

        var value = Activator.CreateInstance(type)!;
        if (value is IList list)
            list.Add(Filled(type.GenericTypeArguments[0], ref next));
        // A list has no public instance fields, so this loop does nothing for lists and fills
        // records.
        foreach (var field in type.GetFields().Where(field => !field.IsStatic))
            field.SetValue(value, Filled(field.FieldType, ref next));
        return value;
    }

    static JsonNode Describe(object value) => value switch
    {
        int or bool or string or Enum => JsonSerializer.SerializeToNode(value)!,
        Vector2Int vector => new JsonObject { ["x"] = vector.X, ["y"] = vector.Y },
        Vector2 vector => new JsonObject { ["x"] = vector.X, ["y"] = vector.Y },
        IList list => new JsonArray([.. list.Cast<object>().Select(Describe)]),
        _ => new JsonObject(
            value.GetType().GetFields().Where(field => !field.IsStatic)
                .Select(field => KeyValuePair.Create(field.Name, (JsonNode?)Describe(field.GetValue(value)!)))),
    };
}
