using System.Text;
using System.Text.Json.Nodes;

namespace Glintvolley.Services;

/// <summary>A file of the data folder with one JSON line for each report. When full it replaces the one older file.</summary>
public sealed class ReportFile(string fileName, long maxBytes = ReportFile.DefaultMaxBytes)
{
    public const long DefaultMaxBytes = 4 << 20;

    readonly string path = DataFolder.PathOf(fileName);
    bool failing;

    /// <summary>Appends a report. A disk that refuses it is logged once, until it works again.</summary>
    public void Write(string kind, string name, JsonNode? value = null)
    {
        var report = new JsonObject { ["time"] = Clock.UtcNow.ToString("O"), ["kind"] = kind, ["name"] = name };
        if (value != null)
            report["value"] = value;

        try
        {
            Append(Encoding.UTF8.GetBytes(report.ToJsonString() + "\n"));
            failing = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!failing)
                Log.Error($"Reports cannot be written to {path}: {StorageWords.Fault(error)}.");
            failing = true;
        }
    }

    public static JsonObject ToJson(IEnumerable<EventParameter> parameters)
    {
        var json = new JsonObject();
        foreach (var parameter in parameters)
        {
            json[parameter.Name] = parameter.Value switch
            {
                long whole => whole,
                double real when double.IsFinite(real) => real,
                var other => (JsonNode?)other?.ToString(),
            };
        }

        return json;
    }

    void Append(byte[] line)
    {
        if (new FileInfo(path) is { Exists: true } file && file.Length + line.Length > maxBytes)
            file.MoveTo(path + ".1", overwrite: true);

        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        stream.Write(line);
    }
}
