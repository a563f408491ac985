/*
 * Shows a row of stars, keeps the chosen number in currentStarRate and, on confirm, starts the
 * review prompt and hides. A press on a star goes to SetRate, which lights the stars up to it and
 * shows the feedback paragraph for anything below the full score. The constructor has to create
 * the stars and the paragraph before it calls SetRate, which uses both.
 */
using Rate;

namespace Glintvolley.Game;

/// <summary>Asks for a rating in stars, and for a few words when it is less than all of them.</summary>
public sealed class PopupRateGame : PopupUI, IView<PopupRateGame>
{
    const int Stars = 5;
    const float StarSide = 130;

    readonly Button closeBtn;
    readonly Button rateUsBtn;
    readonly List<Image> listStarButton = [];
    readonly SceneObject inputField;

    PopupRateGame(SceneObject root)
    {
        var panel = Use(Kit.Dialog(root, "rate.title", height: 1080));
        var card = Kit.Card(panel, height: 690);
        Kit.Icon(card, "mascot-happy", 280).At(Anchor.Top, 0, -170);
        var row = Kit.Row(card, 14).At(0, -60).Sized(760, StarSide);
        for (var star = 1; star <= Stars; star++)
            AddStar(row, star);
        inputField = Kit.Paragraph(card, "rate.feedback", Theme.CardText, 700, 130).At(Anchor.Bottom, 0, 110).Object;
        rateUsBtn = Kit.Button(Kit.ButtonRow(panel), "rate.confirm", Theme.Primary);
        closeBtn = Kit.CloseButton(panel);
        SetRate(Stars);
    }

    public int currentStarRate { get; private set; }

    public static PopupRateGame Build(SceneObject root) => new(root);

    public void SetRate(int star)
    {
        currentStarRate = star;
        inputField.SetActive(star != listStarButton.Count);
        // Index i holds star i + 1, so a rate of 3 lights indexes 0 to 2 and leaves 3 and 4 dark.
        for (var i = 0; i < listStarButton.Count; i++)
            listStarButton[i].Enabled = i < star;
    }

    public void Rate()
    {
        // A routine of this popup would end with its hiding, before the prompt is recorded.
        uiManager.StartRoutine(InAppReviewService.TryPromptNow());
        Hide();
    }

    protected override void OnCreate()
    {
        closeBtn.Clicked += Hide;
        rateUsBtn.Clicked += Rate;
    }

    void AddStar(SceneObject row, int star)
    {
        // The faint star takes the press and holds the lit one as its child, so a star that is
        // dark can still be chosen.
        var socket = Kit.Icon(row, "star", StarSide);
        socket.Color = Theme.Ink.WithAlpha(0.2f);
        // The handler captures this call's own parameter. A lambda over the constructor's loop
        // variable would read 6 for every star.
        Kit.Pressable(socket.Object).Clicked += () => SetRate(star);
        listStarButton.Add(Kit.Icon(socket.Object, "star", StarSide));
    }
}
