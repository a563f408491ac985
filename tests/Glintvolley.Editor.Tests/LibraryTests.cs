/*
 * Checks the list of levels against real files: choosing folders, reading and refusing files, and
 * making, renumbering, saving and leaving levels. A test typically writes its files first, calls
 * Start so that the folder is read, then taps buttons and compares cards, messages and what is on
 * disk. Damage or a missing folder therefore has to be in place before Start. Tests that begin
 * inside a level use StartIn instead. Several compare whole files or the complete list of names,
 * so that a stray write or deletion shows.
 */
namespace Glintvolley.Editor.Tests;

/// <summary>The folders, the list of levels and their files.</summary>
public sealed class LibraryTests : IDisposable
{
    readonly TestEditor editor = new();

    /// <summary>
    /// Names are sorted as text, so Level_12.bytes comes before Level_2.bytes.
    /// </summary>
    IEnumerable<string> Files => Directory.GetFiles(editor.LevelFolder).Select(Path.GetFileName).Order()!;

    public void Dispose() => editor.Dispose();

    [Fact]
    public void Nothing_is_made_until_a_folder_is_chosen_and_a_cancel_keeps_the_choice()
    {
        // The choice of folder is cleared before Start, so the list opens without one, although a
        // level file has been stored.
        LevelEditorController.SetSaveFolderLevelPath("");
        editor.Store(Level(4));
        editor.Start();
        var list = editor.View.levelSelectPanel;
        editor.Tap("list.new");
        Assert.Equal("EMPTY!!!", list.textFolderLevelPath.Text);
        Assert.Equal(["PLEASE CHOOSE A FOLDER TO SAVE LEVEL DATA!"], editor.Errors);

        Browse(list.buttonBrowerLevelFolder, editor.LevelFolder);
        Browse(list.buttonBrowerPictureFolder, editor.PictureFolder);
        // A null answer stands for a cancelled dialog. Both earlier choices must survive it, on
        // screen and in the device's store.
        Browse(list.buttonBrowerLevelFolder, null);
        Browse(list.buttonBrowerPictureFolder, null);

        Assert.Equal("Level 4", Assert.Single(editor.Controller.Rows).textLevel.Text);
        Assert.Equal(
            (editor.LevelFolder, editor.PictureFolder), (list.textFolderLevelPath.Text, list.textFolderPicturePath.Text));
        Assert.Equal(editor.LevelFolder, editor.Host.Device.Store.Values["LevelSavedFolderKey"]);
        Assert.Equal(editor.PictureFolder, editor.Host.Device.Store.Values["LevelSavedPictureFolderKey"]);

        // The answer has to be in place before the tap opens the dialog, and the step after it
        // lets the editor take the answer up.
        void Browse(Button button, string? answer)
        {
            editor.Dialogs.Answer = answer;
            editor.Tap(button);
            editor.Host.Step();
        }
    }

    /// <summary>Another editor renamed the folder: its levels are wherever it went, and no empty one takes its old name.</summary>
    [Fact]
    public void A_level_folder_that_is_gone_is_told_as_gone_and_new_level_does_not_make_it_again()
    {
        editor.Store(Level(4));
        var renamed = editor.LevelFolder + "-renamed";
        // Moved before Start, so the editor remembers a folder that does not exist when it first
        // reads it.
        Directory.Move(editor.LevelFolder, renamed);
        editor.Start();
        const string Gone = "The level folder is not there any more: it may have been renamed or moved. Choose it where it is "
            + "now with the Browse button.";
        Assert.Contains(TestEditor.Shown<Label>(), label => label.Text == Gone);
        Assert.DoesNotContain(TestEditor.Shown<Label>(), label => label.Text.StartsWith("There are no levels"));

        // A save that created missing folders would bring the old name back here with a single
        // level in it, and the real levels would seem lost.
        editor.Tap("list.new");
        Assert.False(Directory.Exists(editor.LevelFolder));
        Assert.Null(editor.Controller.currentLevelConfig);
        Assert.StartsWith($"No level is made: the level folder {editor.LevelFolder} is not there any more.", editor.Errors[^1]);
        Assert.Same(editor.View.levelSelectPanel.newLevelButton, editor.View.messages.callout.Owner);

        editor.Dialogs.Answer = renamed;
        editor.Tap(editor.View.levelSelectPanel.buttonBrowerLevelFolder);
        editor.Host.Step();
        Assert.Equal("Level 4", Assert.Single(editor.Controller.Rows).textLevel.Text);
        Assert.DoesNotContain(TestEditor.Shown<Label>(), label => label.Text == Gone);
    }

    [Fact]
    public void A_new_level_follows_the_highest_number_and_opens_and_saves_without_a_map()
    {
        editor.Store(Level(3));
        editor.Store(Level(10));
        // A second file with level 3 in it, under a name without a number. It gets a card like the
        // others and must not upset the choice of the next number.
        File.Copy(editor.PathOf(3), Path.Combine(editor.LevelFolder, "Level_abc.bytes"));
        editor.Start();
        editor.Open(10);
        editor.Tap("level.exit");

        editor.Tap("list.new");
        // The number is one more than the highest, 10 + 1, and not the count of the files. The
        // file is in the folder before level.save is tapped.
        Assert.Equal(5, editor.Stored(11).gunLines.Count);
        Assert.Empty(TestEditor.Shown<BlockBulletValidateEditorView>());
        editor.Host.Press(Key.Delete);
        editor.Tap("level.exit");
        Assert.Equal(4, editor.Controller.Rows.Count);
        // The stored levels balance, with two red cells to a gun of 2 bullets, so the new level
        // without a map is the only card with a warning.
        Assert.Equal(editor.Row(11), Assert.Single(editor.Controller.Rows, row => row.iconWarning.ActiveSelf));

        editor.Open(11);
        // Column 4 is the last of the five gun columns that a new level has.
        editor.AddGun(4, "p7");
        Assert.Equal("p7", TestEditor.Describe(editor.Save().gunLines[4].gunLineElementConfigs[0].Guns));
    }

    [Fact]
    public void Damaged_files_are_logged_and_left_as_they_are()
    {
        // With one block taken out of its map the level can still be read and gets a card, but is
        // refused when it is opened.
        var cut = Level(2);
        cut.Map.blocks.RemoveAt(0);
        editor.Store(Level(1));
        editor.Store(cut);
        File.WriteAllText(editor.PathOf(3), "not a level");
        // This file and the next are packed as levels are, so it is their content that fails. An
        // array is an error in reading, while null is read and yields no level, which gives a
        // warning.
        File.WriteAllText(editor.PathOf(4), Vexil.EncryptAndCompress("[1, 2]", LevelEditorController.pass));
        File.WriteAllText(editor.PathOf(5), Vexil.EncryptAndCompress("null", LevelEditorController.pass));
        var before = Directory.GetFiles(editor.LevelFolder).Select(File.ReadAllText).ToList();

        editor.Start();
        editor.Open(2);

        Assert.Equal([1, 2], editor.Controller.Rows.Select(row => row.levelConfig.levelId));
        Assert.All([3, 4], id =>
            Assert.Contains(editor.Errors, error => error.StartsWith($"Error reading file: {editor.PathOf(id)}\n")));
        Assert.Contains($"Failed to parse: {editor.PathOf(5)}", editor.Warnings);
        Assert.Contains(editor.Errors, error => error.StartsWith("Level 2 cannot be opened"));
        Assert.Null(editor.Controller.currentLevelConfig);
        Assert.Equal(before, Directory.GetFiles(editor.LevelFolder).Select(File.ReadAllText));
    }

    [Fact]
    public void What_a_killed_save_left_goes_when_the_folder_is_next_read_or_written_and_nothing_else_does()
    {
        editor.Store(Level(1));
        // Near misses of Level_1.bytes.tmp, the kind of name that a save writes to first: one goes
        // on after .tmp, one names no level, one has a letter for its number, one starts with a
        // small letter and one lacks .bytes. A looser match in the clearing up would delete a
        // designer's file.
        string[] designers = ["Level_1.bytes.tmp.old", "notes.tmp", "Level_x.bytes.tmp", "level_1.bytes.tmp", "Level_1.tmp"];
        Array.ForEach(designers, name => File.WriteAllText(Path.Combine(editor.LevelFolder, name), "mine"));
        var (killed, saving) = (Unfinished(1), Unfinished(2));
        File.WriteAllBytes(killed, new byte[4096]);

        // A save under way in another editor on the same folder holds its file open, as a writer does.
        using (var underWay = new FileStream(saving, FileMode.Create, FileAccess.Write, FileShare.Read))
        {
            // Reading the folder removes the leftover of level 1, but Level_2.bytes.tmp stays
            // because its stream is still open.
            editor.Start();
            Assert.Equal(designers.Append("Level_1.bytes").Append("Level_2.bytes.tmp").Order(), Files);
        }

        // The leftover is put back to show that a write clears it too. The new level is number 2,
        // so its own save uses the name Level_2.bytes.tmp, and neither temporary file is left
        // afterwards.
        File.WriteAllBytes(killed, new byte[4096]);
        editor.Tap("list.new");
        Assert.Equal(designers.Append("Level_1.bytes").Append("Level_2.bytes").Order(), Files);
        Assert.All(designers, name => Assert.Equal("mine", File.ReadAllText(Path.Combine(editor.LevelFolder, name))));

        string Unfinished(int id) => editor.PathOf(id) + ".tmp";
    }

    [Fact]
    public void A_new_id_moves_the_file_but_never_over_another_level()
    {
        // Level 2 is blue, so a save of the red level 1 over it would show in the count of its
        // blue blocks.
        editor.Store(Level(2, "BB"));
        editor.StartIn(Level(1));
        var id = editor.View.header.inputLevelId;
        foreach (var refused in (string[])["0", "-4", ""])
        {
            editor.Fill(id, refused);
            // Tab ends the edit, and only then is the number judged: the error is told and the box
            // goes back to 1.
            editor.Host.Press(Key.Tab);
            Assert.Equal(("Invalid level id: a level's number is 1 to 2,147,483,647.", "1"), (editor.Errors[^1], id.Text));
        }

        editor.Fill(id, 2);
        editor.Tap("level.save");
        Assert.Contains("another level's file", editor.Errors[^1]);
        Assert.Equal((1, 2), (editor.Stored(1).levelId, editor.Stored(2).GetBloclColorNumber(ColorType.Blue)));

        // No file has the number 12, so this save goes through. Level_1.bytes is gone afterwards,
        // as the level is moved and not copied.
        editor.Fill(id, 12);
        Assert.Equal(12, editor.Save().levelId);
        Assert.Equal(["Level_12.bytes", "Level_2.bytes"], Files);
    }

    /// <summary>The file that a new number names may be a designer's notes: it is no level's, and goes only once agreed.</summary>
    [Theory]
    [InlineData("notes for level 8")]
    [InlineData("")]
    public void A_number_whose_file_holds_no_level_asks_before_it_overwrites_that_file(string text)
    {
        File.WriteAllText(editor.PathOf(8), text);
        editor.StartIn(Level(1, "BB"));
        var question = editor.View.saveQuestion;
        editor.Fill(editor.View.header.inputLevelId, 8);
        editor.Tap("level.save");
        Assert.StartsWith($"Level 8 is not saved yet: {editor.PathOf(8)} holds no level that can be read: ", editor.Warnings[^1]);
        // A file that holds a level is refused outright, while one that holds none leads to a
        // question.
        Assert.DoesNotContain(editor.Errors, error => error.Contains("another level's file"));
        Assert.Equal("Level 8 goes in Level_8.bytes, and that file holds no level, as the line below says. Overwrite it with " +
            "level 8? Cancel leaves it as it is, and your level open.", question.question.Text);
        // The panel has other buttons for other questions, such as buttonReplace and
        // buttonSaveElsewhere, so the exact set on show is checked.
        Assert.Equal([question.buttonOverwrite, question.buttonCancel], Shown(question));

        editor.Tap(question.buttonCancel);
        // After the cancel the open level keeps its new number 8, but nothing on disk has changed
        // and Level_1.bytes is still there.
        Assert.Equal((text, 8), (File.ReadAllText(editor.PathOf(8)), editor.Edited.levelId));
        Assert.Equal(["Level_1.bytes", "Level_8.bytes"], Files);

        editor.Tap("level.save");
        editor.Tap(question.buttonOverwrite);
        // Once agreed, the save also closes the level and removes Level_1.bytes, since the level
        // now has its place under 8.
        Assert.Null(editor.Controller.currentLevelConfig);
        Assert.Equal((8, 2), (editor.Stored(8).levelId, editor.Stored(8).GetBloclColorNumber(ColorType.Blue)));
        Assert.Equal(["Level_8.bytes"], Files);

        static List<Button> Shown(SaveQuestion question) =>
            [.. question.Object.GetAllBelow<Button>().Where(button => button.IsRunning)];
    }

    [Fact]
    public void A_copy_under_another_name_cannot_overwrite_or_move_its_original()
    {
        editor.Store(Level(1, "BB"));
        File.Move(editor.PathOf(1), Path.Combine(editor.LevelFolder, "Copy.bytes"));
        editor.Store(Level(1));
        editor.Start();
        // Both cards say Level 1. The blue copy has a red gun and no red blocks, so the warning
        // for a level out of balance tells it from the other one.
        editor.Tap(editor.Controller.Rows.Single(row => row.iconWarning.ActiveSelf).buttonOpen);

        // Number 1 would lead to Level_1.bytes, which holds the other level, so the copy stays
        // open and unsaved until it gets a number of its own.
        editor.Tap("level.save");
        editor.Fill(editor.View.header.inputLevelId, 5);

        Assert.Equal(2, editor.Save().GetBloclColorNumber(ColorType.Blue));
        Assert.Equal(2, editor.Stored(1).GetBloclColorNumber(ColorType.Red));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_failed_save_keeps_the_work_and_the_old_file(int id)
    {
        editor.StartIn(Level(1));
        editor.Apply(DragType.Normal, (0, 0), (0, 0));
        editor.Fill(editor.View.header.inputLevelId, id);
        // A directory that has the temporary file's name makes the save fail before the level's
        // own file is touched. Number 1 tries a save in place and 7 a move to a new file.
        var obstacle = Directory.CreateDirectory(editor.PathOf(id) + ".tmp");

        editor.Tap("level.save");
        Assert.StartsWith("Failed to save level Bytes: ", editor.Errors[^1]);
        // The stroke stays in the editor as pR, while the file still has both red cells.
        Assert.Equal(("pR", 2), (editor.Board, editor.Stored(1).GetBloclColorNumber(ColorType.Red)));
        Assert.True(editor.View.saveQuestion.buttonSaveElsewhere.Object.ActiveSelf);
        editor.Tap(editor.View.saveQuestion.buttonCancel);

        obstacle.Delete();
        Assert.Equal(1, editor.Save().GetBloclColorNumber(ColorType.PowderPink));
        Assert.Equal([$"Level_{id}.bytes"], Files);
    }

    [Fact]
    public void Cards_that_share_a_number_show_their_files_names_and_the_others_do_not()
    {
        var twelve = SaveLoadUtility.ToFileText(new LevelSketch("RR", "R2").Numbered(12));
        editor.Store(new LevelSketch("BB", "B2").Numbered(12));
        File.WriteAllText(Path.Combine(editor.LevelFolder, "Level_12 copy.bytes"), twelve);
        editor.Store(new LevelSketch("RR", "R2").Numbered(3));
        editor.Start();

        var names = editor.Controller.Rows.Select(row => (row.textLevel.Text, row.FileName?.Text));
        // Level 3 is alone with its number, so it shows no file name. The order is by number, with
        // 3 before 12, which text order would turn round.
        Assert.Equal([("Level 3", null), ("Level 12", "Level_12 copy.bytes"), ("Level 12", "Level_12.bytes")], names);
    }

    [Fact]
    public void Exit_drops_the_edits_and_whatever_was_still_to_be_shown()
    {
        editor.StartIn(PieceLevels.Mixed);
        var before = editor.Board;
        editor.Tap("map.clear");
        editor.Tap(editor.View.saveQuestion.buttonReplace);
        editor.Tap("level.exit");

        editor.Tap("list.open");
        Assert.Equal(before, editor.Board);
        editor.Tap("level.exit");
        editor.Tap("list.new");
        // Three seconds give an overlay or line that was still due in the level left behind the
        // time to appear. The new level has no map, so none of those shown could be its own.
        editor.Run(3);

        Assert.Empty(TestEditor.Shown<FeatureOverlay>());
        Assert.Empty(TestEditor.Shown<UiLine>());
    }

    [Fact]
    public void Saving_keeps_what_the_editor_cannot_edit()
    {
        var level = new LevelSketch("RRRR\nRRRR", "R1 R1 R1 R1 R1 R1,R1").Wall(0, 0).HiddenCells(1, 1, 2).Stone(3, 0)
            .Chain((4, 0), (5, 0)).Build();
        // The path is not that of a real picture, and the list has one colour where 4 x 2 pixels
        // would need eight. Such data must come back just as it was, neither checked nor put
        // right.
        level.imageConfig = new() { SavePath = "/gone/away.png", ImageSize = new(4, 2), ColorFlatMap = [ColorType.Red] };

        editor.StartIn(level);

        Assert.Equal(LevelJson.Write(level), LevelJson.Write(editor.Save()));
    }

    [Fact]
    public void A_long_list_scrolls_to_its_last_card_which_a_double_click_opens()
    {
        for (var id = 1; id <= 120; id++)
            editor.Store(Level(id));
        editor.Start();
        var (last, bar) = (editor.Controller.Rows[^1], TestEditor.Shown<ScrollBar>().Single().Box.DisplayRect);
        // Proves that the list has to scroll, without which the drag below would show nothing.
        Assert.False(GameDriver.IsReachable(last.buttonOpen));

        // The bar is dragged from end to end, starting and stopping 3 units inside it so that the
        // press lands on it. The card's place is read only after this, because scrolling moves the
        // card.
        editor.Host.Drag(bar.Max - new Vector2(3), bar.Min + new Vector2(3));
        editor.Host.Tap(last.textLevel.Box.DisplayRect.Centre);
        // One tap must not open the level; the second, straight after it, completes the double
        // click.
        Assert.Null(editor.Controller.currentLevelConfig);
        editor.Host.Tap(last.textLevel.Box.DisplayRect.Centre);

        Assert.Same(last.levelConfig, editor.Edited);
    }

    [Fact]
    public void The_list_is_in_numerical_order_and_comes_back_to_the_level_last_worked_on()
    {
        // Stores the levels in a scrambled order. As 37 and 121 share no factor, the remainders
        // all differ: 1 gives 37 and 4 gives 148 - 121 = 27, so 4 is written before 1. Neither the
        // order of writing nor that of the names, where 10 comes before 2, can then pass for the
        // numerical one.
        foreach (var id in Enumerable.Range(1, 120).OrderBy(id => id * 37 % 121))
            editor.Store(Level(id));
        editor.Start();
        Assert.Equal(Enumerable.Range(1, 120), editor.Controller.Rows.Select(row => row.levelConfig.levelId));

        editor.Tap("list.new");
        editor.Tap("level.save");
        Assert.True(GameDriver.IsReachable(editor.Row(121).buttonOpen));

        editor.Tap(editor.Row(110).buttonPlay);
        editor.Tap("playtest.back");
        // The list gets a moment to scroll back to the level that was played, which is no longer
        // the newest one.
        editor.Run(0.1f);
        Assert.True(GameDriver.IsReachable(editor.Row(110).buttonPlay));
    }

    [Fact]
    public void A_folder_that_is_chosen_after_a_level_was_opened_does_not_move_that_level()
    {
        editor.Store(Level(1));
        editor.Start();
        editor.Dialogs.Answer = editor.PictureFolder;

        // Click is used in place of Tap, with no step between the two, so the level is opened
        // before the dialog's answer is taken up. It must still be saved to the folder it came
        // from, and the answer, the picture folder, must stay without files.
        editor.View.levelSelectPanel.buttonBrowerLevelFolder.Click();
        editor.Row(1).buttonOpen.Click();
        editor.Tap("level.save");

        Assert.Empty(Directory.GetFiles(editor.PictureFolder));
    }

    [Fact]
    public void A_map_is_covered_for_exactly_as_long_as_it_takes_no_strokes()
    {
        editor.Store(Level(1));
        editor.Start();
        var curtain = editor.View.canvas.curtain;
        editor.Dialogs.Answer = editor.StorePicture("dot.png", "RR");

        // Three ways of building a map: opening a level, making an empty map and choosing a
        // picture. The last takes the dialog's answer set above.
        foreach (var builder in (string[])["list.open", "map.create", "picture.choose"])
        {
            editor.Tap(builder);
            editor.Host.Step(2);
            if (editor.View.saveQuestion.IsShown)
                editor.Tap(editor.View.saveQuestion.buttonReplace);
            // The log is emptied because the next check wants exactly one warning, and the round
            // before has left its own.
            editor.Host.Logged.Clear();
            editor.Stroke((0, 0));
            Assert.Equal(["The map is not ready for strokes yet."], editor.Logged(LogLevel.Warning));

            // Stops at whichever comes first. A selection that is ready under a running curtain
            // fails the next check, and a curtain that lifts too early fails the stroke after it.
            editor.RunUntil(() => !curtain.IsRunning || editor.Selection.IsReady);
            Assert.False(curtain.IsRunning);
            editor.Stroke((0, 0));
            Assert.Single(editor.Selection.FinalSelectedCells);
        }
    }

    /// <summary>
    /// The gun has two red bullets, so the default board RR balances, while BB gives a level that
    /// carries a warning.
    /// </summary>
    static LevelConfig Level(int id, string board = "RR") => new LevelSketch(board, "R2").Numbered(id);
}
