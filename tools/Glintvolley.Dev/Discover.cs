namespace Glintvolley.Dev;

/// <summary>Finds the tool's verbs, exhibits and benchmarks, so that a new one is a new file and no list names it.</summary>
public static class Discover
{
    /// <summary>A new instance of each class here that implements T, in the order of their names.</summary>
    public static IEnumerable<T> All<T>() => typeof(Discover).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
