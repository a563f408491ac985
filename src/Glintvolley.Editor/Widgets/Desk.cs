using static Glintvolley.Editor.DeskTheme;

namespace Glintvolley.Editor;

/// <summary>
/// The editor's kit: its surfaces, texts and rows. Terms are those of content/text, less the "editor." before each.
/// </summary>
public static partial class Desk
{
    public const float HeadingHeight = 20;

    public static string Term(string term, params ReadOnlySpan<(string, object)> parameters) =>
        Localisation.Get($"editor.{term}", parameters);

    /// <summary>A picture or a plain colour that covers the parent.</summary>
    public static Image Plate(SceneObject parent, Sprite? sprite, Color? color = null) =>
        parent.AddPanel("Plate").Fill().Add(new Image(sprite) { Color = color ?? Color.White });

    public static Image Icon(SceneObject parent, string art, float side, Color? color = null) =>
        parent.AddPanel(art).Sized(side, side).Add(new Image(Art.Get(art)) { Color = color ?? Color.White });

    /// <summary>The mark of a gun or a big block whose colour the player doesn't see at first.</summary>
    public static SceneObject HiddenBadge(SceneObject parent)
    {
        var badge = parent.AddPanel("Hidden").Sized(17, 17).Add(new Image(Shapes.Disc) { Color = Ground }).Object;
        Icon(badge, "eye-off", 13);
        return badge;
    }

    /// <summary>A label for a value that code fills in, covering the parent.</summary>
    public static Label Value(SceneObject parent, TextStyle style) =>
        parent.AddPanel("Value").Fill().Add(new Label(style) { IsRich = false });

    /// <summary>A term's text, as wide as it needs to be.</summary>
    public static Label Text(SceneObject parent, string term, TextStyle style)
    {
        var label = parent.AddPanel(term).Add(new Label(style, Term(term)) { Alignment = Anchor.Left });
        return label.Sized(label.PreferredSize.X + 1, HeadingHeight);
    }

    /// <summary>Running text of a given height, for a column.</summary>
    public static Label Hint(SceneObject parent, string term, float height) =>
        parent.AddPanel(term).Sized(0, height).Add(new Label(Caption, Term(term)) { Wraps = true, Alignment = Anchor.TopLeft });

    /// <summary>Covers the parent with a column whose items are as wide as it is.</summary>
    public static SceneObject Column(SceneObject parent, float margin = 0) => parent.AddPanel(nameof(Column)).Fill(margin)
        .Add(new Stack(Axis.Vertical, Gap) { StretchesAcross = true, Alignment = Anchor.Top }).Object;

    public static SceneObject Row(SceneObject parent, float height = ControlHeight, float spacing = Gap) =>
        parent.AddPanel(nameof(Row)).Sized(0, height).Add(new Stack(Axis.Horizontal, spacing) { Alignment = Anchor.Left }).Object;

    /// <summary>A section's title in a column. The result is a label at the right of it, for a count or a name.</summary>
    public static Label Section(SceneObject column, string term)
    {
        var row = Row(column, HeadingHeight);
        Text(row, term, Heading);
        return Note(row).Aligned(Anchor.Right);
    }

    /// <summary>A quiet label that takes what is left of a row.</summary>
    public static Label Note(SceneObject row) =>
        row.AddPanel(nameof(Note)).Sized(0, HeadingHeight).Flexible()
            .Add(new Label(Caption) { IsRich = false, Alignment = Anchor.Left });

    /// <summary>A hairline with some air round it, across a column or a row.</summary>
    public static void Rule(SceneObject stack, Axis direction = Axis.Horizontal)
    {
        var room = stack.AddPanel(nameof(Rule)).Sized(2 * Gap + 1, direction == Axis.Horizontal ? Gap + 1 : ControlHeight);
        _ = direction == Axis.Horizontal ? Plate(room, null, Line).DockTop(1, Gap / 2) : Plate(room, null, Line).DockLeft(1, Gap);
    }

    /// <summary>Fills the parent with a scroll view and its bar.</summary>
    public static ScrollView Scrolling(SceneObject parent, Axis axis = Axis.Vertical)
    {
        const float BarWidth = 7;
        var view = ScrollView.Create(parent, axis).Fill(1);
        var bar = ScrollBar.Create(parent, view, Scroller, axis);
        _ = axis == Axis.Vertical ? bar.DockRight(BarWidth, 2, 3) : bar.DockBottom(BarWidth, 2, 3);
        return view;
    }
}
