/*
 * Compares an editor that rests between changes with one that steps all the time, and checks when
 * frames are shown, how much of the window they change and how long the editor may sleep. Play
 * looks a road up by name, sets up a fresh editor, lets it settle and then records the step of
 * each shown frame. The road gets its waiting as a function, so the same input runs with Host.Idle
 * or with Host.Run. The other tests work on the frames object directly, for the caret and for a
 * resized window.
 */
namespace Glintvolley.Editor.Tests;

/// <summary>
/// The editor shows a frame only when its picture changes, and leaves its steps unrun in between. Each road is played
/// twice: once as the window host plays it, resting whenever the editor allows, and once stepping every frame. The
/// frames shown must come at the same steps in both, or a rest has made a change late, or hidden it.
/// </summary>
public sealed class RedrawTests
{
    /// <param name="Wait">Lets seconds pass with no input.</param>
    sealed record Road(Action<TestEditor> SetUp, Action<TestEditor, Action<float>> Play);

    /// <summary>
    /// Each entry is a test case through Names, so adding a road here is enough to have it played.
    /// A road other than "nothing" has to show at least one frame and has to end settled, because
    /// the two seconds after it must show and run nothing.
    /// </summary>
    static readonly Dictionary<string, Road> Roads = new()
    {
        ["nothing"] = new(List, (_, wait) => wait(3)),
        ["the pointer over a card that fails its checks, and off it over nothing"] = new(List, (editor, wait) =>
        {
            Input.Push(InputEvent.PointerMove(editor.Row(2).textLevel.Box.DisplayRect.Centre));
            wait(1);
            Input.Push(InputEvent.PointerMove(editor.View.messages.line.Box.DisplayRect.Centre));
            wait(1);
        }),
        ["a click that opens the messages, and one that closes them"] = new(List, (editor, wait) =>
        {
            editor.Tap("messages.open");
            wait(1);
            editor.Tap("messages.close");
            wait(1);
        }),
        ["the wheel over the list"] = new(LongList, (editor, wait) =>
        {
            Input.Push(InputEvent.Wheel(editor.Row(1).Box.DisplayRect.Centre, -3));
            wait(2);
        }),
        ["a resize, and back"] = new(List, (editor, wait) =>
        {
            Display.RequestSize(1500, 900);
            wait(1);
            Display.RequestSize(1366, 768);
            wait(1);
        }),
        ["an uncovered window"] = new(List, (editor, wait) =>
        {
            // Owe makes a frame due although nothing in the editor has changed.
            editor.Host.Frames!.Owe();
            wait(1);
        }),
        ["a warning logged off the main thread"] = new(List, (_, wait) =>
        {
            // Joining the thread puts the warning in the log before the wait begins, so both plays
            // meet it at the same step.
            var elsewhere = new Thread(() => Log.Warning("A picture far away went wrong."));
            elsewhere.Start();
            elsewhere.Join();
            wait(1);
        }),
        ["a refused new level, whose flash fades and whose note goes by itself"] = new(NoFolder, (editor, wait) =>
        {
            editor.Tap("list.new");
            wait(13);
        }),
        ["a file that another program rewrote, read again at a browse"] = new(List, (editor, wait) =>
        {
            // Level 1 is rewritten on disk after the editor has read it. The dialog answers with
            // the folder already in use, so the browse is what brings the new content in.
            editor.Store(new LevelSketch("BBB\nBBB", "B6").Numbered(1));
            editor.Dialogs.Answer = editor.LevelFolder;
            editor.Tap("folder.browse");
            wait(1);
        }),
        ["keys typed into a field, whose caret blinks until the edit ends"] = new(Level, (editor, wait) =>
        {
            editor.Fill(editor.View.header.inputLevelId, 7);
            // The caret turns twice a second, so 2.2 seconds hold four turns and end between two
            // of them.
            wait(2.2f);
            editor.Host.Press(Key.Return);
            editor.Tap("messages.open");
            wait(1);
        }),
        ["the question that closing asks, answered by Escape"] = new(Level, (editor, wait) =>
        {
            // The added gun is an unsaved change, which gives the request to quit something to ask
            // about.
            editor.AddGun(0, "R3");
            App.RequestQuit();
            wait(1);
            editor.Host.Press(Key.Escape);
            wait(1);
        }),
        ["a gun held until it may be dragged"] = new(Level, (editor, wait) =>
        {
            // The pointer stays down and still through the wait, so what appears comes from time
            // passing and not from input, and a resting editor has to wake for it.
            Input.Push(InputEvent.PointerDown(editor.Element(0, 0).Box.DisplayRect.Centre));
            wait(1.5f);
            Input.Push(InputEvent.PointerUp(editor.Element(0, 0).Box.DisplayRect.Centre));
            wait(1);
        }),
        ["a play-test and the way back"] = new(List, (editor, wait) =>
        {
            editor.Tap(editor.Row(1).buttonPlay);
            wait(3);
            TestManager.ReturnLevelEditor();
            wait(3);
        }),
    };

    public static TheoryData<string> Names => [.. Roads.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_change_is_shown_in_the_step_that_makes_it_and_between_changes_the_editor_rests(string road)
    {
        var stepping = Play(road, rests: false);
        var resting = Play(road, rests: true);

        // The steps are counted from the end of each settling, so the two lists can be compared
        // although the plays ran in separate editors.
        Assert.Equal(stepping.Shown, resting.Shown);
        // Guards against an empty comparison: two plays that both showed nothing would agree as
        // well.
        Assert.Equal(road == "nothing", resting.Shown.Count == 0);
        Assert.True(resting.Ran < stepping.Ran, $"{resting.Ran} steps ran while resting, of {stepping.Ran}.");
        Assert.Equal((0, 0), resting.AfterwardsShownAndRan);
    }

    [Fact]
    public void An_idle_editor_runs_no_step_at_all_and_a_focused_field_wakes_it_only_for_each_turn_of_its_caret()
    {
        using var editor = new TestEditor();
        Level(editor);
        var frames = editor.Host.WatchFrames();
        editor.Host.Run(1);
        // long.MaxValue means that no step is due until input comes, which is why an hour of
        // idling runs none.
        Assert.Equal(long.MaxValue, frames.StepsAtRest);
        Assert.Equal(0, editor.Host.Idle(3600));

        editor.Fill(editor.View.header.inputLevelId, 7);
        var shown = frames.Shown;
        var ran = editor.Host.Idle(10);
        // Ten seconds at two turns a second give 20 frames. Each needs at least one step, and the
        // upper bound of 45 leaves little more than two steps for each turn.
        Assert.Equal(20, frames.Shown - shown);
        Assert.InRange(ran, 20, 45);
    }

    /// <summary>A window host paints only the part that a frame tells as changed: for a blink, what the caret covers.</summary>
    [Fact]
    public void A_turn_of_the_caret_changes_only_what_the_caret_covers_and_a_click_elsewhere_more()
    {
        using var editor = new TestEditor();
        Level(editor);
        var frames = editor.Host.WatchFrames();
        var field = editor.View.header.inputLevelId;
        editor.Fill(field, 7);
        // Lets the frames caused by filling the field pass, so that only caret turns are collected
        // below.
        editor.Host.Run(1);

        List<Rect?> damage = [];
        var seen = frames.Shown;
        // Runs after each step and takes the damage only when the count of shown frames has moved,
        // since a step need not show one.
        editor.Host.Stepped += () =>
        {
            if (frames.Shown == seen)
                return;

            seen = frames.Shown;
            damage.Add(frames.Damage);
        };
        editor.Host.Idle(3);

        // Three seconds hold six turns, with one more or less depending on where in a turn the
        // count began.
        Assert.InRange(damage.Count, 5, 7);
        var around = field.Box.DisplayRect;
        Assert.All(damage, part =>
        {
            Assert.NotNull(part);
            // The intersection equals the part only when the part lies wholly inside the field.
            Assert.True(around.Intersect(part.Value) == part.Value, $"{part} is not within {around}.");
            Assert.InRange(part.Value.Width * part.Value.Height, 1, around.Width * around.Height / 10);
        });

        editor.Tap("messages.open");
        // A null damage passes here as a large change; otherwise the area must be over a hundred
        // times that of the field.
        Assert.True(frames.Damage is not { } opened || opened.Width * opened.Height > 100 * around.Width * around.Height, $"{frames.Damage}");
    }

    [Fact]
    public void A_frame_laid_out_for_another_size_than_the_windows_is_never_shown_and_the_new_size_is_shown_twice()
    {
        using var editor = new TestEditor();
        List(editor);
        var frames = editor.Host.WatchFrames();
        editor.Host.Run(1);
        var grown = Display.WindowSize + new Vector2Int(40, 30);

        // The window grows while a frame is stepped at the old size: that frame is not shown, the next one, at the new size,
        // is, and so is the one after it, in case the window's buffer had not followed yet.
        frames.Owe();
        Assert.False(frames.Fill(grown));
        // Zero steps of rest: the refused frame is still owed, so the next step has to follow at
        // once.
        Assert.Equal(0, frames.StepsAtRest);
        Display.WindowSize = grown;
        bool[] shown = [.. Enumerable.Range(0, 3).Select(_ => Shows())];
        Assert.Equal([true, true, false], shown);
        Assert.Equal(long.MaxValue, frames.StepsAtRest);

        // Plays the window host's part for one frame: step, ask whether the frame fits the window
        // and is due, and mark it shown only if so.
        bool Shows()
        {
            App.Step();
            var due = frames.Fill(Display.WindowSize);
            if (due)
                frames.MarkShown();
            return due;
        }
    }

    static (List<long> Shown, int Ran, (long, int) AfterwardsShownAndRan) Play(string name, bool rests)
    {
        var road = Roads[name];
        using var editor = new TestEditor();
        road.SetUp(editor);
        var frames = editor.Host.WatchFrames();
        // Start-up frames are let through before the counting begins, so they do not count as part
        // of the road.
        editor.Host.Run(3);

        // The frame number is kept as a base. The lists of the two plays can agree only because
        // Clock.Frame also moves on over the steps that a rest leaves out.
        var (from, seen, ran, shown) = (Clock.Frame, frames.Shown, 0, new List<long>());
        editor.Host.Stepped += () =>
        {
            ran++;
            if (frames.Shown == seen)
                return;

            seen = frames.Shown;
            shown.Add(Clock.Frame - from);
        };
        road.Play(editor, seconds =>
        {
            if (rests)
                editor.Host.Idle(seconds);
            else
                editor.Host.Run(seconds);
        });

        // The counts are taken before the last idle, so that what happens after the road is told
        // apart from the road itself.
        var (shownBefore, ranBefore) = (frames.Shown, ran);
        editor.Host.Idle(2);
        return (shown, ranBefore, (frames.Shown - shownBefore, ran - ranBefore));
    }

    /// <summary>A list of two levels, the second of which fails its checks.</summary>
    static void List(TestEditor editor)
    {
        editor.Store(new LevelSketch("RRR\nRRR", "R6").Numbered(1));
        // Three bullets for two red cells: the mismatch is what makes this level fail its checks,
        // while level 1 has six for six.
        editor.Store(new LevelSketch("RR", "R3").Numbered(2));
        editor.Start();
    }

    static void LongList(TestEditor editor)
    {
        for (var id = 1; id <= 30; id++)
            editor.Store(new LevelSketch("RRR\nRRR", "R6").Numbered(id));
        editor.Start();
    }

    static void NoFolder(TestEditor editor)
    {
        LevelEditorController.SetSaveFolderLevelPath("");
        editor.Start();
    }

    static void Level(TestEditor editor) => editor.StartIn(new LevelSketch("RRR\nRRR", "R6").Numbered(1));
}
