using System.Text.Json;

namespace Glintvolley.Dev;

/// <summary>
/// Writes the built-in levels under a content folder. A file is encrypted afresh each time it is written, so one that
/// already holds its record is left alone.
/// </summary>
public sealed class LevelShelf(string contentFolder)
{
    static readonly JsonSerializerOptions ListFormat = new() { WriteIndented = true, NewLine = "\n" };

    readonly string pass = SaveLoadUtility.pass;

    /// <summary>Says whether the file had to be written.</summary>
    public bool Put(int set, LevelConfig level)
    {
        var path = Path.Combine(contentFolder, BuiltInLevels.AssetName(set, level.levelId));
        var json = LevelJson.Write(level, indented: false);
        if (Holds(path, json))
            return false;

        Write(path, Vexil.EncryptSmallest(json, pass));
        return true;
    }

    /// <summary>The list by which the home screen marks the levels ahead. It names only those that are not Normal.</summary>
    public void PutDifficulties(int levels)
    {
        var listLevelDict = Enumerable.Range(1, levels)
            .Where(level => Recipe.DifficultyOf(level) != LevelDifficult.Normal)
            .ToDictionary(level => level, level => Recipe.DifficultyOf(level).ToString());
        var json = JsonSerializer.Serialize(new { listLevelDict }, ListFormat);
        var path = Path.Combine(contentFolder, "config", "ListLevelDifficult.json");
        if (!File.Exists(path) || File.ReadAllText(path) != json + "\n")
            Write(path, json + "\n");
    }

    static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.WriteAllText(path, text);
    }

    bool Holds(string path, string json)
    {
        try
        {
            return File.Exists(path) && Vexil.DecryptAndDecompress(File.ReadAllText(path), pass) == json;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }
}
