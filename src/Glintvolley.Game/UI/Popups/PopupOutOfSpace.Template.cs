/*
 * Builds the scene of the revive offer and keeps the parts that the other part of the class fills
 * in. The card holds two contents, the lost-level picture with its caption and the streak warning,
 * and ShowStreakWarning swaps the first for the second. Setup writes the title, picture, caption
 * and price and decides whether the ad button is seen, so it has to run when the offer is made.
 */
namespace Glintvolley.Game;

public sealed partial class PopupOutOfSpace : IView<PopupOutOfSpace>
{
    const float ButtonWidth = 380;

    readonly Label title;
    readonly Label description;
    readonly Image picture;
    readonly SceneObject outOfSpaceContent;
    /// <summary>
    /// Also remembers that the warning was given: OnClickClose warns only while this is inactive,
    /// and the next close ends the offer.
    /// </summary>
    readonly SceneObject winStreakContent;
    readonly Label rubikCountTxt;
    readonly Label m_textPrice;
    readonly Button m_buttonKeepPlaying;
    readonly Button m_buttonClaimByAds;
    readonly Button m_buttonClose;
    readonly FailOfferPack m_failOfferPack;

    PopupOutOfSpace(SceneObject root)
    {
        root.Add(new UiItemHolder("out_of_space"));

        // Short enough to leave the display room for an offer pack below it.
        var dialog = Kit.Dialog(root, null, height: 940);
        var panel = Use(dialog);
        (title, entrancePause) = (dialog.Title, 0.5f);
        Kit.CornerCoins(root);

        var card = Kit.Card(panel, height: 540);
        outOfSpaceContent = card.AddPanel("Content").Fill();
        picture = Kit.CardPicture(outOfSpaceContent, "slots-full");
        picture.Object.Add(new IdleMotion { Breath = 0.03f, Period = 1.2f });
        description = Kit.CardCaption(outOfSpaceContent, "revive.text");
        winStreakContent = Kit.StreakWarning(card, out rubikCountTxt);

        var buttons = Kit.ButtonRow(panel);
        m_buttonKeepPlaying = Kit.PriceButton(buttons, "revive.confirm", ButtonWidth, out m_textPrice);
        m_buttonClaimByAds = Kit.Button(buttons, "revive.free", Theme.Secondary, ButtonWidth);
        m_buttonClose = Kit.CloseButton(panel);
        // Setup hands it Revive, the step in which the coin and ad paths also end.
        m_failOfferPack = FailOfferPack.Create(panel);
    }

    public static PopupOutOfSpace Build(SceneObject root) => new(root);
}
