/*
 * Presses Escape with various popups open and compares what is left showing with what the close
 * button would have left. The first test sets up a road through the shop, a level or neither, lets
 * it settle and then presses once. The other two cover an input field, which takes the first
 * Escape for itself, and a cancelled purchase, whose notice has no close button. Waits before a
 * press let opening popups come to rest.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>Escape does what the close button of the popup on top does, and nothing where that has none.</summary>
public sealed class EscapeTests : ShopFixture
{
    /// <summary>
    /// The second value names the popups still showing afterwards, in the order of the manager's
    /// list and separated by blanks. For the list of rewards and the store sheet it names both
    /// popups, since Escape changes nothing there.
    /// </summary>
    [Theory]
    [InlineData("shop", "")]
    [InlineData("pause", "")]
    [InlineData("leave over pause", nameof(PopupSetting))]
    [InlineData("out of space", nameof(PopupLose))]
    [InlineData("list of rewards", "PopupShop PopupReceiveReward")]
    [InlineData("store sheet", "PopupShop PopupLoadingProcess")]
    [InlineData("home", "")]
    [InlineData("level", "")]
    public void Escape_closes_the_popup_on_top_as_its_close_button_would(string road, string left)
    {
        // The shop and home roads need no level, while the others have to start from inside one.
        if (road is "shop" or "list of rewards" or "store sheet" or "home")
        {
            Start();
        }
        else
        {
            Prepare();
            Game.Enter(SampleLevels.Rings(8, 8).Build(), PlayerLevel);
        }

        var screen = UIManager.Instance.CurrentScreen;
        switch (road)
        {
            case "shop":
                OpenShop();
                break;
            case "pause":
                Game.Tap("pause");
                break;
            case "leave over pause":
                Game.Tap("pause");
                Game.Tap("settings.leave");
                break;
            case "out of space":
                // Closing the offer that follows a loss means giving up, so this road ends at
                // PopupLose and not at the level.
                Game.Level.LoseLevel();
                Game.Run(1.5f);
                break;
            case "list of rewards" or "store sheet":
                OpenShop(atCoins: true);
                Game.Tap(Widget<CoinPack>("coins_1").m_buttonBuy);
                // Both roads tap the same pack. Answering the sheet leads on to the rewards, while
                // leaving it unanswered keeps the purchase under way with the sheet open.
                if (road == "list of rewards")
                    AnswerSheet();
                else
                    Game.RunUntil(() => Store.Sheet != null, 2);
                break;
        }

        Game.Run(1.5f);
        Game.Host.Press(Key.Escape);
        Game.Run(1);

        // Small notices are left out, as they may come and go without being part of the road.
        var shown = UIManager.Instance.Popups.Where(popup => popup.isShowing && popup is not PopupMiniNoti).ToList();
        Assert.Equal(left, string.Join(' ', shown.Select(popup => popup.GetType().Name)));
        Assert.Same(screen, UIManager.Instance.CurrentScreen);
        // True on one road alone: there the sheet has to stay open, so Escape must not have
        // cancelled the purchase.
        Assert.Equal(road == "store sheet", Store.Sheet != null);
        // Closing the pause popup has to set the game going again, and with no popup open Escape
        // must not pause it.
        if (road is "pause" or "level")
            Assert.Equal(GameState.Playing, Game.State);
    }

    /// <summary>The Escape that ends an edit is the field's alone, as the debug panel's fields need; the next one closes.</summary>
    [Fact]
    public void Escape_in_a_field_ends_the_edit_and_leaves_the_popup_on_top()
    {
        Start();
        OpenShop();
        Game.Run(1.5f);
        var field = InputField.Create(UIManager.Instance.CurrentScreen!.Object, new(Theme.Small, null, Color.White, Color.Black));
        field.Focus();
        // A step between focusing and the key press lets the focus take hold, so that the field
        // receives the Escape.
        Game.Host.Step();

        Game.Host.Press(Key.Escape);
        Game.Run(1);
        // The first Escape has gone to the field: nothing has the focus any more, but the shop is
        // still there. The second, below, closes the shop.
        Assert.Equal((null, true), (Input.Focus, GameDriver.Showing<PopupShop>() != null));

        Game.Host.Press(Key.Escape);
        Game.Run(1);
        Assert.Null(GameDriver.Showing<PopupShop>());
    }

    [Fact]
    public void Escape_and_OK_after_a_cancelled_purchase_leave_the_shop_as_the_player_left_it()
    {
        Start();
        var shop = OpenShop(atCoins: true);
        // Opening at the coins scrolls the list, so this is the position the player would expect
        // to return to.
        var scrolled = shop.Object.GetAllBelow<ScrollView>().First().Scrolled;
        Game.Tap(Widget<CoinPack>("coins_1").m_buttonBuy);
        AnswerSheet(buy: false);
        // The notice comes some time after the refusal, so the test waits up to the limit given
        // here and then lets it finish opening.
        Game.RunUntil(() => Showing<PopupPurchaseFailed>() != null, 2);
        Game.Run(0.5f);

        // The notice has no close button, so Escape leaves it to its OK.
        Game.Host.Press(Key.Escape);
        Game.Run(1);
        Assert.Equal([shop, Showing<PopupPurchaseFailed>()], UIManager.Instance.Popups.Where(popup => popup.isShowing));

        Game.Tap("purchase.failed.confirm");
        Game.Run(1);
        Assert.Equal([shop], UIManager.Instance.Popups.Where(popup => popup.isShowing));
        Assert.Equal(scrolled, shop.Object.GetAllBelow<ScrollView>().First().Scrolled, 1);
        // The button has to be reachable by a tap again, which would fail if something left over
        // from the purchase still covered it.
        Assert.True(GameDriver.IsReachable(Widget<CoinPack>("coins_1").m_buttonBuy));
        // Both the balance and the counter in the shop are checked, since a refused purchase must
        // neither give coins nor show any.
        Assert.Equal((0, "0"), (UserDataManager.Gold, shop.Object.GetAllBelow<GoldDisplay>().Single().Text));
    }
}
