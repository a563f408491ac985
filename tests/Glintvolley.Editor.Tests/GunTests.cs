/*
 * Tests what the editor does with guns: setting them through the panel, connecting, dragging,
 * deleting and loading them. The tests select places given as (column, place), act through taps,
 * keys and drags, and often compare Links, which names guns by their bullets. As the starting guns
 * have 1 to 6 bullets, a link can be followed even when ids change. Ids belong to places and run
 * along the diagonals: (0, 0) is 0, (1, 0) is 1, (0, 1) is 2, (2, 0) is 3.
 */
namespace Glintvolley.Editor.Tests;

/// <summary>The gun columns and their connections. Column 0 has the ids 0, 2 and 5; column 1 has 1, 4 and 8.</summary>
public sealed class GunTests : IDisposable
{
    readonly TestEditor editor = TestEditor.In("RB", guns: "R1,R2,R3 B4,B5,B6");

    GunPanel Panel => editor.View.gunPanel;

    /// <summary>Each connected gun's bullets, with those of the guns that its record names.</summary>
    string Links => string.Join(' ', TestEditor.Shown<ItemTankLineElementView>()
        .Select(element => element.elementConfig.gunConfig!).Where(gun => gun.gunConnect.Count > 0)
        .OrderBy(gun => gun.bulletNumber)
        .Select(gun => $"{gun.bulletNumber}:" + string.Concat(gun.gunConnect
            .Select(id => editor.Controller.GetTankLineElementViewById(id)!.elementConfig.gunConfig!.bulletNumber).Order())));

    public void Dispose() => editor.Dispose();

    [Fact]
    public void The_panel_shows_the_first_selected_gun_and_return_in_its_field_sets_them_all()
    {
        // The gun at (1, 1) is B5 and is selected first, so the panel shows 5 and not the 1 of (0,
        // 0).
        editor.SelectGuns((1, 1), (0, 0));
        Assert.Equal("5", Panel.bulletInputField.Text);
        editor.Tap(Panel.toggleTankHidden);
        foreach (var refused in (string[])["", "0"])
        {
            // Neither an empty field nor 0 is a number of bullets; each must give its own error.
            editor.Fill(Panel.bulletInputField, refused);
            editor.Host.Press(Key.Return);
            editor.Host.Step();
            var note = editor.View.messages.callout;
            Assert.Equal((Panel.bulletInputField, "Invalid bullet number: a gun has 1 to 2,147,483,647 bullets."), (note.Owner, editor.Errors[^1]));
        }

        Assert.Equal(2, editor.Errors.Count);

        editor.Fill(Panel.bulletInputField, 9);
        editor.Host.Press(Key.Return);

        // The panel's colour is set along with its number, so R1 becomes B9 and not R9.
        var guns = editor.Save().Elements.SelectMany(element => element.Guns).ToList();
        Assert.Equal(
            ("B9,R2,R3,B4,B9,B6", "B9,B9"), (TestEditor.Describe(guns), TestEditor.Describe(guns.Where(gun => gun.isHidden))));
    }

    [Fact]
    public void Guns_are_chained_in_the_order_of_selection_and_never_to_themselves_or_a_lock()
    {
        editor.AddGun(2, "R1", ticked: Panel.toggleTankLock);

        // In bullets the chain is 1, 1, 5, 3, the lock, 4. The pair 1-1 is refused, 1-5 and 5-3
        // are made, and the lock keeps 4 out.
        Connect((0, 0), (0, 0), (1, 1), (0, 2), (2, 0), (1, 0));

        Assert.Equal(("1:5 3:5 5:13", 2), (Links, TestEditor.Shown<UiLine>().Count));
        Assert.Equal(["A gun cannot be connected to itself.", "You Have To Choose All Tank"], editor.Errors);
        Assert.Equal("2", editor.View.gunCounters.tankConnectionNumberTxtValue.Text);
    }

    [Theory]
    [InlineData("delete key")]
    [InlineData("Remove")]
    [InlineData("gun.disconnect")]
    [InlineData("gun.reset")]
    [InlineData("gun.lock", "gun.set")]
    [InlineData("tunnel.page", "tunnel.set")]
    public void A_gun_that_goes_or_stops_being_one_lets_go_of_its_own_partners_only(params string[] actions)
    {
        // The gun with 1 bullet links 4 and 2, so both lose their only partner when it goes; the
        // pair 3-6 has no part in it.
        Connect((1, 0), (0, 0), (0, 1));
        Connect((0, 2), (1, 2));

        editor.SelectGuns((0, 0));
        if (actions[0] == "delete key")
            editor.Host.Press(Key.Delete);
        else
            Array.ForEach(actions, name => editor.Tap(name));

        Assert.Equal(("3:6 6:3", 1), (Links, TestEditor.Shown<UiLine>().Count));
        Assert.True(editor.Save().ValidateStructure(out var fault), fault);
    }

    [Fact]
    public void A_held_gun_is_dragged_down_its_column_and_ids_partners_and_lines_follow()
    {
        Connect((0, 0), (1, 0), (1, 1));
        // A hold of 0.6 seconds is too short to lift a gun, so the column stays as it was.
        editor.HoldAndDrag(editor.Element(1, 0), onto: editor.Element(1, 2), holdSeconds: 0.6f);
        Assert.Equal(4, editor.Element(1, 0).Tank!.bulletNumber);

        editor.HoldAndDrag(editor.Element(1, 0), onto: editor.Element(1, 2));

        var line = TestEditor.Shown<UiLine>()[0].Core.Box;
        Assert.True(editor.Element(1, 2).Box.DisplayRect.Contains(line.ToDisplay(new(line.Rect.Max.X, 0))));
        Assert.Equal("1:4 4:15 5:4", Links);
        // The ids 1, 4 and 8 stay with their places while the bullets 4, 5, 6 become 5, 6, 4.
        // Links to the dragged gun thus change from id 1 to id 8.
        Assert.Equal([(1, 5), (4, 6), (8, 4)],
            editor.Save().gunLines[1].gunLineElementConfigs
                .Select(element => (element.elementId, element.gunConfig!.bulletNumber)));
    }

    [Fact]
    public void A_held_gun_is_dragged_up_between_two_others()
    {
        // Dropped midway between places 0 and 1, the gun from place 2 goes in at place 1.
        var between = (editor.Element(0, 0).Box.DisplayRect.Centre + editor.Element(0, 1).Box.DisplayRect.Centre) / 2;
        editor.Host.Drag(editor.Element(0, 2).Box.DisplayRect.Centre, between, holdSeconds: 1);

        Assert.Equal("R1,R3,R2", TestEditor.Describe(editor.Save().gunLines[0].gunLineElementConfigs.SelectMany(e => e.Guns)));
    }

    [Fact]
    public void A_gun_held_beyond_the_edge_scrolls_its_column_and_can_be_deleted_in_mid_drag()
    {
        for (var i = 0; i < 20; i++)
            editor.Tap(editor.View.gunColumns.tankLineViews[2].buttonAddElement);
        var last = editor.Element(2, 19);

        // The counter lies outside the column, so holding the gun there scrolls it from place 19
        // to place 0, whose id is 3.
        Lift(last, to: editor.View.gunCounters.tankLockNumberTxtValue.Box.DisplayRect.Centre);
        Input.Push(InputEvent.PointerUp(Input.PointerPosition));
        editor.Host.Step();
        Assert.Equal((last, 3), (editor.Element(2, 0), last.elementConfig.elementId));

        Lift(last, to: editor.Element(2, 3).Box.DisplayRect.Centre);
        // Delete comes while the pointer is still down, and the release after it must not bring
        // the gun back.
        editor.Host.Press(Key.Delete);
        Input.Push(InputEvent.PointerUp(Input.PointerPosition));
        editor.Host.Step();
        Assert.Equal(19, editor.Element(2, 0).Object.Parent!.Children.Count);

        // Leaves the pointer down, so the caller has to push the PointerUp.
        void Lift(Widget item, Vector2 to)
        {
            Input.Push(InputEvent.PointerDown(item.Box.DisplayRect.Centre));
            editor.Run(0.8f);
            Input.Push(InputEvent.PointerMove(to));
            editor.Run(2);
        }
    }

    [Fact]
    public void A_files_own_ids_give_way_to_the_places_and_its_connections_hold_before_they_are_drawn()
    {
        var level = new LevelSketch("R", "R1,R2 R3").Chain((0, 0), (1, 0), (0, 1)).Numbered(2).Build();
        foreach (var element in level.Elements)
        {
            // Ids and links are raised by one together, so the file agrees with itself but not
            // with the places: 0, 1, 2 become 1, 2, 3.
            element.elementId++;
            element.gunConfig!.gunConnect = [.. element.gunConfig.gunConnect.Select(id => id + 1)];
        }

        editor.Store(level);
        editor.Tap("level.exit");

        editor.Tap(editor.Row(2).buttonOpen);
        Assert.Equal("1:3 2:3 3:12", Links);
        editor.Tap(editor.Element(0, 0).buttonDelete);
        // The first gun is deleted before the lines are drawn; the wait lets them appear, and only
        // the one between 2 and 3 may.
        editor.Run(1.5f);

        Assert.Equal(("2:3 3:2", 1), (Links, TestEditor.Shown<UiLine>().Count));
    }

    void Connect(params (int, int)[] places)
    {
        editor.SelectGuns(places);
        editor.Tap("gun.connect");
    }
}
