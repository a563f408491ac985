/*
 * Runs one scenario over seven text fields and the difficulty list. It selects a gun and two
 * cells, begins an edit and presses Escape twice: the first press must undo only the edit, and the
 * second must clear both selections. GunIsSelected reads the place held in selectedGun, so that
 * has to be set before it is asked.
 */
namespace Glintvolley.Editor.Tests;

/// <summary>Escape in a field or an open list ends the edit there, and leaves the selections as they were.</summary>
public sealed class EscapeTests : IDisposable
{
    readonly TestEditor editor = TestEditor.In(new LevelSketch("RRRR\nRRRR\nRRRR", "R8 R2").GunTunnel("B1,B2", 0, 1));

    public void Dispose() => editor.Dispose();

    IEnumerable<(int, int)> Selected => editor.Selection.FinalSelectedCells.Select(cell => (cell.Col, cell.Row));

    /// <summary>Its gun tunnel is what the tunnel's field is for, and the gun before it what the other fields are beside.</summary>
    (int, int) selectedGun;

    bool GunIsSelected => editor.Element(selectedGun.Item1, selectedGun.Item2).selectedObject.ActiveSelf;

    [Theory]
    [InlineData("level")]
    [InlineData("width")]
    [InlineData("height")]
    [InlineData("block health")]
    [InlineData("bullets")]
    [InlineData("tunnel bullets")]
    [InlineData("area health")]
    [InlineData("difficulty")]
    public void Escape_ends_the_edit_and_only_the_next_one_drops_the_selection(string field)
    {
        var (header, guns) = (editor.View.header, editor.View.gunPanel);
        // The area's health field is on the panel of this tool, so the tool is chosen before the
        // edit.
        if (field == "area health")
            editor.UseTool(DragType.TunnelArea);
        selectedGun = field == "tunnel bullets" ? (0, 1) : (0, 0);
        editor.SelectGuns(selectedGun);
        editor.Stroke((1, 0), (2, 0));
        // The difficulty is a list and not a text field, so it gives null and the checks below
        // look at its options instead.
        InputField? input = field switch
        {
            "level" => header.inputLevelId,
            "width" => header.WidthMapSize,
            "height" => header.HeightMapSize,
            "block health" => editor.View.mapTools.blockHealthInputField,
            "bullets" => guns.bulletInputField,
            "tunnel bullets" => guns.bulletTankTunnelQueueInputField,
            "area health" => editor.View.tunnelAreaPanel.healthElementTunnelAreaQueueInputField,
            _ => null,
        };

        var before = input?.Text;
        // The 7 is typed but not confirmed, so Escape can still bring the old text back.
        if (input != null)
            editor.Fill(input, 7);
        else
            editor.Click(header.difficultDropdown);
        // The list counts as open while its first option is running.
        Assert.True(input?.IsFocused ?? header.difficultDropdown.Options[0].IsRunning, $"The {field} is not in use.");

        editor.Host.Press(Key.Escape);
        editor.Host.Step();

        Assert.Null(Input.Focus);
        Assert.Equal(before, input?.Text);
        Assert.False(header.difficultDropdown.Options[0].IsRunning);
        Assert.Equal([(1, 0), (2, 0)], Selected);
        Assert.True(GunIsSelected);

        editor.Host.Press(Key.Escape);
        Assert.Empty(Selected);
        Assert.False(GunIsSelected);
        // Neither the 7 nor the Escape presses may have changed the level.
        Assert.False(editor.Controller.HasUnsavedChanges);
    }
}
