using System.Text.Json.Nodes;
using Glintvolley.Services;

namespace Glintvolley.Window.Tests;

/// <summary>The shop in the real program, with real clicks on its popups and on the store's sheet.</summary>
public sealed class ShopTests : IDisposable
{
    const int PlayerLevel = 30;

    /// <summary>Long enough for a popup or the sheet to have slid into place.</summary>
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(1.5);

    static readonly Vector2Int Size = new(600, 800);

    readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    [Fact]
    public void A_cancelled_purchase_gives_nothing_and_one_paid_as_the_program_is_killed_is_granted_once_at_the_next_start()
    {
        var places = new Places();
        StoreProfile();
        using (var game = Open())
        {
            Click(game, places.Offer, "[IAP] Purchasing starter_pack", places.Buy);
            Click(game, places.Cancel, "Buy Fail");
            Click(game, places.Confirm, "button_name = purchase.failed.confirm");
            Click(game, places.Buy, "[IAP] Purchasing starter_pack");
            Assert.DoesNotContain("starter_pack", game.ReadFile(LocalStore.LedgerFileName));

            // Killed at once when the order is written down, at whichever step the game has reached by then.
            Thread.Sleep(Settling);
            game.Click(places.Sheet);
            game.WaitUntil(() => game.ReadFile(LocalStore.LedgerFileName).Contains("starter_pack"));
            game.Process.Signal("KILL");
            game.Process.WaitForExit();
        }

        using var restarted = Open();
        restarted.WaitUntil(() => restarted.ReadFile(LocalStore.LedgerFileName).Contains("\"finished\": true"));
        var profile = JsonNode.Parse($"{restarted.Stored(GameData.USER_DATA_KEY)}")!;
        Assert.Equal((2000, 1), ((int)profile["gold"]!, (int)profile["buyIapCount"]!));
        Assert.Single(JsonNode.Parse($"{restarted.Stored(StoreIAPManger.ProcessedOrdersKey)}")!.AsArray());
        Assert.Equal(1L, restarted.Stored("HasPurchasedStarterPack"));
        restarted.Close();
        restarted.AssertQuitsCleanly();
    }

    /// <summary>Clicks once something has settled, and waits for the line in the log that answers it.</summary>
    static void Click(RunningProgram game, Vector2 place, string answer, Vector2? then = null)
    {
        var before = game.Log.Split(answer).Length;
        Thread.Sleep(Settling);
        game.Click(place);
        if (then is { } next)
        {
            Thread.Sleep(Settling);
            game.Click(next);
        }

        game.WaitUntil(() => game.Log.Split(answer).Length > before, $"\"{answer}\" in the log");
    }

    RunningProgram Open()
    {
        var game = new RunningProgram(desktop);
        game.Resize(Size.X, Size.Y);
        game.WaitForLog("[IAP] OnPurchasesFetched");

        // The home screen asks whether the no-ads offer is due as soon as it shows.
        game.WaitForLog("No-ads offer");
        return game;
    }

    /// <summary>A player past the first levels, who starts on the home screen.</summary>
    void StoreProfile()
    {
        using var host = new HeadlessHost();
        GameDriver.UseBotProfile(PlayerLevel);
        GameData.SaveData();

        using var database = new SqliteSettingsStore(RunningProgram.DataFolderOn(desktop));
        database.Load();
        Assert.True(database.TryCommit(
            host.Device.Store.Values.ToDictionary(setting => setting.Key, object? (setting) => setting.Value)));
    }

    /// <summary>Where the clicks go, learnt from the same road without a window.</summary>
    sealed class Places
    {
        public Places()
        {
            using var device = new HeadlessDevice { WindowSize = Size };
            using var game = new GameDriver(device);
            GameDriver.UseBotProfile(PlayerLevel);
            game.Boot();
            game.RunUntil(() => UIManager.Instance.CurrentScreen is MainScreenUI);
            game.Run(1);
            Offer = PlaceOf(GameDriver.FindButton("starter-pack")!);
            game.Tap("starter-pack");
            game.Run(1);
            var offer = GameDriver.Showing<PopupStarterPack>()!;
            Buy = PlaceOf(offer.BuyButton);

            var store = (LocalStore)Platform.Get<IStore>();
            game.Tap(offer.BuyButton);
            game.RunUntil(() => store.Sheet != null);
            game.Run(1);
            (Sheet, Cancel) = (PlaceOf(store.Sheet!.BuyButton), PlaceOf(store.Sheet.CancelButton));
            game.Tap(store.Sheet.CancelButton);
            game.RunUntil(() => GameDriver.FindButton("purchase.failed.confirm") != null);
            game.Run(1);
            Confirm = PlaceOf(GameDriver.FindButton("purchase.failed.confirm")!);
        }

        public Vector2 Offer { get; }

        public Vector2 Buy { get; }

        public Vector2 Sheet { get; }

        public Vector2 Cancel { get; }

        public Vector2 Confirm { get; }

        static Vector2 PlaceOf(Button button) => button.Box.DisplayRect.Centre;
    }
}
