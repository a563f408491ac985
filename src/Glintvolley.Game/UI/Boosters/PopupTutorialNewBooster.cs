/*
 * Show asks BoosterManager which booster to teach, pauses the level and fills the dialog, or hides
 * at once if there is none. Pressing the button dispatches OnForceTutBooster, whose listeners
 * raise the shield and fly the icon to the matching booster button. The gift itself is made later,
 * when that button calls Grant.
 */
namespace Glintvolley.Game;

/// <summary>
/// Presents the booster that unlocks at this level. The level stays paused until the player presses its button.
/// </summary>
public sealed class PopupTutorialNewBooster : PopupUI, IView<PopupTutorialNewBooster>
{
    readonly Label m_textFeatureName;
    readonly Label m_textFeatureDes;
    readonly Image m_imageFeatureIcon;
    /// <summary>
    /// Grant still reads this after the dialog has hidden, so hiding must not clear it.
    /// </summary>
    BoosterBase? booster;
    GamePause? pause;

    PopupTutorialNewBooster(SceneObject root)
    {
        var panel = Use(Kit.Dialog(root, "booster.new", height: 1040));
        var paper = Kit.Card(panel, height: 640);
        m_textFeatureName = Kit.Label(paper, Theme.CardFigure.Sized(80)).DockTop(100, 22, 40);
        (m_imageFeatureIcon, m_textFeatureDes) = BoosterCard.Build(paper.AddPanel("Booster").DockBottom(540));
        m_buttonGotIt = Kit.Button(Kit.ButtonRow(panel), "booster.gotIt", Theme.Primary);
    }

    public Button m_buttonGotIt { get; }

    public static PopupTutorialNewBooster Build(SceneObject root) => new(root);

    /// <summary>
    /// Runs the same query as Execute, so a caller can learn beforehand whether the dialog would
    /// stay open.
    /// </summary>
    public static bool CheckShowForceTut() => BoosterManager.Instance.GetBoosterToTeach() != null;

    public override void Show(Action? onClose)
    {
        base.Show(onClose);
        Execute();
    }

    /// <summary>The two texts are localisation terms.</summary>
    public void SetData(string name, string des, Sprite icon)
    {
        m_textFeatureName.SetTerm(name);
        m_textFeatureDes.SetTerm(des);
        m_imageFeatureIcon.Sprite = icon;
    }

    protected override void OnCreate() => m_buttonGotIt.Clicked += OnClickGotIt;

    void Execute()
    {
        Log.Info("Check Booster");
        if ((booster = BoosterManager.Instance.GetBoosterToTeach()) == null)
        {
            Hide();
            return;
        }

        Log.Info("Show Booster");
        pause = GamePause.Begin();
        SetData(booster.Data.title, booster.Data.description, Art.Get(booster.Data.icon));
    }

    /// <summary>The booster's button takes the gift and the pause over, until the player presses it.</summary>
    void OnClickGotIt()
    {
        // Dispatching comes before ending the pause, so that the button's ShowEffect can begin its
        // own pause first and the level does not run in between.
        Server.Get<OnForceTutBooster>().Dispatch(Grant, booster!.BoosterType, m_imageFeatureIcon.Position);
        pause?.End();
        Hide();
    }

    void Grant() => booster!.Grant(booster.Data.quantity + 1, "claim", ReasonType.exchange);
}
