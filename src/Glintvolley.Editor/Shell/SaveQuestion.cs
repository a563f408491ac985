using static Glintvolley.Editor.DeskTheme;

namespace Glintvolley.Editor;

/// <summary>
/// What the editor asks before work that isn't saved would be lost: on closing the window with changes, and before a
/// painted map is replaced or cleared. Nothing else can be used while it is shown, and Escape does what Cancel does.
/// </summary>
public sealed class SaveQuestion
{
    const float Width = 440;

    public readonly SceneObject Object;
    public readonly Label question;
    public readonly Button buttonSave, buttonDiscard, buttonReplace, buttonOverwrite, buttonKeepOther, buttonSaveElsewhere;
    public readonly Button buttonCancel;

    readonly SceneObject card;

    public SaveQuestion(SceneObject parent)
    {
        Object = parent.AddPanel("Save question").Fill().Blocking().Hidden();
        Desk.Plate(Object, null, Ground.WithAlpha(0.7f));
        card = Desk.Plate(Object, Card).Object.Sized(Width, 0).At(0, 0);
        var column = Desk.Column(card, 2 * Margin);
        question = column.AddPanel("Question").Sized(0, Desk.HeadingHeight)
            .Add(new Label(Heading) { IsRich = false, Wraps = true, Alignment = Anchor.TopLeft });
        var answers = Desk.Row(column);
        buttonSave = Desk.Button(answers, "close.save", Confirm, "save");
        buttonDiscard = Desk.Button(answers, "close.discard", Danger);
        buttonReplace = Desk.Button(answers, "map.replace", Danger);
        buttonOverwrite = Desk.Button(answers, "save.overwrite", Danger);
        buttonKeepOther = Desk.Button(answers, "save.keep");
        buttonSaveElsewhere = Desk.Button(answers, "save.elsewhere", Confirm, "save");
        buttonCancel = Desk.Button(answers, "close.cancel");
    }

    public bool IsShown => Object.IsActive;

    /// <summary>The question shown is the one on closing the window.</summary>
    public bool AsksToClose => IsShown && buttonSave.Object.ActiveSelf;

    /// <param name="fault">Why the level fails its checks, if it does: Save writes it all the same, so it is told now.</param>
    public void Ask(int levelId, string? fault = null)
    {
        var text = Desk.Term("close.question", ("id", levelId));
        Show(fault == null ? text : $"{text}\n{Desk.Term("close.fault", ("fault", fault))}", buttonSave, buttonDiscard);
    }

    /// <param name="question">The term of the question, which names what goes.</param>
    /// <param name="answer">The term of the button that lets it go.</param>
    public void AskToReplaceMap(int levelId, string question = "map.question", string answer = "map.replace")
    {
        buttonReplace.Caption!.Text = Desk.Term(answer);
        Show(Desk.Term(question, ("id", levelId)), buttonReplace);
    }

    /// <summary>The level's file was written by another editor or program since this one read or wrote it.</summary>
    /// <param name="isLevel">
    /// The file holds a level that can be read. What is no level is no version to keep, and is not offered as one.
    /// </param>
    public void AskAboutChangedFile(int levelId, string path, bool isLevel)
    {
        var text = Desk.Term(isLevel ? "save.changed" : "save.unreadable", ("id", levelId), ("file", Path.GetFileName(path)));
        Show(text, isLevel ? [buttonOverwrite, buttonKeepOther] : [buttonOverwrite]);
    }

    /// <summary>A file of the name that the level's number gives it is in the way, and holds no level.</summary>
    public void AskAboutNoLevel(int levelId, string path) =>
        Show(Desk.Term("save.notlevel", ("id", levelId), ("file", Path.GetFileName(path))), buttonOverwrite);

    /// <summary>The level folder would not take the level's file.</summary>
    public void AskForAnotherFolder(int levelId, string folder) =>
        Show(Desk.Term("save.unwritable", ("id", levelId), ("folder", folder)), buttonSaveElsewhere);

    public void Hide() => Object.SetActive(false);

    /// <param name="answers">The buttons shown, besides Cancel.</param>
    void Show(string text, params Button[] answers)
    {
        question.Text = text;
        foreach (var answer in (Button[])[buttonSave, buttonDiscard, buttonReplace, buttonOverwrite, buttonKeepOther, buttonSaveElsewhere])
            answer.SetActive(answers.Contains(answer));

        // The text wraps at the card's width, and the card grows to hold all of it.
        question.Sized(Width - 4 * Margin, 0);
        var textHeight = Math.Max(question.PreferredSize.Y, Desk.HeadingHeight) + Margin;
        question.Sized(0, textHeight);
        card.Sized(Width, 4 * Margin + textHeight + Gap + ControlHeight);
        Object.SetActive(true);
    }
}
