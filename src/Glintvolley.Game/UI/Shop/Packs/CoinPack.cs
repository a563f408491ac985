/*
 * Builds an empty tile from a shared template, which SetData then fills with a pack's amount,
 * picture and price.
 */
namespace Glintvolley.Game;

/// <summary>A pack of coins in the shop's grid.</summary>
public sealed class CoinPack : PackWidget
{
    readonly Image m_iconCoin;
    readonly Label m_textCoinQuantity;
    readonly PriceTag m_textPrice;

    CoinPack(SceneObject root)
    {
        Kit.Image(root, Shapes.Slab(Theme.Gold, 52));
        // The bottom inset of 164 clears the button, whose top is at 96 + 57 = 153.
        var window = Kit.Plate(root, Theme.Cream, 38).Fill(new Edges(16, 16, 16, 164)).Object;
        Kit.Rays(window, 250).At(0, 20);
        m_iconCoin = Kit.Image(window, null).At(0, 40).Sized(196, 196);
        m_textCoinQuantity = Kit.Label(window, Theme.CardFigure.Sized(62)).DockBottom(84, 6, 12);
        m_buttonBuy = Kit.Button(root, null, Theme.Primary, 264, 114).At(Anchor.Bottom, 0, 96);
        // Needs the button to exist, as the price is drawn on it.
        m_textPrice = PriceTag.On(m_buttonBuy);
    }

    public static Template<CoinPack> Template { get; } = new(root => new(root));

    public override Button m_buttonBuy { get; }

    public void SetData(ShopPack pack)
    {
        shopPack = pack;
        m_textCoinQuantity.Text = $"{pack.Coins}";
        m_iconCoin.Sprite = Art.Get(pack.icon);
        // Scales the 196 square about its place, so an iconScale of 1.2 draws it about 235 wide.
        m_iconCoin.Object.LocalScale = new(pack.iconScale);
        m_textPrice.Show(pack);
    }

    protected override PopupReceiveReward Grant(ShopPack pack, Action onClose) => Rewards.GrantCoinPack(pack, onClose);
}
