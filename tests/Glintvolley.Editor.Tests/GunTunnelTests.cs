/*
 * Checks how the gun panel edits the queue of a gun tunnel, and how the gun counters, the colour
 * balance and the saved level follow. The tests drive one editor, opened on a shared sketch,
 * through taps, keys and drags, then compare short strings that Counters, Balance and
 * TestEditor.Describe read from the screen or from the level. Guns are addressed as (column,
 * index), so the two tunnels of the sketch stand at (0, 1) and (1, 1). The expected figures rest
 * on that sketch, so a gun changed there shifts them across the tests.
 */
namespace Glintvolley.Editor.Tests;

/// <summary>Gun tunnels, and the counters and the balance that follow the guns.</summary>
public sealed class GunTunnelTests : IDisposable
{
    /// <summary>
    /// Red counts 10 blocks and not the 8 cells drawn, which fits the big block's 6 standing in for
    /// the four cells under it: 8 - 4 + 6. The red bullets are 8 + 2 + 7 = 17, the last of them in
    /// the second tunnel, and the blue ones 1 + 2 + 3 = 6.
    /// </summary>
    readonly TestEditor editor = TestEditor.In(
        new LevelSketch("RRRRBB\nRRRRBB", "R8 R2").BigBlock("R6", 0, 0).HiddenGun(1, 0).GunTunnel("B1,B2,B3", 0, 1)
            .GunTunnel("R7", 1, 1));

    /// <summary>
    /// Looked up anew at each use, so an index means the queue as it is shown at that moment, and a
    /// count of 0 means that no queued gun is on show.
    /// </summary>
    static List<ItemTunnelQueueView> Rows => TestEditor.Shown<ItemTunnelQueueView>();

    /// <summary>Guns, hidden guns, locks, guns in tunnels and colours.</summary>
    string Counters => string.Join(' ', Texts(editor.View.gunCounters).Select(label => label.Text));

    /// <summary>
    /// Each shown row gives its colour's letter, blocks/bullets, and the alert while that runs. The
    /// alert is a dash and the size of the gap, whichever side is larger: R10/26-16 has 16 bullets
    /// too many, B4/0-4 has 4 too few, and B4/4 has no alert.
    /// </summary>
    static string Balance => string.Join(' ', TestEditor.Shown<BlockBulletValidateEditorView>().Select(row =>
        $"{ColorLetters.LetterOf(row.GetColorType())}{row.blockNumberTxtValue.Text}/{row.bulletNumberTxtValue.Text}"
        + (row.alertText.IsRunning ? row.alertText.Text : "")));

    string QueueCount => editor.View.gunPanel.tankTunnelQueueNumber.Text;

    public void Dispose() => editor.Dispose();

    [Fact]
    public void The_queue_is_edited_in_place_and_its_count_is_right_in_the_file_even_when_it_was_never_set()
    {
        editor.SelectGuns((0, 1));
        editor.Enqueue("R4", "R5");
        // Deleting row 1 turns B1,B2,B3,R4,R5 into B1,B3,R4,R5, and dragging the last row onto the
        // first then gives R5,B1,B3,R4. Seven guns are left: R8, R2, these four and R7.
        editor.Tap(Rows[1].buttonDelete);
        editor.HoldAndDrag(Rows[3], onto: Rows[0]);
        Assert.Equal(("7 1 0 5 2", "R10/26-16 B4/4"), (Counters, Balance));

        // Saved without a tap on tunnel.set, so the count in the file must match the queue
        // although nothing has set it.
        var tunnel = editor.Save().gunLines[0].gunLineElementConfigs[1].tunnelConfig!;

        Assert.Equal(("R5,B1,B3,R4", 4), (TestEditor.Describe(tunnel.tanks), tunnel.tankNumber));
    }

    [Fact]
    public void Every_counter_of_a_reselected_tunnel_counts_the_guns_that_it_holds_whether_or_not_it_was_set_again()
    {
        var tunnel = editor.Element(0, 1);
        editor.SelectGuns((0, 1));
        editor.Enqueue("R4");
        Assert.Equal(("4", "4", "7 1 0 5 2"), (QueueCount, tunnel.tankNumberValue.Text, Counters));

        // Selecting the tunnel again fills the panel again. The gun queued before must still be
        // counted in all three places, although tunnel.set was not tapped.
        editor.SelectGuns((0, 1));
        Assert.Equal((4, "4", "4", "7 1 0 5 2"), (Rows.Count, QueueCount, tunnel.tankNumberValue.Text, Counters));
        Assert.Equal("R10/21-11 B4/6-2", Balance);

        editor.Tap(Rows[0].buttonDelete);
        Assert.Equal(("3", "3", "6 1 0 4 2"), (QueueCount, tunnel.tankNumberValue.Text, Counters));
    }

    [Theory]
    [InlineData("Return")]
    [InlineData("tunnel.add")]
    public void Return_on_the_tunnel_page_sets_the_tunnel_and_never_makes_it_a_gun(string before)
    {
        var (guns, tunnel) = (editor.View.gunPanel, editor.Element(0, 1).elementConfig);
        editor.SelectGuns((0, 1));
        editor.Choose(guns.buttonTankTunnelQueueColorChooses, ColorType.Red);
        editor.Fill(guns.bulletTankTunnelQueueInputField, 7);
        // Pressed while the bullet field is being edited, so it queues R7.
        editor.Host.Press(Key.Return);
        // Of the three presses in the Return case exactly one adds a gun, hence a single R7. In
        // the other case the button adds a second R7 before the last press.
        if (before == "Return")
            editor.Host.Press(Key.Return);
        else
            editor.Tap(before);
        editor.Host.Press(Key.Return);

        var queued = before == "Return" ? "B1,B2,B3,R7" : "B1,B2,B3,R7,R7";
        Assert.Equal((GunLineElementType.Tunnel, queued), (tunnel.elementType, TestEditor.Describe(tunnel.Guns)));
        Assert.Equal((queued.Split(',').Length, 0), (tunnel.tunnelConfig!.tankNumber, Rows.Count));
        Assert.Empty(editor.Warnings);
    }

    /// <summary>
    /// The cases are a tunnel seen on the gun page, a gun seen on the tunnel page, and a gun whose
    /// lock has been switched. Taking over the panel's values would turn each into another type of
    /// element, so Return has to refuse.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "gun.page", "gun.set")]
    [InlineData(0, 0, "tunnel.page", "tunnel.set")]
    [InlineData(0, 0, "gun.lock", "gun.set")]
    public void No_key_changes_what_an_element_is_and_the_refusal_names_the_button_that_does(
        int column, int index, string tap, string button)
    {
        var element = editor.Element(column, index).elementConfig;
        var before = (element.elementType, TestEditor.Describe(element.Guns));
        editor.SelectGuns((column, index));
        editor.Tap(tap);
        editor.Host.Press(Key.Return);

        Assert.Equal(before, (element.elementType, TestEditor.Describe(element.Guns)));
        Assert.Contains(Desk.Term(button), Assert.Single(editor.Warnings));
        Assert.False(editor.Controller.HasUnsavedChanges);
    }

    [Fact]
    public void A_level_left_on_the_tunnel_page_and_another_opened_shows_the_page_of_the_tab_underlined()
    {
        var guns = editor.View.gunPanel;
        editor.Store(new LevelSketch("RR", "R2").Numbered(2));
        editor.SelectGuns((0, 1));
        editor.Tap("level.exit");
        editor.Open(2);

        // No page is named as the right one. The two comparisons demand only that the underlined
        // tab agrees with the set button that can be found, so a page left over from the level
        // before would fail them.
        var underlined = guns.pages.toggles.FindIndex(tab => tab.IsOn);
        Assert.Equal(underlined == GunPanel.GunPage, GameDriver.FindButton("gun.set") != null);
        Assert.Equal(underlined == GunPanel.TunnelPage, GameDriver.FindButton("tunnel.set") != null);
    }

    [Fact]
    public void Return_in_the_queue_field_adds_a_gun_as_the_button_does_and_the_tunnel_stays_one()
    {
        var (guns, tunnel) = (editor.View.gunPanel, editor.Element(0, 1).elementConfig);
        editor.SelectGuns((0, 1));
        editor.Choose(guns.buttonTankTunnelQueueColorChooses, ColorType.Red);
        editor.Fill(guns.bulletTankTunnelQueueInputField, 6);
        editor.Host.Press(Key.Return);

        Assert.Equal((GunLineElementType.Tunnel, "B1,B2,B3,R6"), (tunnel.elementType, TestEditor.Describe(tunnel.Guns)));
        Assert.Equal(4, Rows.Count);
    }

    [Fact]
    public void Only_a_tunnel_takes_guns_and_a_deleted_one_becomes_a_default_gun()
    {
        editor.SelectGuns((0, 0));
        editor.Tap("tunnel.page");
        // Two tries give two errors: R4 is refused because element 0 is a gun, and R0 for its
        // number, although the element is still a gun. A bad bullet number is therefore told ahead
        // of the wrong kind of element.
        editor.Enqueue("R4", "R0");
        Assert.Equal([NotATunnel(0, "takes queued guns"), "Invalid bullet number: a gun has 1 to 2,147,483,647 bullets."], editor.Errors);

        editor.SelectGuns((0, 1));
        editor.Tap("tunnel.delete");

        var element = editor.Element(0, 1).elementConfig;
        // The queue goes with the tunnel, so blue drops to 0 bullets and pink appears with the
        // default gun's 10, while red keeps 8 + 2 + 7 = 17.
        Assert.Equal((2, "p10"), (element.elementId, TestEditor.Describe(element.Guns)));
        Assert.Equal("R10/17-7 B4/0-4 p0/10-10", Balance);
    }

    /// <summary>A new place is a default gun, whose colour goes out of use when the place becomes something else.</summary>
    [Theory]
    [InlineData("lock")]
    [InlineData("red gun")]
    [InlineData("tunnel")]
    public void The_colour_of_a_default_gun_leaves_the_balance_when_no_gun_or_block_has_it_any_more(string made)
    {
        var guns = editor.View.gunPanel;
        // The new element needs no selecting, as the taps below act on it at once. It is a pink
        // gun with 10 bullets and the map has no pink blocks, hence p0/10-10.
        editor.Tap(editor.View.gunColumns.tankLineViews[2].buttonAddElement);
        Assert.EndsWith(" p0/10-10", Balance);

        if (made == "tunnel")
        {
            editor.Tap("tunnel.page");
            editor.Tap(guns.buttonSetTunnelInfor);
        }
        else
        {
            editor.Choose(guns.buttonTankColorChooses, ColorType.Red);
            if (made == "lock")
                editor.Tap(guns.toggleTankLock);
            editor.Tap(guns.buttonSetTankInfor);
        }

        Assert.Equal(made == "lock" ? GunLineElementType.Lock : made == "tunnel" ? GunLineElementType.Tunnel : GunLineElementType.Tank,
            editor.Element(2, 0).elementConfig.elementType);
        // The space before the letter finds a pink row that follows another one, and red and blue
        // stay in the balance ahead of it.
        Assert.DoesNotContain(" p", Balance);
        Assert.False(editor.View.gunPanel.buttonTankColorChooses.Buttons.Single(button => button.GetColorType() == ColorType.PowderPink)
            .IsRunning);
    }

    /// <summary>Guns queued in a tunnel hold their colour until the last of them goes, with its row or with the tunnel.</summary>
    [Theory]
    [InlineData("queued guns")]
    [InlineData("tunnel")]
    public void The_colour_of_queued_guns_leaves_the_balance_with_the_last_of_them(string removed)
    {
        // This pink gun brings the colour into use and is deleted once p3 and p4 are queued. From
        // then on only the queue holds pink, with 3 + 4 = 7 bullets.
        editor.Tap(editor.View.gunColumns.tankLineViews[2].buttonAddElement);
        editor.SelectGuns((0, 1));
        editor.Enqueue("p3", "p4");
        editor.Tap(editor.Element(2, 0).buttonDelete);
        Assert.EndsWith(" p0/7-7", Balance);

        editor.SelectGuns((0, 1));
        if (removed == "tunnel")
        {
            editor.Tap(editor.Element(0, 1).buttonDelete);
        }
        else
        {
            // The last row is p4 here and p3 at the second deletion, because Rows is looked up
            // again. The pink bullets go from 7 to 3 and then to none.
            editor.Tap(Rows[^1].buttonDelete);
            Assert.EndsWith(" p0/3-3", Balance);
            editor.Tap(Rows[^1].buttonDelete);
            Assert.Equal("B1,B2,B3", TestEditor.Describe(editor.Element(0, 1).elementConfig.tunnelConfig!.tanks));
        }

        Assert.DoesNotContain(" p", Balance);
    }

    [Theory]
    [InlineData("tunnel.add", "takes queued guns")]
    [InlineData("Return", "takes queued guns")]
    [InlineData("tunnel.delete", "can be deleted here")]
    public void A_queue_used_without_a_tunnel_says_beside_its_control_what_to_do(string used, string what)
    {
        var guns = editor.View.gunPanel;
        editor.SelectGuns((0, 0));
        editor.Tap("tunnel.page");
        editor.Fill(guns.bulletTankTunnelQueueInputField, 3);
        // Found before it is used, because the callout has to point at this very widget.
        Widget control = used == "Return" ? guns.bulletTankTunnelQueueInputField : GameDriver.FindButton(used)!;
        if (used == "Return")
            editor.Host.Press(Key.Return);
        else
            editor.Tap(used);
        editor.Host.Step();

        Assert.Equal((control, NotATunnel(0, what)), (editor.View.messages.callout.Owner, editor.View.messages.callout.Text));
        Assert.Contains("OnSetTunnelArea - SELECT A TUNNEL FIRST", editor.Logged(LogLevel.Info));
        Assert.Equal(("R8", false), (TestEditor.Describe(editor.Element(0, 0).elementConfig.Guns), editor.Controller.HasUnsavedChanges));
    }

    static string NotATunnel(int elementId, string what) =>
        $"Element {elementId} is a gun, and only a gun tunnel {what}. Click a gun tunnel in the columns first, or make this one a "
        + "tunnel with Set tunnel.";

    [Fact]
    public void When_the_first_selected_tunnel_is_deleted_the_next_keeps_its_own_queue()
    {
        // Both tunnels are selected when the first is deleted. If its B1,B2,B3 stayed behind in
        // the panel, tunnel.set would write that queue over the second tunnel's R7.
        editor.SelectGuns((0, 1), (1, 1));
        editor.Tap(editor.Element(0, 1).buttonDelete);
        editor.Tap("tunnel.set");

        Assert.Equal("R7", TestEditor.Describe(editor.Element(1, 1).elementConfig.Guns));
    }

    [Fact]
    public void A_lock_counts_no_bullets_and_guns_are_offered_only_the_colours_in_use()
    {
        editor.SelectGuns((1, 1));
        editor.Tap("gun.page");
        editor.Tap("gun.lock");
        editor.Tap("gun.set");
        // As a lock the place loses its queued R7: guns go from 6 to 5, guns in tunnels from 4 to
        // 3, and red falls from 17 bullets to the 10 that its blocks need.
        Assert.Equal(("5 1 1 3 2", "R10/10 B4/6-2"), (Counters, Balance));

        editor.Tap(editor.View.gunColumns.tankLineViews[4].buttonAddElement);
        Assert.Equal([ColorType.Red, ColorType.Blue, ColorType.PowderPink], Offered());
        // Delete acts on the gun just added, which was the only pink one, so its colour is no
        // longer offered.
        editor.Host.Press(Key.Delete);
        Assert.Equal([ColorType.Red, ColorType.Blue], Offered());

        IEnumerable<ColorType> Offered() =>
            editor.View.gunPanel.buttonTankColorChooses.Buttons.Where(button => button.IsRunning)
                .Select(button => button.GetColorType());
    }

    /// <summary>
    /// The order of these labels is the order of the figures in Counters: 5 1 1 3 2 reads as 5
    /// guns, 1 hidden, 1 lock, 3 in tunnels and 2 colours. Swapping two of them breaks the expected
    /// strings.
    /// </summary>
    static Label[] Texts(GunCountersPanel counters) =>
    [
        counters.tankNumberTxtValue, counters.tankHiddenNumberTxtValue, counters.tankLockNumberTxtValue,
        counters.tunneNumberTxtValue, counters.tankColorNumberTxtValue,
    ];
}
