/*
 * Builds the lost-level dialog and sends both of its buttons through one virtual method, Choose. A
 * subclass can override Choose to act before the popup hides and hands on OnRetry or OnClose. The
 * animator is only created here; a subclass starts its clips by name.
 */
namespace Glintvolley.Game;

/// <summary>Says that a level is lost, and offers to try it again or to go home.</summary>
public abstract class PopupLoseBase : PopupUI
{
    protected const string Failed = "Failed";
    protected const string Aching = "idle_break_heart";
    /// <summary>
    /// Serves both as the picture's art and as the target that the clips move, so the two uses must
    /// keep the same string.
    /// </summary>
    const string Heart = "heart-broken";

    /// <summary>
    /// Failed swells the heart from 0.4 to 1.25 at 0.3 s, shakes it 10 degrees each way and rests
    /// at 1 by 0.7 s.
    /// </summary>
    static readonly AnimationClip[] Clips =
    [
        new AnimationClip(Failed)
            .Scale(Heart, (0, 0.4f), (0.3f, 1.25f), (0.5f, 0.95f), (0.7f, 1))
            .Turn(Heart, (0.3f, 0, 0, 0), (0.4f, 0, 0, 10), (0.5f, 0, 0, -10), (0.6f, 0, 0, 5), (0.7f, 0, 0, 0)),
        new AnimationClip(Aching, ClipEnd.Loop).Scale(Heart, (0.9f, 0.94f), (1.8f, 1)),
    ];

    protected readonly Animator m_animHeart;

    readonly Label m_textLevel;
    readonly Button m_buttonRetry;
    readonly Button m_buttonClose;

    protected PopupLoseBase(SceneObject root)
    {
        // No title term is passed, because the title needs the level's number, which OnEnable
        // fills in.
        var dialog = Kit.Dialog(root, null, height: 940, Theme.Danger);
        var panel = Use(dialog);
        m_textLevel = dialog.Title;

        var card = Kit.Card(panel, height: 540);
        Kit.CardPicture(card, Heart);
        Kit.Text(card, "lose.text", Theme.CardFigure.Sized(84)).At(Anchor.Bottom, 0, 88);
        m_animHeart = card.Add(new Animator(Clips));
        m_buttonRetry = Kit.Button(Kit.ButtonRow(panel), "level.retry", Theme.Primary);
        m_buttonClose = Kit.CloseButton(panel);
    }

    public Action? OnRetry { get; set; }

    public Action? OnClose { get; set; }

    protected override void OnCreate()
    {
        m_buttonRetry.Clicked += () => Choose(OnRetry);
        m_buttonClose.Clicked += () => Choose(OnClose);
    }

    protected override void OnEnable() => m_textLevel.SetTerm("level.title", ("NUMBER", LevelManager.Instance.CurrentLevel));

    protected virtual void Choose(Action? choice) => HideAnd(choice);
}
