/*
 * Checks what comes between entering a level and playing it: warnings, lessons on new pieces and
 * boosters, and the cubes of a win streak. The broad test walks frame by frame through each
 * Opening, tapping a gun all the while, and records when the level was in play, when a gun left
 * and when a dim was drawn. The others take one kind of opening each and check its order and
 * timing, or that it comes only once. Most put a level on with Enter or GoInto, set streak or
 * flags, and may call StartCurrentLevel to run the opening again under those settings.
 */
using Glintvolley.Dev;

namespace Glintvolley.Game.Tests;

public sealed class OpeningTests : SessionFixture
{
    /// <summary>
    /// At this level the lesson on chained tanks is due. It is not the level at which the streak
    /// normally starts, so tests that want cubes here move the streak's trigger to it.
    /// </summary>
    const int ChainLevel = 9;

    static bool IsBlocked => UIManager.Instance.UIBlock.ActiveSelf;

    /// <summary>
    /// The number of cubes on the level follows the streak: a streak of 1 brings one cube and a
    /// streak of 3 brings two.
    /// </summary>
    int Cubes => Game.Level.WinStreakIngame.Cubes.Count;

    /// <summary>What a level can open with: the level waits under each popup, and plays under the first level's lesson.</summary>
    public static TheoryData<string> Openings => ["hard level", "super hard level", "new booster", "new piece", "cubes", "cubes after the warning", "cubes after a new piece", "first lesson"];

    /// <summary>
    /// A gun is tapped in every frame from Play until what the level opens with has gone. Under a popup, or the dim of the
    /// streak's cubes, the level waits from its first frame: no gun leaves and it is never in play. The first level's
    /// lesson lays no dim, and the tap reaches the level.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openings))]
    public void A_level_waits_under_what_it_opens_with_from_its_first_frame(string opening)
    {
        var row = Opening.Of(opening);
        GameDriver.ReplaceLevel(row.Number, row.Level);
        GameDriver.UseBotProfile(row.Number);
        row.Arrange();
        Game.Boot();
        Game.RunUntil(() => Screen is InGameScreenUI or MainScreenUI);
        if (Screen is MainScreenUI)
        {
            // The boot reads the streak's settings again.
            row.Arrange();
            Game.Tap("home.play");
        }

        // Frames are recorded from here on, and the lists below hold indexes into this record.
        // Disposing it ends the recording with the test.
        using var frames = new RoadFrames(Game.Host);
        var (played, left, dimmed, seen) = (new List<int>(), new List<int>(), new List<int>(), false);
        var (tapped, slotted) = (new HashSet<Gun>(), false);
        // Goes on until the opening has been seen and is over. Being down does not end the loop
        // before it has been seen, since nothing is up during loading either; the frame limit
        // catches an opening that never comes.
        while (!seen || row.Up())
        {
            if (frames.Count >= 10 * Clock.StepsPerSecond)
                Assert.Fail($"The {opening} has not come and gone in {frames.Count} frames.");
            // For an opening that holds the level, a popup is dismissed if possible, and otherwise
            // a gun is tapped. The first lesson is never dismissed, so each pass taps.
            if (!row.Holds || !Game.DismissPopup())
                TapGun(tapped, ref slotted);
            var frame = frames.Count - 1;
            // The frame in which the opening has gone is left out, because from then on the level
            // is allowed to play.
            if (seen && !row.Up())
                break;

            // What a row looks for may be the name of a view or a text on the screen, so both
            // records of the frame are searched.
            seen |= frames.Views[frame].Contains(row.Sees) || frames.Texts[frame].Contains(row.Sees);
            if (LevelController.Existing is not { } level || Screen is not InGameScreenUI)
                continue;

            if (Game.State == GameState.Playing)
                played.Add(frame);
            // A gun that was tapped and is no longer on the board has left, whether it is riding
            // or already in a slot.
            if (tapped.Any(gun => gun.GunPosCurrent != GunPosCurrent.GUN_BOARD))
                left.Add(frame);
            // A dim is either the board's own or a showing popup that covers the level, and the
            // popup counts only if this frame drew it.
            if (frames.Views[frame].Contains(nameof(UIManager.BoardDim))
                || UIManager.Instance.Popups.Any(popup => popup is { Covers: true, isShowing: true } && frames.Views[frame].Contains(popup.GetType().Name)))
                dimmed.Add(frame);
        }

        var walk = $"of the {frames.Count} frames to the end of the {opening}";
        if (row.Holds)
        {
            Assert.True(played.Count == 0, $"The level is in play in {played.Count} frames {walk}, from frame {played.FirstOrDefault()}.");
            Assert.True(left.Count == 0, $"A gun has left in {left.Count} frames {walk}, from frame {left.FirstOrDefault()}.");
        }
        else
        {
            // The lesson turns the rule round: a drawn dim is the failure, and at least one tapped
            // gun must have left, or the taps were swallowed.
            Assert.True(dimmed.Count == 0, $"A dim is drawn in {dimmed.Count} frames {walk}, from frame {dimmed.FirstOrDefault()}.");
            Assert.True(left.Count > 0, $"No tap reached the level in any {walk}.");
        }
    }

    [Fact]
    public void A_new_piece_is_presented_once_and_no_gun_leaves_before()
    {
        Game.GoInto(Losable, ChainLevel);
        Game.Tap(Game.FrontGun(0));
        Assert.Empty(Game.Riding);

        // The popup comes only after about a second, so the tap above fell in the gap before it,
        // where a gun could slip out.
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
        // Collects whether the popup was up in any frame. Here running out of time is the expected
        // end, so the form that does not fail on it is used.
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
            // Titles are keys such as "feature.bigBlock", so a text that still begins this way has
            // not been translated.
            Assert.DoesNotContain(Texts(), text => text.StartsWith("feature.", StringComparison.Ordinal));
            Assert.Single(popup.Object.GetAllBelow<Image>(), image => image.Sprite == Art.Get(row.icon + row.animData));
        }

        // One level past the chained tanks, the piece in progress must already be the next in the
        // table.
        UserDataManager.Level = ChainLevel + 1;
        Assert.Equal("feature.bigBlock", NewFeatureManager.Instance.GetNewFeatureInProgress()?.title);
    }

    [Fact]
    public void A_booster_that_unlocks_is_presented_after_a_blocked_second()
    {
        Game.Enter(Easy, 4);
        // Marks the booster as not yet claimed, which together with level 4 brings its popup when
        // the level is started again.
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
        // The tap was made before the warning appeared. No gun may be riding from it, and no cube
        // may come while the warning is up.
        Assert.Equal((0, 0), (Cubes, Game.Riding.Count));

        Game.RunUntil(() => GameDriver.Showing<PopupWarningDifficultLevel>() == null);
        Game.Run(0.1f);
        // The level is still paused after the warning has gone, because the cube of the streak has
        // its turn before play begins.
        Assert.Equal((1, GameState.Paused), (Cubes, Game.State));
    }

    [Fact]
    public void The_cubes_wait_until_a_new_piece_has_been_read()
    {
        GameDriver.UseStreak(3);
        Game.GoInto(SampleLevels.Rings(12, 12), ChainLevel);
        // The level was entered before the trigger was moved, so it is started once more to make
        // the two cubes due.
        WinStreakConfig.Shared.LevelTrigger = ChainLevel;
        LevelManager.Instance.StartCurrentLevel();
        // This popup does not close by itself, so even after four seconds the cubes must still be
        // waiting for the tap.
        Game.Run(4);
        Assert.Equal(0, Cubes);

        Game.Tap("feature.continue");

        Game.RunUntil(() => Cubes == 2, maxSeconds: 1);
    }

    /// <summary>
    /// A fetch of the configuration that completes while the level's first popup is up moves the streak's start level past
    /// the player, or onto them: the level still brings the cubes that its start was worth, and no others.
    /// </summary>
    [Theory]
    [InlineData("new piece", true)]
    [InlineData("new piece", false)]
    [InlineData("warning", true)]
    [InlineData("warning", false)]
    public void The_cubes_are_what_the_start_was_worth_whatever_the_configuration_says_meanwhile(string popup, bool isOnAtStart)
    {
        var isHard = popup == "warning";
        var rings = SampleLevels.Rings(12, 12);
        var number = isHard ? SettledLevel : ChainLevel;
        Game.GoInto(isHard ? rings.Numbered(number, LevelDifficult.Hard) : rings.Build(), number);
        GameDriver.UseStreak(3);
        // A trigger at this level makes two cubes due, and one level further makes none due. The
        // change below swaps the two cases while the popup is up.
        WinStreakConfig.Shared.LevelTrigger = isOnAtStart ? number : number + 1;
        var due = WinStreakManager.Instance.CubesAtStake;
        Assert.Equal(isOnAtStart ? 2 : 0, due);
        LevelManager.Instance.StartCurrentLevel();
        Func<bool> isUp = isHard
            ? () => GameDriver.Showing<PopupWarningDifficultLevel>() != null
            : () => GameDriver.Showing<PopupTutorialNewFeature>() != null;
        Game.RunUntil(isUp, maxSeconds: 2);

        WinStreakConfig.Shared.LevelTrigger = isOnAtStart ? number + 1 : number;
        // Makes sure that the change would really alter the number if it were read again;
        // otherwise the last check would pass without proving anything.
        Assert.NotEqual(due, WinStreakManager.Instance.CubesAtStake);
        // The new piece waits for its button, while the warning goes away by itself.
        if (!isHard)
            Game.Tap("feature.continue");
        Game.RunUntil(() => !isUp(), maxSeconds: 3);
        Game.Run(3);

        Assert.Equal(due, Cubes);
    }

    [Fact]
    public void The_warning_waits_for_a_loading_screen_that_an_ad_holds_up()
    {
        Game.Enter(Easy.Numbered(SettledLevel, LevelDifficult.Hard), SettledLevel);
        LevelManager.Instance.OnRetryGame();
        // Stops the game's time as an ad would, just after the retry has begun to load. A warning
        // timed from the retry would be over too early; it must still be up 1.5 seconds after the
        // level's screen appears.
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
        // Popups can be queued as steps themselves. Closing the first lets the queue go on to the
        // second, which ends without a tap and leaves the level to accept taps.
        LevelManager.Instance.InjectToFlowStartGame(UIManager.Instance.GetPopup<PopupTutorialNewFeature>(), 0);
        LevelManager.Instance.InjectToFlowStartGame(UIManager.Instance.GetPopup<PopupWarningDifficultLevel>(), 1);

        LevelManager.Instance.ExecuteNextFlowStep();
        Assert.Equal((GameState.Paused, true), (Game.State, IsBlocked));
        Game.Tap("feature.continue");

        Game.RunUntil(() => Texts().Contains("Hard level"), maxSeconds: 2);
        Game.RunUntil(() => Game.AcceptsTaps, maxSeconds: 3);
    }

    /// <summary>
    /// Taps the gun in front of the first column; while the first level's lesson runs, its own gun, on the board and again
    /// once it has come to rest in its slot.
    /// </summary>
    void TapGun(HashSet<Gun> tapped, ref bool wasSlotted)
    {
        var level = LevelController.Existing;
        // Matches only if there is a first column with a gun in it, so an empty board or a missing
        // level gives null and not an exception.
        var front = level?.GunBoardController.Columns is [[Gun first, ..], ..] ? first : null;
        var taught = level is { IsPlayingTutLevel1: true, GunTut: { } own } ? own : null;
        var isSlotted = taught?.GunPosCurrent == GunPosCurrent.SLOT;
        // The && binds first: in a slot the lesson's gun is tapped only if the previous pass found
        // it there too. On the first such pass, and while it rides, the front gun is tapped
        // instead.
        var gun = taught?.GunPosCurrent == GunPosCurrent.GUN_BOARD || isSlotted && wasSlotted ? taught : front;
        wasSlotted = isSlotted;
        if (gun == null)
        {
            // A frame must pass even with nothing to tap, or the caller's loop would never come
            // nearer to its frame limit.
            Game.Host.Step();
            return;
        }

        tapped.Add(gun);
        Game.Tap(gun);
    }

    /// <summary>A level to open, the profile that brings what it opens with, and what that draws while it is up.</summary>
    sealed record Opening(int Number, LevelConfig Level, string Sees, Func<bool> Up, bool Holds = true, Action? Before = null)
    {
        public void Arrange() => Before?.Invoke();

        /// <summary>
        /// Builds the row for a name and throws for an unknown one. The rows with cubes after a
        /// popup look for the board's dim and not for the popup, so a gap between the two cannot
        /// end the walk early.
        /// </summary>
        public static Opening Of(string name)
        {
            var rings = SampleLevels.Rings(12, 12);
            var streak = GameDriver.StreakLevel;
            // Without a level the comparison yields false, so this can be asked during loading as
            // well.
            static bool Attacking() => LevelController.Existing?.WinStreakIngame.IsAttacking == true;
            return name switch
            {
                "hard level" => new(SettledLevel, rings.Numbered(SettledLevel, LevelDifficult.Hard), "Hard level", IsUp<PopupWarningDifficultLevel>),
                "super hard level" => new(SettledLevel, rings.Numbered(SettledLevel, LevelDifficult.SuperHard), "Super hard!", IsUp<PopupWarningDifficultLevel>),
                "new booster" => new(4, rings.Build(), nameof(PopupTutorialNewBooster), IsUp<PopupTutorialNewBooster>,
                    Before: () => UserDataManager.FirstClaimAddTrayBooster = false),
                "new piece" => new(ChainLevel, rings.Build(), nameof(PopupTutorialNewFeature), IsUp<PopupTutorialNewFeature>),
                "cubes" => new(streak, rings.Build(), nameof(UIManager.BoardDim), Attacking, Before: () => GameDriver.UseStreak(3)),
                "cubes after the warning" => new(streak, rings.Numbered(streak, LevelDifficult.Hard), nameof(UIManager.BoardDim),
                    () => IsUp<PopupWarningDifficultLevel>() || Attacking(), Before: () => GameDriver.UseStreak(3)),
                "cubes after a new piece" => new(ChainLevel, rings.Build(), nameof(UIManager.BoardDim),
                    () => IsUp<PopupTutorialNewFeature>() || Attacking(), Before: () =>
                    {
                        // Moves the start of the streak to this level, so that the lesson and the
                        // cubes both fall due in it.
                        WinStreakConfig.Shared.LevelTrigger = ChainLevel;
                        GameDriver.UseStreak(3);
                    }),
                "first lesson" => new(1, new LevelSketch("RRR\nRBR\nRRR", "R9 B1").Build(), Localisation.Get("tutorial.again"),
                    () => LevelController.Existing?.IsPlayingTutLevel1 == true, Holds: false),
                _ => throw new ArgumentOutOfRangeException(nameof(name)),
            };
        }

        static bool IsUp<T>() where T : PopupUI => GameDriver.Showing<T>() != null;
    }
}
