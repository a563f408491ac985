namespace Glintvolley.Runtime;

/// <summary>The outside services of this run, each by its interface. Hosts and tests provide them; the game asks.</summary>
public static class Platform
{
    static Dictionary<Type, object> Provided => field ??= [];

    /// <summary>Provides a service in place of any earlier one. A disposable one is disposed when the run ends.</summary>
    public static void Provide<T>(T service) where T : class => Provided[typeof(T)] = service;

    /// <summary>Provides a service unless the host or a test has already.</summary>
    public static void ProvideDefault<T>(Func<T> create) where T : class
    {
        if (!Provided.ContainsKey(typeof(T)))
            Provide(create());
    }

    public static T Get<T>() where T : class => Provided.TryGetValue(typeof(T), out var service)
        ? (T)service
        : throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    internal static void DisposeAll()
    {
        foreach (var service in Provided.Values.OfType<IDisposable>().Distinct())
            Log.Guard(service.Dispose);
        Provided.Clear();
    }
}
