/*
 * Tests the shop from the player's side: what the packs hold, how the shelves, counters and offers
 * change after a purchase, and what is reported. Most tests start at the home screen through
 * Start; those about offers inside a level call Prepare and enter a sample level instead. A
 * purchase usually goes through Buy, which taps the price and answers the store's sheet, and then
 * ClaimRewards, which closes the reward list and lets the coins land. Several checks stand
 * deliberately between these two calls, because payment and claiming change different things. Sent
 * and SentOnce run the game for ten seconds before reading the reports.
 */
using System.Runtime.InteropServices;
using Glintvolley.Dev;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

public class ShopViewTests : ShopFixture
{
    [Fact]
    public void Every_pack_of_the_catalogue_has_a_price_a_drawing_and_what_its_card_shows()
    {
        Start();
        ShopData[] withCoins = [Shop.m_listCoinPacks, Shop.m_listBundlePack, Shop.m_listDataShop, Shop.m_listFailOffer];
        var packs = withCoins.SelectMany(list => list.listShopPack).ToList();
        Assert.All(packs, pack => Assert.True(pack.Coins > 0, pack.id));

        packs.Add(Shop.NoAdsPack!);
        // Ids must differ because products are looked up by id. A pack the store does not know
        // yields null here and fails against its title.
        Assert.Distinct(packs.Select(pack => pack.id));
        Assert.All(packs, pack => Assert.Equal(pack.title, Store.GetProduct(pack.id)?.Title));
        Assert.All(packs, pack => Assert.True(File.Exists(Assets.PathOf($"art/{pack.icon}.svg")), pack.icon));
    }

    [Fact]
    public void Each_kind_of_reward_reaches_its_own_account_and_is_reported_in_one_event()
    {
        Start();
        var pack = new ShopPack { title = "Test Pack" };
        // Each type gets its own quantity, from 10 for GOLD to 16 for BOOSTER_5, so a reward that
        // lands in the wrong account shows up by its number.
        for (var type = ItemType.GOLD; type <= ItemType.BOOSTER_5; type++)
            pack.listReward.Add(new() { type = type, quantity = 10 + (int)type });

        Rewards.GrantBundle(pack);

        var player = GameData.userData;
        Assert.Equal(10, player.gold);
        Assert.Equal((12, 13, 14, 15), (player.addTrayBooster, player.handBooster, player.shuffleBooster, player.magnetBooster));
        // The quantity 11 moves the end time 11,000 ahead, a factor of 1,000. The match is exact,
        // so this check has to come before SentOnce, which lets ten seconds pass.
        Assert.Equal(11_000, HeartManager.InfinityEndTime - GameTimeMy.Instance.GetUtcTime());
        Assert.Equal(
            "currency,item,booster,booster,booster,booster,booster"
            + "|coin,infinity_lives,add_disc,hand_touch,shuffle_gun,super_gun,booster_5"
            + "|10,11,12,13,14,15,16|test pack|purchase",
            SentOnce("resource_earn", "resource_type", "resource_name", "resource_amount", "placement", "reason"));
    }

    [Fact]
    public void The_starter_pack_leaves_the_home_screen_and_the_shop_once_it_is_bought()
    {
        Start();
        Game.Tap("starter-pack");
        var offer = Showing<PopupStarterPack>()!;
        Game.Tap(offer.BuyButton);
        // The first attempt is refused in the sheet. Its failure notice has to be confirmed before
        // the same offer can be tried again, and the refusal must not use the offer up.
        AnswerSheet(buy: false);
        Game.Tap("purchase.failed.confirm");
        Buy(offer.BuyButton);
        ClaimRewards();

        Assert.False(UIManager.Instance.HasPopupShowing());
        Assert.Null(GameDriver.FindButton("starter-pack"));
        Assert.Equal(2000, UserDataManager.Gold);
        Assert.DoesNotContain(Sent("iap_close"), report => $"{report["pack_name"]}" == PopupStarterPack.PackName);
        OpenShop();
        Assert.DoesNotContain(Scenes.FindAll<BundlePack>(), widget => widget.shopPack!.IsStarter);
    }

    [Fact]
    public void The_shelves_close_up_as_soon_as_the_starter_pack_is_bought()
    {
        Start();
        var shop = OpenShop();
        var shelves = shop.Object.GetAllBelow<ScrollView>().Single().Content;
        // The height is read before buying, since the entry stops running once it is paid for.
        var (before, starter) = (shelves.Size.Y, Widget<BundlePack>(ShopPack.StarterId));
        var room = starter.Box.Size.Y;
        Buy(starter.m_buttonBuy);

        // The reward list is still open, so the entry goes on payment and not on claiming. The
        // shelves must lose at least the entry's own height; they may lose more, such as a gap
        // beside it.
        Assert.NotNull(Showing<PopupReceiveReward>());
        Assert.False(starter.IsRunning);
        Assert.True(before - shelves.Size.Y >= room, $"{before} -> {shelves.Size.Y}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_starter_packs_coins_fly_into_the_shops_counter_although_its_entry_has_gone(bool onTab)
    {
        Start();
        SceneObject view;
        if (onTab)
        {
            Game.Tap("Tab0");
            Game.Run(1);
            view = Scenes.FindAll<ShopScreenUI>().Single().Object;
        }
        else
        {
            view = OpenShop().Object;
        }

        // Counter and entry are looked up before the purchase and kept, because the entry is no
        // longer running afterwards.
        var counter = view.GetAllBelow<GoldDisplay>().Single();
        var starter = view.GetAllBelow<BundlePack>().Single(widget => widget.shopPack!.IsStarter);
        Buy(starter.m_buttonBuy);
        Assert.False(starter.IsRunning);
        Game.Tap("reward.claim");
        Game.RunUntil(() => Showing<PopupReceiveCoin>() != null, 1);

        // During the flight a counter of the coin popup takes the place of the shop's own. It
        // starts from the old figure, 0, at the same position, while the shop's counter is
        // inactive; after landing the shop's counter is back and reads 2000.
        var flying = Showing<PopupReceiveCoin>()!.Object.GetAllBelow<GoldDisplay>().Single();
        Assert.Equal(("0", counter.Position), (flying.Text, flying.Position));
        Assert.False(counter.Object.ActiveSelf);
        Game.Run(3);
        Assert.Null(Showing<PopupReceiveCoin>());
        Assert.Equal((true, "2000"), (counter.IsRunning, counter.Text));
    }

    /// <summary>
    /// Covers a pack bought from the shop tab, the shop popup and the starter offer. With 120 coins
    /// in hand, the starter pack's 2000 must bring the account and all running counters to 2120,
    /// with no counter jumping ahead of the flight or falling back.
    /// </summary>
    [Theory]
    [InlineData("tab", ShopPack.StarterId)]
    [InlineData("popup", ShopPack.StarterId)]
    [InlineData("tab", "bundle_champion")]
    [InlineData("popup", "coins_1")]
    [InlineData("offer", ShopPack.StarterId)]
    public void A_purchase_is_counted_once_by_its_flight_on_every_road(string road, string packId)
    {
        const int Before = 120;
        Start();
        UserDataManager.AddGold(Before, UserDataManager.Unreported);
        Game.Run(1);
        var buy = road switch
        {
            "tab" => OnShelves(OpenTab(), packId),
            "popup" => OnShelves(OpenShop(atCoins: packId.StartsWith("coins")).Object, packId),
            _ => OpenOffer(),
        };

        // Every coin counter that runs, in view or under a dialog, frame by frame; and the frame in which the coins take off.
        var (shown, frame, takeOff) = (new Dictionary<GoldDisplay, List<(int Frame, int Figure)>>(), 0, -1);
        // Look is attached before the purchase and detached after the coins have landed, so the
        // record spans payment, claim and flight.
        Game.Host.Stepped += Look;
        Buy(buy);
        ClaimRewards();
        Game.Host.Stepped -= Look;

        void Look()
        {
            if (takeOff < 0 && Showing<PopupReceiveCoin>() != null)
                takeOff = frame;
            // The ref points at the dictionary's own slot, so the assignment stores a new list the
            // first time a counter is seen. Counters that do not run are left out, as their text
            // is not on show.
            foreach (var counter in Scenes.FindAll<GoldDisplay>().Where(counter => counter.IsRunning))
                (CollectionsMarshal.GetValueRefOrAddDefault(shown, counter, out _) ??= []).Add((frame, int.Parse(counter.Text)));
            frame++;
        }

        ShopData[] lists = [Shop.m_listDataShop, Shop.m_listBundlePack, Shop.m_listCoinPacks];
        // Single also demands that the id occurs just once across the three lists.
        var after = Before + lists.SelectMany(list => list.listShopPack).Single(pack => pack.id == packId).Coins;
        // takeOff stays -1 if the coin popup is never seen, and the checks on earlier frames would
        // then pass without testing anything.
        Assert.True(takeOff > 0, "The coins never flew.");
        Assert.Equal(after, UserDataManager.Gold);
        Assert.All(shown.Values, figures =>
        {
            Assert.All(figures.Where(seen => seen.Frame < takeOff), seen => Assert.Equal(Before, seen.Figure));
            // Comparing the figures with their sorted copy proves that they never fall: 120, 900,
            // 2120 passes, while 120, 2120, 120 fails.
            Assert.Equal(figures.Select(seen => seen.Figure).Order(), figures.Select(seen => seen.Figure));
        });
        var running = Scenes.FindAll<GoldDisplay>().Where(counter => counter.IsRunning);
        Assert.All(running, counter => Assert.Equal($"{after}", counter.Text));

        SceneObject OpenTab()
        {
            Game.Tap("Tab0");
            Game.Run(1);
            return Scenes.FindAll<ShopScreenUI>().Single().Object;
        }

        Button OnShelves(SceneObject shop, string id)
        {
            var widget = shop.GetAllBelow<PackWidget>().Single(widget => widget.shopPack!.id == id);
            var shelves = shop.GetAllBelow<ScrollView>().Single();
            // Scrolls from top to bottom in steps of a twentieth, 21 positions at most, and stops
            // at the first where the button can be tapped. Each step runs the game briefly so that
            // the layout can follow.
            for (var step = 0; !GameDriver.IsReachable(widget.m_buttonBuy) && step <= 20; step++)
            {
                shelves.Progress = step / 20f;
                Game.Run(0.05f);
            }

            return widget.m_buttonBuy;
        }

        Button OpenOffer()
        {
            Game.Tap("starter-pack");
            return Showing<PopupStarterPack>()!.BuyButton;
        }
    }

    [Fact]
    public void A_bought_bundle_leaves_the_open_popup_and_the_next_but_stays_on_the_tab()
    {
        Start();
        var shop = OpenShop();
        Buy(Widget<BundlePack>("bundle_spark").m_buttonBuy);
        ClaimRewards();
        Assert.Equal("2500", shop.Object.GetAllBelow<GoldDisplay>().Single().Text);
        Assert.DoesNotContain(shop.Object.GetAllBelow<BundlePack>(), widget => widget.shopPack!.id == "bundle_spark");
        Assert.NotEmpty(shop.Object.GetAllBelow<BundlePack>());
        Game.Tap(shop.m_buttonClose);
        var visit = Assert.Single(Sent("iap_close"));
        Assert.Equal("home_shop|Null", Pick(visit, "placement", "pack_name"));
        // The lower bound adds up the fixed waits while the popup is open: 0.6 s in OpenShop, 1 s
        // in Buy and 3 s in ClaimRewards make 4.6 s. The rest leaves room for the sheet and the
        // taps.
        Assert.InRange((double)visit["view_time"]!, 4.6, 8);

        shop = OpenShop();

        // The search covers all scenes with the popup open again, so the single match, found under
        // the shop tab, shows that the new popup has none.
        var spark = Assert.Single(Scenes.FindAll<BundlePack>(), widget => widget.shopPack!.id == "bundle_spark");
        Assert.NotNull(spark.Object.GetInParents<ShopScreenUI>());
    }

    /// <summary>
    /// Positions beyond the end stay on the last pack. Below zero the two lists differ: the fail
    /// offers give the same pack as position 0, while the level offers give bundle_spark and not
    /// the starter pack.
    /// </summary>
    [Theory]
    [InlineData(-3, "bundle_spark", "rescue_small")]
    [InlineData(0, "starter_pack", "rescue_small")]
    [InlineData(1, "bundle_spark", "rescue_medium")]
    [InlineData(99, "bundle_champion", "rescue_large")]
    public void The_offers_rotate_and_stop_at_their_last_pack(int position, string levelOffer, string failOffer)
    {
        Start();
        Shop.CurrentPackOfferShowInGame = Shop.CurrentFailOfferShowInGame = position;

        Assert.Equal((levelOffer, failOffer), (Shop.GetCurrentPackShowInGame()!.id, Shop.GetCurrentFailOfferShowInGame()!.id));
    }

    [Fact]
    public void The_starter_pack_bought_in_a_level_is_owned_at_once_and_a_bundle_is_offered_next()
    {
        Prepare();
        Game.Enter(SampleLevels.Rings(8, 8).Build(), PlayerLevel);
        Game.Tap(BoosterType.SHUFFLE_GUN);

        Buy(Scenes.FindAll<OfferLevelPack>().Single().m_buttonBuy);
        // Checked before the rewards are claimed: ownership must already be stored once the
        // purchase is paid for.
        Assert.Equal(1L, Device.Store.Values["HasPurchasedStarterPack"]);
        ClaimRewards();

        Assert.Equal((GameState.Playing, 2), (Game.State, UserDataManager.ShuffleBooster));
        Assert.Equal("bundle_spark", Shop.GetCurrentPackShowInGame()!.id);
        Assert.Equal("out_of_space|starter_pack", SentOnce("iap_purchase", "placement", "pack_name"));
    }

    [Theory]
    [InlineData(false, "bundle_spark")]
    [InlineData(true, "rescue_medium")]
    public void An_offer_paid_for_after_its_popup_has_closed_makes_way_for_the_next(bool failOffer, string next)
    {
        Prepare();
        Game.Enter(SampleLevels.Rings(8, 8).Build(), PlayerLevel);
        if (failOffer)
        {
            // Confirming the revival leads to the shop, which has to be closed to get back to the
            // rescue offer.
            Game.Level.LoseLevel();
            Game.Tap("revive.confirm");
            Game.Tap(Showing<PopupShop>()!.m_buttonClose);
        }
        else
        {
            Game.Tap(BoosterType.SHUFFLE_GUN);
        }

        Game.Tap(Scenes.FindAll<InLevelOffer>().Single(offer => offer.IsRunning).m_buttonBuy);
        Game.RunUntil(() => Store.Sheet != null);
        // The stall begins only once the sheet is open. Set earlier, it would keep the sheet from
        // opening, and there would be nothing to pay in.
        Store.Fault = ServiceFault.Stall;
        AnswerSheet();
        // Six seconds are allowed because the cancel appears only after about five.
        Game.Tap(Showing<PopupLoadingProcess>()!.cancelButton, maxSeconds: 6);
        Game.Tap("close");
        Game.Run(1);
        // Lifting the stall lets the held answer through after the player has cancelled and closed
        // the offer. The rewards must still arrive, and the position must move on to 1.
        Store.Fault = ServiceFault.None;
        Assert.Null(Showing<PopupBuyBooster>() ?? (PopupUI?)Showing<PopupOutOfSpace>());
        ClaimRewards();

        Assert.Equal(1, failOffer ? Shop.CurrentFailOfferShowInGame : Shop.CurrentPackOfferShowInGame);
        Assert.Equal(next, (failOffer ? Shop.GetCurrentFailOfferShowInGame() : Shop.GetCurrentPackShowInGame())!.id);
    }

    [Fact]
    public void A_rescue_pack_revives_the_level_when_its_rewards_are_closed()
    {
        Prepare();
        Game.Enter(SampleLevels.Rings(8, 8).Build(), PlayerLevel);
        Game.Level.LoseLevel();
        Game.Tap("revive.confirm");
        Game.Tap(Showing<PopupShop>()!.m_buttonClose);

        Buy(Scenes.FindAll<FailOfferPack>().Single().m_buttonBuy);
        // Payment alone does not resume the level; closing the rewards does.
        Assert.NotEqual(GameState.Playing, Game.State);
        ClaimRewards();

        Assert.Equal((GameState.Playing, 1000, 1), (Game.State, UserDataManager.Gold, Shop.CurrentFailOfferShowInGame));
        Assert.Equal("out_of_space|fail_offer", SentOnce("iap_purchase", "placement", "pack_name"));
    }
}
