/*
 * Judges a JSON object by the public instance fields of a class. CheckRecord fetches the field
 * list from a cache, tries a cheap comparison of keys in order, and falls back on CheckKeys when
 * that fails. Once the keys pass, each value goes to Check, which returns here for nested records.
 * A key fault therefore hides value faults in the same object.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Glintvolley.Levels;

// The check of an object against a record type: first its keys, then its values in field order.
public static partial class StrictJsonSchemaValidator
{
    /// <summary>
    /// The field list depends on the type alone, not on the options, so one entry serves strict and
    /// lenient checks alike.
    /// </summary>
    static ConcurrentDictionary<Type, TypeSpec> Cache => field ??= [];

    /// <summary>
    /// Lists are classes too, so anything enumerable is kept out and left to CheckList.
    /// </summary>
    static bool IsRecord(Type type) => type.IsClass && !type.IsAssignableTo(typeof(IEnumerable));

    static Fault? CheckRecord(JsonElement token, Type type, Options options)
    {
        if (token.ValueKind != JsonValueKind.Object)
            return new($"Expected object for {type.Name}.");

        var spec = Cache.GetOrAdd(type, TypeSpec.Of);
        // A match in order is exact in name and case, so it satisfies every mode and CheckKeys can
        // be skipped.
        if (!HasKeysInOrder(token, spec) && CheckKeys(token, type, spec, options) is { } keyFault)
            return keyFault;

        foreach (var (name, fieldType) in spec.Fields)
        {
            // A key that is absent here has already been tolerated by CheckKeys, so there is no
            // value to judge.
            if (token.TryGetProperty(name, out var value) && Check(value, fieldType, options) is { } fault)
                return fault.Under($"{type.Name}.{name}");
        }

        return null;
    }

    // Nearly every object is just as the editor wrote it, which spares comparing sets of names thousands of times.
    static bool HasKeysInOrder(JsonElement token, TypeSpec spec)
    {
        // Equal counts also keep the index below within the array.
        if (token.GetPropertyCount() != spec.Fields.Length)
            return false;

        var index = 0;
        foreach (var property in token.EnumerateObject())
        {
            if (!property.NameEquals(spec.Fields[index++].JsonName))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Keys in another order end up here and pass, since only sets of names are compared.
    /// </summary>
    static Fault? CheckKeys(JsonElement token, Type type, TypeSpec spec, Options options)
    {
        var comparer = options.NameComparer;
        var got = token.EnumerateObject().Select(property => property.Name).Distinct(comparer).ToList();
        var missing = spec.FieldNames.Except(got, comparer);
        var foreign = got.Except(spec.FieldNames, comparer);

        // Plain strict mode lists both sets in full; the other settings name just the first
        // offending key.
        if (options is { Mode: SchemaMode.StrictExact, UseWhitelist: false })
        {
            if (!missing.Any() && !foreign.Any())
                return null;

            return new($"Fields mismatch in {type.Name}. Expected {Braced(spec.FieldNames)} but got {Braced(got)}.");
        }

        var rule = options.UseWhitelist ? options.GetRule(type) : TypeWhitelistRule.None;
        // With AllowMissingDisallowExtra the missing keys are not looked at, whatever the rule
        // says. Foreign keys are judged in both modes.
        if (options.Mode == SchemaMode.StrictExact && missing.FirstOrDefault(name => !rule.IsMissingAllowed(name)) is { } lacked)
            return new($"Missing field '{lacked}' in {type.Name}.");
        if (foreign.FirstOrDefault(name => !rule.IsExtraAllowed(name)) is { } extra)
            return new($"Extra field '{extra}' in {type.Name}.");

        return null;
    }

    static string Braced(IEnumerable<string> names) => "{" + string.Join(',', names) + "}";

    sealed record FieldSpec(string JsonName, Type FieldType);

    /// <summary>The serialised fields of a record type, in declared order.</summary>
    sealed record TypeSpec(FieldSpec[] Fields)
    {
        public IEnumerable<string> FieldNames => Fields.Select(spec => spec.JsonName);

        /// <summary>
        /// Reflection promises no order for GetFields, so the metadata token restores the declared
        /// one. HasKeysInOrder relies on it; in another order, sound objects would take the slow
        /// path.
        /// </summary>
        public static TypeSpec Of(Type type) => new([
            .. type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(info => !info.IsDefined(typeof(NonSerializedAttribute)) && !info.IsDefined(typeof(JsonIgnoreAttribute)))
                .OrderBy(info => info.MetadataToken)
                .Select(info => new FieldSpec(JsonNameOf(info), info.FieldType)),
        ]);

        static string JsonNameOf(FieldInfo info) => info.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? info.Name;
    }
}
