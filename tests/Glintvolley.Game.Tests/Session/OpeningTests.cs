using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class OpeningTests : SessionFixture
{
    const int ChainLevel = 9;

    static bool IsBlocked => UIManager.Instance.UIBlock.ActiveSelf;

    int Cubes => Game.Level.WinStreakIngame.Cubes.Count;

    [Fact]
    public void A_new_piece_is_presented_once_and_no_gun_leaves_before()
    {
        Game.GoInto(Losable, ChainLevel);
        Game.Tap(Game.FrontGun(0));
        Assert.Empty(Game.Riding);

        Game.Run(1.1f);
        Assert.Contains("Chained tanks", Texts());
        Game.Tap("feature.continue");
        Game.RunUntil(() => Game.AcceptsTaps, maxSeconds: 1);

        // Neither a retry nor the restart in the pause menu presents it again, and the guns leave at once.
        LevelManager.Instance.OnRetryGame();
        WaitForNewLevel();
        Game.Tap("pause");
        Game.Tap("settings.restart");
        Game.Tap("leave.confirm");
        var shown = false;
        Game.Host.TryRunUntil(() => shown |= GameDriver.Showing<PopupTutorialNewFeature>() != null, maxSeconds: 3.5f);
        Game.Tap(Game.FrontGun(0));

        Assert.False(shown);
        Assert.NotEmpty(Game.Riding);
    }

    [Fact]
    public void Every_row_of_the_table_has_its_texts_and_its_picture()
    {
        Game.Enter(Easy);
        var popup = UIManager.Instance.ShowPopup<PopupTutorialNewFeature>();
        foreach (var row in NewFeatureManager.Instance.newFeatureSO.newFeatureItemDatas)
        {
            popup.SetData(row);
            Assert.DoesNotContain(Texts(), text => text.StartsWith("feature.", StringComparison.Ordinal));
            Assert.Single(popup.Object.GetAllBelow<Image>(), image => image.Sprite == Art.Get(row.icon + row.animData));
        }

        UserDataManager.Level = ChainLevel + 1;
        Assert.Equal("feature.bigBlock", NewFeatureManager.Instance.GetNewFeatureInProgress()?.title);
    }

    [Fact]
    public void A_booster_that_unlocks_is_presented_after_a_blocked_second()
    {
        Game.Enter(Easy, 4);
        UserDataManager.FirstClaimAddTrayBooster = false;

        LevelManager.Instance.StartCurrentLevel();
        Assert.True(IsBlocked);
        Game.Run(1.1f);

        Assert.False(IsBlocked);
        Assert.NotNull(GameDriver.Showing<PopupTutorialNewBooster>());
    }

    [Theory]
    [InlineData(LevelDifficult.Hard, "Hard level")]
    [InlineData(LevelDifficult.SuperHard, "Super hard!")]
    public void A_difficult_level_is_announced_and_the_cubes_follow_the_warning(LevelDifficult difficulty, string warning)
    {
        GameDriver.UseStreak(1);
        Game.GoInto(SampleLevels.Rings(12, 12).Numbered(GameDriver.StreakLevel, difficulty), GameDriver.StreakLevel);
        Game.Tap(Game.FrontGun(0));

        Game.Run(1.5f);
        Assert.Contains(warning, Texts());
        Assert.Equal((0, 0), (Cubes, Game.Riding.Count));

        Game.RunUntil(() => GameDriver.Showing<PopupWarningDifficultLevel>() == null);
        Game.Run(0.1f);
        Assert.Equal((1, GameState.Paused), (Cubes, Game.State));
    }

    [Fact]
    public void The_cubes_wait_until_a_new_piece_has_been_read()
    {
        GameDriver.UseStreak(3);
        Game.GoInto(SampleLevels.Rings(12, 12), ChainLevel);
        WinStreakConfig.Shared.LevelTrigger = ChainLevel;
        LevelManager.Instance.StartCurrentLevel();
        Game.Run(4);
        Assert.Equal(0, Cubes);

        Game.Tap("feature.continue");

        Game.RunUntil(() => Cubes == 2, maxSeconds: 1);
    }

    [Fact]
    public void The_warning_waits_for_a_loading_screen_that_an_ad_holds_up()
    {
        Game.Enter(Easy.Numbered(SettledLevel, LevelDifficult.Hard), SettledLevel);
        LevelManager.Instance.OnRetryGame();
        Clock.TimeScale = 0;
        Game.Run(3);
        Clock.TimeScale = 1;

        Game.RunUntil(() => Screen is InGameScreenUI);
        Game.Run(1.5f);

        Assert.Contains("Hard level", Texts());
    }

    [Fact]
    public void As_queued_steps_the_popups_come_one_after_the_other()
    {
        Game.Enter(Easy.Numbered(ChainLevel, LevelDifficult.Hard), ChainLevel);
        LevelManager.Instance.InjectToFlowStartGame(UIManager.Instance.GetPopup<PopupTutorialNewFeature>(), 0);
        LevelManager.Instance.InjectToFlowStartGame(UIManager.Instance.GetPopup<PopupWarningDifficultLevel>(), 1);

        LevelManager.Instance.ExecuteNextFlowStep();
        Assert.Equal((GameState.Paused, true), (Game.State, IsBlocked));
        Game.Tap("feature.continue");

        Game.RunUntil(() => Texts().Contains("Hard level"), maxSeconds: 2);
        Game.RunUntil(() => Game.AcceptsTaps, maxSeconds: 3);
    }
}
