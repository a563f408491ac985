namespace Glintvolley.Game;

/// <summary>The inside of the shop, which its popup and its tab share: the packs, the free coins and a coin counter.</summary>
public sealed partial class ShopShelves : Widget
{
    static ShopManager Shop => ShopManager.Instance;

    /// <summary>The place as it was when the shelves came into view, which their closing reports too.</summary>
    Offer? shown;

    /// <summary>Whether a bundle goes from the shelves once it is bought, as in the shop popup, or stays, as in the tab.</summary>
    bool leavesOutBought;

    /// <summary>Stocks the shelves.</summary>
    public void Init(IEnumerable<ShopPack> bundles, bool leavesOutBought = false)
    {
        this.leavesOutBought = leavesOutBought;
        MyUltility.RemoveAllChilds(m_listStarterPackContainer);
        MyUltility.RemoveAllChilds(m_listBundlePackContainer);
        MyUltility.RemoveAllChilds(m_listShopCoinPackContainer);
        if (Shop.m_listDataShop.listShopPack.Find(pack => pack.title == ShopPack.StarterTitle) is { } starter)
            Stock(BundlePack.Create(m_listStarterPackContainer, Theme.Orange)).SetData(starter, updateGoldData: false);
        foreach (var pack in bundles)
            Stock(BundlePack.Create(m_listBundlePackContainer, FinishOf(pack)), isBundle: true).SetData(pack, updateGoldData: false);
        foreach (var pack in Shop.m_listCoinPacks.listShopPack)
            Stock(CoinPack.Template.Create(m_listShopCoinPackContainer)).SetData(pack);

        m_freeCoinPack.OnGotCoin = coins => m_goldBar.ShowGain(coins);
        removeAdsPrice.Show(Shop.NoAdsPack);
        ShowBundlesHeading();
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

    static void OnClickRemoveAdPacks() => UIManager.Instance.ShowPopup<PopupRemoveAds>();

    static Finish FinishOf(ShopPack bundle) =>
        BundleFinishes[Shop.m_listBundlePack.listShopPack.IndexOf(bundle) % BundleFinishes.Length];

    void ShowBundlesHeading() => bundlesHeading.SetActive(m_listBundlePackContainer.Children.Any(child => child.IsAlive));

    T Stock<T>(T widget, bool isBundle = false) where T : PackWidget
    {
        // The coins fly once the list of rewards is closed, and no counter counts them before.
        widget.OnGranted = list => InFlight.Coins.AwaitWhileOpen(widget.shopPack!.Coins, list);
        widget.OnPurchased = () =>
        {
            // The flight awaits them itself. The shop may have closed, or the player left the home screen, before the store
            // answered, and then they do not fly.
            if (IsRunning)
                m_goldBar.ShowGain(widget.shopPack!.Coins);

            // A bundle can be bought once: it leaves the shelf as its coins fly, and the shelf closes the gap.
            if (isBundle && leavesOutBought && widget.IsAlive && Shop.ListPurchasedPacks.Contains(widget.shopPack!.id))
            {
                widget.Object.Destroy();
                ShowBundlesHeading();
            }
        };
        return widget;
    }
}
