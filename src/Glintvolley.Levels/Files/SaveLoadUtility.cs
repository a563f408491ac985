using System.Globalization;

namespace Glintvolley.Levels;

/// <summary>Level records to and from file texts, and level files in the data folder.</summary>
public static class SaveLoadUtility
{
    /// <summary>The level pass phrase, one setting for the game and the editor.</summary>
    public static string pass => AppSettings.Get("levelPassPhrase");

    public static string FileNameOf(int level) => $"Level_{level}.bytes";

    /// <inheritdoc cref="LevelJson.Read(string)"/>
    public static LevelConfig CreateLevelConfigFromJson(string json) => LevelJson.Read(json);

    /// <summary>The key of every level file. Deriving it is most of the cost of reading one, so a reader of many keeps it.</summary>
    public static byte[] FileKey() => Vexil.GetKey(pass, Vexil.FixedSalt);

    /// <summary>The record inside the text of a level file.</summary>
    /// <exception cref="InvalidDataException">The text is not a level file written under <see cref="pass"/>.</exception>
    public static LevelConfig GetLevel(string content) =>
        GetLevel(content, FileKey()) ?? throw new InvalidDataException("The level file holds no record.");

    /// <summary>The record inside the text of a level file whose key is at hand; null when it holds a record of nothing.</summary>
    /// <inheritdoc cref="GetLevel(string)"/>
    public static LevelConfig? GetLevel(string content, byte[] key)
    {
        using var decoder = new LevelDecoder(content, key);
        var json = decoder.Finish();
        return json.Trim(" \t\r\n"u8).SequenceEqual("null"u8) ? null : LevelJson.Read(json);
    }

    /// <summary>The text of a level file: the inverse of <see cref="GetLevel(string)"/>.</summary>
    public static string ToFileText(LevelConfig level) => Vexil.EncryptAndCompress(LevelJson.Write(level), pass);

    /// <summary>The record of a level file anywhere; null when it holds a record of nothing.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="InvalidDataException">It is not a level file written under <see cref="pass"/>.</exception>
    public static LevelConfig? ReadLevelFile(string path, byte[] key) => GetLevel(File.ReadAllText(path), key);

    /// <summary>Writes a level file anywhere, in place of the one that was there only once it is whole.</summary>
    /// <returns>The text written, which is new at each write.</returns>
    public static string WriteLevelFile(string path, LevelConfig level)
    {
        var text = ToFileText(level);
        AtomicFile.WriteAllText(path, text);
        return text;
    }

    /// <summary>Writes a level file into a folder of the data folder. A failure is logged and keeps the earlier file.</summary>
    public static void SaveLevelToDisk(string content, string folder, int level)
    {
        try
        {
            var path = PathInDataFolder(folder, FileNameOf(level));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.WriteAllText(path, content);
            Log.Info($"[FetchLevel] {level} saved disk success at: {path}");
        }
        catch (Exception error)
        {
            Log.Error($"Error saving level to disk: {error.Message}");
        }
    }

    /// <summary>A level from a folder of the data folder; null when the file is missing or cannot be read.</summary>
    public static LevelConfig? LoadLevelFormDisk(string levelNameExtension, string folder)
    {
        try
        {
            var path = PathInDataFolder(folder, levelNameExtension);
            if (!File.Exists(path))
                return null;

            var text = File.ReadAllText(path);
            Log.Info($"TExt {text}");
            var level = GetLevel(text);
            Log.Info($"[FetchLevel] load level form disk success {folder} {levelNameExtension}");
            return level;
        }
        catch (Exception)
        {
            Log.Error($"[FetchLevel] load level from disk fail:  {folder} {levelNameExtension}");
            return null;
        }
    }

    public static Vector3 GetPosition(string p) => new(ParseNumbers(p, count: 3));

    public static Quaternion GetRotation(string r) => new Vector4(ParseNumbers(r, count: 4)).AsQuaternion();

    public static string PositionToString(Vector3 position) => JoinNumbers(position.X, position.Y, position.Z);

    public static string RotationToString(Quaternion rotation) => JoinNumbers(rotation.X, rotation.Y, rotation.Z, rotation.W);

    static string PathInDataFolder(string folder, string fileName)
    {
        var root = DataFolder.Root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(Path.Combine(root, folder, fileName));
        return path.StartsWith(root, StringComparison.Ordinal)
            ? path
            : throw new UnauthorizedAccessException($"{path} is outside the data folder.");
    }

    static float[] ParseNumbers(string text, int count)
    {
        var parts = text.Split(',');
        return parts.Length >= count
            ? [.. parts.Take(count).Select(part => float.Parse(part, CultureInfo.InvariantCulture))]
            : throw new FormatException($"'{text}' does not hold {count} numbers.");
    }

    static string JoinNumbers(params float[] numbers) =>
        string.Join(',', numbers.Select(number => number.ToString("F2", CultureInfo.InvariantCulture)));
}
