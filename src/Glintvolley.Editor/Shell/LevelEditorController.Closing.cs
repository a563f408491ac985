namespace Glintvolley.Editor;

// Closing the window. A level with changes that are not saved is not let go without a question.
public sealed partial class LevelEditorController : IQuitGuard
{
    /// <summary>The level under edit as it was when it was opened or last saved.</summary>
    string savedLevel = "";

    /// <summary>The level under edit differs from its file, as the file was when it was opened or last saved.</summary>
    public bool HasUnsavedChanges => currentLevelConfig != null && LevelAsShown() != savedLevel;

    bool IQuitGuard.HoldQuit()
    {
        if (view.saveQuestion.IsShown)
            return true;
        if (!HasUnsavedChanges)
            return false;

        Log.Info($"Level {Level.levelId} has unsaved changes: asking before the window closes.");
        view.saveQuestion.Ask(Level.levelId);
        return true;
    }

    void WireSaveQuestion(SaveQuestion question)
    {
        question.buttonSave.Clicked += SaveAndQuit;
        question.buttonDiscard.Clicked += App.QuitSoon;
        question.buttonCancel.Clicked += question.Hide;
    }

    /// <summary>The checks are those of the save button; when they refuse, the editor stays open with the level.</summary>
    void SaveAndQuit()
    {
        view.saveQuestion.Hide();
        if (SaveLevelData())
            App.QuitSoon();
        else
            Desk.Refuse(view.header.buttonSaveLevel);
    }

    void KeepAsSaved() => savedLevel = LevelAsShown();

    string LevelAsShown() => LevelJson.Write(
        new LevelConfig
        {
            levelId = Level.levelId,
            levelDifficult = Level.levelDifficult,
            imageConfig = Level.imageConfig,
            mapConfig = Level.mapConfig,
            gunLines = ShownGunLines(),
        },
        indented: false);
}
