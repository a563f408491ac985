namespace Glintvolley.Editor;

/// <summary>The sideways list in which a queue's items stand, first at the left, under a heading that counts them.</summary>
public sealed class QueueStrip
{
    const float Height = 56;

    public QueueStrip(SceneObject column, string heading)
    {
        Count = Desk.Section(column, heading);
        Count.Text = "0";
        var well = column.AddPanel(nameof(QueueStrip)).Sized(0, Height).Add(new Image(DeskTheme.Sunken));
        Items = Desk.Scrolling(well.Object, Axis.Horizontal).Content.Object;
        Items.Add(new Stack(Axis.Horizontal, DeskTheme.Gap + 1) { FitsContent = true, Padding = new(8, 0, 10, 2) });
    }

    public Label Count { get; }

    /// <summary>The parent of the items. It holds nothing else.</summary>
    public SceneObject Items { get; }
}
