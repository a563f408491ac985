/*
 * Lays out the fixed parts of a pack's card in the constructor and fills them in Show, which must
 * run before there is a picture, name or price to see. Show can be called again for another pack,
 * as it replaces the texts and sprites and rebuilds the tray. Owners attach their purchase handler
 * to BuyButton and may put extra drawings on Stage.
 */
namespace Glintvolley.Game;

/// <summary>The look of a pack of several rewards: its coins at the left, the rest in a tray, its name and price below.</summary>
public sealed class PackCard
{
    const float Rim = 18;
    const float FootHeight = 176;
    const float PictureWidth = 280;
    const float TrayMargin = 20;
    const float ItemSpacing = 10;
    const float ItemHeightShare = 0.76f;

    readonly Image face;
    readonly Image m_iconCoin;
    readonly Label m_textCoinQuantity;
    readonly Label m_textPackName;
    readonly PriceTag m_textPrice;
    readonly SceneObject m_listRewardContainer;
    readonly Vector2 traySize;

    public PackCard(SceneObject root, float width, float height)
    {
        face = Kit.Image(root.Sized(width, height), null).Blocking();
        // What the foot and the upper rim leave over: a card 460 high gets a window of 266 and a
        // picture of 218.
        var windowHeight = height - FootHeight - Rim;
        var window = Kit.Plate(root, Theme.Cream, 42).DockTop(windowHeight, Rim, Rim).Object;
        Stage = window.AddPanel(nameof(Stage)).DockLeft(PictureWidth);
        Kit.Rays(Stage, windowHeight);
        m_iconCoin = Kit.Image(Stage, null).At(0, 26).Sized(windowHeight - 48, windowHeight - 48);
        var amount = window.AddPanel("Amount").At(Anchor.BottomLeft, PictureWidth / 2, 42).Sized(PictureWidth - 20, 84);
        m_textCoinQuantity = Kit.Label(amount, Theme.CardFigure.Sized(58)).Fill();

        var tray = Kit.Plate(window, Theme.Sand, 30).Fill(new Edges(PictureWidth, TrayMargin, TrayMargin, TrayMargin)).Object;
        m_listRewardContainer = Kit.Row(tray, ItemSpacing);
        // Kept from the layout at construction, because Show sizes the rewards by it.
        traySize = tray.RequireBox().Size;

        var foot = root.AddPanel("Foot").DockBottom(FootHeight - 36, 36, 36);
        // The right inset of 330 keeps the name 30 clear of the button, which is 300 wide.
        m_textPackName = Kit.Label(foot, Theme.Heading).Aligned(Anchor.Left).Fill(new Edges(12, 0, 330, 0));
        BuyButton = Kit.Button(foot, null, Theme.Primary, 300, 124).At(Anchor.Right, -150, -4);
        m_textPrice = PriceTag.On(BuyButton);
    }

    /// <summary>Where the picture stands.</summary>
    public SceneObject Stage { get; }

    public Button BuyButton { get; }

    /// <param name="listsCoins">Shows the coins among the other rewards too.</param>
    public void Show(ShopPack pack, Finish finish, bool listsCoins = false)
    {
        face.Sprite = Shapes.Slab(finish, 58);
        m_iconCoin.Sprite = Art.Get(pack.icon);
        m_textCoinQuantity.Text = $"<icon=coin>{pack.Coins}";
        (m_textPackName.Text, m_textPackName.Style) = (pack.title, Theme.TextOn(finish, 62));
        m_textPrice.Show(pack);

        // Clears the rewards of an earlier call, which would otherwise stay beside the new ones.
        MyUltility.RemoveAllChilds(m_listRewardContainer);
        // Gold is left out by default because its amount already stands under the picture.
        var listed = pack.listReward.FindAll(reward => listsCoins || reward.type != ItemType.GOLD);
        // The smaller of the width per reward and the share of the height. In a tray of 544 by
        // 156, three rewards are limited by the height to about 118.6, while five get 524 / 5 - 10
        // = 94.8.
        var side = Math.Min((traySize.X - TrayMargin) / listed.Count - ItemSpacing, traySize.Y * ItemHeightShare);
        foreach (var reward in listed)
            ItemRewardUI.Create(m_listRewardContainer, reward, side);
    }

    /// <summary>A small banner on the card's upper edge. The label is its child.</summary>
    public static Label Tag(SceneObject card, string term, Finish finish, float width)
    {
        var label = Kit.Ribbon(card, term, finish, width, 84);
        // Places the banner's right end 44 inside the card's edge whatever its width: at 250 its
        // centre is 169 from the edge.
        label.Object.Parent!.At(Anchor.TopRight, -width / 2 - 44, -4);
        return label;
    }
}
