/*
 * Lays out five gun columns in a scroll view, with an add button over each and a hint for when all
 * of them are empty. Each button and its column go to a TankLineEditorView, which handles the
 * elements. FitContent keeps the scrolled height equal to the tallest column; it runs late in each
 * frame and also at the start of Reveal, which needs up-to-date positions.
 */
namespace Glintvolley.Editor;

/// <summary>The five gun columns side by side in one scroll view, so that connections between them scroll too.</summary>
public sealed class GunColumnsPanel : Widget
{
    public const int ColumnCount = 5;

    const float RowSpacing = 8, SideMargin = 10, EndMargin = 9;

    public readonly List<TankLineEditorView> tankLineViews = [];
    public readonly SceneObject uiLineParent;

    readonly ScrollView scroll;
    readonly List<Box> columns = [];
    readonly Label emptyHint;

    public GunColumnsPanel(SceneObject root)
    {
        var buttons = root.AddPanel("Add").DockTop(DeskTheme.ControlHeight, 0, SideMargin);
        var well = Desk.Plate(root, DeskTheme.Sunken).Fill(new Edges(0, DeskTheme.ControlHeight + DeskTheme.Gap, 0, 0)).Object;
        emptyHint = Desk.Hint(well, "guns.none", 0).Fill(40).Aligned(Anchor.Centre);
        scroll = Desk.Scrolling(well);
        var lanes = scroll.Content.Object.AddPanel("Columns").Fill(new Edges(SideMargin, 0));
        for (var i = 0; i < ColumnCount; i++)
        {
            // The button and its column share this point, so they stay in line at any width: the
            // five middles lie at 0.1, 0.3, 0.5, 0.7 and 0.9 of it.
            var middle = new Vector2((i + 0.5f) / ColumnCount, 1);
            var add = Desk.Button(buttons, "guns.add", icon: "plus")
                .Sized(ItemTankLineElementView.Width, DeskTheme.ControlHeight);
            var column = lanes.AddPanel($"Column {i}").Pivoted(Anchor.Top).At(middle);
            column.Add(new Stack(Axis.Vertical, RowSpacing) { FitsContent = true, Padding = new(0, EndMargin) });
            columns.Add(column.RequireBox());
            tankLineViews.Add(new TankLineEditorView(add.Pivoted(Anchor.Top).At(middle), column));
        }

        uiLineParent = scroll.Content.Object.AddPanel("Connections").At(Anchor.Top);
    }

    /// <summary>Scrolls as far as it takes to show an element.</summary>
    public void Reveal(ItemTankLineElementView element)
    {
        FitContent();
        // Depth is measured downwards from the top of the content, while the coordinates grow
        // upwards, hence the subtraction from Max.Y.
        var depth = scroll.Content.Rect.Max.Y - scroll.Content.Object.ToLocal(element.Position).Y;
        var reach = ItemTankLineElementView.Height / 2 + EndMargin;
        // The view moves no further than needed. With a reach of 38 / 2 + 9 = 28, a depth of 500
        // and a box 300 high, the offset must lie between 228 and 472: 0 becomes 228, 600 becomes
        // 472, and 300 stays.
        scroll.Scrolled = Math.Min(Math.Max(scroll.Scrolled, depth + reach - scroll.Box.Height), depth - reach);
    }

    protected override void OnEnable() => scroll.Scrolled = 0;

    protected override void OnLateFrame() => FitContent();

    void FitContent()
    {
        // Without the flush, the heights read next could still be those from before the last
        // change to a column.
        Layout.Flush();
        scroll.Content.Height = columns.Max(column => column.Height);
        emptyHint.SetActive(tankLineViews.TrueForAll(line => line.GetElementView().Count == 0));
    }
}
