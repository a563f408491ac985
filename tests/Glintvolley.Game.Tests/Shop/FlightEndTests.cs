/*
 * Starts a flight towards a counter on the home screen, cuts it short in one of several ways, and
 * then compares the counters with the balance. The amount is added to the balance before the
 * flight begins, so a cut can spoil only what is shown. Each road picks both how the flight starts
 * and how it is ended, which is why the test branches twice on the same text.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>However a flight of coins or lives is cut short, what it brings lands, and the counter it covered comes back.</summary>
public sealed class FlightEndTests : ShopFixture
{
    [Theory]
    [InlineData("closed with the others")]
    [InlineData("scene reloaded")]
    [InlineData("debug jump")]
    [InlineData("list of rewards reloaded")]
    [InlineData("lives closed with the others")]
    public void A_flight_cut_short_lands_its_amount_in_every_counter_made_afterwards(string road)
    {
        // The debug key works in cheating mode only on the road that presses it, so the mode is
        // set as part of the start.
        Start(() => TestManager.IsCheating = road == "debug jump");
        UserDataManager.AddGold(120, UserDataManager.Unreported);
        Game.Run(1);
        var home = Scenes.FindAll<MainScreenTab>().Single().Object;
        var coins = home.GetAllBelow<GoldDisplay>().Single();
        var lives = home.GetAllBelow<HeartDisplay>().Single();

        if (road == "list of rewards reloaded")
        {
            OpenShop(atCoins: true);
            Buy(Widget<CoinPack>("coins_1").m_buttonBuy);
            Assert.NotNull(Showing<PopupReceiveReward>());
        }
        else if (road.StartsWith("lives"))
        {
            // Two lives are taken and one is given back, which leaves room below the earlier count
            // for a gain to be shown.
            UserDataManager.AddHeart(-2, UserDataManager.Unreported);
            UserDataManager.AddHeart(1, UserDataManager.Unreported);
            lives.ShowGain(1);
        }
        else
        {
            UserDataManager.AddGold(300, UserDataManager.Unreported);
            coins.ShowGain(300);
        }

        // After 0.4 seconds the flight or the list of rewards must still be open; otherwise the
        // step below would cut nothing short.
        Game.Run(0.4f);
        Assert.NotNull(Showing<PopupReceiveReward>() ?? (PopupUI?)Showing<RewardFlightPopup>());
        switch (road)
        {
            case "scene reloaded" or "list of rewards reloaded":
                // A reload destroys the home screen with its counters, so the wait is for a new
                // main screen.
                Scenes.Load(GameScene.Index);
                Game.RunUntil(() => UIManager.Existing?.CurrentScreen is MainScreenUI);
                break;
            case "debug jump":
                Game.Host.Press(Key.Right);
                Assert.IsType<InGameScreenUI>(UIManager.Instance.CurrentScreen);
                break;
            default:
                UIManager.Instance.CloseAllPopup();
                break;
        }

        Game.Run(1);
        // This counter is made after the cut. It would show too little if an amount were still
        // held back for a flight that no longer exists.
        var made = GoldDisplay.Create(Scenes.Root);
        Game.Run(0.1f);
        Assert.All(Scenes.FindAll<GoldDisplay>(), counter => Assert.Equal($"{UserDataManager.Gold}", counter.Text));
        Assert.Equal($"{UserDataManager.Gold}", made.Text);
        Assert.Null(Showing<RewardFlightPopup>());
        // Counters that outlived the cut must be visible again and follow the balance. After a
        // reload the old ones are gone, and the check does not apply.
        if (coins.IsAlive)
            Assert.Equal((true, true, true), (coins.Object.ActiveSelf, lives.Object.ActiveSelf, coins.Sync && lives.Sync));
        if (road.StartsWith("lives"))
            Assert.Equal($"{UserDataManager.Heart}", lives.Text);
    }
}
