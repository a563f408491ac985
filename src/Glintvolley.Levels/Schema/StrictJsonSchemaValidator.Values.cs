/*
 * Matches a token to a type and returns null when it fits, or a Fault when it doesn't. Check picks
 * the case; records and lists call it again for their contents, so one call walks the whole tree
 * and stops at the first fault. Each list or record adds its own step to the front of the path as
 * the fault passes up.
 */
using System.Text.Json;

namespace Glintvolley.Levels;

// The check of one token against one type. A number must also fit its field, or the reader would fail on it later.
public static partial class StrictJsonSchemaValidator
{
    static Fault? Check(JsonElement token, Type type, Options options)
    {
        // Only the type is unwrapped. A JSON null fits none of the cases below, so it is refused
        // even for a nullable field.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // This must come before the switch, because the type code of an enum is that of its
        // underlying integer, and any number would pass.
        if (type.IsEnum)
            return CheckEnum(token, type);

        // GetString decodes the escapes, so a broken surrogate pair throws here and FindFault
        // reports it. Strings must be caught by type code, since they would otherwise count as
        // lists of char.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => Expect(token.ValueKind == JsonValueKind.String && token.GetString() != null, "Expected string."),
            TypeCode.Boolean => Expect(token.ValueKind is JsonValueKind.True or JsonValueKind.False, "Expected bool."),
            TypeCode.Int16 => Expect(IsNumber(token) && token.TryGetInt16(out _), "Expected integer."),
            TypeCode.Int32 => Expect(IsInt(token), "Expected integer."),
            TypeCode.Int64 => Expect(IsNumber(token) && token.TryGetInt64(out _), "Expected integer."),
            TypeCode.Single => Expect(IsFloat(token), "Expected number (float)."),
            TypeCode.Double or TypeCode.Decimal => Expect(IsNumber(token), "Expected number (float)."),
            _ when type == typeof(Vector2) => CheckVector(token, nameof(Vector2), IsFloat, "number"),
            _ when type == typeof(Vector2Int) => CheckVector(token, nameof(Vector2Int), IsInt, "integer"),
            _ when IsRecord(type) => CheckRecord(token, type, options),
            _ when ElementTypeOf(type) is { } elementType => CheckList(token, elementType, options),
            _ => new($"Unsupported field type: {type.FullName}"),
        };
    }

    static Fault? CheckEnum(JsonElement token, Type type)
    {
        if (token.ValueKind == JsonValueKind.String)
        {
            var name = token.GetString()!;
            return EnumNames.Find(type, name) != null ? null : new($"Enum name '{name}' not defined in {type.Name}.");
        }

        if (!IsNumber(token) || !token.TryGetInt64(out var value))
            return new($"Expected enum ({type.Name}).");

        // Enum.ToObject cuts a long down to the enum's own size. For an enum stored as int,
        // 4294967297 would become 1 and might be defined, so a value outside the range of int is
        // refused first.
        var isDefined = value == (int)value && Enum.IsDefined(type, Enum.ToObject(type, value));
        return isDefined ? null : new($"Enum value {value} not defined in {type.Name}.");
    }

    /// <summary>
    /// Two properties, one found as x and the other as y, leave no room for a third. The names are
    /// case-sensitive whatever the options say.
    /// </summary>
    static Fault? CheckVector(JsonElement token, string name, Func<JsonElement, bool> isComponent, string componentKind)
    {
        if (token.ValueKind != JsonValueKind.Object)
            return new($"Expected object for {name}.");
        if (token.GetPropertyCount() != 2 || !token.TryGetProperty("x", out var x) || !token.TryGetProperty("y", out var y))
            return new($"{name} must have exactly {{x,y}}.");

        return isComponent(x) && isComponent(y) ? null : new($"{name} x/y must be {componentKind}.");
    }

    /// <summary>
    /// Nested lists build their path from the inside out: a fault in the first item of the second
    /// list reads "[1][0]".
    /// </summary>
    static Fault? CheckList(JsonElement token, Type elementType, Options options)
    {
        if (token.ValueKind != JsonValueKind.Array)
            return new("Expected array.");

        foreach (var (index, element) in token.EnumerateArray().Index())
        {
            if (Check(element, elementType, options) is { } fault)
                return fault.Under($"[{index}]");
        }

        return null;
    }

    /// <summary>
    /// GetInterfaces leaves out the type itself, so it is prepended for a field declared as
    /// IEnumerable&lt;T&gt;. A List&lt;GunConfig&gt; gives GunConfig; a type that is not a generic
    /// sequence gives null and ends as unsupported.
    /// </summary>
    static Type? ElementTypeOf(Type type) => type.GetInterfaces().Prepend(type)
        .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IEnumerable<>))
        ?.GenericTypeArguments[0];

    static Fault? Expect(bool holds, string message) => holds ? null : new(message);

    static bool IsNumber(JsonElement token) => token.ValueKind == JsonValueKind.Number;

    /// <summary>
    /// The text must be a whole number within range: 2.0 and 1e3 are refused, as is 2147483648.
    /// </summary>
    static bool IsInt(JsonElement token) => IsNumber(token) && token.TryGetInt32(out _);

    /// <summary>
    /// A number too large for a float, such as 1e39, is read as infinity without failing, hence the
    /// second test.
    /// </summary>
    static bool IsFloat(JsonElement token) => IsNumber(token) && token.TryGetSingle(out var value) && float.IsFinite(value);
}
