using System.Text.Json;
using System.Text.Json.Serialization;

namespace Glintvolley.Runtime;

/// <summary>The files built into the application, by their path under the content folder.</summary>
public static class Assets
{
    static readonly JsonSerializerOptions ConfigFormat = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The content folder: the nearest one beside or above the program.</summary>
    public static string Folder { get; } = FindFolder();

    /// <summary>Texts that stand in for files during this run. A null text hides the file.</summary>
    public static Dictionary<string, string?> Overrides => field ??= [];

    public static string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>The text of an asset such as "Levels/0/Level_1.bytes", or null when there is none.</summary>
    public static string? ReadText(string name)
    {
        if (Overrides.TryGetValue(name, out var text))
            return text;

        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>A fresh copy of the configuration asset config/NAME.json.</summary>
    public static T Config<T>(string name)
    {
        var text = ReadText($"config/{name}.json") ?? throw new FileNotFoundException($"There is no config/{name}.json.");
        return JsonSerializer.Deserialize<T>(text, ConfigFormat) ?? throw new InvalidDataException($"{name}.json is empty.");
    }

    static string FindFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(content, AppSettings.FileName)))
                return content;
        }

        throw new DirectoryNotFoundException($"There is no content folder beside or above {AppContext.BaseDirectory}.");
    }
}
