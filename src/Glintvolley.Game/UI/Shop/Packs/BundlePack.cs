/*
 * Puts a pack on a PackCard and grants it after a purchase. SetData must run before the card has
 * anything to show, and may run again for another pack.
 */
namespace Glintvolley.Game;

/// <summary>A bundle, or the starter pack, in the shop.</summary>
public sealed class BundlePack : PackWidget
{
    /// <summary>
    /// Only the pack with this id wears the banner.
    /// </summary>
    const string packIDHighlight = "bundle_volley";
    const float Height = 460;

    readonly PackCard card;
    readonly Finish finish;
    readonly SceneObject m_tagHighlight;

    BundlePack(SceneObject root, Finish finish)
    {
        this.finish = finish;
        card = new(root, ShopShelves.Width, Height);
        // Tag returns the label, so its parent is kept: hiding that removes the whole banner.
        m_tagHighlight = PackCard.Tag(root, "shop.popular", Theme.Danger, 250).Object.Parent!;
    }

    public override Button m_buttonBuy => card.BuyButton;

    public static BundlePack Create(SceneObject parent, Finish finish) =>
        new Template<BundlePack>(root => new(root, finish)).Create(parent);

    /// <param name="updateGoldData">Lists the coins among the other rewards too.</param>
    public void SetData(ShopPack pack, bool updateGoldData)
    {
        shopPack = pack;
        card.Show(pack, finish, updateGoldData);
        m_tagHighlight.SetActive(pack.id == packIDHighlight);
    }

    /// <summary>
    /// The starter pack is also marked as owned here, since it can be bought once.
    /// </summary>
    protected override PopupReceiveReward Grant(ShopPack pack, Action onClose)
    {
        ShopManager.Instance.AddPurchasedPack(pack);
        var list = Rewards.GrantBundle(pack, onClose);
        if (pack.IsStarter)
            ShopManager.Instance.OwnStarterPack();
        return list;
    }
}
