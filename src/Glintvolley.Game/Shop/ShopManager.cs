namespace Glintvolley.Game;

/// <summary>The catalogue, what the player owns of it, and which offer comes next.</summary>
public sealed partial class ShopManager : SceneSingleton<ShopManager>
{
    const string PurchasedPacksKey = "ListPurchasedPacks";

    public readonly ShopData m_listCoinPacks = ShopData.Load("CoinPacks");
    public readonly ShopData m_listBundlePack = ShopData.Load("BundlePacks");
    public readonly ShopData m_listRemoveAdsPacks = ShopData.Load("RemoveAdsPacks");
    public readonly ShopData m_listDataShop = ShopData.Load("OtherPacks");
    public readonly ShopData m_listFailOffer = ShopData.Load("FailOffers");

    List<string>? listPurchasedPack;

    public bool HasPurchasedNoAdsPack
    {
        get => StoredSettings.GetInt("HasPurchasedNoAdsPack") > 0;
        set => StoredSettings.SetBool("HasPurchasedNoAdsPack", value);
    }

    public bool HasPurchasedStarterPack
    {
        get => StoredSettings.GetInt("HasPurchasedStarterPack") > 0;
        set => StoredSettings.SetBool("HasPurchasedStarterPack", value);
    }

    /// <summary>0 offers the starter pack, and each later position a bundle.</summary>
    public int CurrentPackOfferShowInGame
    {
        get => StoredSettings.GetInt("CurrentPackOfferShowInGame");
        set => StoredSettings.SetInt("CurrentPackOfferShowInGame", value);
    }

    public int CurrentFailOfferShowInGame
    {
        get => StoredSettings.GetInt("CurrentFailOfferShowInGame");
        set => StoredSettings.SetInt("CurrentFailOfferShowInGame", value);
    }

    public List<string> ListPurchasedPacks
    {
        get => listPurchasedPack ??= StoredList.Load(PurchasedPacksKey, "It is not a list of packs");
        set => StoredList.Save(PurchasedPacksKey, listPurchasedPack = value);
    }

    public ShopPack? StarterPack => m_listDataShop.listShopPack.Find(pack => pack.IsStarter);

    public ShopPack? NoAdsPack =>
        m_listRemoveAdsPacks.listShopPack.Find(pack => pack.listReward.Exists(reward => reward.type == ItemType.REMOVE_ADS));

    public void AddPurchasedPack(ShopPack pack)
    {
        if (!ListPurchasedPacks.Contains(pack.id))
            ListPurchasedPacks = [.. ListPurchasedPacks, pack.id];
    }

    /// <summary>Marks the starter pack as owned, and tells the views that offer it.</summary>
    public void OwnStarterPack()
    {
        HasPurchasedStarterPack = true;
        Server.Get<OnBuyStarterPack>().Dispatch();
    }

    /// <summary>Ends interstitials, and tells the views that offer to.</summary>
    public void OwnNoAdsPack()
    {
        HasPurchasedNoAdsPack = true;
        Server.Get<OnBuyNoAds>().Dispatch();
    }

    /// <summary>Ownership is not checked: a caller skips position 0 for a player who has the starter pack.</summary>
    public ShopPack? GetCurrentPackShowInGame() =>
        CurrentPackOfferShowInGame == 0 ? StarterPack : m_listBundlePack.Nearest(CurrentPackOfferShowInGame - 1);

    public ShopPack? GetCurrentFailOfferShowInGame() => m_listFailOffer.Nearest(CurrentFailOfferShowInGame);

    // Owning the pack that removes ads is read where it matters, so there is nothing to check ahead of time.
    public void CheckReMoveAds() { }

    public void RestorePurchases() => IAPManager.Instance.RestorePurchases(accepted =>
    {
        if (accepted)
            UIManager.Instance.ShowPopup<PopupMiniNoti>().Show(Localisation.Get("shop.restored"));
    });
}
