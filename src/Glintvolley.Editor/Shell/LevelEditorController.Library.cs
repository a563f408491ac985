namespace Glintvolley.Editor;

// The list of levels. It is read from the files at every refresh.
public sealed partial class LevelEditorController
{
    readonly List<ItemLevelView> itemLevelViews = [];
    List<LevelConfig> _levelConfigs = [];

    /// <summary>
    /// The file that each listed record came from, whose name need not agree with the record's id, and what it held then.
    /// </summary>
    Dictionary<LevelConfig, (string Path, FileStamp Stamp)> levelFiles = [];

    /// <summary>The level last edited or play-tested. It outlives the scene, so that the list comes back to it.</summary>
    static int? lastLevelId;

    /// <summary>The pass phrase of the level files, which the editor shares with the game.</summary>
    public static string pass => SaveLoadUtility.pass;

    public IReadOnlyList<ItemLevelView> Rows => itemLevelViews;

    /// <inheritdoc cref="SaveLoadUtility.CreateLevelConfigFromJson(string)"/>
    public static LevelConfig FromJson(string json) => SaveLoadUtility.CreateLevelConfigFromJson(json);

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
        if (itemLevelViews.Find(row => row.levelConfig.levelId == lastLevelId) is { } last)
            view.levelSelectPanel.Reveal(last);
    }

    /// <summary>Reads every level of a folder, and puts them in the order of their numbers.</summary>
    public void CollectLevelConfigs(string absoluteFolderPath)
    {
        (_levelConfigs, levelFiles) = ([], []);
        if (!Directory.Exists(absoluteFolderPath))
        {
            Log.Error($"Directory does not exist: {absoluteFolderPath}");
            return;
        }

        ClearUnfinishedSaves(absoluteFolderPath);

        // Unpacking a thousand levels takes seconds on one core, and it happens at every save.
        var key = SaveLoadUtility.FileKey();
        var files = FilesIn(absoluteFolderPath, "*.bytes").ToList().AsParallel().Select(path => ReadOrFault(path, key));
        foreach (var (path, stamp, level, fault) in files.ToList().OrderBy(file => file.Level?.levelId).ThenBy(file => file.Path))
        {
            if (level == null)
            {
                if (fault == null)
                    Log.Warning($"Failed to parse: {path}");
                else
                    Log.Error($"Error reading file: {path}\n{fault}");
                continue;
            }

            _levelConfigs.Add(level);
            levelFiles[level] = (path, stamp);
        }

        Log.Info($"Collected {_levelConfigs.Count} Level Collections from BYTES.");
    }

    /// <summary>A file's record, or why it has none; neither when the file holds a record of nothing.</summary>
    static (string Path, FileStamp Stamp, LevelConfig? Level, string? Fault) ReadOrFault(string path, byte[] key)
    {
        try
        {
            // The stamp is of the very bytes that the record came from, so that a write in between cannot pass for them.
            var bytes = File.ReadAllBytes(path);
            using var reader = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
            return (path, FileStamp.OfBytes(bytes), SaveLoadUtility.GetLevel(reader.ReadToEnd(), key), null);
        }
        catch (Exception error) when (IsFileFault(error))
        {
            return (path, default, null, error.Message);
        }
    }

    /// <summary>What a path or a file's content can be to blame for.</summary>
    static bool IsFileFault(Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or NotSupportedException;

    /// <summary>A folder that may not be read holds nothing.</summary>
    static IEnumerable<string> FilesIn(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern, new EnumerationOptions()) : [];

    ItemLevelView? RowOf(LevelConfig level) => itemLevelViews.Find(row => row.levelConfig == level);

    void AddLevelRow(LevelConfig level)
    {
        var row = ItemLevelView.Create(view.levelSelectPanel.levelItemContainer, level);
        // The card's warning sign tells the reason, not the control that led to the list.
        var fault = "";
        row.ShowFault(Desk.Unowed(() => level.ValidateData(out fault)) ? null : fault);
        row.Hovered += over =>
        {
            if (over && row.Fault is { } reason)
                view.messages.callout.Show(row, reason, lasts: false);
            else
                view.messages.callout.Hide(row);
        };
        row.buttonOpen.Clicked += () => OnOpenLevel(level);
        row.buttonPlay.Clicked += () => OnPlayLevel(level);
        itemLevelViews.Add(row);
    }
}
