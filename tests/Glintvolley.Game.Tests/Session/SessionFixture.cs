using System.Text.Json.Nodes;
using Glintvolley.Dev;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

/// <summary>A game with levels of its own, and the short ways to win or lose one by taps.</summary>
public abstract class SessionFixture : IDisposable
{
    /// <summary>Past the levels that a new player goes through without the home screen, and short of any offer or ad.</summary>
    protected const int SettledLevel = 8;

    protected TestGame Game { get; } = new();

    protected static ScreenUI? Screen => UIManager.Instance.CurrentScreen;

    protected static int RevivePrice => BoosterDataSO.Shared.GetBoosterItemData(BoosterType.REVIVE)!.price;

    /// <summary>The red guns have nothing to shoot, and the blue one clears the board.</summary>
    protected static LevelSketch Losable => new("BB", "R1,R1,R1,R1,R1,R1,R1 B2");

    protected static LevelSketch Easy => new("BB", "B2");

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void SetCoins(int coins) =>
        UserDataManager.AddGold(coins - UserDataManager.Gold, UserDataManager.Unreported);

    protected static void SetLives(int lives) =>
        UserDataManager.AddHeart(lives - UserDataManager.Heart, UserDataManager.Unreported);

    protected static List<string> Texts() => [.. Scenes.FindAll<Label>().Select(label => label.Text)];

    protected void Win()
    {
        Game.Tap(Game.FrontGun(0));
        Game.RunUntil(() => GameDriver.Showing<PopupWin>() != null);
    }

    protected void Lose()
    {
        while (Game.State == GameState.Playing)
            Game.Lap(Game.FrontGun(0));
    }

    /// <summary>Clicks twice, a frame apart, once the button has stopped moving.</summary>
    protected void DoubleTap(string name)
    {
        Game.RunUntil(() => GameDriver.FindButton(name) != null, maxSeconds: 5);
        Game.Run(0.5f);
        var place = GameDriver.FindButton(name)!.Box.DisplayRect.Centre;
        Game.Host.Tap(place);
        Game.Host.Tap(place);
    }

    protected void WaitForNewLevel()
    {
        var old = LevelController.Existing;
        Game.RunUntil(() => LevelController.Existing != old && !Game.DismissPopup() && Game.AcceptsTaps, maxSeconds: 10);
    }

    protected void WaitForHome() => Game.RunUntil(() => Screen is MainScreenUI, maxSeconds: 10);

    /// <summary>One parameter of every analytics event of a name, once the queue has had time to empty.</summary>
    protected List<string> Reported(string name, string parameter)
    {
        Game.Run(5);
        return
        [
            .. File.ReadLines(DataFolder.PathOf(LocalAnalytics.FileName))
                .Select(line => JsonNode.Parse(line)!)
                .Where(report => $"{report["name"]}" == name)
                .Select(report => $"{report["value"]![parameter]}"),
        ];
    }
}
