namespace Glintvolley.Editor;

/// <summary>
/// The level editor: it owns the level under edit and gives every control its meaning. Each folder of this project holds the
/// operations of its side. It reports through the log alone, and edits stay in memory until a save.
/// </summary>
public sealed partial class LevelEditorController(LevelEditorModel editorModel, LevelEditorView editorView)
    : SceneSingleton<LevelEditorController>
{
    public readonly LevelEditorModel model = editorModel;
    public readonly LevelEditorView view = editorView;

    /// <summary>The level under edit; null while the list is shown.</summary>
    public LevelConfig? currentLevelConfig { get; private set; }

    LevelConfig Level => currentLevelConfig ?? throw new InvalidOperationException("No level is open.");

    /// <summary>The highest count, health or level number that a box takes, as refusals write it.</summary>
    static string Most => int.MaxValue.ToString("N0");

    public static int CantorParing(int i, int j) => CantorPairing.IdOf(i, j);

    public static Vector2Int CantorParingInvert(int id) => CantorPairing.CellOf(id);

    /// <param name="levelConfig">Null makes a new level. A listed one is opened as its file holds it now.</param>
    public void OnOpenLevel(LevelConfig? levelConfig)
    {
        Log.Info("Open Level");
        var asker = levelConfig == null ? view.levelSelectPanel.newLevelButton : RowOf(levelConfig)?.buttonOpen;

        // A level that cannot be written is not made: what the folder said is on the foot line, not a success.
        var file = levelConfig == null ? Made(MakeLevel(-1)) : AsOnDisk(levelConfig, "opened");
        if (file is { Level: var found } && MapFault(found) is { } fault)
        {
            Log.Error($"Level {found.levelId} cannot be opened: {fault}");
            file = null;
        }

        if (file is not (var level, var path, var stamp))
        {
            Desk.Refuse(asker);
            return;
        }

        currentLevelConfig = level;
        (oldId, currentLevelFile, savedStamp) = (level.levelId, path, stamp);
        view.header.inputLevelId.Number = oldId;
        view.header.difficultDropdown.SetSilently((int)Level.levelDifficult);

        inputTexturePath = Level.imageConfig?.SavePath ?? "";
        if (inputTexturePath != "")
            UpdateInputTexture(genMap: false);
        ShowPictureName();

        currentColorSet = [];
        UpdateMapData();
        UpdateTankLineData();
        UpdateLevelState();
        KeepAsSaved();
        Log.Info("Open Complete");
        view.messages.Succeeded(levelConfig == null ? $"Level {oldId} made in {currentLevelFile}" : $"Level {oldId} opened");
        view.ShowList(false);
    }

    /// <summary>A save that fails stays in the level, so that the work is not lost.</summary>
    public void OnSaveLevel() => SaveThen(OnExitLevel);

    /// <summary>Returns to the list, which is read anew: whatever wasn't saved is gone.</summary>
    public void OnExitLevel()
    {
        (currentLevelConfig, lastLevelId) = (null, oldId);
        ClearAllMap();
        ClearAllTankLinesInfor();
        view.ShowList(true);
        UpdateItemLevel();
    }

    /// <summary>
    /// Hands a listed level to the game, as its file holds it now. It may be out of balance, but it must be one that the
    /// game can build.
    /// </summary>
    public void OnPlayLevel(LevelConfig levelConfig)
    {
        var level = AsOnDisk(levelConfig, "played")?.Level;
        var reason = "";
        if (level != null && !level.ValidateStructure(out reason))
            Log.Error($"Level {level.levelId} cannot be played: {reason}");
        if (level == null || reason != "")
        {
            Desk.Refuse(RowOf(levelConfig)?.buttonPlay);
            return;
        }

        lastLevelId = level.levelId;
        LevelTestManager.Instance.BeginPlayTest(level);
    }

    static (LevelConfig Level, string Path, FileStamp Stamp)? Made((LevelConfig Level, FileStamp Stamp)? made) =>
        made is (var level, var stamp) ? (level, PathOf(level.levelId), stamp) : null;

    protected override void OnCreate()
    {
        InitButtons();
        UpdateTankLinesInfor();
    }

    protected override void OnFirstFrame()
    {
        ShowFolders();
        if (GetSaveFolderLevelPath() != "")
            UpdateItemLevel();
        else
            view.levelSelectPanel.ShowCount(0, hasFolder: false);
        LevelTestManager.Instance.currentLevelPlay = null;
    }

    /// <summary>
    /// A text field keeps Delete to itself. Return in a field acts for that field alone, as the button beside it would;
    /// Escape in a field, or in an open list, ends the edit or closes the list and does nothing else.
    /// </summary>
    protected override void OnFrame()
    {
        if (view.saveQuestion.IsShown)
        {
            CancelQuestionByKey();
            return;
        }

        if (currentLevelConfig == null)
            return;

        if (Input.KeyWentDown(Key.Delete))
            DeleteByKey();

        if (Input.KeyWentDown(Key.Escape) && keyboardHolder == null)
        {
            DeselectQueueItem();
            ClearAllTankLineELementSelected();
        }

        if (Input.KeyWentDown(Key.Return))
        {
            if (keyboardHolder is InputField field)
                returnInField.GetValueOrDefault(field)?.Invoke();
            else if (currentTankLineElementSelected != null)
                SetShownPageByKey();
            else
                SetColorSelected();
        }
    }

    /// <summary>The key that ends an edit comes a frame after the field had the keyboard.</summary>
    protected override void OnLateFrame() => keyboardHolder = Input.Focus;

    /// <summary>Why a record's map cannot be laid out as a grid, if it cannot. A level that has no map yet is in order.</summary>
    string? MapFault(LevelConfig level) => level.mapConfig switch
    {
        null or { mapSize: (0, 0), blocks.Count: 0 } => null,
        { mapSize: var (width, height) } when Math.Max(width, height) > model.maxPictureSide =>
            $"A map of {width}x{height} has a side over {model.maxPictureSide}, the most that the game shows whole.",
        var map => LevelConfig.CellFault(map),
    };
}
