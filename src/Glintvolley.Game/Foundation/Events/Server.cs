namespace Nerova.Framework;

/// <summary>Holds the one object of each typed event, which those who raise it and those who listen share.</summary>
public static class Server
{
    static Dictionary<Type, IBaseEvent> eventHubs => field ??= [];

    public static T Get<T>() where T : IBaseEvent, new() =>
        (T)(eventHubs.TryGetValue(typeof(T), out var hub) ? hub : eventHubs[typeof(T)] = new T());

    /// <summary>True once anybody has asked for the event, whether or not it has listeners.</summary>
    public static bool HadListener<T>() where T : IBaseEvent => eventHubs.ContainsKey(typeof(T));
}
