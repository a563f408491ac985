using System.Text.Json;
using Glintvolley.Dev;
using Glintvolley.Services;

namespace Glintvolley.Game.Tests;

/// <summary>A short run of the monkey, and proof that each of its invariants can fail.</summary>
public sealed class MonkeyTests
{
    /// <summary>Ways to break the game, by what the monkey should say. Each is done after every step in a level.</summary>
    static readonly Dictionary<string, Action> Sabotage = new()
    {
        ["Exception: System.DivideByZeroException"] = () => Background.Post(() => throw new DivideByZeroException()),
        ["Broken: An account is out of range"] = () => UserDataManager.HandBooster = -1,
        ["coins were spent on nothing"] = () => UserDataManager.AddGold(-UserDataManager.Gold - 1, "nothing"),
        ["lives were spent"] = () => UserDataManager.AddHeart(-6, "nothing"),
        ["after a restart"] = () => UserDataManager.LoadUserData().handBooster++,
        ["granted more often"] = () => LevelPlayEvent.OnIAPSuccess?.Invoke(ShopPack.StarterId),
        ["are worth 0 coins"] = () => ShopManager.Instance.StarterPack!.listReward.Claim(),
        ["never granted"] = ForgeOrder,
        ["bullets for"] = () => Guns.LastOrDefault()?.BulletCountGun += 1,
        ["are reserved for"] = () => Level.BlockBoardController.Cells.First().TakeDamageRaycast(1, default),
        ["are counted"] = () => Guns.LastOrDefault()?.SetActive(false),
        ["in two places"] = () => Level.BonusSlotController.MoveGunsIn([.. Guns.Take(1)]),
        ["Time is stopped"] = () => Clock.TimeScale = 0,
        ["The input blocker"] = () => UIManager.Instance.UIBlock.SetActive(true),
        ["A blocking popup"] = () => _ = GameDriver.Showing<PopupBlock>() ?? UIManager.Instance.ShowPopup<PopupBlock>(),
        ["paused without a cause"] = () => GamePause.Begin(),
        ["A booster's effect"] = () => BoosterManager.Instance.ShuffleBooster.InProgress = true,
        ["out of sight"] = () => GameManager.SetGameState(GameState.Playing),
        ["out of its place"] = () => _ = GameDriver.Showing<PopupOutOfSpace>() ?? UIManager.Instance.ShowPopup<PopupOutOfSpace>(),
        ["off the display"] = () => Level.GunBoardController.Position = new(100, 0, 0),
        ["ended without a popup"] = () => GameManager.SetGameState(GameState.Win),
        ["No button"] = () => UIManager.Instance.CurrentScreen!.Object.LocalScale = Vector3.Zero,
        ["No gun can be sent out"] = () => Guns.ToList().ForEach(gun => gun.HopTo(gun.Position with { Y = 0 }, 1)),
        ["No gun in play can hit"] = () => Guns.ToList().ForEach(gun => gun.SetIndex(1)),
        ["home screen was not reached"] = () => GameDriver.Showing<PopupConfirmLeave>()?.Hide(),
    };

    public static TheoryData<string> Complaints => [.. Sabotage.Keys];

    static LevelController Level => LevelController.Instance;

    static IEnumerable<Gun> Guns => Level.GunBoardController.Columns.SelectMany(column => column).OfType<Gun>();

    [Fact]
    public void Ten_minutes_find_nothing_and_go_the_same_way_twice()
    {
        var findings = new StringWriter();
        var trial = new MonkeyTrial(Seed: 1, Minutes: 10, findings);

        var report = trial.Run();

        Assert.True(report.CountFindings() == 0, $"{findings}");
        Assert.True(report.LevelsWon + report.LevelsLost > 0 && report.Restarts > 0 && report.PopupsSeen.Count > 5);
        Assert.Equal(JsonSerializer.Serialize(report), JsonSerializer.Serialize(trial.Run()));
    }

    [Theory]
    [MemberData(nameof(Complaints))]
    public void A_game_that_is_broken_on_purpose_is_found_out(string complaint)
    {
        // Some faults show only when the monkey happens to stay put, so it gets a few tries.
        Assert.Contains(Enumerable.Range(1, 12), seed =>
        {
            var findings = new StringWriter();
            var report = new MonkeyTrial(seed, Minutes: 1, findings) { Arrange = game => game.Host.Stepped += Break }.Run();
            return report.CountFindings() == 1 && new StringReader($"{findings}").ReadLine()!.Contains(complaint);
        });

        void Break()
        {
            if (LevelController.Existing != null)
                Sabotage[complaint]();
        }
    }

    static void ForgeOrder()
    {
        if (DataFolder.PathOf(LocalStore.LedgerFileName) is var path && !File.Exists(path))
            File.WriteAllText(path, """[{"transactionId":"1","productId":"no_ads","kind":"NonConsumable","finished":true}]""");
    }
}
