/*
 * Checks what the game reports to analytics, from the events raised to the names, keys and values
 * that leave the queue. Tests of events call Start first, then dispatch through Server or change
 * player data, and read the outcome back with Sent; AssertSent compares it as text. Others follow
 * the stack of places that supplies an event's placement. The conversions in AnalyticUtils are
 * called directly and need no running game.
 */
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

public sealed class AnalyticsTests : PlayerFixture
{
    [Fact]
    public void A_marked_button_reports_its_clicks_with_the_scene()
    {
        Start();
        var clicks = new List<ButtonAnalyticStruct>();
        Server.Get<OnButtonClickEventLog>().AddListener(clicks.Add);
        var button = Scenes.Kept.AddPanel("Button").Add(new Button());
        // The placement component sits on the button's own object; the click must pair its text
        // with the name of the scene, here Player.
        button.Object.Add(new ButtonClickPlacement("shop"));

        button.Click();

        Assert.Equal([new("shop", "Player")], clicks);
    }

    [Fact]
    public void Level_events_have_their_keys_in_order()
    {
        Start();
        // One struct serves all four events: the base values reappear in each, and each setter
        // adds the values of its own event. The expected texts fix the order of keys as well as
        // their values.
        var level = new LevelAnalyticStruct().SetBaseLevel(1004, 75, "Hard", Mode.normal, 3, 2);

        Server.Get<OnLevelStartEventLog>().Dispatch(level.SetLevelStartStruct(PlayType.next, 0));
        Server.Get<OnLevelExitEventLog>().Dispatch(level.SetLevelExitStruct(PlayType.next, 12, 500, 1));
        Server.Get<OnLevelReopenEventLog>().Dispatch(level.SetLevelReopenStruct());
        Server.Get<OnLevelEndEventLog>().Dispatch(
            level.SetLevelEndStruct(PlayType.next, 100, LevelResult.win, LoseBy.NULL, 7.5f, 4, 5, 6));

        const string Head = "level=1004 loop_by=75 diffcult='Hard'";
        AssertSent(
            $"level_start {Head} play_type='next' play_index=3 lose_index=2 total_duration_start=0 mode='normal'",
            $"level_exit {Head} play_type='next' mode='normal' level_progress=12 play_index=3 lose_index=2 exit_index=1" +
                " play_duration=500",
            $"level_reopen {Head} play_index=3 lose_index=2 mode='normal'",
            $"level_end {Head} play_type='next' mode='normal' play_index=3 lose_index=2 total_duration_start=4" +
                " total_duration_end=5 remain_duration=6 play_duration=7.5 level_progress=100 result='win' lose_by='NULL'");
    }

    [Fact]
    public void Ad_and_purchase_events_have_their_keys_in_order()
    {
        Start();
        // Ads and offers get their placement from different sources: ads from adPlacement, offers
        // from the UiItemHolder on show. Both are set up before the events are built.
        AnalyticManager.Instance.adPlacement = "win";
        SceneObject.Create("Shop").Add(new UiItemHolder("home_shop"));
        var ad = new AdsAnalyticStruct().SetBaseAd("REWARDED", "local", "ads.VungleAdapter");
        var offer = new InAppPurchaseAnalyticStruct().SetBaseIAP(IAPShowType.pack, TriggerType.click, "starter");

        Server.Get<OnAdRequestEventLog>().Dispatch(ad.SetAdRequest(1, 250));
        // A single impression is expected to leave as three events, the plain one and its d7 and
        // d28 twins, none of which carries a placement.
        Server.Get<OnAdImpressionEventLog>().Dispatch(ad.SetAdImpression(1, 0.02));
        Server.Get<OnAdClickEventLog>().Dispatch(ad.SetAdClick());
        Server.Get<OnAdCompleteEventLog>().Dispatch(ad.SetAdComplete(EndType.done, 3000));
        // This click has no counterpart in the expected list, so it also proves that a plain
        // button click is not sent on.
        Server.Get<OnButtonClickEventLog>().Dispatch(new("play", "home"));
        Server.Get<OnIAPShowEventLog>().Dispatch(offer.SetIAPShow());
        Server.Get<OnIAPPurchaseEventLog>().Dispatch(offer.SetIAPPurchase(2.5f, "EUR"));
        Server.Get<OnIAPCloseEventLog>().Dispatch(offer.SetIAPClose(4));

        const string Ad = "ad_format='REWARDED' ad_platform='local' ad_network='Vungle'";
        const string Offer = "placement='home_shop' show_type='pack' trigger_type='click' pack_name='starter'";
        AssertSent(
            $"ad_request {Ad} placement='win' is_load=1 load_time=250",
            $"ad_impression {Ad} value=0.02 currency='USD'",
            $"ad_impression_d7 {Ad} value=0.02 currency='USD'",
            $"ad_impression_d28 {Ad} value=0.02 currency='USD'",
            $"ad_click {Ad} placement='win'",
            $"ad_complete {Ad} end_type='done' ad_duration=3000 placement='win'",
            $"iap_show {Offer}",
            $"iap_purchase {Offer} price=2.5 currency='EUR'",
            $"iap_close {Offer} view_time=4");
    }

    [Fact]
    public void One_item_leaves_each_frame_and_properties_follow_behind_as_they_were_at_sending()
    {
        Start();
        RemoteServicesManager.Instance.AddEvent("first", [new("n", 1)]);
        RemoteServicesManager.Instance.LogEvent("bare");
        // Set after both events were queued and before the first step; the level becomes 9 only
        // after that step. The report must say 8, so the properties are captured by then and not
        // when their turn comes to leave.
        UserDataManager.Level = 8;

        Host.Step();
        UserDataManager.Level = 9;
        // Two events are waiting, yet one step may let only one of them out.
        Assert.Single(Reports(LocalAnalytics.FileName, ""));

        var sent = Sent("");
        Assert.Equal(
            "first bare current_level current_mode connection_type experiment_tag is_iap_user_n iap_count_n win_streak_n" +
            " lose_streak_n balance_coin_n balance_heart_n balance_add_tray_n balance_hand_n balance_shuffle_n" +
            " balance_super_shoot_n balance_revive_n",
            string.Join(' ', sent.Select(report => report["name"])));
        // Index 2 is current_level, the first property behind the two events.
        Assert.Equal("8", (string?)sent[2]["value"]);
    }

    [Fact]
    public void Loading_the_scene_again_does_not_double_the_events()
    {
        Start();
        // A second load could attach the listeners again, and one gift of gold would then be
        // reported twice, both in analytics and in telemetry.
        Scenes.Load(0);
        Host.Step();

        UserDataManager.AddGold(5, "free_coin");

        Assert.Single(Sent());
        Assert.Single(Telemetry("CoinTransaction"));
    }

    [Fact]
    public void A_place_that_closes_takes_itself_out_and_an_empty_stack_is_unknown()
    {
        Start();
        var (home, shop) = (SceneObject.Create("Home"), SceneObject.Create("Shop"));
        home.Add(new UiItemHolder("home"));
        shop.Add(new UiItemHolder("shop"));

        // The shop was added last and is on top. Closing the home beneath it must remove the home
        // and not the top entry; showing the home again puts it on top.
        home.SetActive(false);
        Assert.Equal("shop", UiHolderManager.Instance.GetCurrentPlacement());
        home.SetActive(true);
        Assert.Equal("home", UiHolderManager.Instance.GetCurrentPlacement());

        home.Destroy();
        Assert.Equal("shop", UiHolderManager.Instance.GetCurrentPlacement());
        shop.SetActive(false);
        // Both places are gone by now, so this pops an empty stack, which must leave the placement
        // unknown and not throw.
        UiHolderManager.Instance.PopItemHolder();
        Assert.Equal("unknown", UiHolderManager.Instance.GetCurrentPlacement());
    }

    /// <summary>
    /// Tags that match no known source, the empty one included, fall back to test.
    /// </summary>
    [Theory]
    [InlineData("BUY_hand_touch", "buy_booster")]
    [InlineData("WinX2", "win_level")]
    [InlineData("revival", "revive")]
    [InlineData("Time", "test")]
    [InlineData("", "test")]
    public void A_tag_gives_its_source(string tag, string source) =>
        Assert.Equal(source, AnalyticUtils.ConvertResourceToAnalytic(tag));

    /// <summary>
    /// A known network is found anywhere in the name and in any casing. Otherwise the last dotted
    /// part counts, without its adapter ending and with a capital: a.b.stageAdapter gives Stage
    /// Ads. A blank name gives an empty text.
    /// </summary>
    [Theory]
    [InlineData("com.meta.x.PANGLE.Thing", "Pangle")]
    [InlineData("HouseMediationADAPTER", "House")]
    [InlineData("a.b.stageAdapter", "Stage Ads")]
    [InlineData(" ", "")]
    public void An_adapter_gives_its_network(string adapter, string network) =>
        Assert.Equal(network, AnalyticUtils.ShortenAdNetwoekAdapter(adapter));

    [Fact]
    public void Joining_skips_empty_texts_and_merging_unites_arrays_and_ignores_nulls()
    {
        Assert.Equal("coin,booster_1", AnalyticUtils.ConnectString(["coin", "", null, "booster_1"]));
        // The later null leaves a at 1, the lists join with the shared 2 kept once, and b is added
        // behind them.
        Assert.Equal(
            """{"a":1,"list":[1,2,3],"b":2}""",
            AnalyticUtils.BuildJson(new { a = 1, list = new[] { 1, 2 } }, new { a = (int?)null, list = new[] { 2, 3 }, b = 2 }));
    }

    /// <summary>
    /// Compares the whole sequence, so a missing, extra or misplaced event fails as surely as a
    /// wrong value.
    /// </summary>
    void AssertSent(params string[] events) =>
        Assert.Equal(events, Sent().Select(report => $"{report["name"]} {Spell(report["value"])}"));
}
