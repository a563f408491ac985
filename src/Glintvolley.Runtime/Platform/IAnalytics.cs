namespace Glintvolley.Runtime;

/// <summary>Whether a service can run on this device.</summary>
public enum DependencyStatus { Available, Unavailable }

/// <summary>The analytics service: named events with parameters, and properties of the player.</summary>
public interface IAnalytics
{
    /// <summary>Answers on the main thread, in a later frame. It speaks for the remote configuration too.</summary>
    void CheckDependencies(Action<DependencyStatus> done);

    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);

    void SetUserProperty(string name, string value);
}
