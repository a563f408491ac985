namespace Glintvolley.Editor;

// Where a save leads when it cannot simply write: a file that someone else wrote meanwhile, or a folder that refuses it.
// The level stays open with all of its work until the designer has chosen.
public sealed partial class LevelEditorController
{
    /// <summary>What the save that is waiting for an answer leads to once the level is saved: the list, or quitting.</summary>
    Action? afterSave;

    /// <summary>Saves the level under edit and then goes on; asks first where a plain save would lose someone's work.</summary>
    /// <param name="overwrite">The designer has agreed to replace the file, whoever wrote it last.</param>
    void SaveThen(Action then, bool overwrite = false) => Follow(Save(overwrite), then);

    /// <param name="folder">The folder that the save tried, when it was not the level folder.</param>
    void Follow(SaveOutcome outcome, Action then, string? folder = null)
    {
        switch (outcome)
        {
            case SaveOutcome.Saved:
                then();
                break;
            case SaveOutcome.ChangedOnDisk:
                afterSave = then;
                view.saveQuestion.AskAboutChangedFile(oldId, currentLevelFile, otherVersionIsLevel);
                break;
            case SaveOutcome.NoLevelInTheWay:
                afterSave = then;
                view.saveQuestion.AskAboutNoLevel(Level.levelId, PathOf(Level.levelId));
                break;
            case SaveOutcome.NotWritten:
                Desk.Refuse(view.header.buttonSaveLevel);
                afterSave = then;
                view.saveQuestion.AskForAnotherFolder(Level.levelId, folder ?? GetSaveFolderLevelPath());
                break;
            default:
                Desk.Refuse(view.header.buttonSaveLevel);
                break;
        }
    }

    void WireSaveRoads(SaveQuestion question)
    {
        question.buttonOverwrite.Clicked += () => Answer(then => SaveThen(then, overwrite: true));
        question.buttonKeepOther.Clicked += () => Answer(KeepTheOtherVersion);
        question.buttonSaveElsewhere.Clicked += () => Answer(SaveInAnotherFolder);
    }

    void Answer(Action<Action> answer)
    {
        var then = afterSave;
        DropQuestion();
        if (then == null || currentLevelConfig == null)
            return;

        // What the answer leads to belongs beside the save button, which the question stood in for.
        Desk.Use(view.header.buttonSaveLevel);
        answer(then);
    }

    /// <summary>The file stays as the other editor or program left it, and this editor's changes to the level go.</summary>
    void KeepTheOtherVersion(Action then)
    {
        Log.Warning($"Level {Level.levelId}: the changes made in this editor are dropped, and {currentLevelFile} keeps the " +
            "version that was written elsewhere.");
        KeepAsSaved();
        then();
    }

    /// <summary>
    /// A folder that will not take the level leaves it nowhere to go but another folder, which then becomes the level
    /// folder. A cancel, or a folder that refuses it too, leaves the level open as it was.
    /// </summary>
    void SaveInAnotherFolder(Action then)
    {
        var (level, folder) = (currentLevelConfig, GetSaveFolderLevelPath());
        var start = Directory.Exists(folder) ? folder : Environment.CurrentDirectory;
        Platform.Get<IFileDialogs>().PickFolder(Desk.Term("save.folder", ("id", Level.levelId)), start, chosen =>
        {
            if (string.IsNullOrEmpty(chosen) || !IsAlive || currentLevelConfig != level)
                return;

            Desk.Use(view.header.buttonSaveLevel);
            SetSaveFolderLevelPath(chosen);
            var outcome = Save(overwrite: false);
            if (outcome == SaveOutcome.Saved)
                Log.Info($"The level folder is now {chosen}.");
            else
                SetSaveFolderLevelPath(folder);
            ShowFolders();
            Follow(outcome, then, chosen);
        });
    }
}
