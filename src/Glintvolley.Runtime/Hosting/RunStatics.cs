using System.Reflection;
using System.Runtime.CompilerServices;

namespace Glintvolley.Runtime;

/// <summary>
/// Static state belongs to a run: this puts every writable static field of the application back to its first value.
/// A static collection that changes is therefore made on demand (<c>field ??= []</c>); <c>static readonly</c> is left alone.
/// </summary>
internal static class RunStatics
{
    const string AssemblyPrefix = "Glintvolley.";
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly HashSet<string> SeenAssemblies = [];
    static readonly Dictionary<FieldInfo, object?> FirstValues = [];

    public static void Reset()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
            Survey(assembly);
        foreach (var (field, value) in FirstValues)
            field.SetValue(null, value);
    }

    static bool IsOurs(AssemblyName name) => name.Name!.StartsWith(AssemblyPrefix, StringComparison.Ordinal);

    static void Survey(Assembly assembly)
    {
        if (!SeenAssemblies.Add(assembly.FullName!) || !IsOurs(assembly.GetName()))
            return;

        foreach (var reference in assembly.GetReferencedAssemblies().Where(IsOurs))
            Survey(Assembly.Load(reference));

        // Going through the bases reaches the statics of generic types, such as each singleton's instance.
        foreach (var field in assembly.GetTypes().SelectMany(SelfAndBases).SelectMany(type => type.GetFields(Statics)))
        {
            if (!field.IsLiteral && !field.IsInitOnly && !FirstValues.ContainsKey(field))
                FirstValues[field] = field.FieldType.IsValueType || field.FieldType == typeof(string) ? FirstValue(field) : null;
        }
    }

    /// <summary>A type without a static initialiser starts from zero, whatever has happened to it since.</summary>
    static object? FirstValue(FieldInfo field) => field.DeclaringType!.TypeInitializer == null ? null : field.GetValue(null);

    static IEnumerable<Type> SelfAndBases(Type? type)
    {
        for (; type != null && IsOurs(type.Assembly.GetName()); type = type.BaseType)
        {
            if (!type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false))
                yield return type;
        }
    }
}
