/*
 * Builds the refill popup's scene and keeps the references that the other part of the class
 * drives. The private constructor, reached through Build, lays out both faces of the card, the
 * heart with its figure and the infinite heart, and puts three buttons in one row. Nothing here
 * decides which of them is seen: ShowInfinite switches them when the popup is enabled and whenever
 * the state turns. The card's figure and time start empty and are copied from the corner counter
 * by ShowLives.
 */
namespace Glintvolley.Game;

public sealed partial class PopupGetMoreLives : IView<PopupGetMoreLives>
{
    const float ButtonWidth = 380;

    /// <summary>The lives shown on the card's heart.</summary>
    internal string CardLives => m_textHeartQuantity.Text;

    /// <summary>The time under the card's heart.</summary>
    internal string CardTime => m_textCountDown.Text;

    /// <summary>The figure on the card's heart.</summary>
    internal Label CardLabel => m_textHeartQuantity;

    /// <summary>The popup's own lives counter, in its corner.</summary>
    internal HeartDisplay Pill => m_heartBar;

    readonly HeartDisplay m_heartBar;
    readonly Label m_textHeartQuantity;
    readonly Label m_textCountDown;
    readonly Label m_textPriceCoinRefill;
    readonly Button m_buttonClaimByCoin;
    readonly Button m_buttonClaimByAds;
    readonly Button m_buttonClose;
    readonly SceneObject normalHeart;
    readonly SceneObject infinityHeart;
    readonly Label timeCaption;
    readonly Button m_buttonGoOn;

    PopupGetMoreLives(SceneObject root)
    {
        root.Add(new UiItemHolder("more_life"));
        var panel = Use(Kit.Dialog(root, "refill.title", height: 940));
        m_heartBar = Kit.CornerLives(root);
        Kit.HomeCoins(root);

        var card = Kit.Card(panel, height: 540);
        var heart = Kit.CardPicture(card, "heart").Object;
        heart.Add(new IdleMotion { Breath = 0.04f, Period = 1.2f });
        m_textHeartQuantity = Kit.Label(heart, Theme.TextOn(Theme.Danger, 124)).At(0, 10);
        // The picture's parent is kept, not the picture, so that ShowInfinite hides the heart
        // together with the figure inside it.
        normalHeart = heart.Parent!;
        infinityHeart = Kit.CardPicture(card, "heart-infinite").Object.Add(new IdleMotion { Breath = 0.04f, Period = 1.2f })
            .Object.Parent!;
        // Starts with the next-life term; ShowInfinite changes it, because the time beside it can
        // also be that of infinite lives.
        timeCaption = Kit.Text(card, NextLifeTerm, Theme.CardText.Sized(54)).At(Anchor.Bottom, -170, 88).Sized(280, 80);
        var timer = Kit.Plate(card, Theme.Well, 44).At(Anchor.Bottom, 150, 88).Sized(300, 88).Object;
        Kit.Icon(timer, "clock", 100).At(Anchor.Left, 26);
        m_textCountDown = Kit.Label(timer, Theme.Body.Sized(54)).Fill(new Edges(80, 0, 20, 0));

        var buttons = Kit.ButtonRow(panel);
        m_buttonClaimByCoin = Kit.PriceButton(buttons, "refill.confirm", ButtonWidth, out m_textPriceCoinRefill);
        m_buttonClaimByAds = Kit.Button(buttons, "refill.one", Theme.Secondary, ButtonWidth);
        // Shares the row with the two offers. ShowInfinite shows either this button or both of
        // them, never all three.
        m_buttonGoOn = Kit.Button(buttons, "refill.goOn", Theme.Primary, ButtonWidth);
        m_buttonClose = Kit.CloseButton(panel);
    }

    public static PopupGetMoreLives Build(SceneObject root) => new(root);
}
