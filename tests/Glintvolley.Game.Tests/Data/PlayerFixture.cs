using System.Text.Json.Nodes;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

/// <summary>Runs only the managers of player data, lives and reporting, on a device that lasts across restarts.</summary>
public abstract class PlayerFixture : IDisposable
{
    const int StepsToDrainTheQueue = 200;

    static readonly Scene PlayerScene = new("Player", scene =>
    {
        scene.Place(new AnalyticManager());
        scene.Place(new UserDataManager());
        scene.Place(new RemoteServicesManager());
        scene.Place(new TelemetryAnalytic());
        scene.Place(new UiHolderManager());
        scene.Place(new GameTimeMy());
        scene.Place(new HeartManager());
        scene.Place(new WinStreakManager());
    });

    HeadlessHost? host;

    protected HeadlessDevice Device { get; } = new();

    protected HeadlessHost Host => host!;

    protected IEnumerable<string> Errors =>
        Host.Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    public virtual void Dispose()
    {
        host?.Dispose();
        Device.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>An object as "key=value key=value", which shows both order and kind: a text keeps its quotes.</summary>
    protected static string Spell(JsonNode? value, int skip = 0) => string.Join(' ', value!.AsObject()
        .Skip(skip)
        .Select(pair => $"{pair.Key}={pair.Value?.ToJsonString().Replace('"', '\'')}"));

    /// <summary>Quits the run that is under way, if any, and runs a new one past its first frames.</summary>
    protected void Start(Action? arrange = null, TimeSpan away = default)
    {
        host?.Dispose();
        Device.Time.AdjustTime(Device.Time.GetUtcNow() + away);
        host = new HeadlessHost(Device);
        arrange?.Invoke();
        host.Start(new([PlayerScene], BeforeFirstScene: LocalServices.Install));
        host.Step(2);
    }

    protected List<JsonNode> Sent(string kind = "event")
    {
        Host.Step(StepsToDrainTheQueue);
        return Reports(LocalAnalytics.FileName, kind);
    }

    protected List<JsonNode> Reports(string fileName, string kind)
    {
        var path = Path.Combine(Device.DataFolder, fileName);
        var lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        return [.. lines.Select(line => JsonNode.Parse(line)!).Where(report => kind == "" || $"{report["kind"]}" == kind)];
    }

    /// <summary>The payloads of a mobile-analytics event, each without its common head.</summary>
    protected List<string> Telemetry(string name) => [.. Reports(LocalMobileAnalytics.FileName, "event")
        .Where(report => $"{report["name"]}" == name)
        .Select(report => Spell(report["value"], skip: 6))];
}
