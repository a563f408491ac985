/*
 * Takes levels from the editor into the running game and back, checking what each side keeps or
 * drops. PlayTest starts level 1 from the list, and EnterLevel copes with the two ways the game
 * can come up, after which a Bot plays or the test leaves early. The first test builds a whole
 * level by hand and wins it; the others cover refused levels, leaving at odd moments, lives, start
 * reports and the home screens. After a return, the editor scene must be current and usable again.
 */
using Glintvolley.Services;

namespace Glintvolley.Editor.Tests;

/// <summary>From the editor into the game and back.</summary>
public sealed class RoundTripTests : IDisposable
{
    readonly TestEditor editor = new();

    public void Dispose() => editor.Dispose();

    [Fact]
    public void A_level_is_made_from_a_picture_given_every_feature_saved_reopened_and_won()
    {
        editor.Start();
        var (tools, guns) = (editor.View.mapTools, editor.View.gunPanel);
        editor.Tap("list.new");
        editor.Tap(editor.View.header.difficultDropdown);
        editor.Tap(editor.View.header.difficultDropdown.Options[1]);
        // Eight rows of RRRRBBBB make an 8x8 map with 32 red cells on the left and 32 blue on the
        // right.
        editor.ImportPicture(editor.StorePicture("halves.png", string.Concat(Enumerable.Repeat("RRRRBBBB\n", 8))));

        // The chosen colour stays in force, so both the stroke and the block are green. The health
        // is filled in first because the block takes it when it is drawn.
        editor.Choose(tools.buttonCellGridColorChooses, ColorType.Green);
        editor.Apply(DragType.Normal, (2, 0), (5, 0));
        editor.Fill(tools.blockHealthInputField, 6);
        editor.Apply(DragType.Block, (0, 0), (1, 1));
        editor.Choose(tools.buttonCellGridColorChooses, ColorType.Yellow);
        editor.Apply(DragType.PixelSnake, (0, 7), (3, 7));
        editor.Apply(DragType.Key, (6, 0), (7, 1));
        editor.UseTool(DragType.TunnelArea);
        // The queue is filled before the area is drawn, and "area.set" then settles both.
        editor.Enqueue("R3", "B2");
        editor.Stroke((5, 5), (7, 7));
        editor.Tap("area.set");
        editor.UseTool(DragType.Normal);

        // The bullets have to match the map. Green is 4 painted cells plus the block's health of
        // 6, so G10. Red starts at 32, loses 2 to the stroke, 4 to the block and 4 to the snake,
        // and gains the 3 queued in the area, so R25.
        editor.AddGun(0, "G10");
        editor.AddGun(1, "Y6");
        editor.AddGun(0, "R25", ticked: guns.toggleTankHidden);
        editor.AddGun(2, "B1", ticked: guns.toggleTankLock);
        editor.AddGun(2, "B5");
        editor.Tap(editor.View.gunColumns.tankLineViews[2].buttonAddElement);
        editor.Tap("tunnel.page");
        editor.Tap("tunnel.set");
        // The tunnel comes after B1 and B5 in column 2, so it is element (2, 2). It is selected
        // again to have its queue filled and set.
        editor.SelectGuns((2, 2));
        editor.Enqueue("B8", "B6");
        editor.Tap("tunnel.set");
        editor.SelectGuns((0, 0), (1, 0));
        editor.Tap("gun.connect");
        // No colour's row may show its alert, which confirms that bullets and map agree before the
        // level is saved.
        Assert.DoesNotContain(TestEditor.Shown<BlockBulletValidateEditorView>(), row => row.alertText.Object.IsActive);

        var saved = editor.Save();
        Assert.Empty(editor.Errors);
        Assert.False(editor.Row(1).iconWarning.ActiveSelf);
        Assert.Equal(LevelDifficult.Hard, saved.levelDifficult);
        Assert.True(saved.Map is { bigBlocks: [_], pixelSnakes: [_], keys: [_], tunnelsArea: [_] });

        editor.Open(1);
        // Four overlays for the block, the snake, the key and the area, and one line for the two
        // connected guns.
        Assert.Equal((4, 1), (TestEditor.Shown<FeatureOverlay>().Count, TestEditor.Shown<UiLine>().Count));
        // Saving again after the reopening must give the same text, so nothing is lost or altered
        // in reading.
        Assert.Equal(LevelJson.Write(saved), LevelJson.Write(editor.Save()));

        PlayTest();
        Assert.Equal(new(720, 1280), Display.WindowSize);
        Assert.Equal(PlayResult.Win, new Bot(editor, new PlanningStrategy()).Play().Result);

        editor.Tap("playtest.back");
        editor.Tap("list.open");
        // The play-test had changed the window to 720x1280, so the return has to restore the
        // editor's size as well as its mode.
        Assert.Equal((new Vector2Int(1920, 1080), false), (Display.Size, LevelTestManager.IsPlayTest));
    }

    [Fact]
    public void An_unbalanced_level_is_played_but_one_that_cannot_be_built_is_not_and_the_editor_keeps_saying_why()
    {
        // Level 1 has one bullet for two cells and can still be started; level 2 has no gun, so
        // there is nothing to build.
        editor.Store(new LevelSketch("RR", "R1").Numbered(1));
        editor.Store(new LevelSketch("RR", "").Numbered(2));
        editor.Start();

        editor.Tap(editor.Row(2).buttonPlay);
        editor.Run(1);
        Assert.Contains("Level 2 cannot be played: The level has no gun.", editor.Errors);

        PlayTest();
        Assert.Equal(1, editor.FrontGun(0).BulletCountGun);

        editor.Tap("playtest.back");
        editor.Run(0.1f);
        var messages = editor.View.messages;
        // The refusal came before the play-test of level 1, so its message has to outlive the trip
        // into the game and back.
        Assert.Contains("Error: Level 2 cannot be played: The level has no gun.", messages.Latest);
        Assert.Equal("Error: Level 2 cannot be played: The level has no gun.", messages.line.Text);
    }

    [Fact]
    public void A_play_test_can_be_left_at_any_moment_and_the_next_one_is_whole()
    {
        editor.Store(SampleLevels.Rings(6, 6));
        editor.Start();
        // Each entry brings the play-test to a different point, from 0.3 seconds after the start
        // through popups and a pause to a won level. The last one plays to a win after seven early
        // or late exits, so leftovers of those would show there.
        Action[] moments =
        [
            () => editor.Run(0.3f),
            () => editor.RunUntil(() => GameDriver.FindButton("playtest.play") != null),
            () => editor.Tap("playtest.play", maxSeconds: 10),
            () => Play().PlayUntil(() => editor.Riding.Count > 0),
            () => Play().Play(),
            () =>
            {
                Play().Play();
                editor.Tap("win.claim", maxSeconds: 10);
            },
            () =>
            {
                Play();
                editor.Tap("pause");
            },
            () => Assert.Equal(PlayResult.Win, Play().Play().Result),
        ];

        foreach (var reach in moments)
        {
            editor.Tap("list.play");
            reach();
            editor.Tap("playtest.back");
            // Five seconds give anything the game left pending time to act, and only then are the
            // scene and the drawn roots checked: a single root, the editor's own.
            editor.Run(5);
            Assert.Equal(EditorScene.Definition, Scenes.Current);
            Assert.Equal(editor.View.root, Assert.Single(Scenes.FindAll<Graphic>().Select(shown => shown.Box.Root).Distinct()));
        }

        Bot Play()
        {
            EnterLevel();
            return new Bot(editor, new PlanningStrategy());
        }
    }

    [Fact]
    public void A_designer_never_runs_out_of_lives_and_can_also_return_by_the_debug_panel()
    {
        editor.Store(SampleLevels.Rings(6, 6));
        editor.Start();
        // Each round leaves a level unfinished. Two rounds more than the full count of lives would
        // lock the play-test out if leaving cost one.
        for (var round = 0; round < HeartManager.MAX_HEART + 2; round++)
        {
            PlayTest();
            TestManager.ReturnLevelEditor();
            editor.Run(0.1f);
            Assert.Equal(EditorScene.Definition, Scenes.Current);
        }
    }

    [Fact]
    public void Each_play_test_reports_its_level_start_once_however_often_the_game_scene_is_loaded()
    {
        const int Rounds = 3;
        editor.Store(SampleLevels.Rings(6, 6));
        editor.Start();
        for (var round = 0; round < Rounds; round++)
        {
            PlayTest();
            TestManager.ReturnLevelEditor();
            editor.Run(0.1f);
        }

        // The reports are read from a file on the device, so the editor runs on for a while before
        // its lines are counted.
        editor.Run(5);
        var reports = File.ReadAllLines(Path.Combine(editor.Host.Device.DataFolder, LocalAnalytics.FileName));
        Assert.Equal(Rounds, reports.Count(line => line.Contains("\"name\":\"level_start\"")));
    }

    [Fact]
    public void A_play_test_comes_home_to_the_bare_home_which_starts_the_level_at_once()
    {
        editor.Store(SampleLevels.Rings(6, 6));
        editor.Start();
        PlayTest();
        // Kept so that the end of the test can tell that the second start replaced this level
        // rather than going on with it.
        var earlier = editor.Level;
        editor.Tap("pause");
        editor.Tap("settings.leave");
        editor.RunUntil(() => GameDriver.FindButton("playtest.play") != null);

        var home = Assert.Single(TestEditor.Shown<UIHome>());
        Assert.Contains(home.Object.GetAllBelow<Label>(), label => label.Text == $"Level {LevelManager.Instance.CurrentLevel}");
        Assert.Null(GameDriver.FindButton("home.play"));
        editor.Tap("playtest.play");

        Assert.Equal((false, false, true), (home.IsRunning, earlier.IsAlive, editor.AcceptsTaps));
        Assert.IsType<InGameScreenUI>(UIManager.Instance.CurrentScreen);
    }

    [Fact]
    public void A_player_has_no_way_into_the_editor_and_comes_home_to_the_home_screen()
    {
        // Enters the game as a player does, not from the editor, so leaving must lead to
        // MainScreenUI with neither UIGamePlay nor UIHome on show.
        editor.Enter(new LevelSketch("R", "R1"));
        editor.Tap("pause");
        editor.Tap("settings.leave");
        editor.RunUntil(() => UIManager.Instance.CurrentScreen is MainScreenUI);

        Assert.Empty(TestEditor.Shown<UIGamePlay>());
        Assert.Empty(TestEditor.Shown<UIHome>());
    }

    void PlayTest()
    {
        editor.Tap(editor.Row(1).buttonPlay);
        EnterLevel();
    }

    /// <summary>The game boots as it does for a player, into the level the first time; later it comes to the bare home.</summary>
    void EnterLevel()
    {
        // Waits for whichever comes first, a level that takes taps or the bare home's play button,
        // and the button is tapped only in the second case.
        editor.RunUntil(() => editor.AcceptsTaps || GameDriver.FindButton("playtest.play") != null);
        if (!editor.AcceptsTaps)
            editor.Tap("playtest.play");
        // DismissPopup is called on each try, and a try in which it returns true does not count,
        // so the wait ends only once no popup was dismissed and the level takes taps.
        editor.RunUntil(() => !editor.DismissPopup() && editor.AcceptsTaps);
    }
}
