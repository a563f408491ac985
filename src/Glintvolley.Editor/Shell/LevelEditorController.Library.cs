namespace Glintvolley.Editor;

// The list of levels. It is read from the files at every refresh.
public sealed partial class LevelEditorController
{
    readonly List<ItemLevelView> itemLevelViews = [];
    List<LevelConfig> _levelConfigs = [];

    /// <summary>The file that each listed record came from, whose name need not agree with the record's id.</summary>
    Dictionary<LevelConfig, string> levelFiles = [];

    /// <summary>The pass phrase of the level files, which the editor shares with the game.</summary>
    public static string pass => SaveLoadUtility.pass;

    public IReadOnlyList<ItemLevelView> Rows => itemLevelViews;

    /// <inheritdoc cref="LevelJson.Read(string)"/>
    public static LevelConfig FromJson(string json) => LevelJson.Read(json);

    public void UpdateItemLevel()
    {
        itemLevelViews.DestroyAll();
        var hasFolder = HasLevelFolder();
        if (hasFolder)
        {
            CollectLevelConfigs(GetSaveFolderLevelPath());
            _levelConfigs.ForEach(AddLevelRow);
        }

        view.levelSelectPanel.ShowCount(itemLevelViews.Count, hasFolder);
    }

    public void CollectLevelConfigs(string absoluteFolderPath)
    {
        (_levelConfigs, levelFiles) = ([], []);
        if (!Directory.Exists(absoluteFolderPath))
        {
            Log.Error($"Directory does not exist: {absoluteFolderPath}");
            return;
        }

        foreach (var path in FilesIn(absoluteFolderPath, "*.bytes"))
        {
            try
            {
                var level = FromJson(Vexil.DecryptAndDecompress(File.ReadAllText(path), pass));
                _levelConfigs.Add(level);
                levelFiles[level] = path;
            }
            catch (Exception error) when (IsFileFault(error))
            {
                Log.Error($"Error reading file: {path}\n{error.Message}");
            }
        }

        Log.Info($"Collected {_levelConfigs.Count} Level Collections from BYTES.");
    }

    /// <summary>What a path or a file's content can be to blame for.</summary>
    static bool IsFileFault(Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or NotSupportedException;

    /// <summary>A folder that may not be read holds nothing.</summary>
    static IEnumerable<string> FilesIn(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern, new EnumerationOptions()) : [];

    void AddLevelRow(LevelConfig level)
    {
        var row = ItemLevelView.Create(view.levelSelectPanel.levelItemContainer, level);
        row.iconWarning.SetActive(!level.ValidateData(out _));
        row.buttonOpen.Clicked += () => OnOpenLevel(level);
        row.buttonPlay.Clicked += () => OnPlayLevel(level);
        itemLevelViews.Add(row);
    }
}
