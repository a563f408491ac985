namespace Glintvolley.Game;

/// <summary>The inside of the shop, which its popup and its tab share: the packs, the free coins and a coin counter.</summary>
public sealed partial class ShopShelves : Widget
{
    static ShopManager Shop => ShopManager.Instance;

    /// <summary>The place as it was when the shelves came into view, which their closing reports too.</summary>
    Offer? shown;

    /// <summary>Stocks the shelves with the bundles on sale here; one that goes off sale once bought leaves them then.</summary>
    public void Init(Func<ShopPack, bool> isOnSale)
    {
        MyUltility.RemoveAllChilds(m_listStarterPackContainer);
        MyUltility.RemoveAllChilds(m_listBundlePackContainer);
        MyUltility.RemoveAllChilds(m_listShopCoinPackContainer);
        if (Shop.m_listDataShop.listShopPack.Find(pack => pack.title == ShopPack.StarterTitle) is { } starter)
            Stock(BundlePack.Create(m_listStarterPackContainer, Theme.Orange)).SetData(starter, updateGoldData: false);
        foreach (var pack in Shop.m_listBundlePack.listShopPack.Where(isOnSale))
        {
            var bundle = Stock(BundlePack.Create(m_listBundlePackContainer, FinishOf(pack)));
            bundle.SetData(pack, updateGoldData: false);
            bundle.OnPurchased += () => TakeOffIfSold(bundle, isOnSale);
        }

        foreach (var pack in Shop.m_listCoinPacks.listShopPack)
            Stock(CoinPack.Template.Create(m_listShopCoinPackContainer)).SetData(pack);

        m_freeCoinPack.OnGotCoin = coins => m_goldBar.ShowGain(coins);
        removeAdsPrice.Show(Shop.NoAdsPack);
        bundlesHeading.SetActive(m_listBundlePackContainer.Children.Any(child => child.IsAlive));
    }

    /// <summary>Takes what the player owns off the shelves. The stack closes the gaps by itself.</summary>
    public void UpdateUI()
    {
        m_removeAdsPacks.SetActive(!Shop.HasPurchasedNoAdsPack && Shop.NoAdsPack != null);
        m_listStarterPackContainer.SetActive(!Shop.HasPurchasedStarterPack);
        offersHeading.SetActive(m_removeAdsPacks.ActiveSelf || m_listStarterPackContainer.ActiveSelf);
    }

    protected override void OnCreate() => m_buttonRemoveAdsPacks.Clicked += OnClickRemoveAdPacks;

    protected override void OnEnable()
    {
        shown = offer();
        shown.ReportShow();
        Server.Get<OnBuyNoAds>().AddListener(UpdateUI);
        Server.Get<OnBuyStarterPack>().AddListener(UpdateUI);
        UpdateUI();
    }

    protected override void OnDisable()
    {
        Server.Get<OnBuyNoAds>().RemoveListener(UpdateUI);
        Server.Get<OnBuyStarterPack>().RemoveListener(UpdateUI);
        shown?.ReportClose();
    }

    /// <summary>Runs once the list of rewards has closed, so that the shelf changes only when it is seen again.</summary>
    void TakeOffIfSold(BundlePack bundle, Func<ShopPack, bool> isOnSale)
    {
        if (isOnSale(bundle.shopPack!))
            return;

        bundle.Object.Destroy();
        bundlesHeading.SetActive(m_listBundlePackContainer.Children.Any(child => child.IsAlive));
    }

    static void OnClickRemoveAdPacks() => UIManager.Instance.ShowPopup<PopupRemoveAds>();

    static Finish FinishOf(ShopPack bundle) =>
        BundleFinishes[Shop.m_listBundlePack.listShopPack.IndexOf(bundle) % BundleFinishes.Length];

    T Stock<T>(T widget) where T : PackWidget
    {
        // The coins fly once the list of rewards is closed, and no counter counts them before.
        widget.OnGranted = list => InFlight.Coins.AwaitWhileOpen(widget.shopPack!.Coins, list);
        widget.OnPurchased = () =>
        {
            // The flight awaits them itself. The shop may have closed, or the player left the home screen, before the store
            // answered, and then they do not fly.
            if (IsRunning)
                m_goldBar.ShowGain(widget.shopPack!.Coins);
        };
        return widget;
    }
}
