/*
 * Counts closed interstitials and tells when the pack that removes them is to be offered. While
 * enabled, it adds one for each CloseInterAds event. A caller asks CanShowInterAds and, on a yes,
 * calls ShowPopupNoads, which checks nothing itself but restarts the count and uses up one offer.
 */
namespace Glintvolley.Game;

/// <summary>Counts this run's interstitials, to offer the pack that removes them after every few.</summary>
public sealed class ShowPopupAdsManager : SceneSingleton<ShowPopupAdsManager>
{
    /// <summary>Interstitials closed since the last offer.</summary>
    int interAdsCount;
    int showPopupNoadsCount;

    /// <summary>Whether the offer is due.</summary>
    public bool CanShowInterAds()
    {
        if (ShopManager.Instance.HasPurchasedNoAdsPack)
            return false;

        var rules = LevelTriggerData.Shared;
        Log.Debug($"No-ads offer: {interAdsCount}/{rules.interCountToShowRemoveAds} interstitials, "
            + $"{showPopupNoadsCount}/{rules.maxTimeShowRemoveAdsPerSession} offers, "
            + $"level {UserDataManager.Level}/{rules.levelShowRemoveAds}");
        // The count must be above 0, because 0 is a multiple of any interval and would make the
        // offer due again right after it was shown. An interval of 3 makes it due at 3 or 6; an
        // interval of 0, never.
        return interAdsCount > 0
            && InterstitialPolicy.IsMultiple(interAdsCount, rules.interCountToShowRemoveAds)
            && showPopupNoadsCount < rules.maxTimeShowRemoveAdsPerSession
            && UserDataManager.Level >= rules.levelShowRemoveAds;
    }

    public void ShowPopupNoads()
    {
        UIManager.Instance.ShowPopup<PopupRemoveAds>();
        interAdsCount = 0;
        showPopupNoadsCount++;
    }

    protected override void OnEnable() => LevelPlayEvent.CloseInterAds += CountInterstitial;

    protected override void OnDisable() => LevelPlayEvent.CloseInterAds -= CountInterstitial;

    void CountInterstitial() => interAdsCount++;
}
