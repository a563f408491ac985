/*
 * Poses the shop, its offers, the video bar and the local store's and ads' sheets, all over the
 * home screen. Its AtHome passes on to the one in HomeExhibits with the default level and
 * difficulty. State that a view reads, such as progress or the time of the last claim, is set
 * before the view opens or is told to update. Offers that belong inside a level are put on a popup
 * of their own by Alone.
 */
using Glintvolley.Services;

namespace Glintvolley.Dev;

/// <summary>The shop, its offers, the video bar, and the sheets of the local store and ads.</summary>
sealed class ShopExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        AtHome(nameof(PopupShop), ui => ui.ShowPopup<PopupShop>()),
        AtHome(nameof(BundlePack), ui =>
            ui.ShowPopup<PopupShop>().Object.Get<ShopShelves>()!.m_scrollRect.ScrollTo(0.45f, 0.1f)),
        AtHome(nameof(CoinPack), ui => ui.ShowPopup<PopupShop>().Show(isEnd: true)),
        AtHome(nameof(FreeCoinPack), ui =>
        {
            (FreeCoinPack.CurrentTimeReceiveFreeCoin, FreeCoinPack.LastTimeReceiveFreeCoin) = (2, Clock.LocalNow);
            // The count and time of free coins are set just before, so that the pack is shown with
            // them.
            ui.ShowPopup<PopupShop>().Show(isEnd: true);
        }),
        AtHome(nameof(ShopScreenUI), _ => Scenes.FindAll<MenuTabSystem>().First().ChangeTab(MenuTabSystem.ShopTab)),
        AtHome(nameof(PopupStarterPack), ui => ui.ShowPopup<PopupStarterPack>()),
        AtHome(nameof(PopupRemoveAds), ui => ui.ShowPopup<PopupRemoveAds>()),
        AtHome(nameof(PopupLoadingProcess), ui => ui.ShowPopup<PopupLoadingProcess>().ShowPopup(), seconds: 6),
        AtHome(nameof(PopupPurchaseFailed), ui => ui.ShowPopup<PopupPurchaseFailed>()),
        AtHome(nameof(PopupReceiveReward), _ => ShopManager.Instance.StarterPack!.listReward.Show(), seconds: 2),
        AtHome(nameof(FailOfferPack), _ => Alone(FailOfferPack.Create, ShopManager.Instance.GetCurrentFailOfferShowInGame())),
        AtHome(nameof(OfferLevelPack), _ => Alone(OfferLevelPack.Create, ShopManager.Instance.GetCurrentPackShowInGame())),
        AtHome(nameof(PopupVideoBar), ui =>
        {
            UserDataManager.CurrentVideoBarProgress = 2;
            ui.ShowPopup<PopupVideoBar>();
        }),
        AtHome(nameof(ButtonVideoBar), _ =>
        {
            (UserDataManager.CurrentVideoBarProgress, UserDataManager.LastWatchVideoBar) = (5, Clock.LocalNow);
            // The button is already on screen when the values change, so it has to be told to show
            // them.
            Scenes.FindAll<ButtonVideoBar>().First().UpdateProgress();
        }),
        AtHome(nameof(PurchaseSheet), ui => ui.ShowPopup<PopupStarterPack>().BuyButton.Click()),
        AtHome(nameof(ReviewSheet), ui =>
        {
            ui.GetScreen<MainScreenUI>().ShowRate();
            // The sheet needs time to appear, so the click waits half a second. That falls within
            // the one second that AtHome still runs, leaving the other half for the result to
            // show. Index 3 is the fourth star.
            Tween.Delay(0.5f, () => Scenes.FindAll<ReviewSheet>().Single().StarButtons[3].Click());
        }),
        AtHome(nameof(AdSheet), _ => AdsManager.Instance.ShowRewardedAd(AdsKeys.rewardedID, null), seconds: 2.5f),
    ];

    static Exhibit AtHome(string name, Action<UIManager> show, float seconds = 1) =>
        HomeExhibits.AtHome(name, show, seconds: seconds);

    /// <summary>
    /// Shows an in-level offer at home by creating it on a popup, above a dimmed background. The
    /// offer is made active before it is given its pack.
    /// </summary>
    static void Alone(Func<SceneObject, InLevelOffer> create, ShopPack? pack)
    {
        var host = UIManager.Instance.ShowPopup<PopupBlock>().Object;
        Kit.Dimmer(host).Alpha = 0.84f;
        var offer = create(host);
        offer.SetActive(true);
        offer.SetData(pack!, null);
    }
}
