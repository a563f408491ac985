namespace Glintvolley.Editor.Tests;

/// <summary>Closing the window while a level is open.</summary>
public sealed class ClosingTests : IDisposable
{
    readonly TestEditor editor = new();

    SaveQuestion Question => editor.View.saveQuestion;

    public void Dispose() => editor.Dispose();

    [Fact]
    public void Unsaved_changes_are_asked_about_in_front_of_everything_and_cancel_keeps_them()
    {
        editor.StartIn(Level(1));
        editor.Apply(DragType.Normal, (0, 0), (0, 0));
        Assert.False(Closes());
        Assert.Equal("Save changes to level 1?", Question.question.Text);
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
        editor.Store(Level(2, "BB"));
        editor.StartIn(Level(1));
        editor.Apply(DragType.Normal, (0, 0), (0, 0));
        editor.Fill(editor.View.header.inputLevelId, 2);
        editor.Host.Press(Key.Tab);

        Assert.False(Closes());
        editor.Tap(Question.buttonSave);
        Assert.Contains("another level's file", editor.Errors[^1]);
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

    static LevelConfig Level(int id, string board = "RR") => new LevelSketch(board, "R2").Numbered(id);

    /// <summary>Closes the window as its close button does: true when the run is to end at once.</summary>
    bool Closes()
    {
        App.RequestQuit();
        editor.Host.Step();
        return App.QuitIsDue;
    }
}
