/*
 * Takes purchases through the things that can happen to them: success, refusal, a crash, a full
 * disk, double delivery, a stalled store, lost progress and unreadable records. Buy carries a
 * purchase through, while the tests that need to act in between tap the button and answer the
 * store's sheet themselves. Store.Fault sets how the store behaves from then on, and
 * Device.Store.Committing steps into each save. Game.Host.Kill followed by Start plays a crash and
 * the next run on the same stored data, and many tests rest on what survives that pair.
 */
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

public class PurchaseTests : ShopFixture
{
    const string Coins = "coins_1";

    [Fact]
    public void A_coin_pack_is_paid_once_and_reported_on_every_road()
    {
        Start();
        OpenShop(atCoins: true);
        var widget = Widget<CoinPack>(Coins);
        Assert.Equal("$1.99", widget.m_buttonBuy.Caption!.Text);

        Buy(widget.m_buttonBuy);
        // Once the purchase is through, the wait must have closed, and the coins must not fly
        // before the player claims them.
        Assert.Null(Showing<PopupLoadingProcess>());
        Assert.Null(Showing<PopupReceiveCoin>());
        Game.Tap("reward.claim");
        Game.RunUntil(() => Showing<PopupReceiveCoin>() != null, 1);

        Assert.Equal(1000, UserDataManager.Gold);
        // A coin pack can be bought again and again, so it leaves no entry in the list of
        // purchased packs.
        Assert.Empty(Shop.ListPurchasedPacks);
        Assert.Equal("home_shop|pinch of coins", SentOnce("iap_click", "placement", "pack_name"));
        Assert.Equal("home_shop|Pinch of Coins|USD", SentOnce("iap_purchase", "placement", "pack_name", "currency"));
        Assert.Equal("coin|1000|shop", SentOnce("resource_earn", "resource_name", "resource_amount", "placement"));
        Assert.Equal(1.99, (double)Assert.Single(Sent("ad_impression"))["value"]!, 0.001);
        var sale = Assert.Single(Reported(LocalMobileAnalytics.FileName, "IapSuccess"));
        Assert.Equal("shop|coins_1|1|0", Pick(sale, "position", "pack_id", "is_first", "coin_before"));
    }

    /// <summary>
    /// With no fault the store shows its sheet and the player cancels; with Fail it refuses without
    /// needing an answer. Both must end in a single false.
    /// </summary>
    [Theory]
    [InlineData(ServiceFault.None)]
    [InlineData(ServiceFault.Fail)]
    public void A_cancelled_or_failed_purchase_gives_nothing_and_its_callback_is_not_used_again(ServiceFault fault)
    {
        Start();
        var answers = new List<bool>();
        Store.Fault = fault;
        IAPManager.Instance.BuyProductID(Coins, answers.Add);
        // The answer never comes within the call itself; it arrives in a later frame.
        Assert.Empty(answers);
        if (fault == ServiceFault.None)
            AnswerSheet(buy: false);
        Game.Run(1);
        Assert.Equal(0, UserDataManager.Gold);

        // A purchase that begins outside the game.
        Store.Fault = ServiceFault.None;
        Store.Purchase(Coins);
        AnswerSheet();
        Game.Run(1);

        // The second purchase succeeds, yet the list still holds the one false: the first caller's
        // callback was dropped once it had been used.
        Assert.Equal([false], answers);
        Assert.Equal(1000, UserDataManager.Gold);
    }

    [Fact]
    public void A_crash_in_any_frame_of_a_purchase_ends_with_the_pack_granted_exactly_once()
    {
        // The delivery, the confirmation and the finish each take six frames.
        var coinsAtCrash = new HashSet<int>();
        Start();
        // Three stages of six frames make 18, so crashing after 0 to 23 frames covers them all and
        // a few frames beyond. The rounds share one profile, so coins and purchases add up from
        // round to round.
        for (var frames = 0; frames < 24; frames++)
        {
            var before = UserDataManager.Gold;
            OpenShop(atCoins: true);
            Game.Tap(Widget<CoinPack>(Coins).m_buttonBuy);
            AnswerSheet();
            Game.Host.Step(frames);
            coinsAtCrash.Add(UserDataManager.Gold - before);
            Game.Host.Kill();

            Start();
            // Whatever the frame, the next start must bring the pack up to one grant: 1000 more
            // coins, and one purchase for each round so far.
            Assert.Equal((before + 1000, frames + 1), (UserDataManager.Gold, UserDataManager.BuyIapCount));
            // Depending on the frame of the crash, the list of rewards may open at the start. It
            // is claimed so that it does not cover the shop in the next round.
            if (Showing<PopupReceiveReward>() != null)
                ClaimRewards();
        }

        // Proves that the crashes fell on both sides of the grant; if the coins always came early
        // or always late, the loop would test less than it claims.
        Assert.Equal([0, 1000], coinsAtCrash.Order());
    }

    [Fact]
    public void The_grant_and_its_transaction_id_are_never_saved_apart()
    {
        Start();
        var saves = new List<(bool HasCoins, bool HasId)>();
        // Looks at each set of changes before it is written and answers true to let it through. A
        // set without the profile gives null, which counts as having no coins.
        Device.Store.Committing = changes =>
        {
            var profile = (string?)changes.GetValueOrDefault(GameData.USER_DATA_KEY);
            saves.Add((profile?.Contains("\"gold\":2000") == true, changes.ContainsKey(StoreIAPManger.ProcessedOrdersKey)));
            return true;
        };

        Game.Tap("starter-pack");
        Buy(Showing<PopupStarterPack>()!.BuyButton);

        // The first save to carry either the coins or the id must carry both. Apart, a crash
        // between the two saves could lose the pack or grant it twice.
        Assert.Equal((true, true), saves.First(save => save.HasCoins || save.HasId));
    }

    [Fact]
    public void A_grant_that_the_disk_refuses_is_delivered_again_at_the_next_start()
    {
        Start();
        OpenShop(atCoins: true);
        // Each save is refused from here on, so the grant lives in memory alone and the kill wipes
        // it out. Saving works again before the next start, when the store has to deliver the
        // order once more.
        Device.Store.Committing = _ => false;
        Buy(Widget<CoinPack>(Coins).m_buttonBuy);
        Game.Host.Kill();
        Device.Store.Committing = null;

        Start();

        Assert.Equal(1000, UserDataManager.Gold);
    }

    [Fact]
    public void An_order_that_is_delivered_twice_is_granted_counted_and_reported_once()
    {
        Start();
        Store.Fault = ServiceFault.DeliverTwice;
        OpenShop(atCoins: true);
        Buy(Widget<CoinPack>(Coins).m_buttonBuy);

        Assert.Contains(Game.LogLines, line => line.Contains("already processed, skip granting reward."));
        // Coins, purchase count and amount spent are compared together, because a second delivery
        // that slipped through could raise any one of them.
        Assert.Equal((1000, 1, 1.99f), (UserDataManager.Gold, UserDataManager.BuyIapCount, GameData.userData.iapAmount));
        Assert.Single(Sent("iap_purchase"));
    }

    [Fact]
    public void A_player_can_stop_waiting_for_a_stalled_store_and_still_gets_the_pack_after_the_shop_has_closed()
    {
        Start();
        var shop = OpenShop();
        Game.Tap(Widget<BundlePack>("bundle_spark").m_buttonBuy);
        Game.RunUntil(() => Store.Sheet != null);
        // The store stalls only after its sheet is up, so the player can still pay and it is the
        // answer that fails to come.
        Store.Fault = ServiceFault.Stall;
        AnswerSheet();
        var waiting = Showing<PopupLoadingProcess>()!;
        // The cancel button is closed at first. The tap below waits up to six seconds for it to
        // open.
        Assert.False(waiting.cancelButton.IsRunning);
        Game.Tap(waiting.cancelButton, maxSeconds: 6);
        Game.Tap(shop.m_buttonClose);
        Game.Run(1);
        Assert.Equal(0, UserDataManager.Gold);

        // With the stall lifted, the order arrives although the shop has closed, and the rewards
        // open on whatever screen the player is on.
        Store.Fault = ServiceFault.None;
        ClaimRewards();

        Assert.Equal(2500, UserDataManager.Gold);
        Assert.False(UIManager.Instance.HasPopupShowing());
    }

    [Fact]
    public void Lasting_packs_come_back_once_on_request_after_the_progress_is_lost()
    {
        Start();
        Game.Tap("no-ads");
        Buy(Showing<PopupRemoveAds>()!.BuyButton);
        ClaimRewards();
        OpenShop();
        Buy(Widget<BundlePack>(ShopPack.StarterId).m_buttonBuy);
        ClaimRewards();
        Buy(Widget<BundlePack>("bundle_spark").m_buttonBuy);
        Game.Dispose();
        // Clearing the stored values wipes the player's progress but not the store's own ledger,
        // which is a file in the data folder and the source of what is restored.
        Device.Store.Values.Clear();

        Start();
        Assert.False(Shop.HasPurchasedNoAdsPack || Shop.HasPurchasedStarterPack);
        // The second request succeeds as well but has nothing left to hand out, so there are
        // rewards to claim in the first round only.
        for (var request = 0; request < 2; request++)
        {
            Game.Tap("gear");
            Game.Tap("settings.restore");
            Game.RunUntil(() => Showing<PopupMiniNoti>() != null, 1);
            Assert.Equal("Restore Succeeded!", Notice());
            Game.Run(1);
            if (request == 0)
                ClaimRewards();
        }

        Assert.True(Shop.HasPurchasedNoAdsPack && Shop.HasPurchasedStarterPack);
        // The 2000 coins come from the starter pack. The 2500 of "bundle_spark" do not return,
        // because it is no lasting pack, and restoring does not count as buying.
        Assert.Equal((2000, 0), (UserDataManager.Gold, UserDataManager.BuyIapCount));
        Assert.DoesNotContain(Scenes.FindAll<Label>(), label => label.Text == Localisation.Get("noAds.title"));
    }

    [Fact]
    public void Prices_appear_in_every_view_when_a_slow_store_answers()
    {
        // The store has to be provided in the callback of Start, so that the game meets the
        // stalled one from the beginning and has no prices yet.
        Start(() => Platform.Provide<IStore>(new LocalStore { Fault = ServiceFault.Stall }));
        Game.Tap("starter-pack");
        Assert.Equal("$0.00", Showing<PopupStarterPack>()!.BuyButton.Caption!.Text);

        Store.Fault = ServiceFault.None;
        Game.Run(1);

        Assert.DoesNotContain(Scenes.FindAll<Label>(), label => label.Text == "$0.00");
    }

    [Fact]
    public void A_pack_from_the_shop_tab_that_arrives_in_a_level_sends_no_coins_flying_over_it()
    {
        Start();
        Game.Tap("Tab0");
        Game.Run(1);
        Game.Tap(Scenes.FindAll<BundlePack>().Single(widget => widget.shopPack!.IsStarter).m_buttonBuy);
        Game.RunUntil(() => Store.Sheet != null);
        Store.Fault = ServiceFault.Stall;
        AnswerSheet();
        Game.Tap("purchase.cancel", maxSeconds: 6);
        Game.Tap("Tab1");
        Game.Run(1);
        Game.Tap("home.play");
        // Closes one popup after another until none is left and the level takes taps, so that
        // nothing hides the list of rewards when it comes.
        Game.RunUntil(() => !Game.DismissPopup() && Game.AcceptsTaps);

        Store.Fault = ServiceFault.None;
        Game.Tap("reward.claim");

        // The flight must not happen, so the search is expected to run out after a second. The
        // coins are credited all the same.
        Assert.False(Game.Host.TryRunUntil(() => Showing<PopupReceiveCoin>() != null, 1));
        Assert.Equal(2000, UserDataManager.Gold);
    }

    [Fact]
    public void Without_a_connection_prices_are_blank_and_a_purchase_fails_at_once()
    {
        Start(() => Platform.Provide<IStore>(new LocalStore { Fault = ServiceFault.Fail }));
        Game.Tap("no-ads");
        var offer = Showing<PopupRemoveAds>()!;
        Assert.Equal("$0.00", offer.BuyButton.Caption!.Text);

        Game.Tap(offer.BuyButton);
        Game.Tap("purchase.failed.confirm");

        Assert.Contains("IAP Connect error: The store cannot be reached.", Game.LogLines);
        // A failed purchase leaves the offer open, so the player can try again from the same
        // place.
        Assert.True(offer.isShowing);
        Assert.False(Shop.HasPurchasedNoAdsPack);
    }

    [Fact]
    public void Unreadable_records_are_logged_and_kept_and_the_shop_works_on()
    {
        string[] keys = ["IAPProcessedOrders", "ListPurchasedPacks", "LastTimeReceiveFreeCoin"];
        // The ledger is cut off in the middle of its JSON, and the three stored keys below get
        // text that cannot be parsed either.
        File.WriteAllText(Path.Combine(Device.DataFolder, LocalStore.LedgerFileName), "[{\"productId\":");
        Start(() =>
        {
            Array.ForEach(keys, key => StoredSettings.SetString(key, "{broken"));
            FreeCoinPack.CurrentTimeReceiveFreeCoin = 2;
        });

        OpenShop();
        Buy(Widget<BundlePack>("bundle_spark").m_buttonBuy);

        Assert.Equal(["bundle_spark"], Shop.ListPurchasedPacks);
        // The count of 2 would have meant a rest, but the time it belongs to cannot be read, so
        // both start over and the count is 0.
        Assert.Equal(0, FreeCoinPack.CurrentTimeReceiveFreeCoin);
        // The broken text is kept under a second key, and the ledger as a second file, so nothing
        // is lost when new records take their place.
        Assert.All(keys, key => Assert.Equal("{broken", StoredSettings.GetString($"{key}.unreadable")));
        Assert.Single(Directory.GetFiles(Device.DataFolder, $"{LocalStore.LedgerFileName}.unreadable.*"));
        // Three stored keys and one ledger give four log lines, one for each broken record.
        Assert.Equal(4, Game.LogLines.Count(line => line.Contains("cannot be read")));
    }
}
