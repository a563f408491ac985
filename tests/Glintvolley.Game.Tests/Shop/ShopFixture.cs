using System.Text.Json.Nodes;
using Glintvolley.Dev;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

/// <summary>The real game at its home screen, with the local store and ads, on a device that lasts across restarts.</summary>
public abstract class ShopFixture : IDisposable
{
    protected const int PlayerLevel = 30;

    TestGame? game;

    protected static LocalStore Store => (LocalStore)Platform.Get<IStore>();

    protected static LocalAds Ads => (LocalAds)Platform.Get<IAdMediation>();

    protected static ShopManager Shop => ShopManager.Instance;

    protected HeadlessDevice Device { get; } = new();

    protected TestGame Game => game!;

    public void Dispose()
    {
        game?.Dispose();
        Device.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T? Showing<T>() where T : PopupUI => GameDriver.Showing<T>();

    protected static T Widget<T>(string packId) where T : PackWidget =>
        Showing<PopupShop>()!.Object.GetAllBelow<T>().Single(widget => widget.shopPack!.id == packId);

    /// <summary>Quits the run that is under way, if any, and readies a new one.</summary>
    protected void Prepare(TimeSpan away = default)
    {
        game?.Dispose();
        Device.Time.AdjustTime(Device.Time.GetUtcNow() + away);
        game = new(Device);
        GameDriver.UseBotProfile(PlayerLevel);
    }

    protected void Start(Action? arrange = null, TimeSpan away = default)
    {
        Prepare(away);
        arrange?.Invoke();
        Game.Boot();
        Game.RunUntil(() => UIManager.Instance.CurrentScreen is MainScreenUI);
        Game.Run(0.5f);
    }

    protected PopupShop OpenShop(bool atCoins = false)
    {
        Game.Tap(nameof(GoldDisplay));
        var shop = Showing<PopupShop>()!;
        shop.Show(atCoins);
        Game.Run(0.6f);
        return shop;
    }

    /// <summary>Waits for the store's sheet and taps one of its buttons.</summary>
    protected void AnswerSheet(bool buy = true)
    {
        Game.RunUntil(() => Store.Sheet != null, 2);
        Game.Tap(buy ? Store.Sheet!.BuyButton : Store.Sheet!.CancelButton);
    }

    protected void Buy(Button price)
    {
        Game.Tap(price);
        AnswerSheet();
        Game.Run(1);
    }

    /// <summary>Closes the list of rewards, and waits for any coins to land.</summary>
    protected void ClaimRewards()
    {
        Game.Tap("reward.claim");
        Game.Run(3);
    }

    protected void WatchAd(float seconds = AdSheet.RewardedSeconds + 0.2f)
    {
        Game.Run(seconds);
        Game.Tap(Ads.Sheet!.CloseButton);
        Game.Run(0.5f);
    }

    protected string Notice() => Showing<PopupMiniNoti>()!.m_textContent.Text;

    /// <summary>The parameters of every analytics event of a name, once the queue has emptied.</summary>
    protected List<JsonNode> Sent(string name)
    {
        Game.Run(10);
        return Reported(LocalAnalytics.FileName, name);
    }

    protected string SentOnce(string name, params string[] keys) => Pick(Assert.Single(Sent(name)), keys);

    protected List<JsonNode> Reported(string fileName, string name) => [.. File
        .ReadLines(Path.Combine(Device.DataFolder, fileName))
        .Select(line => JsonNode.Parse(line)!)
        .Where(report => $"{report["name"]}" == name)
        .Select(report => report["value"]!)];

    protected static string Pick(JsonNode report, params string[] keys) => string.Join('|', keys.Select(key => $"{report[key]}"));
}
