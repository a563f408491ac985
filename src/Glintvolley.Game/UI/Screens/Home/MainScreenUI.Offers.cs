/*
 * Ties the two offer buttons to the shop. InitializeOffers connects presses to popups and purchase
 * signals to the update methods, and EnableOffers brings both buttons up to date and follows the
 * banner event. Ownership is asked of ShopManager at each update, not stored here.
 */
namespace Glintvolley.Game;

// The offer buttons beside the level path, each shown until its pack is owned.
public sealed partial class MainScreenUI
{
    public void UpdateButtonRemoveAds()
    {
        UpdateUI();
        btn_RemoveAds.SetActive(!ShopManager.Instance.HasPurchasedNoAdsPack);
    }

    public void UpdateButtonStarterPack() => btn_StarterPackage.SetActive(!ShopManager.Instance.HasPurchasedStarterPack);

    public void deActionButtonRemoveAds() => btn_RemoveAds.SetActive(false);

    protected override void OnDestroy()
    {
        // Removal works because InitializeOffers added these same methods; a lambda there couldn't
        // be taken off here.
        Server.Get<OnBuyNoAds>().RemoveListener(UpdateButtonRemoveAds);
        Server.Get<OnBuyStarterPack>().RemoveListener(UpdateButtonStarterPack);
    }

    void InitializeOffers()
    {
        btn_RemoveAds.Clicked += () => uiManager.ShowPopup<PopupRemoveAds>();
        btn_StarterPackage.Clicked += () => uiManager.ShowPopup<PopupStarterPack>();
        Server.Get<OnBuyNoAds>().AddListener(UpdateButtonRemoveAds);
        Server.Get<OnBuyStarterPack>().AddListener(UpdateButtonStarterPack);
    }

    void EnableOffers()
    {
        UIManager.OnRefeshBannerAndAds += UpdateButtonRemoveAds;
        UpdateButtonRemoveAds();
        UpdateButtonStarterPack();
    }
}
