/*
 * Draws the offer and, once the store confirms, grants the pack; the base class handles the
 * buttons and the purchase.
 */
namespace Glintvolley.Game;

/// <summary>Offers the pack that ends interstitials.</summary>
public sealed class PopupRemoveAds : OfferPopup, IView<PopupRemoveAds>
{
    PopupRemoveAds(SceneObject root) : base("NoAds")
    {
        var card = Frame(root, "noAds.title", Theme.Pink, cardHeight: 740);
        Kit.Rays(card, 470).At(0, 124);
        Kit.Icon(card, "no-ads", 340).At(0, 124).Object.Add(new IdleMotion { Breath = 0.03f });
        // Read once while building; without a pack in the catalogue the text is empty.
        Kit.Label(card, Theme.CardText.Sized(54), Pack?.description ?? "").At(0, -180).Sized(700, 140).Wraps = true;
        Kit.Text(card, "noAds.note", Theme.CardText.Sized(34)).At(0, -306).Sized(720, 60).Alpha = 0.75f;
    }

    protected override ShopPack? Pack => ShopManager.Instance.NoAdsPack;

    public static PopupRemoveAds Build(SceneObject root) => new(root);

    protected override void Grant(ShopPack pack)
    {
        pack.listReward.Show();
        Hide();
        // Records the ownership whether or not the popup is still open.
        ShopManager.Instance.OwnNoAdsPack();
    }
}
