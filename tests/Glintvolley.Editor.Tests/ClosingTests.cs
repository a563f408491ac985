/*
 * Drives a whole editor through TestEditor and checks the one SaveQuestion that guards both
 * unsaved changes and painted maps. The tests start a level, provoke the question through Closes
 * or a button, answer it, and then read the board, the stored file or App.QuitIsDue. Boards are
 * compared as text with a slash between rows, and row 0 is the last one: painting (0, 0) turns
 * RR/BB into RR/pB.
 */
namespace Glintvolley.Editor.Tests;

/// <summary>The question asked before work that isn't saved would be lost: on closing, and before a painted map goes.</summary>
public sealed class ClosingTests : IDisposable
{
    readonly TestEditor editor = new();

    SaveQuestion Question => editor.View.saveQuestion;

    public void Dispose() => editor.Dispose();

    [Fact]
    public void Unsaved_changes_are_asked_about_in_front_of_everything_and_cancel_keeps_them()
    {
        editor.StartIn(Level(1));
        // The stroke turns one of the two red cells pink, so the gun's two red bullets have one
        // cell left and the colour check fails.
        editor.Apply(DragType.Normal, (0, 0), (0, 0));
        Assert.False(Closes());
        Assert.Equal("Save changes to level 1?\nIt fails its checks: Missing Color Red", Question.question.Text);
        // The question covers the editor, so the save button is out of reach and the Delete key
        // must not touch the board behind it.
        Assert.Null(GameDriver.FindButton("level.save"));
        editor.Host.Press(Key.Delete);
        Assert.False(Closes());

        editor.Tap(Question.buttonCancel);
        Assert.Equal(("pR", false), (editor.Board, App.QuitIsDue));
        editor.Tap("level.save");
        editor.Open(1);
        Assert.True(Closes());
    }

    [Fact]
    public void Save_makes_the_checks_of_the_save_button_and_quits_only_once_the_level_is_saved()
    {
        // Level 2 takes the number that the edited level is given below, which makes the first
        // save fail.
        editor.Store(Level(2, "BB"));
        editor.StartIn(Level(1));
        editor.Apply(DragType.Normal, (0, 0), (0, 0));
        editor.Fill(editor.View.header.inputLevelId, 2);
        // Tab leaves the field, which puts the typed number into force.
        editor.Host.Press(Key.Tab);

        Assert.False(Closes());
        editor.Tap(Question.buttonSave);
        Assert.Contains("another level's file", editor.Errors[^1]);
        // A failed save closes the question but neither quits nor loses the paint.
        Assert.Equal((false, false, "pR"), (App.QuitIsDue, Question.IsShown, editor.Board));

        editor.Fill(editor.View.header.inputLevelId, 3);
        editor.Host.Press(Key.Tab);
        Assert.False(Closes());
        editor.Tap(Question.buttonSave);
        Assert.True(App.QuitIsDue);
        Assert.Equal((1, 2), (editor.Stored(3).GetBloclColorNumber(ColorType.PowderPink), editor.Stored(2).levelId));
    }

    [Fact]
    public void Dont_save_quits_and_leaves_the_file_as_it_was()
    {
        editor.StartIn(Level(1));
        editor.Tap(editor.View.gunColumns.tankLineViews[1].buttonAddElement);

        Assert.False(Closes());
        editor.Tap(Question.buttonDiscard);

        Assert.True(App.QuitIsDue);
        Assert.Single(editor.Stored(1).Elements);
    }

    [Theory]
    [InlineData("map.create", "RR/..")]
    [InlineData("picture.choose", "..../.B..")]
    [InlineData("map.create", "../..")]
    [InlineData("picture.choose", "../..")]
    public void A_map_with_work_on_it_is_replaced_only_once_the_designer_agrees(string builder, string board)
    {
        editor.StartIn(Level(1, board.Replace('/', '\n')));
        editor.Fill(editor.View.header.WidthMapSize, 20);
        editor.Fill(editor.View.header.HeightMapSize, 21);
        editor.Dialogs.Answer = editor.StorePicture("yellow.png", "YY\nYY");
        // A new map is blank at the size typed above, 20 by 21, while a picture brings its own
        // size of 2 by 2.
        var replaced = builder == "map.create" ? string.Join('/', Enumerable.Repeat(new string('.', 20), 21)) : "YY/YY";

        Build();
        // Only a letter stands for paint: ../.. has nothing to lose and is replaced at once.
        if (board.Any(char.IsLetter))
        {
            const string Asked = "Replace the map of level 1? Its paint and every feature on it are lost; the guns stay.";
            Assert.Equal(Asked, Question.question.Text);
            // The Save button is hidden here, as the choice is between replacing and cancelling.
            Assert.Equal((board, false), (editor.Board, Question.buttonSave.Object.ActiveSelf));
            editor.Tap(Question.buttonCancel);
            Assert.Equal((board, false), (editor.Board, Question.IsShown));

            Build();
            editor.Tap(Question.buttonReplace);
        }

        Assert.Equal((replaced, false), (editor.Board, Question.IsShown));
        Assert.Single(editor.Save().Elements);

        // The picture comes from its dialog a frame later.
        void Build()
        {
            editor.Tap(builder);
            editor.Host.Step();
        }
    }

    [Theory]
    [InlineData("RR/..", true)]
    [InlineData("../..", false)]
    public void Clear_all_asks_before_paint_is_lost_and_features_stay_whatever_the_answer(string board, bool asks)
    {
        editor.StartIn(new LevelSketch(board.Replace('/', '\n'), "R2 B4").BigBlock("B4", 0, 0, 1, 1).Numbered(1));
        // The big block covers all four cells and must outlive the clearing, so the count is taken
        // first.
        var features = editor.Map.bigBlocks.Count;

        editor.Tap("map.clear");
        Assert.Equal(asks, Question.IsShown);
        if (asks)
        {
            const string Asked = "Clear the paint of every cell of level 1? It is lost; features and guns stay.";
            Assert.Equal((Asked, Desk.Term("map.clear")), (Question.question.Text, Question.buttonReplace.Caption!.Text));
            editor.Tap(Question.buttonCancel);
            Assert.Equal((board, false), (editor.Board, Question.IsShown));

            editor.Tap("map.clear");
            editor.Tap(Question.buttonReplace);
        }

        Assert.Equal(("../..", false, features), (editor.Board, Question.IsShown, editor.Map.bigBlocks.Count));

        // The question of a later replacement is its own again.
        editor.Apply(DragType.Normal, (0, 1), (0, 1));
        editor.Tap("map.create");
        Assert.Equal(Desk.Term("map.replace"), Question.buttonReplace.Caption!.Text);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("map.create")]
    [InlineData("picture.choose")]
    [InlineData("map.clear")]
    public void Escape_answers_every_question_as_cancel_does_and_does_nothing_else(string asker)
    {
        editor.StartIn(Level(1, "RR\nBB"));
        editor.Dialogs.Answer = editor.StorePicture("yellow.png", "YY\nYY");
        editor.Apply(DragType.Normal, (0, 0), (0, 0));
        editor.Stroke((1, 1));
        if (asker == "close")
            Assert.False(Closes());
        else
            editor.Tap(asker);
        editor.Host.Step();
        Assert.True(Question.IsShown);

        editor.Host.Press(Key.Escape);

        Assert.Equal((false, false), (Question.IsShown, App.QuitIsDue));
        Assert.Equal(("RR/pB", 1), (editor.Board, editor.Selection.FinalSelectedCells.Count));
        // With the question gone, Escape reaches the selection, which the first press had to leave
        // alone.
        editor.Host.Press(Key.Escape);
        Assert.Empty(editor.Selection.FinalSelectedCells);
    }

    [Fact]
    public void Closing_drops_a_question_over_the_map_and_names_what_the_level_fails_before_it_is_saved()
    {
        editor.StartIn(Level(1));
        editor.Apply(DragType.Normal, (0, 0), (0, 0));
        editor.Tap("map.create");
        Assert.True(Question.IsShown);

        // Closing takes over the same question object, so its text and the Save button that the
        // map question hid must be set again.
        Assert.False(Closes());
        Assert.Equal("Save changes to level 1?\nIt fails its checks: Missing Color Red", Question.question.Text);
        Assert.True(Question.buttonSave.Object.ActiveSelf);
        editor.Tap(Question.buttonSave);
        // The failed colour check is only told; the level is saved and the program quits all the
        // same.
        Assert.True(App.QuitIsDue);
        Assert.Equal("pR", editor.Board);
    }

    static LevelConfig Level(int id, string board = "RR") => new LevelSketch(board, "R2").Numbered(id);

    /// <summary>Closes the window as its close button does: true when the run is to end at once.</summary>
    bool Closes()
    {
        // A quit that the editor holds back leaves QuitIsDue false, so false means that it wants
        // an answer first.
        App.RequestQuit();
        editor.Host.Step();
        return App.QuitIsDue;
    }
}
