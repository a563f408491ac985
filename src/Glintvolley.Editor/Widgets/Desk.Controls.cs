using static Glintvolley.Editor.DeskTheme;

namespace Glintvolley.Editor;

public static partial class Desk
{
    const float IconSide = 13, ButtonPadding = 11, RefusalSeconds = 1.2f;

    static (Widget? Control, long Frame) used;
    static int checksUnderWay;

    /// <summary>The button or field that the designer used in this frame, to which whatever it logs meanwhile is owed.</summary>
    public static Widget? InUse => used.Frame == Clock.Frame ? used.Control : null;

    /// <summary>What is logged now comes from a check whose findings are shown elsewhere, not from an action.</summary>
    public static bool IsChecking => checksUnderWay > 0;

    /// <summary>A button as wide as its text, for a row. Make it <c>Flexible</c> to share the row instead.</summary>
    public static Button Button(SceneObject parent, string term, Sprite? surface = null, string? icon = null)
    {
        var root = parent.AddPanel(term);
        var face = Plate(root, surface ?? Plain);
        Highlight(root);
        var text = icon == null ? Term(term) : $"<icon={icon}> {Term(term)}";
        var caption = root.AddPanel("Caption").Fill(new Edges(3, 0)).Add(new Label(Body, text));
        var button = root.Sized(caption.PreferredSize.X + 2 * ButtonPadding, ControlHeight)
            .Add(new Button { Face = face, Caption = caption });
        button.Clicked += () => Use(button);
        return button;
    }

    /// <summary>The small cross on the upper right corner of an item that can be removed.</summary>
    public static Button RemoveButton(SceneObject item)
    {
        var root = item.AddPanel("Remove").Sized(15, 15).At(Anchor.TopRight, -4, -4);
        Plate(root, Shapes.Disc, Line.Lighter(0.1f));
        root.Add(new HoverMark(Plate(root, Shapes.Disc, Theme.Danger.Bottom).Object));
        Icon(root, "close", 8);
        return root.Add(new Button());
    }

    /// <summary>A label and a field for a whole number, in a row.</summary>
    /// <param name="range">What the field takes, as a refused keystroke tells it; without one, any whole number.</param>
    public static InputField NumberField(
        SceneObject row, string term, int? initial = null, float width = 56, (int Least, int Most)? range = null)
    {
        Text(row, term, Caption);
        var input = InputField.Create(row, Field).Sized(width, ControlHeight);
        (input.WholeNumbersOnly, input.Number) = (true, initial);
        input.EditEnded += _ => Use(input);
        input.Refused += typed =>
        {
            Use(input);
            Log.Warning(range is var (least, most)
                ? Term("number.range", ("field", Term(term)), ("typed", typed), ("least", least), ("most", most))
                : Term("number.refused", ("field", Term(term)), ("typed", typed), ("most", int.MaxValue.ToString("N0"))));
        };
        return input;
    }

    public static Toggle Checkbox(SceneObject row, string term)
    {
        const float Side = 18;
        var root = row.AddPanel(term);
        var box = Plate(root, Sunken).Sized(Side, Side).At(Anchor.Left, Gap + Side / 2).Object;
        Highlight(box);
        var mark = Plate(box, Primary).Object;
        Icon(mark, "check", IconSide - 1);
        var label = Text(root, term, Body).Pivoted(Anchor.Left).At(Anchor.Left, Side + 2 * Gap);
        return root.Sized(Side + 2 * Gap + label.Box.Width, ControlHeight).Add(new Toggle(mark));
    }

    /// <summary>One of a row of tabs, which share the row.</summary>
    public static Toggle Tab(SceneObject row, string term)
    {
        var root = row.AddPanel(term).Sized(0, ControlHeight).Flexible();
        Plate(root, null, Line).DockBottom(1);
        Highlight(root);
        root.AddPanel("Caption").Fill().Add(new Label(Heading with { Color = Muted }, Term(term)));
        var mark = root.AddPanel("Chosen").Fill();
        Plate(mark, null, Accent).DockBottom(3);
        mark.Add(new Label(Heading, Term(term)));
        return root.Add(new Toggle(mark));
    }

    /// <summary>Flashes a control red, beside which the reason that it did nothing is shown.</summary>
    public static void Refuse(Widget? control)
    {
        if (control == null)
            return;

        var flash = Plate(control.Object, Rounded, Theme.Danger.Bottom.WithAlpha(0.7f)).Object;
        flash.Add(new UIGroup()).FadeTo(0, RefusalSeconds).WithEase(Ease.InQuad).OnComplete(flash.Destroy);
    }

    /// <summary>Owes what is logged in the rest of this frame to a control.</summary>
    public static void Use(Widget control) => used = (control, Clock.Frame);

    /// <summary>Runs a check whose findings are shown elsewhere, so that they are owed to no control.</summary>
    public static T Unowed<T>(Func<T> check)
    {
        var owed = used;
        (used, checksUnderWay) = (default, checksUnderWay + 1);
        try
        {
            return check();
        }
        finally
        {
            (used, checksUnderWay) = (owed, checksUnderWay - 1);
        }
    }

    /// <summary>Brightens what has been put on the object so far while the pointer is over it.</summary>
    public static void Highlight(SceneObject item) =>
        item.Add(new HoverMark(Plate(item, Rounded, Color.White.WithAlpha(0.1f)).Object));
}
