/*
 * Checks how refusals, warnings and successes reach the designer through the message bar: its
 * line, its list, its counts and the callout beside a control. A test writes level files with
 * Store, opens the editor with Start or StartIn, acts through Tap, Fill and Point, and compares
 * the texts then shown. Files and folder paths that the first read must find are set before the
 * start. Each test case has its own TestEditor, since xUnit constructs the class anew for each
 * one, and Dispose ends it.
 */
namespace Glintvolley.Editor.Tests;

/// <summary>What the log says, shown in the window for a designer who has no terminal.</summary>
public sealed class MessageTests : IDisposable
{
    readonly TestEditor editor = new();

    MessageBar Messages => editor.View.messages;

    Callout Callout => Messages.callout;

    public void Dispose() => editor.Dispose();

    [Fact]
    public void A_refusal_is_told_beside_its_control_and_in_the_line_and_the_list_keeps_the_latest_first()
    {
        LevelEditorController.SetSaveFolderLevelPath("");
        editor.Start();
        Assert.Equal("No warnings or errors so far.", Messages.line.Text);

        editor.Tap("list.new");
        const string NoFolder = "PLEASE CHOOSE A FOLDER TO SAVE LEVEL DATA!";
        AssertBeside(editor.View.levelSelectPanel.newLevelButton, NoFolder);
        Assert.Equal($"Error: {NoFolder}", Messages.line.Text);

        editor.Tap(editor.View.levelSelectPanel.buttonOpenLevelFolder);
        AssertBeside(editor.View.levelSelectPanel.buttonOpenLevelFolder, "PLEASE CHOOSE A FOLDER FIRST!");

        editor.Tap("messages.open");
        Assert.True(Messages.messageList.ActiveSelf);
        // Only the two newest entries are compared, so older ones behind them would not fail the
        // test.
        Assert.Equal(["Error: PLEASE CHOOSE A FOLDER FIRST!", $"Error: {NoFolder}"], Messages.Latest.Take(2));
        Assert.StartsWith("Error: PLEASE CHOOSE A FOLDER FIRST!\n\nError: " + NoFolder, Messages.listText.Text);
        editor.Tap("messages.close");
        Assert.False(Messages.messageList.ActiveSelf);
    }

    [Fact]
    public void A_refused_save_or_set_says_why_beside_its_button_and_a_card_with_a_warning_sign_says_why_under_the_pointer()
    {
        // Level 2 is balanced, two red blocks and two red bullets, while level 1 has three bullets
        // for two blocks. That surplus is what its card later reports as "Missing Color Red".
        editor.Store(new LevelSketch("RR", "R2").Numbered(2));
        editor.StartIn(new LevelSketch("RR", "R3").Numbered(1));
        editor.Fill(editor.View.header.inputLevelId, 2);
        editor.Tap("level.save");
        // No text is passed to AssertBeside because only part of the refusal is compared; the
        // whole is returned for that.
        Assert.Contains("is another level's file. Choose another id.", AssertBeside(editor.View.header.buttonSaveLevel));

        editor.SelectGuns((0, 0));
        editor.Fill(editor.View.gunPanel.bulletInputField, "");
        editor.Tap(editor.View.gunPanel.buttonSetTankInfor);
        AssertBeside(editor.View.gunPanel.buttonSetTankInfor, "Invalid bullet number: a gun has 1 to 2,147,483,647 bullets.");

        editor.Tap("level.exit");
        // Leaving the level must clear the callout, or the refusal above could be mistaken for
        // what the pointer brings up next.
        Assert.Null(Callout.Owner);
        var card = editor.Row(1);
        Assert.True(card.iconWarning.ActiveSelf);
        Point(card.textLevel.Box.DisplayRect.Centre);
        Assert.Equal((card, "Missing Color Red"), (Callout.Owner, Callout.Text));
        // Card 2 has nothing to report, so pointing at it must take away the note of card 1 and
        // not leave it standing.
        Point(editor.Row(2).textLevel.Box.DisplayRect.Centre);
        Assert.Null(Callout.Owner);
    }

    [Fact]
    public void The_line_shows_the_latest_outcome_a_success_too_and_not_what_the_cards_checks_find()
    {
        // Level 2 has a finding of its own from the start, yet the line must tell of the opening
        // of level 1.
        editor.Store(new LevelSketch("RR", "R3").Numbered(2));
        editor.StartIn(new LevelSketch("RR", "R2").Numbered(1));
        Assert.Equal("Done: Level 1 opened", Messages.line.Text);

        editor.Fill(editor.View.header.inputLevelId, 2);
        editor.Tap("level.save");
        Assert.StartsWith("Error: Level 2 is not saved", Messages.line.Text);

        // Id 2 was refused because another level holds it; id 3 is free, so the same save now
        // succeeds.
        editor.Fill(editor.View.header.inputLevelId, 3);
        editor.Tap("level.save");
        // A further frame runs before the line is read, so that a finding on card 2 would have had
        // its chance to displace the success.
        editor.Host.Step();
        Assert.True(editor.Row(2).iconWarning.ActiveSelf);
        Assert.Equal($"Done: Level 3 saved to {editor.PathOf(3)}", Messages.line.Text);
    }

    [Fact]
    public void A_cards_finding_is_logged_once_for_each_change_of_its_file_however_the_list_is_read_again()
    {
        editor.Store(new LevelSketch("RR", "R3").Numbered(2));
        editor.StartIn(new LevelSketch("RR", "R2").Numbered(1));
        editor.Dialogs.Answer = editor.LevelFolder;
        // Each pass reads the same unchanged folder again, by leaving the level and by browsing to
        // it, so a finding logged per read would be counted several times.
        for (var time = 0; time < 3; time++)
        {
            editor.Tap("level.exit");
            editor.Tap(editor.View.levelSelectPanel.buttonBrowerLevelFolder);
            editor.Run(0.1f);
            editor.Open(1);
        }

        Assert.Equal(1, Findings());
        // The finding keeps its wording, as four bullets for two blocks are still too many. Only
        // the file's content differs, and that alone must raise the count from 1 to 2.
        editor.Store(new LevelSketch("RR", "R4").Numbered(2));
        editor.Tap("level.exit");
        editor.Open(1);
        // This second exit meets the changed file again with nothing new in it, so the count must
        // stay at 2.
        editor.Tap("level.exit");

        Assert.Equal(2, Findings());
        Assert.True(editor.Row(2).iconWarning.ActiveSelf);
        Assert.Equal("Errors: 2   Warnings: 0", TestEditor.Shown<Label>().Single(label => label.Object.Name == "Counts").Text);

        int Findings() => editor.Errors.Count(error => error == "Validate Level Missing Color Red");
    }

    /// <summary>A designer's notes and a record of nothing in the level folder are no levels, and no news at every save.</summary>
    [Fact]
    public void A_file_that_holds_no_level_is_told_once_until_it_changes_and_a_save_says_what_it_did()
    {
        // The two files fail in different ways: the notes cannot be read as a level file and give
        // an error, while the other is read but holds null and gives a warning.
        var (notes, nothing) = (Path.Combine(editor.LevelFolder, "notes.bytes"), editor.PathOf(5));
        File.WriteAllText(notes, "ideas for level 9");
        File.WriteAllText(nothing, Vexil.EncryptAndCompress("null", LevelEditorController.pass));
        editor.StartIn(new LevelSketch("RR", "R2").Numbered(1));
        for (var time = 0; time < 3; time++)
        {
            // A save closes the level and returns to the list, which is why each pass can browse
            // next and must open level 1 again.
            editor.Tap("level.save");
            Assert.Equal($"Done: Level 1 saved to {editor.PathOf(1)}", Messages.line.Text);
            editor.Dialogs.Answer = editor.LevelFolder;
            editor.Tap(editor.View.levelSelectPanel.buttonBrowerLevelFolder);
            editor.Run(0.1f);
            editor.Open(1);
        }

        Assert.Equal((1, 1), Told());
        Assert.Equal("Errors: 1   Warnings: 1", Counts);

        // Only the notes change, so the errors go from 1 to 2 while the warning about the
        // untouched file stays at 1.
        File.AppendAllText(notes, ", and 10");
        editor.Tap("level.save");
        Assert.Equal($"Done: Level 1 saved to {editor.PathOf(1)}", Messages.line.Text);
        Assert.Equal((2, 1), Told());
        Assert.Equal("Errors: 2   Warnings: 1", Counts);

        (int Errors, int Warnings) Told() => (editor.Errors.Count(error => error.StartsWith($"Error reading file: {notes}\n")),
            editor.Warnings.Count(warning => warning == $"Failed to parse: {nothing}"));
    }

    /// <summary>
    /// Single throws unless exactly one shown label has this name, so a hidden or doubled label
    /// fails the test too.
    /// </summary>
    static string Counts => TestEditor.Shown<Label>().Single(label => label.Object.Name == "Counts").Text;

    [Fact]
    public void A_good_browse_puts_its_outcome_on_the_line_in_place_of_the_folder_that_was_missing()
    {
        // This folder is never created. The level stored below goes to LevelFolder, so it is
        // counted only once the browse has led there.
        var gone = Path.Combine(editor.LevelFolder, "gone");
        LevelEditorController.SetSaveFolderLevelPath(gone);
        editor.Store(new LevelSketch("RR", "R2").Numbered(1));
        editor.Start();
        Assert.Equal($"Error: Directory does not exist: {gone}", Messages.line.Text);

        editor.Dialogs.Answer = editor.LevelFolder;
        editor.Tap(editor.View.levelSelectPanel.buttonBrowerLevelFolder);
        editor.Run(0.1f);
        Assert.Equal($"Done: Level folder {editor.LevelFolder}, with 1 level", Messages.line.Text);

        editor.Tap(editor.View.levelSelectPanel.buttonOpenLevelFolder);
        editor.Dialogs.Answer = editor.PictureFolder;
        editor.Tap(editor.View.levelSelectPanel.buttonBrowerPictureFolder);
        editor.Run(0.1f);
        Assert.Equal($"Done: Picture folder {editor.PictureFolder}", Messages.line.Text);
    }

    [Fact]
    public void A_flood_of_warnings_keeps_the_latest_in_the_list_and_counts_the_rest_beside_the_browse()
    {
        editor.Store(new LevelSketch("RR", "R2").Numbered(1));
        // The first read finds only the balanced level 1 and logs no warning, so the 24 counted
        // below all come from the browse.
        editor.Start();

        // Files of another tool that hold a record of nothing, which the next read of the folder finds all at once.
        for (var id = 2; id <= 25; id++)
            File.WriteAllText(editor.PathOf(id), Vexil.EncryptAndCompress("null", SaveLoadUtility.pass));
        editor.Dialogs.Answer = editor.LevelFolder;
        editor.Tap(editor.View.levelSelectPanel.buttonBrowerLevelFolder);
        editor.Run(0.1f);

        var beside = AssertBeside(editor.View.levelSelectPanel.buttonBrowerLevelFolder);
        // Ids 2 to 25 make 24 warnings; with 21 of them left to the list, the callout itself has
        // room for three.
        Assert.EndsWith("…and 21 more, under Messages", beside);
        Assert.StartsWith($"Failed to parse: {editor.LevelFolder}", beside.Split('\n')[0]);
        Assert.Equal("Errors: 0   Warnings: 24", TestEditor.Shown<Label>().Single(label => label.Object.Name == "Counts").Text);
    }

    /// <summary>
    /// The callout's background in display coordinates, the same as those of a control's
    /// DisplayRect, so the two can be compared. Single throws when no callout is shown.
    /// </summary>
    static Rect Note =>
        TestEditor.Shown<Image>().Single(image => image.Object is { Name: "Plate", Parent.Name: "Bubble" }).Box.DisplayRect;

    /// <summary>Moves the pointer without pressing, as a designer looking for a reason would.</summary>
    void Point(Vector2 position)
    {
        Input.Push(InputEvent.PointerMove(position));
        // The pushed event takes effect only when a frame runs, so callers can check the callout
        // straight after this.
        editor.Host.Step();
    }

    /// <summary>The note beside a control, which must stand just under it or just over it.</summary>
    string AssertBeside(Widget control, string? text = null)
    {
        // The callout follows a message in the next frame, so its owner, text and place are read
        // only after a step.
        editor.Host.Step();
        Assert.Same(control, Callout.Owner);
        if (text != null)
            Assert.Equal(text, Callout.Text);

        var (note, near) = (Note, control.Box.DisplayRect);
        // Y grows downwards. For a control from 100 to 130, the note's top must lie between 118
        // and 142, or its bottom between 88 and 112. Only the height is compared, so a note
        // shifted sideways passes.
        Assert.True(Math.Abs(note.Y - near.Max.Y) < 12 || Math.Abs(note.Max.Y - near.Y) < 12, $"{note} is not beside {near}.");
        return Callout.Text;
    }
}
