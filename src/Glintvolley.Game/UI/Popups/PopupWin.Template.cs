/*
 * Builds the win popup's controls once, in the private constructor behind Build, and keeps those
 * that the rest of the class writes to or listens on. Show fills the two coin labels and decides
 * whether the double button appears, while ShowClaimReward sends paid coins to the gold bar in the
 * corner.
 */
namespace Glintvolley.Game;

public sealed partial class PopupWin : IView<PopupWin>
{
    const float ButtonWidth = 380;

    readonly Button m_buttonClaim;
    readonly Button m_buttonClaimX2;
    readonly Label coinReceiveTxt;
    readonly Label coinReceiveX2Txt;
    readonly GoldDisplay m_goldBar;

    PopupWin(SceneObject root)
    {
        root.Add(new UiItemHolder("win"));
        var dialog = Kit.Dialog(root, "win.title", height: 940);
        var panel = Use(dialog);
        entrancePause = 0.6f;
        Confetti.Build(root).Object.Add(new FadesWithPopup { ShowsAtOnce = true }).Object.SiblingIndex = panel.SiblingIndex;
        m_goldBar = Kit.CornerCoins(root);

        var card = Kit.Card(panel, height: 540);
        Kit.CardPicture(card, "coins-2", 340).Object.Add(new IdleMotion { Breath = 0.03f, Period = 1.6f });
        coinReceiveTxt = Kit.Label(card, Theme.CardFigure).At(Anchor.Bottom, 0, 80);

        var buttons = Kit.ButtonRow(panel);
        m_buttonClaim = Kit.Button(buttons, "win.claim", Theme.Primary, ButtonWidth);
        m_buttonClaimX2 = Kit.Button(buttons, "win.double", Theme.Secondary, ButtonWidth);
        // The doubled amount is written into the button's own caption, so Show sets the same term
        // again, this time with its COINS value.
        coinReceiveX2Txt = m_buttonClaimX2.Caption!;
    }

    /// <summary>The coins that the card shows.</summary>
    internal Label CardCoins => coinReceiveTxt;

    public static PopupWin Build(SceneObject root) => new(root);
}
