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
    public readonly Button buttonSave, buttonDiscard, buttonReplace, buttonCancel;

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
        buttonCancel = Desk.Button(answers, "close.cancel");
    }

    public bool IsShown => Object.IsActive;

    /// <summary>The question shown is the one on closing the window.</summary>
    public bool AsksToClose => IsShown && buttonSave.Object.ActiveSelf;

    /// <param name="fault">Why the level fails its checks, if it does: Save writes it all the same, so it is told now.</param>
    public void Ask(int levelId, string? fault = null)
    {
        var text = Desk.Term("close.question", ("id", levelId));
        Show(fault == null ? text : $"{text}\n{Desk.Term("close.fault", ("fault", fault))}", closing: true);
    }

    /// <param name="question">The term of the question, which names what goes.</param>
    /// <param name="answer">The term of the button that lets it go.</param>
    public void AskToReplaceMap(int levelId, string question = "map.question", string answer = "map.replace")
    {
        buttonReplace.Caption!.Text = Desk.Term(answer);
        Show(Desk.Term(question, ("id", levelId)), closing: false);
    }

    public void Hide() => Object.SetActive(false);

    void Show(string text, bool closing)
    {
        question.Text = text;
        buttonSave.SetActive(closing);
        buttonDiscard.SetActive(closing);
        buttonReplace.SetActive(!closing);

        // The text wraps at the card's width, and the card grows to hold all of it.
        question.Sized(Width - 4 * Margin, 0);
        var textHeight = Math.Max(question.PreferredSize.Y, Desk.HeadingHeight) + Margin;
        question.Sized(0, textHeight);
        card.Sized(Width, 4 * Margin + textHeight + Gap + ControlHeight);
        Object.SetActive(true);
    }
}
