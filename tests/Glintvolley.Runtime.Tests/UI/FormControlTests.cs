/*
 * Drives an input field and a dropdown through taps, keys, typing and drags, as a player would.
 * The constructor gives each test a field that holds "1234" and gathers in one list the texts with
 * which edits end. The tap that gives the field focus selects its whole text, so typing straight
 * after it replaces the old text.
 */
namespace Glintvolley.Runtime.Tests;

/// <summary>The input field and the dropdown.</summary>
public sealed class FormControlTests : EmptySceneTest
{
    static readonly ControlStyle Style = new(new(20, Color.White), null, Color.Black, Color.White);

    readonly SceneObject root;
    readonly InputField input;
    readonly List<string> ended = [];

    public FormControlTests()
    {
        root = SceneObject.Create("Interface").Add(new UIRoot(Display.Size)).Object;
        input = InputField.Create(root, Style).Sized(200, 40);
        input.Text = "1234";
        input.EditEnded += ended.Add;
    }

    /// <summary>A step is the name of a key, that name after ^ for the key with Shift, or quoted text to type.</summary>
    [Theory]
    [InlineData("'7", "7")]
    [InlineData("End Left Backspace '9", "1294")]
    [InlineData("Home Delete Backspace End Delete", "234")]
    [InlineData("Left Right ^Right ^Right '0", "104")]
    [InlineData("'-5x+.2- Home '3", "-52")]
    [InlineData("'99999999999", "999999999")]
    public void Keys_edit_the_text_and_a_whole_number_stays_one(string steps, string expected)
    {
        // In "Left Right ^Right ^Right '0", Left drops the selection and goes to the start, Right
        // passes the 1, the two shifted steps select "23" and the 0 replaces them: "104". Of
        // eleven nines nine stay, as a tenth would pass int.MaxValue.
        input.WholeNumbersOnly = true;
        Host.Tap(input.Box.DisplayRect.Centre);

        foreach (var step in steps.Split(' '))
        {
            // Shift is set anew before each step, so it does not stay down after a step with ^.
            Input.Push(step[0] == '^' ? InputEvent.KeyDown(Key.Shift) : InputEvent.KeyUp(Key.Shift));
            if (step[0] == '\'')
                Host.Type(step[1..]);
            else
                Host.Press(Enum.Parse<Key>(step.TrimStart('^')));
        }

        Assert.Equal(expected, input.Text);
    }

    [Fact]
    public void A_text_longer_than_its_field_keeps_its_end_under_the_window_and_its_refused_keys_are_told()
    {
        List<string> refused = [];
        input.WholeNumbersOnly = true;
        input.Refused += refused.Add;
        input.Object.Sized(60, 40);
        Host.Tap(input.Box.DisplayRect.Centre);
        Host.Type("1234567890123");

        // Letters whose box lies wholly outside the window are not drawn at all.
        var (letters, window) = (input.Object.GetAllBelow<Label>().Single().Box.DisplayRect, input.Box.DisplayRect);
        Assert.Equal("1234567890", input.Text);
        Assert.True(letters.Overlaps(window) && letters.Max.X > window.Max.X - 40, $"{letters} is not under {window}.");
        // Refused gets the text as it would have become. The field keeps its ten digits, so each
        // refused digit is added to the same ones.
        Assert.Equal(["12345678901", "12345678902", "12345678903"], refused);
    }

    [Fact]
    public void An_edit_ends_once_and_only_the_key_that_ends_it_reaches_the_scene()
    {
        var next = InputField.Create(root, Style).Sized(200, 40).At(0, -100);
        Edit("a");
        // The field has focus and keeps Delete to itself, even with nothing after the caret to
        // delete. Return ends the edit and so reaches the scene.
        Host.Press(Key.Delete);
        Assert.False(Input.KeyWentDown(Key.Delete));
        Host.Press(Key.Return);
        Assert.True(Input.KeyWentDown(Key.Return));

        Edit("b");
        Host.Press(Key.Escape);
        Edit("c");
        Host.Tap(Vector2.One);
        Edit("d");
        Host.Press(Key.Tab);

        // Escape puts back the text from before the edit, so the second entry is "a" and not "b".
        // The tap elsewhere and Tab keep what was typed.
        Assert.Equal(["a", "a", "c", "d"], ended);
        Assert.True(next.IsFocused);
        next.SetActive(false);
        Assert.Null(Input.Focus);

        void Edit(string text)
        {
            Host.Tap(input.Box.DisplayRect.Centre);
            Host.Type(text);
        }
    }

    [Fact]
    public void A_later_click_places_the_caret_and_a_drag_selects()
    {
        var (left, right) = (input.Box.ToDisplay(new(-95, 0)), input.Box.ToDisplay(new(95, 0)));
        // The first tap only gives focus and selects everything. The second finds the field
        // focused and puts the caret at the left end, so the 0 goes before the old text.
        Host.Tap(right);
        Host.Tap(left);
        Host.Type("0");
        Assert.Equal("01234", input.Text);

        Host.Drag(right, left);
        Host.Press(Key.Backspace);
        Assert.Equal("", input.Text);
    }

    [Fact]
    public void A_dropdown_lies_over_other_controls_and_a_click_beside_it_only_closes_it()
    {
        List<int> chosen = [];
        var dropdown = Dropdown.Create(root, Style, "One", "Two").Sized(200, 40).At(0, 80);
        // First among its siblings, the dropdown would lie behind the field, so its open list must
        // come to the front by other means.
        dropdown.Object.SiblingIndex = 0;
        dropdown.Changed += chosen.Add;

        Host.Tap(dropdown.Box.DisplayRect.Centre);
        Host.Tap(Vector2.One);
        Assert.False(dropdown.Options[0].IsRunning);
        Host.Tap(dropdown.Box.DisplayRect.Centre);
        // The second option lies over the field here, so the tap must choose index 1 and leave the
        // field without focus.
        Host.Tap(input.Box.DisplayRect.Centre);

        Assert.Equal([1], chosen);
        Assert.Equal(("Two", false), (dropdown.Caption!.Text, input.IsFocused));
    }
}
