/*
 * Pushes raw input events into Input and steps the host to see what a frame makes of them. What is
 * seen goes into the Notes of the base class, in order, and AssertNoted compares it as one line.
 */
namespace Glintvolley.Runtime.Tests;

public sealed class InputTests : EmptySceneTest
{
    [Fact]
    public void Clicks_that_arrive_within_one_frame_are_each_seen_where_they_fell()
    {
        for (var x = 1; x <= 3; x++)
        {
            Input.Push(InputEvent.PointerDown(new(x, 0)));
            Input.Push(InputEvent.PointerUp(new(x, 0)));
        }

        // All six events wait before the first step, and each step takes one click with its own
        // position. The fourth frame finds none left.
        for (var frame = 0; frame < 4; frame++)
        {
            Host.Step();
            Notes.Add(Input.PointerWentDown ? $"{Input.PressPosition.X}" : "none");
        }

        AssertNoted("1 2 3 none");
    }

    [Fact]
    public void A_held_key_goes_down_once_and_a_focused_control_takes_its_repeats()
    {
        Input.Push(InputEvent.KeyDown(Key.R));
        Host.Step();
        Assert.True(Input.KeyWentDown(Key.R));
        // A second KeyDown without a KeyUp between is a repeat: the key still counts as down, but
        // not as newly pressed.
        Input.Push(InputEvent.KeyDown(Key.R));
        Host.Step();
        Assert.Equal((false, true), (Input.KeyWentDown(Key.R), Input.KeyIsDown(Key.R)));

        Input.Focus = new Listener(Notes);
        Input.Push(InputEvent.KeyDown(Key.Left));
        Host.Press(Key.Left);
        // The focused listener gets both the pushed key and the pressed one, so the game must not
        // see them as well.
        Assert.False(Input.KeyWentDown(Key.Left));
        Host.Type("x");
        // Clearing the focus is what calls OnFocusLost, the last note.
        Input.Focus = null;
        AssertNoted("Left Left x lost");
    }

    sealed class Listener(List<string> notes) : IKeyboardFocus
    {
        public void OnKey(Key key) => notes.Add($"{key}");

        public void OnText(string text) => notes.Add(text);

        public void OnFocusLost() => notes.Add("lost");
    }
}
