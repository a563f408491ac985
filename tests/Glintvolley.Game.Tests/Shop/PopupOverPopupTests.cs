/*
 * Buys a pack by each road that leads to one, records what is drawn in each frame from the tap to
 * the end of the coin flight, and checks the whole record afterwards. Open finds the buy button
 * for a road, Host names the popup that the purchase should end, and Views turns the graphics of a
 * frame into the popups and screens they belong to. A handler on Stepped notes when the coins take
 * off. The order matters: the recording and the handler are in place before the purchase begins.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>
/// What each frame shows while a popup opens another to sell a pack, and the list of its rewards gives way: one dialog at a
/// time, the shop whole under it, and the coins counted once, by their flight after Claim.
/// </summary>
public sealed class PopupOverPopupTests : ShopFixture
{
    const int Before = 120;

    [Theory]
    [InlineData("home shop", "coins_1")]
    [InlineData("home shop", ShopPack.StarterId)]
    [InlineData("home shop", "bundle_spark")]
    [InlineData("starter icon", ShopPack.StarterId)]
    [InlineData("level shop", "coins_1")]
    [InlineData("rescue", "rescue_small")]
    [InlineData("level offer", ShopPack.StarterId)]
    public void A_purchase_from_a_popup_shows_one_dialog_in_each_frame_and_flies_its_coins(string road, string packId)
    {
        if (road == "home shop" || road == "starter icon")
        {
            Start();
        }
        else
        {
            Prepare();
            Game.Enter(SampleLevels.Rings(8, 8).Build(), PlayerLevel);
        }

        UserDataManager.AddGold(Before, UserDataManager.Unreported);
        // Recording starts after the coins are added, so the counters are meant to show Before
        // until the claim.
        using var frames = new ShownFrames(Game.Host);
        var buy = Open(road, packId);
        var host = Host(road);
        // The booster counts are noted before the purchase, so that the check below can show that
        // they do not change until the rewards are claimed.
        var badges = Badges();
        var takeOff = -1;
        // The handler is attached before the purchase so that a flight that starts too early,
        // before the claim, is caught as well.
        Game.Host.Stepped += Look;
        Buy(buy);

        // With the list of rewards open, no flight has begun and the counter still shows the old
        // figure, although the pack is already paid for.
        Assert.Equal((-1, Before), (takeOff, Figure()));
        Assert.Equal(badges, Badges());
        Game.Tap("reward.claim");
        // Marks the frame of the claim. The popup that sold the pack may be seen in earlier
        // frames, but not from here on.
        var claimedAt = frames.Frames.Count;
        Game.Run(3);
        Game.Host.Stepped -= Look;

        var coins = Catalogue(packId).Coins;
        Assert.Equal(Before + coins, UserDataManager.Gold);
        Assert.True(takeOff >= 0, "The coins never flew.");
        Assert.All(frames.Frames.Index(), frame =>
        {
            // Popups that cover what lies beneath and are not opaque count as dialogs, and two of
            // them in one frame fail. The opaque shop may lie under one.
            var views = Views(frame.Item);
            Assert.True(views.Count(view => view is PopupUI { Covers: true, IsOpaque: false }) <= 1,
                $"Frame {frame.Index} shows {string.Join(", ", views.OfType<PopupUI>().Where(view => view.Covers))}.");
            // The shop is opaque: drawn at all, it is drawn whole, and nothing shows through it.
            Assert.All(frame.Item.Where(shown => shown.Graphic.Object.GetInParents<PopupUI>() is PopupShop),
                shown => Assert.Equal(shown.Graphic.Alpha, shown.Alpha));
        });

        // A popup that the purchase ends stays gone.
        if (host != null && road != "level shop")
            Assert.DoesNotContain(frames.Frames.Skip(claimedAt), frame => Views(frame).Contains(host));
        Assert.All(Scenes.FindAll<GoldDisplay>(), counter => Assert.Equal($"{Before + coins}", counter.Text));

        // Keeps the first frame in which the flight is open; later frames find takeOff set and
        // leave it alone.
        void Look()
        {
            if (takeOff < 0 && Showing<PopupReceiveCoin>() != null)
                takeOff = frames.Frames.Count;
        }
    }

    /// <summary>
    /// A graphic belongs to the popup above it in the tree, or else to its screen; those with
    /// neither are dropped. The set reduces the many graphics of one view to a single entry.
    /// </summary>
    static HashSet<Component> Views(List<ShownGraphic> frame) =>
        [.. frame.Select(shown => (Component?)shown.Graphic.Object.GetInParents<PopupUI>() ??
            shown.Graphic.Object.GetInParents<ScreenUI>()).OfType<Component>()];

    static List<string> Badges() =>
        [.. Scenes.FindAll<VisualCountBooster>().SelectMany(badge => badge.Object.GetAllBelow<Label>()).Select(label => label.Text)];

    static int Figure() => int.Parse(Scenes.FindAll<GoldDisplay>().First().Text);

    /// <summary>
    /// Looks through the four lists in turn and takes the first pack with the id; an unknown id
    /// throws.
    /// </summary>
    static ShopPack Catalogue(string id) =>
        new[] { Shop.m_listDataShop, Shop.m_listBundlePack, Shop.m_listCoinPacks, Shop.m_listFailOffer }
            .SelectMany(list => list.listShopPack).First(pack => pack.id == id);

    /// <summary>
    /// The roads through the shop give null, since the shop stays open after a sale and there is no
    /// popup that has to vanish.
    /// </summary>
    static PopupUI? Host(string road) => road switch
    {
        "rescue" => Showing<PopupOutOfSpace>(),
        "level offer" => Showing<PopupBuyBooster>(),
        "starter icon" => Showing<PopupStarterPack>(),
        _ => null,
    };

    /// <summary>
    /// Brings the player to the pack by the given road and returns its buy button without tapping
    /// it. The shop roads leave the switch and share the search along the shelves; the others
    /// return at once.
    /// </summary>
    Button Open(string road, string packId)
    {
        switch (road)
        {
            case "starter icon":
                Game.Tap("starter-pack");
                Game.Run(0.6f);
                return Showing<PopupStarterPack>()!.BuyButton;
            case "rescue":
                Game.Level.LoseLevel();
                Game.RunUntil(() => GameDriver.IsReachable(Scenes.FindAll<FailOfferPack>().Single().m_buttonBuy), 3);
                return Scenes.FindAll<FailOfferPack>().Single().m_buttonBuy;
            case "level offer":
                Game.Tap(BoosterType.SHUFFLE_GUN);
                Game.Run(0.6f);
                return Scenes.FindAll<OfferLevelPack>().Single().m_buttonBuy;
            case "level shop":
                Game.Level.LoseLevel();
                Game.Run(1.5f);
                Game.Tap("revive.confirm");
                Game.Run(0.6f);
                break;
            default:
                OpenShop();
                break;
        }

        var shop = Showing<PopupShop>()!;
        var widget = shop.Object.GetAllBelow<PackWidget>().Single(widget => widget.shopPack!.id == packId);
        var shelves = shop.Object.GetAllBelow<ScrollView>().Single();
        // Scrolls from top to bottom in steps of a twentieth until a tap could reach the button.
        // The last step sets the progress to exactly 1, and the button is returned even if it was
        // never reached, so the tap that follows would be the one to fail.
        for (var step = 0; !GameDriver.IsReachable(widget.m_buttonBuy) && step <= 20; step++)
        {
            shelves.Progress = step / 20f;
            Game.Run(0.05f);
        }

        return widget.m_buttonBuy;
    }
}
