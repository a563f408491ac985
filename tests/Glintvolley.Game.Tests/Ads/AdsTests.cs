/*
 * Plays rewarded ads and interstitials in the running game against a local ad service whose Fault
 * makes it stall, fail or deliver twice. Tests start the game, ask AdsManager for an ad, sit
 * through it or close it, and check payment, the game clock, the events sent and the notice shown.
 * ShowRewarded counts payments in callbacks; PassInterval opens the time gate between ads, and
 * TryInterstitial returns null for an ad shown or the logged reason for a refusal. Some tests
 * start the game again to see what outlives a restart.
 */
using Glintvolley.Dev;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

public class AdsTests : ShopFixture
{
    const int Interval = 20;

    /// <summary>
    /// Rewards paid to this test through ShowRewarded. The count carries on when the game is
    /// started again within the test.
    /// </summary>
    int callbacks;

    static AdsManager Manager => AdsManager.Instance;

    /// <summary>
    /// One second is too short to earn the reward and six are enough. A reward delivered twice
    /// still pays once.
    /// </summary>
    [Theory]
    [InlineData(1, ServiceFault.None, 0, "quit")]
    [InlineData(6, ServiceFault.None, 1, "done")]
    [InlineData(6, ServiceFault.DeliverTwice, 1, "done")]
    public void The_game_stands_still_under_a_rewarded_ad_which_pays_once_if_watched(
        int seconds, ServiceFault fault, int paid, string end)
    {
        Start();
        Ads.Fault = fault;
        ShowRewarded();
        Game.Host.Step(2);
        var frozenAt = Clock.Time;
        Game.Tap(Ads.Sheet!.LearnMoreButton);
        Game.Run(seconds);
        // Nothing is paid while the ad is open, even after the reward has been earned; the payment
        // comes with the close.
        Assert.Equal((frozenAt, 0), (Clock.Time, callbacks));

        WatchAd(seconds: 0);

        Assert.Equal((paid, 1f), (callbacks, Clock.TimeScale));
        Assert.True(Manager.RewardedAvailable(AdsKeys.rewardedID));
        Assert.Equal($"REWARDED|{end}|main_menu", SentOnce("ad_complete", "ad_format", "end_type", "placement"));
        Assert.All((string[])["reward_max", "ad_click", "ad_impression"], name => Assert.Single(Sent(name)));
        Assert.Equal("0.015|USD", Pick(Assert.Single(Reported(LocalAttribution.FileName, "ad_revenue")), "revenue", "currency"));
        // The daily count goes up for an ad left early too.
        Assert.Equal(1, GameData.videoBarData.dailyRvView);
    }

    /// <summary>
    /// The player asks again in the frame in which the last ad closes. After an ad left early the new one shows and pays its
    /// own press once it is watched; after an ad that earned its reward the press is the tail of the close, and shows nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(6, 1, 0)]
    public void An_ad_asked_for_as_the_last_one_closes_shows_only_after_one_left_early(int seconds, int firstPaid, int nextPaid)
    {
        Start();
        var (first, next, asked) = (0, 0, false);
        Manager.ShowRewardedAd(AdsKeys.rewardedID, () => first++);
        // Asks from inside the close event, and takes itself off first so that closing the second
        // ad does not ask a third time.
        Ads.Rewarded.Hidden += AskAgain;
        Game.Run(seconds);
        Game.Tap(Ads.Sheet!.CloseButton);
        Game.Run(0.5f);

        Assert.True(asked);
        // After an early exit the ad on screen is an interstitial standing in for the rewarded
        // one, and it has paid nothing yet. After an earned reward there is no sheet at all.
        Assert.Equal((firstPaid, 0, nextPaid == 1), (first, next, Ads.Sheet is { IsRewarded: false }));
        if (Ads.Sheet != null)
            WatchAd(AdSheet.InterstitialSeconds + 0.2f);
        Assert.Equal((firstPaid, nextPaid), (first, next));

        void AskAgain(AdInfo _)
        {
            Ads.Rewarded.Hidden -= AskAgain;
            asked = true;
            Manager.ShowRewardedAd(AdsKeys.rewardedID, () => next++);
        }
    }

    [Fact]
    public void An_interstitial_stands_in_for_a_missing_rewarded_ad_and_with_neither_the_player_is_told()
    {
        Start();
        // Set after the start, so the ads already loaded can still be shown but nothing replaces
        // them. The first round uses up the rewarded ad, the second the interstitial, and the
        // third finds neither.
        Ads.Fault = ServiceFault.Stall;
        for (var ad = 0; ad < 2; ad++)
        {
            ShowRewarded();
            WatchAd();
        }

        ShowRewarded();
        Assert.Equal("Ad not available", Notice());
        Ads.Fault = ServiceFault.None;
        Assert.Single(Sent("reward_inter"));

        PassInterval();
        Manager.ShowInterstitialAd(AdsKeys.interstitialID);
        WatchAd();
        // Still 2: an interstitial shown for its own sake pays nothing.
        Assert.Equal(2, callbacks);
    }

    [Fact]
    public void A_rewarded_ad_that_fails_to_show_is_told_as_one_not_ready_and_never_pays()
    {
        Start();
        // Both kinds must be loaded before failure is switched on, because the first round uses
        // the rewarded ad and the second falls back to the interstitial.
        Game.RunUntil(() => Manager.RewardedAvailable(AdsKeys.rewardedID) && Manager.InterstitialAvailable(AdsKeys.interstitialID));
        Ads.Fault = ServiceFault.Fail;
        List<string?> told = [];
        foreach (var standIn in (bool[])[false, true])
        {
            Assert.Equal(!standIn, Manager.RewardedAvailable(AdsKeys.rewardedID));
            ShowRewarded();
            // Long enough for the notice to appear; the longer run below lets it go before the
            // next round.
            Game.Run(0.1f);
            told.Add(Showing<PopupMiniNoti>()?.m_textContent.Text);
            Game.Run(1);
        }

        // An interstitial that nobody waits on fails in silence.
        Ads.Fault = ServiceFault.None;
        PassInterval();
        Ads.Fault = ServiceFault.Fail;
        Manager.ShowInterstitialAd(AdsKeys.interstitialID);
        Game.Run(0.1f);
        told.Add(Showing<PopupMiniNoti>()?.m_textContent.Text);

        Assert.Equal(["Ad not available", "Ad not available", null], told);
        Assert.Equal((0, 1f), (callbacks, Clock.TimeScale));
    }

    [Fact]
    public void Failed_loads_are_tried_again_ever_later_until_one_succeeds()
    {
        // Made by hand so that the listener is in place before the game asks for its first load.
        var ads = new LocalAds();
        var failures = new List<double>();
        ads.Rewarded.LoadFailed += _ => failures.Add(Clock.Time);
        Start(() =>
        {
            ads.Fault = ServiceFault.Fail;
            Platform.Provide<IAdMediation>(ads);
        });
        // Eight failures have seven waits between them, 190 seconds in all, which fits the limit
        // of 200. The wait doubles from 2 and stays at 64.
        Game.RunUntil(() => failures.Count == 8, 200);
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Waits());

        ads.Fault = ServiceFault.None;
        Game.RunUntil(() => Manager.RewardedAvailable(AdsKeys.rewardedID), 70);
        failures.Clear();
        ads.Fault = ServiceFault.Fail;
        ShowRewarded();
        Game.RunUntil(() => failures.Count == 2);

        // The successful load has reset the wait, so the next failure is followed by 2 seconds
        // again and not 64.
        Assert.Equal([2], Waits());
        Assert.Equal((0, 1f), (callbacks, Clock.TimeScale));

        int[] Waits() => [.. failures.Zip(failures.Skip(1), (earlier, later) => (int)(later - earlier))];
    }

    [Fact]
    public void Any_ad_starts_the_interval_anew_and_the_no_ads_pack_ends_interstitials()
    {
        Start();
        PassInterval();
        ShowRewarded();
        WatchAd();
        Assert.Equal("Not Show Ad By Time", TryInterstitial());
        PassInterval();
        Assert.Null(TryInterstitial());
        Assert.Equal(["REWARDED|done", "INTER|done"], Sent("ad_complete").Select(ad => Pick(ad, "ad_format", "end_type")));
        Assert.Single(Reported(LocalMobileAnalytics.FileName, "AdsIntComplete"));

        Game.Tap("no-ads");
        Buy(Showing<PopupRemoveAds>()!.BuyButton);
        ClaimRewards();
        Assert.Null(GameDriver.FindButton("no-ads"));
        Start();
        // Clears the quiet time that the purchase started; with the interval passed as well, only
        // the purchase itself is left as a reason to refuse.
        Manager.StartGate(0);
        PassInterval();
        Assert.Equal("Not Show Ad By Purchase Remove Ads", TryInterstitial());
    }

    [Fact]
    public void The_quiet_after_a_purchase_counts_only_time_in_the_game()
    {
        Start();
        LevelTriggerData.Shared.timeInterIntervalAfterIAP = 60;
        LevelPlayEvent.OnIAPSuccess!("coins_1");
        PassInterval();
        App.SetPaused(true);
        Game.Host.Kill();

        Start(away: TimeSpan.FromHours(1));
        // 60 seconds less the 21 played leave 39, and the start takes a few more. The hour away
        // takes nothing off.
        Assert.InRange(Manager.RemainingGate(), 35, 39);
        // Another 21 seconds leave at least 14, so the gate is still shut; the next 21 open it.
        PassInterval();
        Assert.Equal("Not Show Ad By Time After IAP", TryInterstitial());
        PassInterval();
        Assert.Null(TryInterstitial());
    }

    /// <summary>
    /// The booster is used in both cases, so the difficulty alone decides. The interval has passed,
    /// which rules out a refusal by time.
    /// </summary>
    [Theory]
    [InlineData(LevelDifficult.Normal, null)]
    [InlineData(LevelDifficult.Hard, "Not Show Ad By Time After IsLvHardAndUseBooster")]
    public void A_hard_level_that_took_a_booster_is_spared_its_interstitial(LevelDifficult difficulty, string? refusal)
    {
        Prepare();
        Game.Enter(SampleLevels.Rings(8, 8).Numbered(PlayerLevel, difficulty).Build(), PlayerLevel);
        Game.Level.isLevelUsedBooster = true;
        PassInterval();

        Assert.Equal(refusal, TryInterstitial());
    }

    /// <summary>
    /// The third interstitial brings the offer. The sixth would be due as well, but the limit for
    /// one run is already reached.
    /// </summary>
    [Fact]
    public void Every_third_interstitial_brings_the_no_ads_offer_home_up_to_the_limit_of_a_run()
    {
        Start();
        var offered = new List<int>();
        for (var closed = 1; closed <= 6; closed++)
        {
            PassInterval();
            Assert.Null(TryInterstitial());
            UIManager.Instance.ShowHomeScreen();
            if (Showing<PopupRemoveAds>() is not { } offer)
                continue;

            offered.Add(closed);
            Game.Tap(offer.m_buttonClose);
        }

        Assert.Equal([3], offered);
    }

    [Fact]
    public void With_ads_switched_off_the_stand_in_pays_when_it_is_closed()
    {
        Start();
        TestManager.IsCheating = TestManager.IsAdsOff = true;
        ShowRewarded();
        Game.Tap("close");
        Game.Run(1);

        Assert.Equal(1, callbacks);
        Assert.Empty(Sent("reward_max"));
    }

    void ShowRewarded() => Manager.ShowRewardedAd(AdsKeys.rewardedID, () => callbacks++);

    /// <summary>
    /// Writes the rule on each call, so that it also holds after a restart, and runs one second
    /// past it.
    /// </summary>
    void PassInterval()
    {
        LevelTriggerData.Shared.TimeInterInterval = Interval;
        Game.Run(Interval + 1);
    }

    /// <summary>Asks for an interstitial and sits through it, or else returns why there was none.</summary>
    string? TryInterstitial()
    {
        Manager.ShowInterstitialAd(AdsKeys.interstitialID);
        // Relies on a refusal being the last thing logged by the call above.
        if (Ads.Sheet == null)
            return Game.LogLines.Last();

        // The game stands still under the ad, and goes on once it has closed.
        Game.Host.Step(2);
        var frozenAt = Clock.Time;
        Game.Run(AdSheet.InterstitialSeconds + 0.2f);
        Assert.Equal(frozenAt, Clock.Time);
        WatchAd(seconds: 0);
        // Game time moves only after the close, so these tenths of a second are all that passes.
        Assert.InRange(Clock.Time - frozenAt, 0.3, 0.5);
        return null;
    }
}
