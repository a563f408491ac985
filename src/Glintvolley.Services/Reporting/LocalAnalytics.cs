/*
 * Appends events and user properties as JSON lines through a single ReportFile, and answers the
 * dependency check with Available.
 */
namespace Glintvolley.Services;

/// <summary>Analytics that stay on this machine, in analytics.jsonl.</summary>
public sealed class LocalAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    readonly ReportFile file = new(FileName);

    public void CheckDependencies(Action<DependencyStatus> done) => Background.Post(() => done(DependencyStatus.Available));

    /// <summary>
    /// ToJson keeps the last value when two parameters share a name.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) =>
        file.Write("event", name, ReportFile.ToJson(parameters));

    public void SetUserProperty(string name, string value) => file.Write("property", name, value);
}
