namespace Glintvolley.Game;

/// <summary>The look of a pack of several rewards: its coins at the left, the rest in a tray, its name and price below.</summary>
public sealed class PackCard
{
    const float Rim = 18;
    const float FootHeight = 176;
    const float PictureWidth = 300;
    const float TrayMargin = 20;
    const float ItemSpacing = 12;
    const int MostItems = 5;

    readonly Image face;
    readonly Label m_textCoinQuantity;
    readonly Label m_textPackName;
    readonly SceneObject m_listRewardContainer;
    readonly float itemSide;

    public PackCard(SceneObject root, float width, float height)
    {
        face = Kit.Image(root.Sized(width, height), null).Blocking();
        var windowHeight = height - FootHeight - Rim;
        var window = Kit.Plate(root, Theme.Cream, 42).DockTop(windowHeight, Rim, Rim).Object;
        Stage = window.AddPanel(nameof(Stage)).DockLeft(PictureWidth);
        Kit.Rays(Stage, windowHeight);
        Picture = Kit.Image(Stage, null).At(0, windowHeight * 0.1f).Sized(windowHeight * 0.9f, windowHeight * 0.9f);
        var amount = window.AddPanel("Amount").At(Anchor.BottomLeft, PictureWidth / 2, 44).Sized(PictureWidth - 20, 84);
        m_textCoinQuantity = Kit.Label(amount, Theme.CardFigure.Sized(62)).Fill();

        var tray = Kit.Plate(window, Theme.Sand, 30).Fill(new Edges(PictureWidth, TrayMargin, TrayMargin, TrayMargin)).Object;
        m_listRewardContainer = Kit.Row(tray, ItemSpacing);
        itemSide = (width - 2 * Rim - PictureWidth - 2 * TrayMargin) / MostItems - ItemSpacing;

        var foot = root.AddPanel("Foot").DockBottom(FootHeight - 36, 36, 36);
        m_textPackName = Kit.Label(foot, Theme.Heading).Aligned(Anchor.Left).Fill(new Edges(12, 0, 330, 0));
        BuyButton = Kit.Button(foot, null, Theme.Primary, 300, 124).At(Anchor.Right, -150, -4);
    }

    /// <summary>Where the picture stands.</summary>
    public SceneObject Stage { get; }

    public Image Picture { get; }

    public Button BuyButton { get; }

    /// <param name="listsCoins">Shows the coins among the other rewards too.</param>
    public void Show(ShopPack pack, Finish finish, bool listsCoins = false)
    {
        face.Sprite = Shapes.Slab(finish, 58);
        Picture.Sprite = Art.Get(pack.icon);
        m_textCoinQuantity.Text = $"<icon=coin>{pack.Coins}";
        (m_textPackName.Text, m_textPackName.Style) = (pack.title, Theme.TextOn(finish, 62));
        BuyButton.Caption!.Text = pack.PriceText;

        MyUltility.RemoveAllChilds(m_listRewardContainer);
        foreach (var reward in pack.listReward.Where(reward => listsCoins || reward.type != ItemType.GOLD))
            ItemRewardUI.Create(m_listRewardContainer, reward, itemSide);
    }

    /// <summary>A small banner on the card's upper edge. The label is its child.</summary>
    public static Label Tag(SceneObject card, string term, Finish finish, float width)
    {
        var label = Kit.Ribbon(card, term, finish, width, 84);
        label.Object.Parent!.At(Anchor.TopRight, -width / 2 - 44, -4);
        return label;
    }
}
