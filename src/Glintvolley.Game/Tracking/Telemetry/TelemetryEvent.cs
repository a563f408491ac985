/*
 * Reports a named event with its JSON data to the analytics service, and for a verbose call also
 * lists the data in the debug log, one line per leaf, without changing what is sent.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Glintvolley.Game;

/// <summary>Reports one named event to the mobile-analytics service.</summary>
public static class TelemetryEvent
{
    public static void Log(string name, JsonObject data, bool flush = false, bool verbose = false)
    {
        Runtime.Log.Debug($"Report Event {name}");
        Platform.Get<IMobileAnalytics>().ReportEvent(name, data.ToJsonString());
        if (verbose)
        {
            var lines = new StringBuilder(name).Append('\n');
            Flatten(data, lines, "");
            Runtime.Log.Debug(lines.ToString());
        }

        // Comes after the report, so that this event has been handed over before the buffer is
        // sent.
        if (flush)
            Flush();
    }

    public static void Flush() => Platform.Get<IMobileAnalytics>().SendBuffer();

    /// <summary>Writes a line of path and value for each leaf.</summary>
    public static void Flatten(JsonNode? token, StringBuilder sb, string path)
    {
        // The path grows on the way down: {"a":{"b":[1,null]}} gives "a.b[0] = 1" and "a.b[1] =
        // null". An empty object or array writes no line.
        switch (token)
        {
            case JsonObject members:
                foreach (var (name, value) in members)
                    Flatten(value, sb, path == "" ? name : $"{path}.{name}");
                break;
            case JsonArray items:
                foreach (var (index, item) in items.Index())
                    Flatten(item, sb, $"{path}[{index}]");
                break;
            default:
                sb.Append($"{path} = {token?.ToJsonString() ?? "null"}\n");
                break;
        }
    }
}
