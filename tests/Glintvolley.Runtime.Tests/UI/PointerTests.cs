/*
 * Checks which button gets a click when buttons overlap, are disabled, stick out of the display,
 * vanish or scroll. AddButton makes buttons that note their names, so AssertNoted shows who was
 * clicked since its last use. They are 100 units square and lie in the middle of their parent
 * unless moved, so two under one root cover each other at Middle.
 */
namespace Glintvolley.Runtime.Tests;

public sealed class PointerTests : InterfaceTest
{
    [Fact]
    public void A_click_goes_to_the_frontmost_by_layer_and_then_by_sibling_order()
    {
        var (first, second) = (AddButton(Root, "first"), AddButton(Root, "second"));
        Host.Tap(Middle);
        first.Object.MoveToFront();
        Host.Tap(Middle);
        // By sibling order the first button is now in front, so only the layer can give the third
        // click to the second.
        second.Object.Add(new UILayer(1));
        Host.Tap(Middle);
        Assert.True(Input.PressWasOverUI);

        // The corner is far from both buttons. The flag tells of the latest press, so it must turn
        // false again.
        Host.Tap(Vector2.Zero);
        Assert.False(Input.PressWasOverUI);
        AssertNoted("second first second");
    }

    [Fact]
    public void A_disabled_group_swallows_the_pointer_and_a_see_through_one_lets_it_pass()
    {
        AddButton(Root, "behind");
        var group = Root.AddPanel("Popup").Add(new UIGroup { Interactable = false });
        AddButton(group.Object, "popup");

        Host.Tap(Middle);
        AssertNoted("");
        Assert.True(Input.PressWasOverUI);

        group.TakesPointer = false;
        Host.Tap(Middle);
        AssertNoted("behind");
    }

    [Fact]
    public void A_press_beyond_the_display_reaches_nothing_though_a_button_sticks_out_there()
    {
        // Half of it lies below the display, where nothing is drawn, as a bar does on its way back up.
        var button = AddButton(Root, "bar");
        // The button's centre is now on the display's lower edge, so it reaches from -100 to 100
        // pixels and the taps below land at -50 and 50.
        button.Object.At(0, -320);
        Host.Step();
        var rect = button.Box.DisplayRect;
        Assert.True(rect.Min.Y < 0 && rect.Max.Y > 0);

        Host.Tap(new(rect.Centre.X, rect.Min.Y / 2));
        AssertNoted("");
        Host.Tap(new(rect.Centre.X, rect.Max.Y / 2));
        AssertNoted("bar");

        // A blocker over the display, as while a reward flies, leaves the part beyond it as dead as the rest.
        Root.AddPanel("Blocker").Fill().Blocking();
        Host.Tap(new(rect.Centre.X, rect.Min.Y / 2));
        Host.Tap(new(rect.Centre.X, rect.Max.Y / 2));
        AssertNoted("");
    }

    [Fact]
    public void A_press_is_no_click_when_it_ends_elsewhere_or_its_button_has_gone()
    {
        var button = AddButton(Root, "clicked");
        Host.Drag(Middle, Vector2.Zero);
        Host.Drag(Vector2.Zero, Middle);
        AssertNoted("");

        // The button reaches 100 pixels from the middle, so a move of 30 ends on it and is still a
        // click.
        Host.Drag(Middle, Middle + new Vector2(30, 0));
        AssertNoted("clicked");

        Input.Push(InputEvent.PointerDown(Middle));
        Host.Step();
        button.Object.Destroy();
        Input.Push(InputEvent.PointerUp(Middle));
        Host.Step();
        AssertNoted("");
    }

    [Fact]
    public void A_scroll_view_takes_a_drag_from_its_button_stops_at_its_ends_and_clips_the_pointer()
    {
        var view = ScrollView.Create(Root.AddPanel("Window").Sized(200, 200));
        view.Content.Height = 1000;
        AddButton(view.Content.Object, "row").Object.Fill();

        Host.Tap(Middle);
        // The row fills the content and reaches this far down, but the window ends 200 pixels from
        // the middle, so the tap must not count.
        Host.Tap(Middle - new Vector2(0, 300));
        AssertNoted("row");

        Host.Drag(Middle, Middle + new Vector2(0, 180));
        // A drag of 180 pixels is 90 units. The view then glides on by itself, at most to 800,
        // which is 1000 of content less 200 of window.
        Assert.InRange(view.Scrolled, 80, 100);
        Host.Run(3);
        Assert.InRange(view.Scrolled, 150, 800);
        AssertNoted("");

        Input.Push(InputEvent.Wheel(Middle, -100));
        Host.Run(3);
        Assert.Equal(1, view.Progress, 0.001);
        // Content shorter than its window leaves nothing to scroll, so the view must return to 0.
        view.Content.Height = 100;
        Host.Step();
        Assert.Equal(0, view.Scrolled, 0.001);
    }

    Button AddButton(SceneObject parent, string name)
    {
        var button = parent.AddPanel(name).Sized(100, 100).Add(new Button());
        button.Clicked += Note(name);
        return button;
    }
}
