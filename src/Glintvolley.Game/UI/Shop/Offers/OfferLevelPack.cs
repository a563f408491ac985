/*
 * Shows its pack on the shared in-level card and reports it under the pack's own id, which is
 * known only after SetData.
 */
namespace Glintvolley.Game;

/// <summary>The pack that the popup for buying boosters offers: the starter pack first, then the bundles.</summary>
public sealed class OfferLevelPack(SceneObject root) : InLevelOffer(root)
{
    protected override string PackName => shopPack?.id ?? "";

    protected override int Rotation
    {
        get => ShopManager.Instance.CurrentPackOfferShowInGame;
        set => ShopManager.Instance.CurrentPackOfferShowInGame = value;
    }

    public static OfferLevelPack Create(SceneObject parent) =>
        new Template<OfferLevelPack>(root => new(root)).Create(parent, active: false);

    public override void SetData(ShopPack packData, Action? onRevival)
    {
        base.SetData(packData, onRevival);
        card.Show(packData, packData.title == ShopPack.StarterTitle ? Theme.Orange : Theme.Secondary);
        // Must follow the base call, which stores the pack that PackName reads.
        ReportShow();
    }

    protected override void OnDisable()
    {
        // Without a pack no showing was reported, so there is no closing to report.
        if (shopPack != null)
            Offer.ReportClose();
    }
}
