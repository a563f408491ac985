namespace Glintvolley.Editor;

// The two stored folders: one of levels, one of pictures.
public sealed partial class LevelEditorController
{
    public const string LevelFolderKey = "LevelSavedFolderKey";
    public const string PictureFolderKey = "LevelSavedPictureFolderKey";

    public static string GetSaveFolderLevelPath() => StoredSettings.GetString(LevelFolderKey);

    public static void SetSaveFolderLevelPath(string path) => StoreFolder(LevelFolderKey, path);

    public static string GetSaveFolderPicturePath() => StoredSettings.GetString(PictureFolderKey);

    public static void SetSaveFolderPicturePath(string path) => StoreFolder(PictureFolderKey, path);

    static void StoreFolder(string key, string path)
    {
        StoredSettings.SetString(key, path);
        StoredSettings.Flush();
    }

    static bool HasLevelFolder()
    {
        var chosen = GetSaveFolderLevelPath() != "";
        if (!chosen)
            Log.Error("PLEASE CHOOSE A FOLDER TO SAVE LEVEL DATA!");
        return chosen;
    }

    /// <summary>
    /// The level folder that was chosen is still there. One that has gone was renamed or moved, and is never made again
    /// under its old name: the levels are wherever it went.
    /// </summary>
    static bool LevelFolderIsThere() => Directory.Exists(GetSaveFolderLevelPath());

    static void OnClickOpenLevelFolder() => OpenFolder(GetSaveFolderLevelPath());

    static void OnClickOpenFolderPicture() => OpenFolder(GetSaveFolderPicturePath());

    static void OpenFolder(string path)
    {
        if (path == "")
            Log.Error("PLEASE CHOOSE A FOLDER FIRST!");
        else if (!Directory.Exists(path))
            Log.Error($"Folder does not exist: {path}");
        else
            Log.Warning("Opening folder not supported on this platform.");
    }

    /// <summary>The level folder is read because the designer has just chosen it, so what the read finds is told beside Browse.</summary>
    static bool isFolderJustChosen;

    void OnClickBrowseLevelFolder() => OpenFolderBrowser(
        view.levelSelectPanel.buttonBrowerLevelFolder, "folder.levels", GetSaveFolderLevelPath(), folder =>
    {
        // The editor goes on while the dialog is open, and a level that was opened meanwhile belongs to the old folder.
        if (currentLevelConfig != null)
        {
            Log.Error("The level folder cannot be changed while a level is open.");
            return;
        }

        SetSaveFolderLevelPath(folder);
        lastLevelId = null;
        view.levelSelectPanel.ScrollToTop();
        isFolderJustChosen = true;
        try
        {
            UpdateItemLevel();
        }
        finally
        {
            isFolderJustChosen = false;
        }

        if (Directory.Exists(folder))
            view.messages.Succeeded($"Level folder {folder}, with {itemLevelViews.Count} level{(itemLevelViews.Count == 1 ? "" : "s")}");
    });

    void OnClickBrowseFolderPicture() => OpenFolderBrowser(
        view.levelSelectPanel.buttonBrowerPictureFolder, "folder.pictures", GetSaveFolderPicturePath(), folder =>
    {
        SetSaveFolderPicturePath(folder);
        view.messages.Succeeded($"Picture folder {folder}");
    });

    /// <summary>A cancel changes nothing. What the choice logs is shown beside the browse button.</summary>
    void OpenFolderBrowser(Button browse, string titleTerm, string present, Action<string> chosen)
    {
        // Without a folder to start in, some dialogs open on a page of recent files, where no folder can be chosen.
        var start = Directory.Exists(present) ? present : Environment.CurrentDirectory;
        Platform.Get<IFileDialogs>().PickFolder(Desk.Term(titleTerm), start, folder =>
        {
            if (string.IsNullOrEmpty(folder) || !IsAlive)
                return;

            Desk.Use(browse);
            chosen(folder);
            ShowFolders();
        });
    }

    void ShowFolders()
    {
        view.levelSelectPanel.textFolderLevelPath.Text = OrEmpty(GetSaveFolderLevelPath());
        view.levelSelectPanel.textFolderPicturePath.Text = OrEmpty(GetSaveFolderPicturePath());

        static string OrEmpty(string path) => path == "" ? Desk.Term("folder.none") : path;
    }
}
