/*
 * Registers a grant for each pack in the five lists, which StoreIAPManger uses when no buyer's
 * callback is held for the product. A result of false grants nothing.
 */
namespace Glintvolley.Game;

// The grants of purchases that no view is waiting for: paid in an earlier run, or restored.
public sealed partial class ShopManager
{
    protected override void OnFirstFrame()
    {
        Register(m_listCoinPacks, pack => Rewards.GrantCoinPack(pack));
        Register(m_listBundlePack, pack => Rewards.GrantBundle(pack));
        Register(m_listDataShop, GrantOtherPack);
        // The pack itself is ignored: this grant sets ownership and claims no reward list.
        Register(m_listRemoveAdsPacks, _ => RemoveAds());
        Register(m_listFailOffer, GrantFailOffer);
    }

    static void Register(ShopData list, Action<ShopPack> grant)
    {
        foreach (var pack in list.listShopPack)
        {
            IAPManager.Instance.AddProduct(pack.type, pack.id, pack.googleID, pack.appleID, success =>
            {
                if (success)
                    grant(pack);
            });
        }
    }

    void GrantOtherPack(ShopPack pack)
    {
        if (pack.IsStarter)
        {
            // A starter pack that is already owned stops here, so a repeated delivery doesn't pay
            // its rewards twice.
            if (HasPurchasedStarterPack)
                return;

            OwnStarterPack();
        }

        Rewards.GrantBundle(pack);
    }

    void RemoveAds()
    {
        Log.Info("Removed ads");
        OwnNoAdsPack();
    }

    void GrantFailOffer(ShopPack pack)
    {
        AddPurchasedPack(pack);
        // The position may pass the end of the list, since Nearest clamps it: with 3 offers,
        // position 5 still shows the last.
        CurrentFailOfferShowInGame++;
        Rewards.GrantBundle(pack);
    }
}
