namespace Glintvolley.Editor.Tests;

/// <summary>
/// The world around the editor: other editors and programs that write its level files, folders that refuse them, and
/// the end of the run.
/// </summary>
public sealed class OtherWritersTests : IDisposable
{
    readonly TestEditor editor = new();

    SaveQuestion Question => editor.View.saveQuestion;

    public void Dispose() => editor.Dispose();

    public enum Writer
    {
        /// <summary>Another editor on the same folder saves its own version of the level.</summary>
        OtherEditor,

        /// <summary>Some program copies another file over it.</summary>
        OtherProgram,

        /// <summary>Some program writes what is no level file over it.</summary>
        Garbage,
    }

    public enum Road { SaveButton, SaveOnClosing }

    [Theory]
    [InlineData(Writer.OtherEditor, Road.SaveButton, true)]
    [InlineData(Writer.OtherProgram, Road.SaveButton, false)]
    [InlineData(Writer.Garbage, Road.SaveButton, true)]
    [InlineData(Writer.OtherProgram, Road.SaveOnClosing, true)]
    [InlineData(Writer.OtherEditor, Road.SaveOnClosing, false)]
    [InlineData(Writer.Garbage, Road.SaveOnClosing, true)]
    public void A_file_written_elsewhere_since_it_was_read_is_replaced_only_once_the_designer_agrees(
        Writer writer, Road road, bool overwrite)
    {
        var theirs = PaintWhileWritten(writer);

        Ask();
        Assert.StartsWith("Level 20 has changed on disk since you opened or saved it", Question.question.Text);
        Assert.Contains("has changed since this editor opened or saved it", editor.Warnings[^1]);
        Assert.Equal(theirs, File.ReadAllBytes(editor.PathOf(20)));
        Assert.Equal(("pR", false), (editor.Board, App.QuitIsDue));

        // What is no level is no version to keep, and the question says that it cannot be read.
        var readable = writer != Writer.Garbage;
        Assert.Equal(readable, Question.buttonKeepOther.Object.ActiveSelf);
        Assert.Equal(!readable, Question.question.Text.Contains("the other version cannot be read"));
        if (!readable)
            Assert.Contains("what it holds now is no level that can be read", editor.Warnings[^1]);

        // Cancel leaves both versions as they are, and the level open with its work.
        editor.Tap(Question.buttonCancel);
        Assert.Equal(theirs, File.ReadAllBytes(editor.PathOf(20)));
        Assert.Equal("pR", editor.Board);

        Ask();
        editor.Tap(overwrite ? Question.buttonOverwrite : Question.buttonKeepOther);
        var onDisk = editor.Stored(20);
        Assert.Equal((overwrite ? 1 : 0, overwrite ? 0 : 2), (onDisk.GetBloclColorNumber(ColorType.PowderPink),
            onDisk.GetBloclColorNumber(ColorType.Blue)));
        if (road == Road.SaveOnClosing)
            Assert.True(App.QuitIsDue);
        else
            Assert.Null(editor.Controller.currentLevelConfig);
        if (!overwrite)
            Assert.Contains("the changes made in this editor are dropped", editor.Warnings[^1]);

        void Ask()
        {
            if (road == Road.SaveOnClosing)
            {
                App.RequestQuit();
                editor.Host.Step();
                editor.Tap(Question.buttonSave);
            }
            else
                editor.Tap("level.save");
        }
    }

    /// <summary>Opens level 20 and paints a cell, while the writer writes the file.</summary>
    /// <returns>What the file holds once the writer is done.</returns>
    byte[] PaintWhileWritten(Writer writer)
    {
        editor.StartIn(Level(20));
        editor.Apply(DragType.Normal, (0, 0), (0, 0));
        WriteElsewhere(writer);
        return File.ReadAllBytes(editor.PathOf(20));
    }

    /// <summary>A new id would move the level's file, which is the other version now: it stays, and this one goes beside.</summary>
    [Theory]
    [InlineData(Writer.OtherEditor)]
    [InlineData(Writer.Garbage)]
    public void Under_a_new_id_the_level_is_saved_beside_the_other_version(Writer writer)
    {
        var theirs = PaintWhileWritten(writer);
        editor.Tap("level.save");
        editor.Tap(Question.buttonCancel);

        editor.Fill(editor.View.header.inputLevelId, 21);
        editor.Host.Press(Key.Tab);

        Assert.Equal(1, editor.Save().GetBloclColorNumber(ColorType.PowderPink));
        Assert.Equal(theirs, File.ReadAllBytes(editor.PathOf(20)));
    }

    public enum Use { Open, Play }

    /// <summary>The list was read before the file was written: opening or playing takes the file as it is then.</summary>
    [Theory]
    [InlineData(Writer.OtherEditor, Use.Open)]
    [InlineData(Writer.OtherProgram, Use.Open)]
    [InlineData(Writer.OtherEditor, Use.Play)]
    [InlineData(Writer.OtherProgram, Use.Play)]
    public void A_level_written_elsewhere_after_the_list_was_read_is_opened_and_played_as_it_is_then(Writer writer, Use use)
    {
        editor.Store(Level(20));
        editor.Start();
        WriteElsewhere(writer);

        if (use == Use.Play)
        {
            editor.Tap(editor.Row(20).buttonPlay);
            Assert.Equal(2, LevelTestManager.Instance.currentLevelPlay!.GetBloclColorNumber(ColorType.Blue));
            return;
        }

        editor.Open(20);
        Assert.Equal(("BB", "Done: Level 20 opened"), (editor.Board, editor.View.messages.line.Text));

        // What was opened is what the file holds, so the save asks nothing.
        editor.Apply(DragType.Normal, (0, 0), (0, 0));
        editor.Host.Logged.Clear();
        var saved = editor.Save();
        Assert.Equal((1, 1), (saved.GetBloclColorNumber(ColorType.PowderPink), saved.GetBloclColorNumber(ColorType.Blue)));
        Assert.Empty(editor.Warnings);
    }

    [Theory]
    [InlineData(Writer.Garbage, Use.Open)]
    [InlineData(Writer.Garbage, Use.Play)]
    [InlineData(null, Use.Open)]
    [InlineData(null, Use.Play)]
    public void A_level_whose_file_went_or_was_spoilt_after_the_list_was_read_is_not_opened_nor_played(Writer? writer, Use use)
    {
        editor.Store(Level(20));
        editor.Start();
        if (writer is { } spoiler)
            WriteElsewhere(spoiler);
        else
            File.Delete(editor.PathOf(20));

        editor.Tap(use == Use.Open ? editor.Row(20).buttonOpen : editor.Row(20).buttonPlay);

        var doing = use == Use.Open ? "opened" : "played";
        var why = writer == null ? "is not there any more" : "holds no level that can be read now";
        Assert.StartsWith($"Level 20 cannot be {doing}: {editor.PathOf(20)} {why}", editor.Errors.Single());
        Assert.Equal((null, false), (editor.Controller.currentLevelConfig, LevelTestManager.IsPlayTest));
    }

    /// <summary>
    /// A level folder that was renamed while a level was open refuses the save, and the folder is chosen again: the file
    /// there that holds what this editor read is this level's own, under its id or moved to a new one.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(21)]
    public void A_level_whose_folder_was_renamed_is_saved_over_its_own_file_in_the_folder_chosen_again(int id)
    {
        editor.StartIn(Level(20));
        editor.Apply(DragType.Normal, (0, 0), (0, 0));
        var renamed = editor.LevelFolder + "-renamed";
        Directory.Move(editor.LevelFolder, renamed);
        editor.Fill(editor.View.header.inputLevelId, id);
        editor.Host.Press(Key.Tab);

        editor.Tap("level.save");
        Assert.StartsWith($"Level {id} cannot be written in", Question.question.Text);
        editor.Dialogs.Answer = renamed;
        editor.Tap(Question.buttonSaveElsewhere);
        editor.Host.Step();

        Assert.Null(editor.Controller.currentLevelConfig);
        Assert.DoesNotContain(editor.Errors, error => error.Contains("another level's file"));
        var saved = SaveLoadUtility.GetLevel(File.ReadAllText(Path.Combine(renamed, $"Level_{id}.bytes")));
        Assert.Equal(1, saved.GetBloclColorNumber(ColorType.PowderPink));
        Assert.Equal(id == 20, File.Exists(Path.Combine(renamed, "Level_20.bytes")));
    }

    [Fact]
    public void A_level_that_was_saved_here_or_copied_over_unchanged_saves_without_a_question()
    {
        editor.StartIn(Level(20));
        editor.Apply(DragType.Normal, (0, 0), (0, 0));
        editor.Save();
        File.Copy(editor.PathOf(20), editor.PathOf(20) + ".copy");
        File.Copy(editor.PathOf(20) + ".copy", editor.PathOf(20), overwrite: true);

        editor.Open(20);
        editor.Apply(DragType.Normal, (1, 0), (1, 0));
        editor.Host.Logged.Clear();

        Assert.Equal(2, editor.Save().GetBloclColorNumber(ColorType.PowderPink));
        Assert.Empty(editor.Warnings);
    }

    [Fact]
    public void A_new_level_that_the_folder_refuses_is_not_made_and_is_not_told_as_made()
    {
        editor.Store(Level(25));
        editor.Start();
        Directory.CreateDirectory(editor.PathOf(26) + ".tmp");

        editor.Tap("list.new");

        Assert.Null(editor.Controller.currentLevelConfig);
        Assert.False(File.Exists(editor.PathOf(26)));
        Assert.StartsWith("Error: Level 26 is not made", editor.View.messages.line.Text);
        Assert.Contains(editor.Errors, error => error.StartsWith("Failed to save level Bytes: "));
        Assert.DoesNotContain(editor.Host.Logged, entry => entry.Message.StartsWith("Level 26 made"));
    }

    [Fact]
    public void A_level_that_its_folder_refuses_can_be_saved_in_another_which_becomes_the_level_folder()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(editor.LevelFolder, "..", "elsewhere")).FullName;
        var refusing = Directory.CreateDirectory(Path.Combine(elsewhere, "..", "refusing")).FullName;
        Directory.CreateDirectory(Path.Combine(refusing, "Level_1.bytes.tmp"));
        editor.StartIn(Level(1));
        editor.Apply(DragType.Normal, (0, 0), (0, 0));
        var obstacle = Directory.CreateDirectory(editor.PathOf(1) + ".tmp");

        // A cancelled dialog, and a folder that refuses the level too, leave it open as it was.
        foreach (var answer in (string?[])[null, refusing])
        {
            editor.Tap("level.save");
            Assert.StartsWith("Level 1 cannot be written in", Question.question.Text);
            editor.Dialogs.Answer = answer;
            editor.Tap(Question.buttonSaveElsewhere);
            editor.Host.Step();
            Assert.Equal(("pR", editor.LevelFolder), (editor.Board, LevelEditorController.GetSaveFolderLevelPath()));
            if (answer == null)
                continue;

            // The question that follows names the folder that refused the level last.
            Assert.StartsWith($"Level 1 cannot be written in {refusing};", Question.question.Text);
            editor.Tap(Question.buttonCancel);
        }

        editor.Tap("level.save");
        editor.Dialogs.Answer = elsewhere;
        editor.Tap(Question.buttonSaveElsewhere);
        editor.Host.Step();

        Assert.Null(editor.Controller.currentLevelConfig);
        Assert.Equal(elsewhere, LevelEditorController.GetSaveFolderLevelPath());
        Assert.Equal("Level 1", Assert.Single(editor.Controller.Rows).textLevel.Text);
        var saved = SaveLoadUtility.GetLevel(File.ReadAllText(Path.Combine(elsewhere, "Level_1.bytes")));
        Assert.Equal(1, saved.GetBloclColorNumber(ColorType.PowderPink));
        obstacle.Delete();
        Assert.Equal(2, editor.Stored(1).GetBloclColorNumber(ColorType.Red));
        Assert.False(File.Exists(Path.Combine(refusing, "Level_1.bytes")));
    }

    /// <summary>A signal ends the run without a question, so the log must say what went with it.</summary>
    [Theory]
    [InlineData(true, "The editor quits with changes to level 3 that are not saved: they are dropped.")]
    [InlineData(false, "The editor quits with nothing unsaved.")]
    public void Ending_the_run_says_which_level_lost_its_changes(bool edits, string said)
    {
        editor.StartIn(Level(3));
        if (edits)
        {
            editor.Tap(editor.View.gunColumns.tankLineViews[1].buttonAddElement);
            App.RequestQuit();
            editor.Host.Step();
            editor.Tap(Question.buttonCancel);
        }

        var logged = editor.Host.Logged;
        editor.Host.Dispose();

        Assert.Contains(logged, entry => entry.Message == said && entry.Level == (edits ? LogLevel.Warning : LogLevel.Info));
    }

    static LevelConfig Level(int id) => new LevelSketch("RR", "R2").Numbered(id);

    void WriteElsewhere(Writer writer)
    {
        var other = new LevelSketch("BB", "B2").Numbered(20);
        if (writer == Writer.Garbage)
            File.WriteAllBytes(editor.PathOf(20), [.. Enumerable.Range(0, 16).Select(index => (byte)(index * 37 + 11))]);
        else if (writer == Writer.OtherProgram)
        {
            var copy = Path.Combine(editor.PictureFolder, "copy.bytes");
            File.WriteAllText(copy, SaveLoadUtility.ToFileText(other));
            File.Copy(copy, editor.PathOf(20), overwrite: true);
        }
        else
            SaveLoadUtility.WriteLevelFile(editor.PathOf(20), other);
    }
}
