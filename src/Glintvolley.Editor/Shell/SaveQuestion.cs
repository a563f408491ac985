using static Glintvolley.Editor.DeskTheme;

namespace Glintvolley.Editor;

/// <summary>What closing the window asks while the level under edit has changes that are not saved.</summary>
public sealed class SaveQuestion
{
    const float Width = 400, Height = 112;

    public readonly SceneObject Object;
    public readonly Label question;
    public readonly Button buttonSave, buttonDiscard, buttonCancel;

    public SaveQuestion(SceneObject parent)
    {
        Object = parent.AddPanel("Save question").Fill().Blocking().Hidden();
        Desk.Plate(Object, null, Ground.WithAlpha(0.7f));
        var card = Desk.Plate(Object, Card).Object.Sized(Width, Height).At(0, 0);
        var column = Desk.Column(card, 2 * Margin);
        question = column.AddPanel("Question").Sized(0, 2 * Desk.HeadingHeight)
            .Add(new Label(Heading) { IsRich = false, Alignment = Anchor.TopLeft });
        var answers = Desk.Row(column);
        buttonSave = Desk.Button(answers, "close.save", Confirm, "save");
        buttonDiscard = Desk.Button(answers, "close.discard", Danger);
        buttonCancel = Desk.Button(answers, "close.cancel");
    }

    public bool IsShown => Object.IsActive;

    public void Ask(int levelId)
    {
        question.Text = Desk.Term("close.question", ("id", levelId));
        Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);
}
