/*
 * Checks where anchors, stacks and grids put boxes, and that failing or conflicting layouts do not
 * stop the frame. Sizes are set in units, but AssertCovers takes display pixels, at first two to a
 * unit on a display of 720 by 1280, with y going up from the bottom. Stacks and grids do their
 * work in Host.Step, so a step comes between a change and its check.
 */
namespace Glintvolley.Runtime.Tests;

public sealed class LayoutTests : InterfaceTest
{
    [Fact]
    public void Anchored_boxes_follow_the_display_when_the_window_changes()
    {
        var bar = Root.AddPanel("Bar").DockTop(50, inset: 10, margin: 20);
        var corner = bar.AddPanel("Corner").Pivoted(Anchor.BottomRight).At(Anchor.BottomRight, -5, 5).Sized(10, 10);
        AssertCovers(bar, 40, 1160, 640, 100);
        AssertCovers(corner, 650, 1170, 20, 20);

        Display.RequestSize(1000, 640);
        Host.Step();

        // The expected boxes fit a display of 480 by 640 at one pixel a unit, not the full width
        // asked for: 20 + 440 + 20 is 480.
        AssertCovers(bar, 20, 580, 440, 50);
        AssertCovers(corner, 445, 585, 10, 10);
    }

    [Fact]
    public void A_row_shares_what_is_left_and_closes_up_when_a_child_is_hidden()
    {
        var row = Root.AddPanel("Row").DockBottom(100);
        row.Add(new Stack(Axis.Horizontal, spacing: 10) { Padding = new(20), StretchesAcross = true });
        var icon = row.AddPanel("Icon").Sized(60, 1);
        var (small, large) = (row.AddPanel("A").Flexible(), row.AddPanel("B").Flexible(2));
        var badge = row.AddPanel("Badge").Sized(10, 10).Floating();
        Host.Step();
        // Of 360 units, padding takes 40, the icon 60 and two gaps 20. The 240 left are shared 1
        // to 2, so A gets 80 units, or 160 pixels. The floating badge takes no share and no gap.
        AssertCovers(small, 180, 40, 160, 120);
        AssertCovers(large, 360, 40, 320, 120);
        AssertCovers(badge, 350, 90, 20, 20);

        icon.SetActive(false);
        small.Destroy();
        Host.Step();
        AssertCovers(large, 40, 40, 640, 120);
    }

    [Fact]
    public void A_layout_that_fails_is_logged_and_holds_up_neither_the_others_nor_its_own_next_turn()
    {
        Host.ThrowsFaults = false;
        var broken = Root.AddPanel("Broken").Add(new BrokenLayout());
        var row = Root.AddPanel("Row").Add(new Stack(Axis.Horizontal) { FitsContent = true });
        row.Object.AddPanel("Item").Sized(60, 20);

        Host.Step();
        Assert.Equal(60, row.Box.Width);
        // A layout that failed must still be queued when it is marked again, which gives the
        // second fault below.
        broken.MarkDirty();
        Host.Step();

        Assert.Equal(2, Host.Logged.Count(entry => entry.Fault is InvalidOperationException));
    }

    [Fact]
    public void Nested_layouts_that_fit_their_content_settle_within_one_frame()
    {
        var column = Root.AddPanel("Column").Pivoted(Anchor.Top).DockTop(0);
        column.Add(new Stack(Axis.Vertical) { FitsContent = true, StretchesAcross = true });
        var grid = column.AddPanel("Grid");
        grid.Add(new GridLayout(2, new(100, 50), new(10, 10)) { FitsContent = true });
        var cells = Enumerable.Range(0, 3).Select(_ => grid.AddPanel("Cell")).ToList();
        var footer = column.AddPanel("Footer").Sized(0, 30);

        Host.Step();

        // The cells need 210 of 360 units, so they start at 75, or 150 pixels. Two rows and a gap
        // make 110 units, and the footer's 30 bring the column to 140, or 280 pixels.
        AssertCovers(cells[1], 370, 1180, 200, 100);
        AssertCovers(cells[2], 150, 1060, 200, 100);
        AssertCovers(footer, 0, 1000, 720, 60);
        AssertCovers(column, 0, 1000, 720, 280);
    }

    [Fact]
    public void A_parent_and_a_child_that_disagree_about_a_size_do_not_hang_the_frame()
    {
        var row = Root.AddPanel("Row").Fill();
        // The row stretches the column to its full height while the column shrinks to its item, so
        // neither size would ever settle by repeating.
        row.Add(new Stack(Axis.Horizontal) { StretchesAcross = true });
        var column = row.AddPanel("Column").Add(new Stack(Axis.Vertical) { FitsContent = true });
        var item = column.Object.AddPanel("Item").Sized(10, 10);

        Host.Step();

        AssertCovers(item, 350, 630, 20, 20);
    }

    sealed class BrokenLayout : Layout
    {
        protected override void Arrange(List<Box> items) => throw new InvalidOperationException();
    }
}
