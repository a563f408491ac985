/*
 * Checks StrictJsonSchemaValidator against several types, down to the wording of its reasons. The
 * tests go through Check, which lets samples use single quotes for legibility and validates under
 * the download options unless given others. The validator judges the names in an object before
 * their values, and the values in the order of the type's fields, not of the text; it stops at the
 * first fault and names its path. An empty reason means that the text passed.
 */
using System.Text.Json.Serialization;

namespace Glintvolley.Levels.Tests;

public class SchemaTests
{
    /// <summary>
    /// A record's type name follows its field or index with no separator, so the expected paths
    /// look run together. Index 1 is there because the test puts an empty record first.
    /// </summary>
    const string GunPath = "LevelConfig.gunLines[1]GunLineConfig.gunLineElementConfigs[0]GunLineElementConfig.gunConfig";

    /// <summary>
    /// Some rows hold more than one fault. In the row with gunLines first, levelId is still
    /// reported, since that field comes first in LevelConfig. 4294967297 is 2^32 + 1, which would
    /// pass as 1 if cut to 32 bits.
    /// </summary>
    [Theory]
    [InlineData(" \n", "Empty JSON.")]
    [InlineData("[]", "Expected object for LevelConfig.")]
    [InlineData("{'gunLines':null}", "Expected array. at LevelConfig.gunLines")]
    [InlineData("{'mapConfig':null}", "Expected object for MapConfig. at LevelConfig.mapConfig")]
    [InlineData("{'gunLines':1,'levelId':1.5}", "Expected integer. at LevelConfig.levelId")]
    [InlineData("{'levelId':4294967297}", "Expected integer. at LevelConfig.levelId")]
    [InlineData("{'levelId':true,'LevelId':1}", "Extra field 'LevelId' in LevelConfig.")]
    [InlineData("{'hasLock':true}", "Extra field 'hasLock' in LevelConfig.")]
    [InlineData("{'imageConfig':{'ImageSize':{'y':1,'x':2.5},'pixelCountByColor':[]}}", "")]
    [InlineData("{'imageConfig':{'SavePath':null}}", "Expected string. at LevelConfig.imageConfigInputImageConfig.SavePath")]
    public void A_download_is_refused_for_its_first_fault(string json, string reason) =>
        Assert.Equal(reason, Check<LevelConfig>(json));

    [Theory]
    [InlineData("{'colorType':'rEd','hasLock':1}", "")]
    [InlineData("{'colorType':-1}", "")]
    [InlineData("{'colorType':27}", $"Enum value 27 not defined in ColorType. at {GunPath}GunConfig.colorType")]
    [InlineData("{'colorType':4294967297}", $"Enum value 4294967297 not defined in ColorType. at {GunPath}GunConfig.colorType")]
    [InlineData("{'colorType':'1'}", $"Enum name '1' not defined in ColorType. at {GunPath}GunConfig.colorType")]
    [InlineData("{'colorType':1.5}", $"Expected enum (ColorType). at {GunPath}GunConfig.colorType")]
    [InlineData("{'isHidden':0}", $"Expected bool. at {GunPath}GunConfig.isHidden")]
    [InlineData("{'gunConnect':[1,'2']}", $"Expected integer. at {GunPath}GunConfig.gunConnect[1]")]
    [InlineData("{'hasKey':1}", $"Extra field 'hasKey' in GunConfig. at {GunPath}")]
    public void A_fault_deep_in_the_record_is_named_with_its_path(string gun, string reason) =>
        Assert.Equal(reason, Check<LevelConfig>("{'gunLines':[{},{'gunLineElementConfigs':[{'gunConfig':" + gun + "}]}]}"));

    /// <summary>
    /// 1e99 is a valid JSON number but beyond the range of a float, so it fails for both vector
    /// types.
    /// </summary>
    [Theory]
    [InlineData("[1,2]", "Expected object for Vector2Int.", "Expected object for Vector2.")]
    [InlineData("{'x':1,'y':2,'z':3}", "Vector2Int must have exactly {x,y}.", "Vector2 must have exactly {x,y}.")]
    [InlineData("{'x':1,'Y':2}", "Vector2Int must have exactly {x,y}.", "Vector2 must have exactly {x,y}.")]
    [InlineData("{'x':1.5,'y':2}", "Vector2Int x/y must be integer.", "")]
    [InlineData("{'x':1,'y':1e99}", "Vector2Int x/y must be integer.", "Vector2 x/y must be number.")]
    public void Vectors_have_just_x_and_y(string json, string asIntegers, string asFloats) =>
        Assert.Equal((asIntegers, asFloats), (Check<Vector2Int>(json), Check<Vector2>(json)));

    [Theory]
    [InlineData("{'levelId':1")]
    [InlineData("{'levelId':'x','levelId':1}")]
    [InlineData(@"{'imageConfig':{'SavePath':'\uD800'}}")]
    [InlineData(@"{'\uD800':1}")]
    public void Text_that_the_reader_would_fail_on_is_invalid(string json) =>
        Assert.StartsWith("Invalid JSON: ", Check<LevelConfig>(json));

    [Fact]
    public void The_options_decide_how_keys_are_judged()
    {
        const string json = "{'other':1,'keyId':0}";
        var tolerant = StrictJsonSchemaValidator.TypeWhitelistRule.Make(allowExtraAny: true, missingAllowed: ["blockId"]);

        Assert.Equal(
            "Fields mismatch in KeyConfig. Expected {keyId,blockId} but got {other,keyId}.", Check<KeyConfig>(json, new()));
        Assert.Equal("Missing field 'blockId' in KeyConfig.", Check<KeyConfig>(json, new() { UseWhitelist = true }));
        Assert.Equal("", Check<KeyConfig>(json, new() { UseWhitelist = true, Whitelist = { [typeof(KeyConfig)] = tolerant } }));
        Assert.Equal("", Check<KeyConfig>("{'KEYID':'unchecked','blockId':[]}", new() { CaseSensitiveFieldNames = false }));
    }

    [Fact]
    public void Marks_rename_and_leave_out_fields()
    {
        // Both samples omit ignored and transient, and no missing field is reported, so neither
        // belongs to the schema. A nullable field still refuses null.
        Assert.Equal("Expected number (float). at Marked.n", Check<Marked>("{'n':null,'letter':0}", new()));
        Assert.Equal("Unsupported field type: System.Char at Marked.letter", Check<Marked>("{'n':1,'letter':0}", new()));
    }

    static string Check<T>(string json, StrictJsonSchemaValidator.Options? options = null)
    {
        options ??= StrictJsonSchemaValidator.Options.ForDownloads();
        var passed = StrictJsonSchemaValidator.ValidateExactJsonFor(typeof(T), json.Replace('\'', '"'), out var reason, options);
        // Keeps the two results in step: true must come with an empty reason, false with a stated
        // one.
        Assert.Equal(reason == "", passed);
        return reason;
    }

    public sealed class Marked
    {
        [JsonPropertyName("n")] public double? number;
        [JsonIgnore] public int ignored;
        [NonSerialized] public int transient;
        public char letter;
    }
}
