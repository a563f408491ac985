/*
 * Covers the gifts that are paid for with videos: free coins, claimed twice before a rest, and the
 * video bar, which gives three gifts over five videos. The tests watch or abandon the ads, then
 * check the balance, the popups and the reports. Rests are tested by killing the game and starting
 * it again with a time spent away, so the limits have to come from stored data. OpenFreeCoins
 * reaches the free pack through the shop popup.
 */
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

public class FreeGiftTests : ShopFixture
{
    [Fact]
    public void Free_coins_pay_twice_and_then_rest_for_six_hours_across_a_restart()
    {
        Start();
        var free = OpenFreeCoins();
        Game.Tap(free.m_buttonGet);
        // A video left after one second pays nothing and uses up no claim: two full ones still pay
        // afterwards, and the report lists it as "quit".
        WatchAd(seconds: 1);
        Assert.Equal(0, UserDataManager.Gold);

        for (var claim = 0; claim < 2; claim++)
        {
            Game.Tap(free.m_buttonGet);
            WatchAd();
        }

        Assert.Equal(400, UserDataManager.Gold);
        Game.Host.Kill();

        // The game comes back 20 seconds before the rest ends. Opening the shop takes some of that
        // time, so the notice may show anything from 10 to 19 seconds.
        Start(away: TimeSpan.FromHours(6) - TimeSpan.FromSeconds(20));
        free = OpenFreeCoins();
        Game.Tap(free.m_buttonDisable);
        Assert.Matches(@"^Next free in: 0:00:1\d$", Notice());

        Game.RunUntil(() => free.m_buttonGet.IsRunning, 20);
        Assert.Equal(0, FreeCoinPack.CurrentTimeReceiveFreeCoin);
        Assert.Equal(["coin|200|free_coin", "coin|200|free_coin"],
            Sent("resource_earn").Select(gain => Pick(gain, "resource_name", "resource_amount", "placement")));
        Assert.Equal(["quit", "done", "done"], Sent("ad_complete").Select(ad => $"{ad["end_type"]}"));
    }

    [Fact]
    public void The_tab_does_not_pay_claims_that_the_popup_has_used_up()
    {
        Start();
        // The tab's widget is found first and the shared counters are changed behind its back, as
        // claims in the popup would do. The click must then check the counters themselves and not
        // what the widget still shows.
        var onTab = Scenes.FindAll<FreeCoinPack>().Single();
        (FreeCoinPack.CurrentTimeReceiveFreeCoin, FreeCoinPack.LastTimeReceiveFreeCoin) = (2, Clock.LocalNow);

        onTab.m_buttonGet.Click();

        Assert.Null(Ads.Sheet);
        Assert.True(onTab.m_buttonDisable.IsRunning);
    }

    [Fact]
    public void The_video_bar_pays_three_gifts_for_five_videos_and_then_rests_across_a_restart()
    {
        Start();
        Game.Tap("video");
        // The figures are running totals: gifts of 50, 150 and 300 come with the first, third and
        // fifth video, giving 50, 200 and 500. The second and fourth leave the total as it was.
        foreach (var (coins, pays) in ((int, bool)[])[(50, true), (50, false), (200, true), (200, false), (500, true)])
        {
            Game.Tap("videoBar.watch");
            WatchAd();
            Game.Run(1);
            Assert.Equal((coins, pays), (UserDataManager.Gold, Showing<PopupReceiveReward>() != null));
            if (pays)
                ClaimRewards();
        }

        Assert.False(UIManager.Instance.HasPopupShowing());
        Assert.Equal(["50", "150", "300,900,1,1"], Sent("resource_earn").Select(report => Pick(report, "resource_amount")));
        // Each video is reported with its index from 0 and the coins it brought, which is 0 for
        // those without a gift.
        Assert.Equal(
            ["0|50", "1|0", "2|150", "3|0", "4|300"],
            Reported("telemetry.jsonl", "AdsRvComplete").Select(report => Pick(report, "detail", "coin")));
        Game.Host.Kill();

        Start(away: TimeSpan.FromHours(6) - TimeSpan.FromMinutes(1));
        Game.Tap("video");
        Assert.StartsWith("Next free in: 0:00:", Notice());
        Assert.Null(Showing<PopupVideoBar>());

        var button = Scenes.FindAll<ButtonVideoBar>().Single()._button;
        // The rest has a minute or less to run. When it is over, the button on the home screen
        // must go back to the start by itself.
        Game.RunUntil(() => button.Caption!.Text == "0/5");
    }

    /// <summary>
    /// A quick second tap lands on watch in the frame in which the game hears that the last video has closed, before the bar
    /// has moved: it would watch for the gift that the bar showed a video ago, so it waits for the bar.
    /// </summary>
    [Fact]
    public void A_watch_tapped_as_the_last_video_closes_starts_no_video()
    {
        Start();
        Game.Tap("video");
        Game.Tap("videoBar.watch");
        // The extra 0.2 seconds carry the video past the length that earns its reward, so closing
        // it counts as a full view.
        Game.Run(AdSheet.RewardedSeconds + 0.2f);
        // No frame has the number -1, so the comparison below fails if the closing is never heard.
        var heard = -1L;
        Ads.Rewarded.Hidden += _ => heard = Clock.Frame;
        Game.Tap(Ads.Sheet!.CloseButton);
        Game.Tap("videoBar.watch");
        // Proves that the second tap fell in the very frame of the closing; in a later frame the
        // bar might have moved, and the test would show nothing.
        Assert.Equal(Clock.Frame, heard);
        Game.Run(1);

        Assert.Null(Ads.Sheet);
        Assert.Equal((1, 50), (UserDataManager.CurrentVideoBarProgress, UserDataManager.Gold));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_that_ends_while_the_video_bar_fills_keeps_the_video_and_its_gift(bool crashes)
    {
        Start();
        Game.Tap("video");
        Game.Tap("videoBar.watch");
        WatchAd();
        Assert.Null(Showing<PopupReceiveReward>());
        // The counter still shows 0 while the gift is on its way, yet the next start finds 50. The
        // gift is therefore stored before it is shown, and a crash cannot lose it.
        Assert.Equal("0", Showing<PopupVideoBar>()!.Object.GetAllBelow<GoldDisplay>().Single().Text);
        if (crashes)
            Game.Host.Kill();

        Start();

        Assert.Equal((1, 50), (UserDataManager.CurrentVideoBarProgress, UserDataManager.Gold));
    }

    FreeCoinPack OpenFreeCoins() => OpenShop(atCoins: true).Object.GetAllBelow<FreeCoinPack>().Single();
}
