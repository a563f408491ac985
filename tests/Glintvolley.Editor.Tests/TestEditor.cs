namespace Glintvolley.Editor.Tests;

/// <summary>The real editor in its smallest window, with short ways to read what it holds.</summary>
public sealed class TestEditor : EditorDriver
{
    public MapConfig Map => Edited.Map;

    public List<string> Errors => Logged(LogLevel.Error);

    public List<string> Warnings => Logged(LogLevel.Warning);

    /// <summary>The map's plain cells, written as for <see cref="LevelSketch"/> with a slash between rows.</summary>
    public string Board => string.Join('/', Enumerable.Range(0, Map.mapSize.Y).Reverse().Select(y =>
        string.Concat(Enumerable.Range(0, Map.mapSize.X).Select(x => ColorLetters.LetterOf(Map.BlockAt(x, y).colorType)))));

    /// <summary>An editor in which a level is open. Its rows are separated by slashes.</summary>
    public static TestEditor In(string board, string guns = "") => In(new LevelSketch(board.Replace('/', '\n'), guns));

    public static TestEditor In(LevelConfig level)
    {
        var editor = new TestEditor();
        editor.StartIn(level);
        editor.Host.Logged.Clear();
        return editor;
    }

    public static string Plain(int width, int height) => string.Join('/', Enumerable.Repeat(new string('R', width), height));

    public static string Describe(IEnumerable<GunConfig> guns) =>
        string.Join(',', guns.Select(gun => $"{ColorLetters.LetterOf(gun.colorType)}{gun.bulletNumber}"));

    public static string Describe(TunnelAreaConfig area) =>
        string.Join(',', area.elements.Select(element => $"{ColorLetters.LetterOf(element.elementColor)}{element.health}"));

    public static List<T> Shown<T>() => [.. Scenes.FindAll<T>()];

    public List<string> Logged(LogLevel level) =>
        [.. Host.Logged.Where(entry => entry.Level == level).Select(entry => entry.Message)];

    /// <summary>Saves the level under edit, and reads it back from its file.</summary>
    public LevelConfig Save()
    {
        var level = Edited;
        Tap("level.save");
        Assert.Null(Controller.currentLevelConfig);
        return Stored(level.levelId);
    }
}
