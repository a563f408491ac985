using System.Text.RegularExpressions;

namespace Glintvolley.Editor;

// Writing level files. Whatever fails, no other level's file is replaced and none is left half written.
public sealed partial class LevelEditorController
{
    const string FilePrefix = "Level_";

    /// <summary>The name of the file that a level is written to before it takes the place of the level's own.</summary>
    static readonly Regex UnfinishedSave = new(@"^Level_\d+\.bytes\.tmp$", RegexOptions.CultureInvariant);

    /// <summary>How a save of the level under edit ended.</summary>
    enum SaveOutcome
    {
        Saved,

        /// <summary>Another level's file has the id: nothing was written.</summary>
        Refused,

        /// <summary>The level's file is not as this editor left it: nothing was written, and the designer is asked.</summary>
        ChangedOnDisk,

        /// <summary>A file that holds no level has the id's name: nothing was written, and the designer is asked.</summary>
        NoLevelInTheWay,

        /// <summary>The folder would not take the file.</summary>
        NotWritten,
    }

    /// <summary>The level's id when it was opened or last saved, the file that it was in then, and what that file held.</summary>
    int oldId;
    string currentLevelFile = "";
    FileStamp? savedStamp;

    /// <summary>The file that another editor or program wrote in place of the level's holds a level that can be read.</summary>
    bool otherVersionIsLevel;

    /// <summary>Writes a record to the file named after its id. False, with an error in the log, when that fails.</summary>
    public static bool SaveLevelConfigEnCrypt(LevelConfig levelConfig) => Write(levelConfig) != null;

    /// <summary>
    /// Moves a level's file to another id's name, never over another file. Having no file to move is no failure.
    /// </summary>
    public static bool RenameFile(int oldId, int newId) => RenameFile(oldId, newId, replace: false);

    /// <param name="replace">The file of the new id's name holds no level, and the designer has agreed to replace it.</param>
    static bool RenameFile(int oldId, int newId, bool replace) => Attempt(
        "[RenameJsonFile] Failed to rename JSON file: ", PathOf(newId), () =>
    {
        var (source, target) = (PathOf(oldId), PathOf(newId));
        if (!File.Exists(source))
            return;

        File.Move(source, target, overwrite: replace);
        Log.Info($"[RenameJsonFile] Renamed {source} → {target}");
    });

    /// <summary>Makes a level with empty gun columns and no map, and writes it at once. Null when it cannot be written.</summary>
    /// <param name="levelIndex">Its id; without a positive one it follows the highest in the folder.</param>
    public static LevelConfig? CreateNewLevelConfig(int levelIndex) => MakeLevel(levelIndex)?.Level;

    /// <summary>
    /// Writes the level under edit, also when it fails validation. False, with an error in the log, when it isn't saved;
    /// a file that another editor or program has written since this one read it is never overwritten here.
    /// </summary>
    public bool SaveLevelData() => Save(overwrite: false) == SaveOutcome.Saved;

    /// <returns>
    /// Null, with an error in the log, when the file cannot be written or the highest level has the highest number that
    /// there is.
    /// </returns>
    static (LevelConfig Level, FileStamp Stamp)? MakeLevel(int levelIndex)
    {
        var folder = GetSaveFolderLevelPath();
        if (!LevelFolderIsThere())
        {
            Log.Error($"No level is made: the level folder {folder} is not there any more. It may have been renamed or "
                + "moved: choose it where it is now with the Browse button.");
            return null;
        }

        var taken = FilesIn(folder, $"{FilePrefix}*.bytes")
            .Select(path => int.TryParse(Path.GetFileNameWithoutExtension(path)[FilePrefix.Length..], out var id) ? id : 0);
        var highest = taken.Append(0).Max();
        if (levelIndex <= 0 && highest == int.MaxValue)
        {
            Log.Error($"No level follows Level {highest:N0}, the highest number that a level can have. "
                + "Give that level a lower number in its Level field, and save it.");
            return null;
        }

        var level = new LevelConfig
        {
            levelId = levelIndex > 0 ? levelIndex : highest + 1,
            gunLines = [.. Enumerable.Range(0, GunColumnsPanel.ColumnCount).Select(_ => new GunLineConfig())],
        };
        Log.Info($"tank Congif {level.gunLines.Count}");
        if (Write(level) is { } stamp)
            return (level, stamp);

        Log.Error($"Level {level.levelId} is not made: {folder} does not take its file.");
        return null;
    }

    /// <param name="overwrite">
    /// The designer has agreed to replace the file, whoever wrote it last, or a file of the id's name that holds no level.
    /// </param>
    SaveOutcome Save(bool overwrite)
    {
        StoreGunLines();
        Level.ValidateData(out _);

        // The level folder may have been renamed, or copied, and chosen again: the file there that holds just what this
        // editor read or wrote is this level's own.
        var folderChanged = Path.Combine(GetSaveFolderLevelPath(), Path.GetFileName(currentLevelFile)) != currentLevelFile;
        if (folderChanged && PathOf(oldId) is var moved && savedStamp != null && StampOrNone(moved) == savedStamp)
        {
            Log.Info($"{moved} holds level {oldId} as this editor read or wrote it in {currentLevelFile}: it is the level's file now.");
            currentLevelFile = moved;
        }

        var (newId, target) = (Level.levelId, PathOf(Level.levelId));
        var inTheWay = target != currentLevelFile && File.Exists(target);
        if (inTheWay && ReadOrFault(target, SaveLoadUtility.FileKey()) is var (_, _, other, fault))
        {
            if (other != null)
            {
                Log.Error($"Level {newId} is not saved: {target} is another level's file. Choose another id.");
                return SaveOutcome.Refused;
            }

            // It may be a designer's notes, or a file that a level became no longer: it can go, but only once asked.
            if (!overwrite)
            {
                Log.Warning($"Level {newId} is not saved yet: {target} holds no level that can be read: {fault ?? "it is empty"}");
                return SaveOutcome.NoLevelInTheWay;
            }
        }

        var moves = newId != oldId && currentLevelFile == PathOf(oldId);
        if ((moves || (target == currentLevelFile && !overwrite)) && ChangeOnDisk() is var (change, isLevel))
        {
            // Under a new id the level goes beside the other version, which stays where it is, as it is.
            if (!moves)
            {
                Log.Warning($"Level {newId} is not saved yet: {change}");
                otherVersionIsLevel = isLevel;
                return SaveOutcome.ChangedOnDisk;
            }

            Log.Info($"Level {newId} is saved beside level {oldId}, whose file stays as it is: {change}");
            moves = false;
        }

        if (moves && !RenameFile(oldId, newId, replace: inTheWay))
            return SaveOutcome.NotWritten;

        if (Write(Level) is not { } stamp)
        {
            if (moves)
                RenameFile(newId, oldId);
            return SaveOutcome.NotWritten;
        }

        (oldId, currentLevelFile, savedStamp) = (newId, target, stamp);
        KeepAsSaved();
        view.messages.Succeeded($"Level {newId} saved to {target}");
        return SaveOutcome.Saved;
    }

    /// <summary>How the level's file differs from what this editor last read or wrote there, if it does.</summary>
    /// <returns>
    /// What changed, and whether the file still holds a level that can be read: a version that could be kept in place of
    /// this editor's.
    /// </returns>
    (string Change, bool IsLevel)? ChangeOnDisk()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(currentLevelFile))
                return null;
            bytes = File.ReadAllBytes(currentLevelFile);
        }
        catch (Exception error) when (IsFileFault(error))
        {
            return ($"{currentLevelFile} cannot be read to see whether another editor or program wrote it: {error.Message}", false);
        }

        if (FileStamp.OfBytes(bytes) == savedStamp)
            return null;

        const string Written = "has changed since this editor opened or saved it: another editor or program wrote it";
        var (_, _, level, fault) = ReadOrFault(currentLevelFile, SaveLoadUtility.FileKey());
        return level != null
            ? ($"{currentLevelFile} {Written}.", true)
            : ($"{currentLevelFile} {Written}, and what it holds now is no level that can be read: {fault ?? "it is empty"}", false);
    }

    /// <summary>The stamp of a file; none when it is not there or cannot be read.</summary>
    static FileStamp? StampOrNone(string path)
    {
        try
        {
            return FileStamp.Of(path);
        }
        catch (Exception error) when (IsFileFault(error))
        {
            return null;
        }
    }

    static FileStamp? Write(LevelConfig level)
    {
        FileStamp? stamp = null;
        var path = PathOf(level.levelId);
        Attempt("Failed to save level Bytes: ", path, () =>
        {
            ClearUnfinishedSaves(GetSaveFolderLevelPath());
            stamp = FileStamp.OfText(SaveLoadUtility.WriteLevelFile(path, level));
            Log.Info($"Level data saved to {path}");
        });
        return stamp;
    }

    /// <summary>
    /// A save that was cut short, by a kill or a power cut, leaves the old level file whole and the new one half written
    /// beside it. Only the editor's own name for that file is looked at, and only one that no save holds open goes.
    /// </summary>
    static void ClearUnfinishedSaves(string folder)
    {
        var unfinished = FilesIn(folder, $"{FilePrefix}*.bytes.tmp").Where(path => UnfinishedSave.IsMatch(Path.GetFileName(path)))
            .ToList();
        foreach (var path in unfinished)
        {
            try
            {
                // A save under way, in this editor or another, has it open, and then it cannot be had alone.
                using var alone = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
                File.Delete(path);
                Log.Info($"Removed {path}, which a save that did not finish left behind.");
            }
            catch (UnauthorizedAccessException error)
            {
                Log.Warning($"Could not remove {path}, which a save that did not finish left behind: {error.Message}");
            }
            catch (Exception error) when (IsFileFault(error))
            {
                Log.Info($"Left {path}: {error.Message}");
            }
        }
    }

    static string PathOf(int levelId) => Path.Combine(GetSaveFolderLevelPath(), SaveLoadUtility.FileNameOf(levelId));

    /// <param name="path">The file that the change writes, by which its failure is told.</param>
    static bool Attempt(string failure, string path, Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Log.Error(failure + StorageWords.Fault(error, path));
            return false;
        }
    }

    void SetLevelId(string text)
    {
        if (int.TryParse(text, out var id) && id > 0)
            Level.levelId = id;
        else
            Log.Error($"Invalid level id: a level's number is 1 to {Most}.");
        view.header.inputLevelId.Number = Level.levelId;
    }
}
