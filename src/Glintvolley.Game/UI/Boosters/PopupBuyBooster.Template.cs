/*
 * Builds the fixed layout of the dialog that sells a booster: a title, the booster's card, a buy
 * and an ad button, and a shop offer. Title, icon, description and price stay blank here, because
 * Show in the other half fills them for each booster.
 */
namespace Glintvolley.Game;

public sealed partial class PopupBuyBooster : IView<PopupBuyBooster>
{
    const float ButtonWidth = 380;

    readonly Label m_textTitle;
    readonly Image m_imageBoosterIcon;
    readonly Label m_textDes;
    readonly Label m_textPrice;

    PopupBuyBooster(SceneObject root)
    {
        root.Add(new UiItemHolder("buy_booster"));
        var dialog = Kit.Dialog(root, null, height: 940);
        var panel = Use(dialog);
        m_textTitle = dialog.Title;
        Kit.CornerCoins(root);
        (m_imageBoosterIcon, m_textDes) = BoosterCard.Build(Kit.Card(panel, height: 540));

        var buttons = Kit.ButtonRow(panel);
        m_buttonBuy = Kit.PriceButton(buttons, "booster.buy", ButtonWidth, out m_textPrice);
        // The count comes from PackSize, the amount OnClickBuy grants, so caption and purchase
        // agree.
        m_buttonBuy.Caption!.SetTerm("booster.buy", ("COUNT", PackSize));
        m_buttonClaimByAds = Kit.Button(buttons, "booster.claim", Theme.Secondary, ButtonWidth);
        m_buttonClose = Kit.CloseButton(panel);
        m_failOfferPack = OfferLevelPack.Create(panel);
    }

    public Button m_buttonBuy { get; }

    public Button m_buttonClaimByAds { get; }

    public Button m_buttonClose { get; }

    public OfferLevelPack m_failOfferPack { get; }

    public static PopupBuyBooster Build(SceneObject root) => new(root);
}
