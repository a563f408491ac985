using System.Text.Json;
using System.Text.Json.Nodes;
using Glintvolley.Dev;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

/// <summary>The real game beside a real server, which is its content host, its remote configuration and its collector.</summary>
public abstract class ContentFixture : IDisposable
{
    protected const string Folder = "/Glintvolley/Android";
    protected const int Number = 8;

    /// <summary>More frames than a fetch spends between one piece of background work and the next.</summary>
    const int QuietFrames = 20;

    TestGame? game;

    protected HeadlessDevice Device { get; } = new();

    protected LoopbackServer Server { get; } = new();

    protected TestDevice DeviceInfo { get; } = new();

    protected TestGame Game => game!;

    protected static FetchLevelManager Loader => FetchLevelManager.Instance;

    protected static ScreenUI? Screen => UIManager.Instance.CurrentScreen;

    protected static string? Opened => ((SystemOpener)Platform.Get<ISystemOpener>()).LastOpened;

    /// <summary>The reports of refused levels, as "level: reason".</summary>
    protected List<string> Refusals =>
    [
        .. File.ReadLines(Path.Combine(Device.DataFolder, LocalMobileAnalytics.FileName))
            .Select(line => JsonNode.Parse(line)!)
            .Where(report => $"{report["name"]}" == "ValidateLevelFail")
            .Select(report => $"{report["value"]!["level_error"]}: {report["value"]!["level_error_detail"]}"),
    ];

    public void Dispose()
    {
        game?.Dispose();
        Server.Dispose();
        Device.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts a run in place of any earlier one. Returns on the first loading screen, with every fetch over.</summary>
    protected void Start(Action? arrange = null, int level = Number)
    {
        game?.Dispose();
        game = new(Device);
        Platform.Provide<IDeviceInfo>(DeviceInfo);
        AppSettings.Set("contentHost", $"{Server.Url}/");
        AppSettings.Set("testContentHost", Server.Url);
        AppSettings.Set("collectorUrl", Server.Url);
        AppSettings.Set("remoteConfigUrl", $"{Server.Url}/config.json");
        GameDriver.UseBotProfile(level);
        arrange?.Invoke();
        game.Boot();
        Settle();
    }

    /// <summary>Waits for the network while game time stands still, so that a busy machine cannot change the story.</summary>
    protected void Settle()
    {
        var quiet = 0;
        Clock.TimeScale = 0;
        Game.RunUntil(() => (quiet = Background.Pending == 0 ? quiet + 1 : 0) > QuietFrames, maxSeconds: 120);
        Clock.TimeScale = 1;
    }

    protected void OpenGate(params int[] levels) => Server.Serve("/config.json", JsonSerializer.Serialize(
        new { CanDownLoadLevelServer = true, RemoteLevelList = JsonSerializer.Serialize(new { levels }) }));

    protected MainScreenUI WaitForHome()
    {
        Game.RunUntil(() => Screen is MainScreenUI);
        return (MainScreenUI)Screen!;
    }

    /// <summary>Goes from the home screen into the player's level, and gives the colour of its first gun.</summary>
    protected ColorType PlayLevel()
    {
        WaitForHome();
        Game.Tap("home.play");
        Game.RunUntil(() => !Game.DismissPopup() && Game.AcceptsTaps);
        return Game.FrontGun(0).ColorTypeGun;
    }

    protected void WinAndClaim()
    {
        Game.Tap(Game.FrontGun(0));
        Game.RunUntil(() => GameDriver.Showing<PopupWin>() != null);
        Settle();
        Game.Tap("win.claim");
    }
}
