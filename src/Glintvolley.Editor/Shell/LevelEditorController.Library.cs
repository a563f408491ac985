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

    /// <summary>
    /// What each file's check found, and the file as it was then. A finding is logged once for each change of its file,
    /// not at every refresh, so that the count of errors says what has gone wrong since.
    /// </summary>
    static Dictionary<string, (FileStamp Stamp, string? Fault)> Findings => field ??= [];

    /// <summary>
    /// Each file that held no level when it was last read, and why. A designer's notes or another tool's file in the folder
    /// is told once, and again only once it changes: not at every save and refresh.
    /// </summary>
    static Dictionary<string, (FileStamp Stamp, string? Fault)> ReadFaults => field ??= [];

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
            var shared = _levelConfigs.CountBy(level => level.levelId).Where(count => count.Value > 1).Select(count => count.Key)
                .ToHashSet();
            _levelConfigs.ForEach(level => AddLevelRow(level, shared.Contains(level.levelId)));
        }

        view.levelSelectPanel.ShowCount(itemLevelViews.Count, hasFolder, isGone: hasFolder && !LevelFolderIsThere());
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
                TellReadFault(path, stamp, fault);
                continue;
            }

            ReadFaults.Remove(Path.GetFullPath(path));
            _levelConfigs.Add(level);
            levelFiles[level] = (path, stamp);
        }

        Log.Info($"Collected {_levelConfigs.Count} Level Collections from BYTES.");
    }

    /// <summary>
    /// A listed level as its file holds it now: another editor or a sync may have written it since the list was read. Null,
    /// with the reason in the log, when the file is gone or holds no level any more.
    /// </summary>
    /// <param name="doing">What is done with the level, as the log says it: "opened" or "played".</param>
    (LevelConfig Level, string Path, FileStamp Stamp)? AsOnDisk(LevelConfig listed, string doing)
    {
        var (path, stamp) = levelFiles[listed];
        var (_, now, level, fault) = File.Exists(path) ? ReadOrFault(path, SaveLoadUtility.FileKey()) : default;
        if (level == null)
        {
            var why = File.Exists(path) ? $"{path} holds no level that can be read now: {(fault == null ? "it is empty" : Reason.Of(fault))}"
                : $"{path} is not there any more";
            Log.Error($"Level {listed.levelId} cannot be {doing}: {why}. Another editor or program changed the folder.");
            return null;
        }

        if (now == stamp)
            return (listed, path, stamp);

        Log.Info($"{path} was written elsewhere since the list was read: level {level.levelId} is {doing} as it is now.");
        return (level, path, now);
    }

    /// <summary>
    /// Logs why a file of the folder holds no level, unless that was told already of the file as it is. What a refresh after
    /// a save finds is owed to no control, so that the foot line still says what the save did; what the read of a folder just
    /// chosen finds is that choice's own, and is shown beside its browse button.
    /// </summary>
    static void TellReadFault(string path, FileStamp stamp, string? fault)
    {
        var key = Path.GetFullPath(path);
        if (ReadFaults.TryGetValue(key, out var told) && told == (stamp, fault))
        {
            Log.Debug($"{path} still holds no level, as was told when it was first read.");
            return;
        }

        ReadFaults[key] = (stamp, fault);
        if (isFolderJustChosen)
            Tell();
        else
            Desk.Unowed(Tell);

        bool Tell()
        {
            if (fault == null)
                Log.Warning($"Failed to parse: {path}");
            else
                Log.Error($"Error reading file: {path}\n{fault}");
            return true;
        }
    }

    /// <summary>
    /// A file's record, or why it has none; neither when the file holds a record of nothing. The stamp is of the bytes read,
    /// and none when they could not be read.
    /// </summary>
    static (string Path, FileStamp Stamp, LevelConfig? Level, string? Fault) ReadOrFault(string path, byte[] key)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (IsFileFault(error))
        {
            return (path, default, null, error.Message);
        }

        // The stamp is of the very bytes that the record came from, so that a write in between cannot pass for them.
        var stamp = FileStamp.OfBytes(bytes);
        try
        {
            using var reader = new StreamReader(new MemoryStream(bytes), detectEncodingFromByteOrderMarks: true);
            return (path, stamp, SaveLoadUtility.GetLevel(reader.ReadToEnd(), key), null);
        }
        catch (Exception error) when (IsFileFault(error))
        {
            return (path, stamp, null, error.Message);
        }
    }

    /// <summary>What a path or a file's content can be to blame for.</summary>
    static bool IsFileFault(Exception error) =>
        error is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or NotSupportedException;

    /// <summary>A folder that may not be read holds nothing.</summary>
    static IEnumerable<string> FilesIn(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern, new EnumerationOptions()) : [];

    /// <summary>Why a listed level fails its checks, or null. Only a file that changed since it was last checked is checked.</summary>
    string? FindingOf(LevelConfig level)
    {
        // The stamp is of the bytes that the record was read from, so a file written again is checked again.
        var (path, stamp) = levelFiles[level];
        var key = Path.GetFullPath(path);
        if (Findings.TryGetValue(key, out var known) && known.Stamp == stamp)
            return known.Fault;

        var fault = "";
        var finding = Desk.Unowed(() => level.ValidateData(out fault)) ? null : fault;
        Findings[key] = (stamp, finding);
        return finding;
    }

    ItemLevelView? RowOf(LevelConfig level) => itemLevelViews.Find(row => row.levelConfig == level);

    /// <param name="sharesItsNumber">Another card has the same number, so this one shows its file's name.</param>
    void AddLevelRow(LevelConfig level, bool sharesItsNumber)
    {
        var fileName = sharesItsNumber ? Path.GetFileName(levelFiles[level].Path) : null;
        var row = ItemLevelView.Create(view.levelSelectPanel.levelItemContainer, level, fileName);
        // The card's warning sign tells the reason, not the control that led to the list.
        row.ShowFault(FindingOf(level));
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
