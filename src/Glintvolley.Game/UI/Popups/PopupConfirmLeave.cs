namespace Glintvolley.Game;

/// <summary>Asks before a level in play is left or restarted.</summary>
public sealed class PopupConfirmLeave : PopupUI, IView<PopupConfirmLeave>
{
    readonly SceneObject outOfSpaceContent;
    readonly SceneObject winStreakContent;
    readonly Label rubikCountTxt;
    readonly Label caption;
    readonly Button m_buttonConfirm;
    readonly Button m_buttonClose;

    PopupConfirmLeave(SceneObject root)
    {
        var panel = Use(Kit.Dialog(root, "leave.title", height: 940));
        var card = Kit.Card(panel, height: 540);
        outOfSpaceContent = card.AddPanel("Content").Fill();
        Kit.CardPicture(outOfSpaceContent, "mascot-sad");
        caption = Kit.CardCaption(outOfSpaceContent, "leave.text");
        winStreakContent = Kit.StreakWarning(card, out rubikCountTxt);
        m_buttonConfirm = Kit.Button(Kit.ButtonRow(panel), "leave.confirm", Theme.Danger);
        m_buttonClose = Kit.CloseButton(panel);
    }

    public Action? OnConfirm { get; set; }

    public Action? OnClose { get; set; }

    public static PopupConfirmLeave Build(SceneObject root) => new(root);

    /// <summary>Opens the popup with a button that says Retry.</summary>
    public static void AskToRetry(Action onConfirm)
    {
        var popup = UIManager.Instance.ShowPopup<PopupConfirmLeave>();
        popup.SetTextButtonConfirm(Localisation.Get("level.retry"));
        popup.OnConfirm = onConfirm;
    }

    public void SetTextButtonConfirm(string text) => m_buttonConfirm.Caption!.Text = text;

    /// <summary>Turns the card to the cubes that leaving would cost.</summary>
    public void ShowStreakWarning(int cubes)
    {
        outOfSpaceContent.SetActive(false);
        winStreakContent.SetActive(true);
        rubikCountTxt.Text = $"-{cubes}";
    }

    protected override void OnCreate()
    {
        m_buttonConfirm.Clicked += OnClickConfirm;
        m_buttonClose.Clicked += () => HideAnd(OnClose);
    }

    protected override void OnEnable()
    {
        // The life spent on this try is not given back, and a retry spends another.
        caption.SetTerm(HeartManager.IsSpendingLives ? "leave.textLife" : "leave.text");
        if (WinStreakManager.Instance.HasStreak)
            ShowStreakWarning(WinStreakManager.Instance.CubesAtStake);
    }

    void OnClickConfirm()
    {
        WinStreakManager.Instance.ResetStreak();
        HideAnd(OnConfirm);
    }
}
