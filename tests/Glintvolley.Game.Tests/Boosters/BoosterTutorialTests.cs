using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

/// <summary>The shuffle's tutorial at its unlock level, on a device that lasts across runs.</summary>
public sealed class BoosterTutorialTests : IDisposable
{
    const BoosterType Type = BoosterType.SHUFFLE_GUN;

    readonly HeadlessDevice device = new();
    TestGame? game;

    public enum Moment
    {
        /// <summary>The popup presents the booster.</summary>
        Presented,

        /// <summary>Its icon is on its way to the button.</summary>
        Flying,

        /// <summary>The icon has landed, and the hand points at the button.</summary>
        Pointing,

        /// <summary>The player has pressed the button, which used one.</summary>
        Pressed,

        /// <summary>The level started again while the hand pointed.</summary>
        Restarted,
    }

    static BoosterItemData Row => BoosterDataSO.Shared.GetBoosterItemData(Type)!;

    static BoosterBase Booster => BoosterManager.Instance.GetBoosterByType(Type)!;

    static int Gift => Row.quantity + 1;

    TestGame Game => game!;

    public void Dispose()
    {
        game?.Dispose();
        device.Dispose();
    }

    [Theory]
    [InlineData(Moment.Presented, 0)]
    [InlineData(Moment.Flying, 0)]
    [InlineData(Moment.Pointing, 2)]
    [InlineData(Moment.Pressed, 1)]
    [InlineData(Moment.Restarted, 2)]
    public void A_run_that_ends_in_the_tutorial_shows_it_again_or_leaves_the_gift_in_hand(Moment moment, int owned)
    {
        Assert.Equal(2, Gift);
        StartRun(firstRun: true);
        Assert.NotNull(GameDriver.Showing<PopupTutorialNewBooster>());
        if (moment > Moment.Presented)
        {
            Game.Tap("booster.gotIt");
            Game.Run(0.6f);
            Assert.Equal((false, 0), (Booster.FirstClaimed, Booster.CurrentCount));
        }

        if (moment > Moment.Flying)
        {
            Game.Run(1);
            var button = Game.ButtonOf(Type);
            Assert.True(button.IsUnlocked);
            Assert.Contains(button.Object.GetAllBelow<Label>(), label => label.IsRunning && label.Text == $"{Gift}");
            Assert.Equal(GameState.Paused, Game.State);
        }

        if (moment == Moment.Pressed)
        {
            Game.Tap(Type);
            Assert.True(Booster.InProgress);
            Game.RunUntil(() => Game.State == GameState.Playing, maxSeconds: 3);
        }
        else if (moment == Moment.Restarted)
        {
            LevelManager.Instance.StartCurrentLevel();
            Game.Run(2);
            Assert.Null(GameDriver.Showing<PopupTutorialNewBooster>());
        }

        Game.Host.Kill();
        StartRun(firstRun: false);

        var taughtAgain = owned == 0;
        Assert.Equal(taughtAgain, GameDriver.Showing<PopupTutorialNewBooster>() != null);
        Assert.Equal((!taughtAgain, owned), (Booster.FirstClaimed, Booster.CurrentCount));
        Assert.Equal(!taughtAgain, Game.ButtonOf(Type).IsUnlocked);
    }

    /// <summary>Starts the game at the shuffle's unlock level, and waits for the level's opening to be over.</summary>
    void StartRun(bool firstRun)
    {
        game?.Dispose();
        game = new(device);
        GameDriver.ReplaceLevel(Row.levelUnlock, new LevelSketch("RRBB\nRRBB", "R2,B2 B2,R2"));
        if (firstRun)
        {
            GameDriver.UseBotProfile(Row.levelUnlock);
            UserDataManager.FirstClaimShuffleBooster = false;
        }

        Game.Boot();
        Game.RunUntil(() => UIManager.Instance.CurrentScreen is InGameScreenUI or MainScreenUI);
        if (UIManager.Instance.CurrentScreen is MainScreenUI)
            Game.Tap("home.play");
        Game.RunUntil(() => UIManager.Instance.CurrentScreen is InGameScreenUI);
        Game.Run(2);
    }
}
