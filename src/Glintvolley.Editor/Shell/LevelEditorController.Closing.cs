namespace Glintvolley.Editor;

// Closing the window. A level with changes that are not saved is not let go without a question.
public sealed partial class LevelEditorController : IQuitGuard
{
    /// <summary>The level under edit as it was when it was opened or last saved.</summary>
    string savedLevel = "";

    /// <summary>The level under edit differs from its file, as the file was when it was opened or last saved.</summary>
    public bool HasUnsavedChanges => currentLevelConfig != null && LevelAsShown() != savedLevel;

    /// <summary>What the map question replaces the map with, and the button that asked for it.</summary>
    (Action Replace, Button Asker)? mapReplacement;

    bool IQuitGuard.HoldQuit()
    {
        if (view.saveQuestion.AsksToClose)
            return true;

        // Closing outranks a map that was about to be replaced: that question is dropped, and the map stays.
        DropQuestion();
        if (!HasUnsavedChanges)
            return false;

        Log.Info($"Level {Level.levelId} has unsaved changes: asking before the window closes.");
        var shown = LevelAsShownRecord();
        view.saveQuestion.Ask(Level.levelId, Desk.Unowed(() => shown.ValidateData(out var fault) ? null : fault));
        return true;
    }

    /// <summary>
    /// However the run ends, the log says what went with it: a signal ends it at once, whatever question was asked or
    /// cancelled.
    /// </summary>
    protected override void OnAppQuit()
    {
        if (HasUnsavedChanges)
            Log.Warning($"The editor quits with changes to level {Level.levelId} that are not saved: they are dropped.");
        else
            Log.Info("The editor quits with nothing unsaved.");
    }

    void WireSaveQuestion(SaveQuestion question)
    {
        question.buttonSave.Clicked += SaveAndQuit;
        question.buttonDiscard.Clicked += App.QuitSoon;
        question.buttonReplace.Clicked += ReplaceMapAsAsked;
        question.buttonCancel.Clicked += DropQuestion;
        WireSaveRoads(question);
    }

    /// <summary>Runs a replacement of the map at once if the map holds no work, and otherwise once the designer agrees.</summary>
    void ReplaceMap(Button asker, Action replace)
    {
        if (!MapHasWork())
        {
            replace();
            return;
        }

        Log.Info($"Level {Level.levelId} has a painted map: asking before it is replaced.");
        mapReplacement = (replace, asker);
        view.saveQuestion.AskToReplaceMap(Level.levelId);
    }

    /// <summary>Clears the paint at once if there is none, and otherwise once the designer agrees: nothing brings it back.</summary>
    void ClearAllAsked()
    {
        var asker = view.mapTools.buttonClearAll;
        if (!_gridCellMapViews.Exists(cell => cell.cellConfig.colorType != ColorType.None))
        {
            ClearAllColor();
            return;
        }

        Log.Info($"Level {Level.levelId} has a painted map: asking before its paint is cleared.");
        mapReplacement = (ClearAllColor, asker);
        view.saveQuestion.AskToReplaceMap(Level.levelId, "map.clearquestion", "map.clear");
    }

    /// <summary>The frame in which Escape answered a question, which it then does nothing else in.</summary>
    long escapeAnsweredFrame = -1;

    /// <summary>A question is shown, or Escape answered one in this frame: the keys do nothing else.</summary>
    bool QuestionHoldsKeys => view.saveQuestion.IsShown || escapeAnsweredFrame == Clock.Frame;

    /// <summary>
    /// This frame's Escape is taken already: it answered a question, or it ended the edit of a field or closed an open list.
    /// </summary>
    public bool EscapeIsTaken => QuestionHoldsKeys || keyboardHolder != null;

    /// <summary>Escape answers a question as Cancel does.</summary>
    void CancelQuestionByKey()
    {
        if (!Input.KeyWentDown(Key.Escape))
            return;

        escapeAnsweredFrame = Clock.Frame;
        DropQuestion();
    }

    void ReplaceMapAsAsked()
    {
        var replacement = mapReplacement;
        DropQuestion();
        if (replacement is not var (replace, asker))
            return;

        // What the replacement logs belongs beside the button that asked for it, not the answer, which is gone.
        Desk.Use(asker);
        replace();
    }

    void DropQuestion()
    {
        (mapReplacement, afterSave) = (null, null);
        view.saveQuestion.Hide();
    }

    /// <summary>The checks are those of the save button; when they refuse, the editor stays open with the level.</summary>
    void SaveAndQuit()
    {
        view.saveQuestion.Hide();
        SaveThen(App.QuitSoon);
    }

    void KeepAsSaved() => savedLevel = LevelAsShown();

    string LevelAsShown() => LevelJson.Write(LevelAsShownRecord(), indented: false);

    /// <summary>The level as the designer sees it: the map of the record, with the guns of the columns.</summary>
    LevelConfig LevelAsShownRecord() => new()
    {
        levelId = Level.levelId,
        levelDifficult = Level.levelDifficult,
        imageConfig = Level.imageConfig,
        mapConfig = Level.mapConfig,
        gunLines = ShownGunLines(),
    };
}
