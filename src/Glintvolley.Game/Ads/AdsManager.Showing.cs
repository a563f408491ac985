namespace Glintvolley.Game;

// The notices of an ad on screen.
public sealed partial class AdsManager
{
    /// <summary>An ad has been displayed and not yet closed, so that a repeated close counts for nothing.</summary>
    bool isAdOnScreen;

    float rvRevenueCache;
    float intRevenueCache;

    /// <summary>An ad has closed in this frame having earned its reward, which is paid as the frame ends.</summary>
    public bool IsPayingOnClose => closing is { IsEarned: true };

    int SecondsShown => (int)TimeSpan.FromMilliseconds(MillisecondsSince(startShowAds)).TotalSeconds;

    static void OnInterstitialClickedEvent(AdInfo ad) => ReportClick(ad);

    static void OnRewardedAdClickedEvent(AdInfo ad) => ReportClick(ad);

    static void ReportClick(AdInfo ad) =>
        Server.Get<OnAdClickEventLog>().Dispatch(TrackingRevenueConnector.RecordOf(ad).SetAdClick());

    static float ReportRevenue(AdInfo ad)
    {
        TrackingRevenueConnector.SendRevenueToAnalytics(ad);
        TrackingRevenueConnector.SendRevenueToAttribution(ad);
        return (float)ad.Revenue;
    }

    void OnInterstitialDisplayedEvent(AdInfo ad) => StandStill();

    void OnRewardedAdDisplayedEvent(AdInfo ad) => StandStill();

    /// <summary>The game waits under the ad, and goes on when it closes.</summary>
    void StandStill()
    {
        (isAdOnScreen, Clock.TimeScale) = (true, 0);
        if (showing != null)
            showing.IsAwaitingDisplay = false;
    }

    void OnAdRevenuePaidEvent_Interstitial(AdInfo ad) => intRevenueCache = ReportRevenue(ad);

    void OnAdRevenuePaidEvent_Rewarded(AdInfo ad) => rvRevenueCache = ReportRevenue(ad);

    /// <summary>A reward told just behind the close belongs to the ad that closed, not to one asked for since.</summary>
    void OnRewardedAdReceivedRewardEvent(AdInfo ad)
    {
        if ((closing ?? showing) is { } earner)
            earner.IsEarned = true;
    }

    void OnInterstitialHiddenEvent(AdInfo ad)
    {
        if (!isAdOnScreen)
            return;

        EndShow(ad, EndType.done);
        TakeClosing();
        LevelPlayEvent.CloseInterAds?.Invoke();
        StartRoutine(DelayCloseAds(() => LoadInterstitial(ad.AdUnitId)));

        var (views, context) = (UserDataManager.LoadVideoBarData(), AnalyticManager.Instance);
        views.dailyIntView++;
        TelemetryAnalytic.Instance.LogAdsIntComplete(
            context.adId, views.firstIntView, intRevenueCache, views.dailyIntView, SecondsShown, context.detail);
        views.firstIntView = false;
        views.totalInterComplete++;
        views.totalInterRevenue += intRevenueCache;
        TelemetryProfile.LogProfileInterAds();
    }

    void OnRewardedAdHiddenEvent(AdInfo ad)
    {
        if (!isAdOnScreen)
            return;

        EndShow(ad, showing is { IsEarned: true } ? EndType.done : EndType.quit);
        TakeClosing();
        StartRoutine(DelayCloseAds(() => LoadRewardedAd(ad.AdUnitId)));

        var (views, context) = (UserDataManager.LoadVideoBarData(), AnalyticManager.Instance);
        views.dailyRvView++;
        TelemetryAnalytic.Instance.LogAdsRvComplete(
            context.position, context.adId, views.firstRvView, rvRevenueCache, views.dailyRvView, SecondsShown,
            context.coinRw, context.detail);
        views.firstRvView = false;
        views.totalRewardComplete++;
        views.totalRewardRevenue += rvRevenueCache;
        TelemetryProfile.LogProfileRewardAds();
    }

    void EndShow(AdInfo ad, EndType end)
    {
        (isAdOnScreen, Clock.TimeScale) = (false, 1);
        var record = TrackingRevenueConnector.RecordOf(ad).SetAdComplete(end, MillisecondsSince(startShowAds));
        Server.Get<OnAdCompleteEventLog>().Dispatch(record);
    }

    /// <summary>The ad on screen has closed: what it pays is settled at the end of the frame, whatever is asked for meanwhile.</summary>
    void TakeClosing() => (closing, showing) = (showing, null);

    /// <summary>Waits out the frame, so that a reward notice which comes just behind the close still counts.</summary>
    IEnumerator<Wait> DelayCloseAds(Action reload)
    {
        yield return Wait.EndOfFrame;

        reload();
        var earned = closing is { IsEarned: true } ? closing.OnComplete : null;
        closing = null;
        Log.Guard(earned);
        ResetTimeShowPopup();
    }
}
