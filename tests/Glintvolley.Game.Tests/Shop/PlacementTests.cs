/*
 * Buys a pack and presses buttons from different places, then reads the place named in the reports
 * and in the log. The same purchase runs once from the home screen and once from a lost level,
 * where the shop opens through the revive offer. A click is named after the popup that holds the
 * button, or after the screen when no popup does.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>Reports name the place where the player really was: the home screen, a popup over it, or a level.</summary>
public sealed class PlacementTests : ShopFixture
{
    [Theory]
    [InlineData(false, "home_shop")]
    [InlineData(true, "ingame_shop")]
    public void A_pack_bought_from_the_shop_popup_names_home_or_the_level(bool inLevel, string placement)
    {
        if (inLevel)
        {
            Prepare();
            Game.Enter(SampleLevels.Rings(8, 8).Build(), PlayerLevel);
            // Losing brings up the revive offer, and confirming it leads to the shop, so the popup
            // is reached from inside a level.
            Game.Level.LoseLevel();
            Game.Tap("revive.confirm");
            Game.Run(0.6f);
        }
        else
        {
            Start();
            OpenShop(atCoins: true);
        }

        Buy(Widget<CoinPack>("coins_1").m_buttonBuy);
        ClaimRewards();
        Game.Tap(Showing<PopupShop>()!.m_buttonClose);

        Assert.Equal(placement, SentOnce("iap_click", "placement"));
        Assert.Equal(placement, SentOnce("iap_purchase", "placement"));
        // Other popups report being shown and closed as well, so the list is cut down to the
        // shop's names: one opening and one closing, both with the same place.
        Assert.Equal([placement, placement], Sent("iap_show").Concat(Sent("iap_close")).Select(report => $"{report["placement"]}")
            .Where(name => name.EndsWith("shop")));
    }

    [Fact]
    public void A_click_names_the_screen_or_popup_that_holds_its_button()
    {
        Start();
        Game.Tap("gear");
        Game.Run(0.6f);
        Game.Tap("close");
        // The clicks at home are copied before the level is prepared and joined with the later
        // ones, so they count even if the new game begins its log afresh.
        var clicks = Clicks();
        Prepare();
        Game.Enter(SampleLevels.Rings(8, 8).Build(), PlayerLevel);
        Game.Tap("pause");
        clicks.AddRange(Clicks());

        Assert.Contains(clicks, line => line.Contains("button_name = gear, screen_name = MainScreenUI"));
        Assert.Contains(clicks, line => line.Contains("button_name = close, screen_name = PopupSetting"));
        Assert.Contains(clicks, line => line.Contains("button_name = pause, screen_name = InGameScreenUI"));

        List<string> Clicks() => [.. Game.LogLines.Where(line => line.StartsWith("Clicked: "))];
    }
}
