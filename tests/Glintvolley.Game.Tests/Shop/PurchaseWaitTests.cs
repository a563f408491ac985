/*
 * Checks that a player can give up a purchase the store leaves unanswered, whatever happens
 * meanwhile. One theory starts the game, stalls the local store and taps a buy button, either in
 * the shop or in the no-ads offer. Two seconds into the wait, Disturb applies the event that the
 * Road value stands for. The cancel button must still be missing shortly before the five-second
 * delay is up, then become tappable and close the popup. Finally, whatever lay beneath must take
 * taps again.
 */
using Glintvolley.Dev;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

/// <summary>The progress popup of a purchase that the store never answers, and its way out.</summary>
public sealed class PurchaseWaitTests : ShopFixture
{
    const float CancelDelay = 5;

    public enum Road { Plain, ClockBack, ClockForward, Minimised, NoAdsOfferCloses, ShopCloses, Resized, Reopened }

    [Theory]
    [InlineData(Road.Plain)]
    [InlineData(Road.ClockBack)]
    [InlineData(Road.ClockForward)]
    [InlineData(Road.Minimised)]
    [InlineData(Road.NoAdsOfferCloses)]
    [InlineData(Road.ShopCloses)]
    [InlineData(Road.Resized)]
    [InlineData(Road.Reopened)]
    public void Every_showing_of_the_progress_popup_offers_its_cancel_after_the_delay_and_the_cancel_closes_it(Road road)
    {
        Start();
        // The store holds the request: no sheet opens and no answer comes.
        Store.Fault = ServiceFault.Stall;
        PopupUI opener = road == Road.NoAdsOfferCloses ? OpenNoAdsOffer() : OpenShop();
        var buy = opener is PopupRemoveAds offer ? offer.BuyButton : Widget<BundlePack>("bundle_spark").m_buttonBuy;

        // Reopened buys four times in a row, so a delay left over from an earlier showing would
        // offer the cancel too early or too late.
        for (var showing = 0; showing < (road == Road.Reopened ? 4 : 1); showing++)
        {
            Game.Tap(buy);
            var shownAt = Clock.RealTime;
            var waiting = Showing<PopupLoadingProcess>()!;
            // The disturbance falls at 2 s, inside the wait. The cancel must be absent at 4.5 s
            // and reachable within one further second.
            RunTo(shownAt + 2);
            Disturb(road, opener);

            RunTo(shownAt + CancelDelay - 0.5);
            Assert.True(waiting.isShowing);
            Assert.False(waiting.cancelButton.IsRunning, $"Showing {showing} offered its cancel early.");
            Game.RunUntil(() => GameDriver.IsReachable(waiting.cancelButton), 1);
            var area = waiting.cancelButton.Box.DisplayRect;
            Assert.True(Display.SafeArea.Contains(area.Min) && Display.SafeArea.Contains(area.Max), $"{area} is cut off.");
            Game.Tap(waiting.cancelButton);
            Game.RunUntil(() => Showing<PopupLoadingProcess>() == null, 1);
        }

        // What lay under the progress popup takes taps again.
        Game.Run(1);
        // On the closing roads the opener has gone with its close button, so the home screen's
        // gold display is tested instead.
        var left = road is Road.NoAdsOfferCloses or Road.ShopCloses ? GameDriver.FindButton(nameof(GoldDisplay))
            : opener is PopupRemoveAds offerLeft ? offerLeft.m_buttonClose : ((PopupShop)opener).m_buttonClose;
        Assert.True(left != null && GameDriver.IsReachable(left));
    }

    PopupRemoveAds OpenNoAdsOffer()
    {
        Game.Tap("no-ads");
        Game.Run(0.6f);
        return Showing<PopupRemoveAds>()!;
    }

    void Disturb(Road road, PopupUI opener)
    {
        switch (road)
        {
            case Road.ClockBack or Road.ClockForward:
                // 3000 minutes are 50 hours, so the device's date moves by more than two days.
                var minutes = road == Road.ClockBack ? -3000 : 3000;
                Device.Time.AdjustTime(Device.Time.GetUtcNow() + TimeSpan.FromMinutes(minutes));
                break;
            case Road.Minimised:
                // The host takes no steps while the app is away.
                App.SetPaused(true);
                Device.Time.Advance(TimeSpan.FromMinutes(10));
                App.SetPaused(false);
                break;
            case Road.NoAdsOfferCloses or Road.ShopCloses:
                opener.Hide();
                break;
            case Road.Resized:
                Display.WindowSize = new(1280, 800);
                break;
        }
    }

    /// <summary>
    /// Takes a moment, not a length: at 12 s, RunTo(14.5) runs 2.5 s.
    /// </summary>
    void RunTo(double realTime) => Game.Run((float)(realTime - Clock.RealTime));
}
