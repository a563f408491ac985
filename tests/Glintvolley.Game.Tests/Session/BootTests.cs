/*
 * Drives whole sessions of the test game to check how a start of the app picks its first screen,
 * how level data is found when a file or a cache slot gets in the way, and what a pause stores and
 * reports. The settings live in static managers, so each test writes them before the call that
 * reads them. One test skips the screens and runs the queue of steps that precedes play directly.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class BootTests : SessionFixture
{
    /// <summary>
    /// Level 6 in a first session opens at once. The other two rows each break one condition: level
    /// 7 is too high, and level 2 comes after an earlier session.
    /// </summary>
    [Theory]
    [InlineData(6, 0, typeof(InGameScreenUI))]
    [InlineData(7, 0, typeof(MainScreenUI))]
    [InlineData(2, 1, typeof(MainScreenUI))]
    public void Only_a_first_session_at_an_early_level_goes_straight_into_it(int level, int sessionsBefore, Type screen)
    {
        GameDriver.ReplaceLevel(level, Easy);
        GameDriver.UseBotProfile(level);
        UserDataManager.Session = sessionsBefore;
        Game.Boot();
        Game.Run(1);
        Assert.IsType<FirstLoadingScreen>(Screen);

        Game.Run(1.5f);

        Assert.IsType(screen, Screen);
        Assert.Equal((sessionsBefore + 1, 5), (UserDataManager.Session, UserDataManager.Heart));
    }

    [Fact]
    public void A_level_that_is_damaged_or_cannot_be_built_is_logged_and_passed_over()
    {
        var unbuildable = Easy.Build();
        unbuildable.Map.blocks.Clear();
        Assets.Overrides[BuiltInLevels.AssetName(1, 2)] = "not a level";
        GameDriver.ReplaceLevel(2, unbuildable);
        var standIn = SaveLoadUtility.ToFileText(Easy.Numbered(77));
        // Levels 100 to 999 all carry the same level, numbered 77, so the check holds whichever of
        // them is picked in place of level 2.
        foreach (var level in Enumerable.Range(100, 900))
            GameDriver.ReplaceLevel(level, standIn);
        UserDataManager.LevelSetID = 1;

        Game.Enter(2);

        Assert.Equal(77, Game.Level.GameLevelData.levelId);
        Assert.Contains(Game.LogLines, line => line.StartsWith("Levels/1/Level_2.bytes cannot be played"));
        Assert.Contains(Game.LogLines, line => line.StartsWith("Levels/0/Level_2.bytes cannot be played"));
    }

    [Fact]
    public void The_first_cache_slot_serves_its_own_level_unless_levels_are_set_to_local()
    {
        Game.Enter(Easy.Numbered(2));
        GameDriver.ReplaceLevel(3, Easy.Numbered(3));
        // The slot holds level 2 as Hard, while the level was entered as Normal, so the difficulty
        // tells which source was read. Asking for level 3 has to pass the slot by.
        UserDataManager.GetCacheLevel()[0] = Easy.Numbered(2, LevelDifficult.Hard);

        Assert.Equal(LevelDifficult.Hard, LevelManager.Instance.GetCurrentLevelType());
        Assert.Equal(3, LevelManager.Instance.LoadCurrentLevel(3).levelId);
        TestManager.LevelLocal = true;
        Assert.Equal(LevelDifficult.Normal, LevelManager.Instance.GetCurrentLevelType());
    }

    [Fact]
    public void A_pause_is_reported_only_in_a_level_and_is_saved_with_its_progress()
    {
        GameDriver.ReplaceLevel(SettledLevel, Easy);
        GameDriver.UseBotProfile(SettledLevel);
        Game.Boot();
        WaitForHome();
        // Four pauses follow, but only the last two, inside the level, may count: hence exit index
        // 2, with three seconds played and the two blocks of "BB".
        Minimise();
        Game.Tap("home.play");
        Minimise();
        WaitForNewLevel();
        Game.Run(3);
        Minimise();
        App.SetPaused(true);

        var saved = System.Text.Json.Nodes.JsonNode.Parse(StoredSettings.GetString("LevelData"))!;
        Assert.Equal((2, 3, 2), ((int)saved["exitIndex"]!, (int)saved["timePlayLevel"]!, (int)saved["totalBlockInLevel"]!));
        App.SetPaused(false);
        Assert.Equal(["1", "2"], Reported("level_exit", "exit_index"));
        Assert.Equal(2, Reported("level_reopen", "level").Count);

        static void Minimise()
        {
            App.SetPaused(true);
            App.SetPaused(false);
        }
    }

    [Fact]
    public void Queued_steps_run_by_priority_and_then_the_level_plays()
    {
        Game.Enter(Easy);
        GameManager.SetGameState(GameState.Paused);
        var order = "";
        // The later step at 5 replaces the earlier one, so x is never run. The -1 does not put b
        // first: it runs after a and before c.
        foreach (var (name, priority) in ((string, int)[])[("x", 5), ("b", -1), ("a", 0), ("c", 5)])
            LevelManager.Instance.InjectToFlowStartGame(new Step(() => order += name), priority);

        LevelManager.Instance.ExecuteNextFlowStep();

        Assert.Equal(("abc", GameState.Playing), (order, Game.State));
    }

    sealed class Step(Action work) : IFlowExecute
    {
        /// <summary>
        /// Adding the delegates runs the work first and then the callback, which lets the queue go
        /// on to its next step.
        /// </summary>
        public void Execute(Action callback) => (work + callback)();
    }
}
