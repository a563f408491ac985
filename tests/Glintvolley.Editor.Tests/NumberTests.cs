/*
 * Checks the limits of the number boxes at three moments: while a number is typed, when it is
 * committed by a key or a button, and when a stored level is checked for its card. Each case
 * starts with level 1 open, enters a value through the real controls, and then reads the logged
 * messages and the callout's owner. The refusal of a commit must also leave the level untouched,
 * so the first test compares the board, the pieces and the id with those it started from.
 */
namespace Glintvolley.Editor.Tests;

/// <summary>The number boxes take only what the game can play, and say why beside the control that was used.</summary>
public sealed class NumberTests : IDisposable
{
    /// <summary>
    /// The tests rely on this layout: the upper left four cells can be stroked, the gun at column
    /// 0, index 0 is a plain one, and the tunnel at column 1, index 0 has the queue. The level is
    /// opened anew for each case, so no unsaved changes are carried over.
    /// </summary>
    readonly TestEditor editor = TestEditor.In(new LevelSketch("RRRR\nRRRR", "R8 R4").GunTunnel("R2", 1, 0).Numbered(1));

    LevelEditorView View => editor.View;

    public void Dispose() => editor.Dispose();

    [Theory]
    [InlineData("big block", "0", "Invalid Block Health: a big block has a health of 1 to 2,147,483,647.")]
    [InlineData("big block", "-4", "Invalid Block Health: a big block has a health of 1 to 2,147,483,647.")]
    [InlineData("barrier", "-10", "Invalid Barrier Health: a barrier has a health of 1 to 2,147,483,647.")]
    [InlineData("area element", "0", "Invalid health number: a block of a tunnel area's queue has a health of 1 to 2,147,483,647.")]
    [InlineData("queued gun", "-4", "Invalid bullet number: a gun has 1 to 2,147,483,647 bullets.")]
    [InlineData("gun", "0", "Invalid bullet number: a gun has 1 to 2,147,483,647 bullets.")]
    [InlineData("level", "-4", "Invalid level id: a level's number is 1 to 2,147,483,647.")]
    [InlineData("width", "0", "Invalid map Width: a new map is 20 to 50 cells wide.")]
    public void A_count_or_a_health_below_one_is_refused_beside_the_control_used_and_changes_nothing(
        string box, string value, string refusal)
    {
        // Holds the control that must own the callout: the button when one was tapped, otherwise
        // the field in which the key was pressed.
        Widget used = box switch
        {
            "big block" => Fill(View.mapTools.blockHealthInputField, DragType.Block, Key.Return),
            "barrier" => Fill(View.mapTools.blockHealthInputField, DragType.PixelSnake, then: View.mapTools.buttonSetColor),
            "area element" => Fill(View.tunnelAreaPanel.healthElementTunnelAreaQueueInputField, DragType.TunnelArea,
                then: View.tunnelAreaPanel.buttonAddTunnelAreaItemQueue),
            "queued gun" => FillForGun((1, 0), View.gunPanel.bulletTankTunnelQueueInputField, Key.Return),
            "gun" => FillForGun((0, 0), View.gunPanel.bulletInputField, then: View.gunPanel.buttonSetTankInfor),
            "level" => Fill(View.header.inputLevelId, null, Key.Tab),
            _ => Fill(View.header.WidthMapSize, null, Key.Tab),
        };

        editor.Host.Step();
        // Comparing the whole list also fails a refusal that is logged twice or comes with a
        // second error.
        Assert.Equal([refusal], editor.Errors);
        Assert.Equal((used, refusal), (View.messages.callout.Owner, View.messages.callout.Text));
        Assert.False(editor.Controller.HasUnsavedChanges);
        Assert.Equal(("RRRR/RRRR", 0, 0, 1), (editor.Board, editor.Map.bigBlocks.Count, editor.Map.pixelSnakes.Count, editor.Edited.levelId));

        // A refusal keeps the cells selected, whether Return or the button asked, so that the drag need not be made again.
        var selected = View.canvas.dragCellMapSelection.FinalSelectedCells.Count;
        // The stroke from (0, 0) to (1, 1) covers 2 × 2 = 4 cells. The other boxes are used
        // without a stroke, so nothing is selected there.
        Assert.Equal(box is "big block" or "barrier" or "area element" ? 4 : 0, selected);

        // Without a tool no cells are stroked, as for the level id and the map width, which
        // concern no selection.
        Widget Fill(InputField field, DragType? tool, Key? key = null, Button? then = null)
        {
            if (tool is { } chosen)
            {
                editor.UseTool(chosen);
                editor.Stroke((0, 0), (1, 1));
            }

            editor.Fill(field, value);
            return Finish(field, key, then);
        }

        Widget FillForGun((int Column, int Index) gun, InputField field, Key? key = null, Button? then = null)
        {
            editor.SelectGuns(gun);
            editor.Fill(field, value);
            return Finish(field, key, then);
        }

        // Commits the value and returns the control that did it. A button takes precedence over a
        // key; a caller that gives neither makes key!.Value throw.
        Widget Finish(InputField field, Key? key, Button? then)
        {
            if (then != null)
            {
                editor.Tap(then);
                return then;
            }

            editor.Host.Press(key!.Value);
            return field;
        }
    }

    [Fact]
    public void A_number_past_the_largest_is_refused_as_it_is_typed_and_no_new_level_follows_the_largest()
    {
        // This is the largest int, 2147483647, with a 0 added, so the box must keep the first ten
        // digits and refuse the last.
        editor.Fill(View.header.inputLevelId, "21474836470");
        editor.Host.Step();
        Assert.Equal("2147483647", View.header.inputLevelId.Text);
        Assert.Equal(View.header.inputLevelId, View.messages.callout.Owner);
        Assert.Equal("Level takes a whole number up to 2,147,483,647, not “21474836470”.", editor.Warnings.Single());

        // Tab commits the id, so that the save writes a level with the largest number and the next
        // one would need 2,147,483,648, which no int holds.
        editor.Host.Press(Key.Tab);
        editor.Save();
        // Earlier messages are cleared so that Single below sees only what the new level button
        // logs.
        editor.Host.Logged.Clear();
        // Listed after the save, so that any file made by the refused new level would show as a
        // difference.
        var files = Directory.GetFiles(editor.LevelFolder);
        editor.Tap("list.new");

        Assert.Null(editor.Controller.currentLevelConfig);
        Assert.Equal(files, Directory.GetFiles(editor.LevelFolder));
        Assert.StartsWith("No level follows Level 2,147,483,647, the highest number", editor.Errors.Single());
        Assert.Equal(View.levelSelectPanel.newLevelButton, View.messages.callout.Owner);
    }

    /// <summary>A refused keystroke tells what the field takes, which for a side of a new map is the editor's limits.</summary>
    [Theory]
    [InlineData("width", "3x", "Width takes a whole number from 20 to 50, not “3x”.")]
    [InlineData("height", "9999999999", "Height takes a whole number from 20 to 50, not “9999999999”.")]
    [InlineData("bullets", "4,", "Bullets takes a whole number up to 2,147,483,647, not “4,”.")]
    public void A_refused_keystroke_tells_the_range_that_the_field_takes(string field, string typed, string told)
    {
        var input = field switch
        {
            "width" => View.header.WidthMapSize,
            "height" => View.header.HeightMapSize,
            _ => View.gunPanel.bulletInputField,
        };

        editor.Fill(input, typed);
        editor.Host.Step();
        Assert.Equal(input, View.messages.callout.Owner);
        // The warning quotes the text with the refused character in it. The height's ten nines are
        // refused for exceeding an int, not for passing 50: the side limits are applied at the
        // commit, as the width of 0 above shows.
        Assert.Equal(told, editor.Warnings.Single());
    }

    [Fact]
    public void A_file_whose_pieces_have_no_health_fails_its_checks_whatever_its_balance()
    {
        // Both pieces have a health below one, yet the card's fault names only the big block.
        var level = new LevelSketch("RRRRRR\nRRRRRR", "R3").BigBlock("R-4", 0, 0).Barrier("B0", (5, 0), (5, 0)).Numbered(2);
        editor.Store(level);
        // The file was stored while level 1 was open, so its card is looked at only after the exit
        // to the list.
        editor.Tap("level.exit");

        var card = editor.Row(2);
        Assert.True(card.iconWarning.ActiveSelf);
        Assert.Equal("Big block 0 has a health of -4", card.Fault);
    }
}
