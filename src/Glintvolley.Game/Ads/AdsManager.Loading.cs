/*
 * Ties the manager to the mediation's notices and keeps an interstitial and a rewarded ad loaded.
 * Listen and StopListening must stay a matching pair. A load that succeeds clears its kind's count
 * of failures, while one that fails raises it and is tried again after a growing wait. An ad that
 * fails to display is loaded anew, and the request still waiting for it is dropped.
 */
namespace Glintvolley.Game;

// Listening to the mediation, and keeping an ad of each kind loaded.
public sealed partial class AdsManager
{
    /// <summary>The wait after a failed load doubles this many times at most.</summary>
    const int MostDoublings = 6;
    const string Unknown = "Null";

    /// <summary>
    /// Failures in a row, counted for each kind apart, so that trouble with one doesn't lengthen
    /// the wait of the other.
    /// </summary>
    int retryAttemptInterstitial;
    int retryAttemptRewarded;

    /// <summary>
    /// Held at 0 or more, as the clock may be set back between the two readings.
    /// </summary>
    static float MillisecondsSince(DateTime start) => (float)Math.Max(0, (Clock.UtcNow - start).TotalMilliseconds);

    /// <summary>
    /// A null ad means a failed load: it is reported with 0 instead of 1, and with "Null" for its
    /// format and network.
    /// </summary>
    static void ReportLoad(AdInfo? loaded, DateTime start) => Server.Get<OnAdRequestEventLog>().Dispatch(new AdsAnalyticStruct()
        .SetBaseAd(loaded?.Format ?? Unknown, TrackingRevenueConnector.AdPlatform, loaded?.NetworkName ?? Unknown)
        .SetAdRequest(loaded == null ? 0 : 1, MillisecondsSince(start)));

    /// <summary>
    /// A second call without StopListening between would run each handler twice for one notice, so
    /// that a single failed load would count as two.
    /// </summary>
    void Listen()
    {
        var (interstitial, rewarded) = (Mediation.Interstitial, Mediation.Rewarded);
        interstitial.Loaded += OnInterstitialLoadedEvent;
        interstitial.LoadFailed += OnInterstitialLoadFailedEvent;
        interstitial.Displayed += OnInterstitialDisplayedEvent;
        interstitial.Clicked += OnInterstitialClickedEvent;
        interstitial.Hidden += OnInterstitialHiddenEvent;
        interstitial.DisplayFailed += OnInterstitialAdFailedToDisplayEvent;
        interstitial.RevenuePaid += OnAdRevenuePaidEvent_Interstitial;
        rewarded.Loaded += OnRewardedAdLoadedEvent;
        rewarded.LoadFailed += OnRewardedAdLoadFailedEvent;
        rewarded.Displayed += OnRewardedAdDisplayedEvent;
        rewarded.Clicked += OnRewardedAdClickedEvent;
        rewarded.Hidden += OnRewardedAdHiddenEvent;
        rewarded.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        rewarded.RevenuePaid += OnAdRevenuePaidEvent_Rewarded;
        rewarded.RewardReceived += OnRewardedAdReceivedRewardEvent;
    }

    void StopListening()
    {
        var (interstitial, rewarded) = (Mediation.Interstitial, Mediation.Rewarded);
        interstitial.Loaded -= OnInterstitialLoadedEvent;
        interstitial.LoadFailed -= OnInterstitialLoadFailedEvent;
        interstitial.Displayed -= OnInterstitialDisplayedEvent;
        interstitial.Clicked -= OnInterstitialClickedEvent;
        interstitial.Hidden -= OnInterstitialHiddenEvent;
        interstitial.DisplayFailed -= OnInterstitialAdFailedToDisplayEvent;
        interstitial.RevenuePaid -= OnAdRevenuePaidEvent_Interstitial;
        rewarded.Loaded -= OnRewardedAdLoadedEvent;
        rewarded.LoadFailed -= OnRewardedAdLoadFailedEvent;
        rewarded.Displayed -= OnRewardedAdDisplayedEvent;
        rewarded.Clicked -= OnRewardedAdClickedEvent;
        rewarded.Hidden -= OnRewardedAdHiddenEvent;
        rewarded.DisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        rewarded.RevenuePaid -= OnAdRevenuePaidEvent_Rewarded;
        rewarded.RewardReceived -= OnRewardedAdReceivedRewardEvent;
    }

    void OnInterstitialLoadedEvent(AdInfo ad)
    {
        ReportLoad(ad, startLoadInter);
        retryAttemptInterstitial = 0;
    }

    void OnRewardedAdLoadedEvent(AdInfo ad)
    {
        ReportLoad(ad, startLoadReward);
        retryAttemptRewarded = 0;
    }

    /// <summary>
    /// The count is raised before it is passed on, so a first failure arrives in Retry as 1.
    /// </summary>
    void OnInterstitialLoadFailedEvent(AdInfo ad)
    {
        ReportLoad(null, startLoadInter);
        Retry(++retryAttemptInterstitial, () => LoadInterstitial(ad.AdUnitId));
    }

    void OnRewardedAdLoadFailedEvent(AdInfo ad)
    {
        ReportLoad(null, startLoadReward);
        Retry(++retryAttemptRewarded, () => LoadRewardedAd(ad.AdUnitId));
    }

    /// <summary>
    /// The load itself had succeeded, so the new one starts at once and leaves the retry count
    /// alone.
    /// </summary>
    void OnInterstitialAdFailedToDisplayEvent(AdInfo ad)
    {
        LoadInterstitial(ad.AdUnitId);
        DropFailedShow();
    }

    void OnRewardedAdFailedToDisplayEvent(AdInfo ad)
    {
        LoadRewardedAd(ad.AdUnitId);
        DropFailedShow();
    }

    /// <summary>
    /// An ad that was ready may still fail to show. A rewarded request then earns nothing, and its player is told, as when
    /// no ad was ready; a plain interstitial goes in silence, as the game never waits on one.
    /// </summary>
    void DropFailedShow()
    {
        // StandStill clears IsAwaitingDisplay once an ad is displayed, so only a request whose ad
        // has not yet appeared is dropped here.
        if (showing is not { IsAwaitingDisplay: true })
            return;

        // Cleared before the notice, so that whatever the notice runs finds no request pending.
        showing = null;
        TellUnavailable();
    }

    /// <summary>
    /// The wait is 2 after one failure, 4 after two, and 64 from the sixth on. The cap also keeps
    /// the shift below 32, where an int's shift count would wrap round to 0.
    /// </summary>
    void Retry(int failures, Action load) => WaitUlti.Wait(this, 1 << Math.Min(failures, MostDoublings), load);
}
