namespace Glintvolley.Runtime;

// What the field shows, and what the pointer does to it.
public sealed partial class InputField : IPressHandler, IDragHandler
{
    const double BlinkSeconds = 1;
    const float SelectionAlpha = 0.45f;

    /// <summary>The width of the caret and of the focus ring, as a fraction of the text size.</summary>
    const float Hairline = 0.1f;

    readonly Label label;
    readonly Image ring;
    readonly Image selectionMark;
    readonly Image caretMark;
    double blinkStart;
    float scrolled;

    InputField(SceneObject root, ControlStyle style)
    {
        ring = style.AddSurface(root, "Ring", style.Accent).Fill(-style.Text.Size * Hairline).Hidden();
        style.AddSurface(root, "Surface", style.Fill);
        var window = root.AddPanel("Window").Fill(new Edges(style.Inset / 2, 0));
        window.RequireBox().ClipsChildren = true;

        // A label as wide as its text never shrinks: a long text slides under the window instead. It is not of no size,
        // since a graphic whose box lies wholly outside the window is not drawn, and the end of a long text would vanish.
        var line = window.AddPanel("Text").At(Anchor.Left, style.Inset / 2);
        selectionMark = Mark(line, style.Accent.WithAlpha(SelectionAlpha));
        label = line.AddPanel("Letters").Pivoted(Anchor.Left)
            .Add(new Label(style.Text) { IsRich = false, Alignment = Anchor.Left });
        caretMark = Mark(line, style.Text.Color);

        static Image Mark(SceneObject line, Color color) =>
            line.AddPanel("Mark", active: false).Pivoted(Anchor.Left).Add(new Image { Color = color });
    }

    /// <summary>A new field in the middle of the parent. Give it a size.</summary>
    public static InputField Create(SceneObject parent, ControlStyle style)
    {
        var root = parent.AddPanel(nameof(InputField)).Blocking();
        return root.Add(new InputField(root, style));
    }

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        if (IsFocused && pointer.ClickCount == 1)
            MoveCaret(PlaceAt(pointer.Position));
        else
            Focus();
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => Select(PlaceAt(pointer.PressPosition), PlaceAt(pointer.Position));

    protected override void OnFrame()
    {
        var blinks = IsFocused && caret == anchor;
        caretMark.SetActive(blinks && (Clock.RealTime - blinkStart) % BlinkSeconds < BlinkSeconds / 2);

        // A window drawn on change shows the caret's next turn on time.
        if (blinks)
            Redraw.At(blinkStart + (Math.Floor((Clock.RealTime - blinkStart) / (BlinkSeconds / 2)) + 1) * BlinkSeconds / 2);
    }

    float WidthUpTo(int place) => new TextLayout(Text[..place], rich: false).Size.X * label.Style.Size;

    int PlaceAt(Vector2 displayPosition)
    {
        var x = label.Box.FromDisplay(displayPosition).X;
        return Enumerable.Range(0, Text.Length + 1)
            .Where(place => place == Text.Length || !char.IsLowSurrogate(Text[place]))
            .MinBy(place => Math.Abs(WidthUpTo(place) - x));
    }

    void ShowText()
    {
        var (size, caretX, from) = (label.Style.Size, WidthUpTo(caret), WidthUpTo(SelectionStart));
        var height = size * Typeface.LineHeight;
        label.Text = Text;
        label.Object.Sized(WidthUpTo(Text.Length) + 1, height);
        blinkStart = Clock.RealTime;
        ring.SetActive(IsFocused);
        caretMark.Sized(size * Hairline, height).At(caretX, 0);
        selectionMark.Sized(WidthUpTo(SelectionEnd) - from, height).At(from, 0).SetActive(IsFocused);

        var line = label.Object.Parent!.Box!;
        var margin = line.Offset.X + scrolled;
        var room = Math.Max(line.Object.Parent!.Box!.Width - 2 * margin, 0);
        var overflow = Math.Max(WidthUpTo(Text.Length) - room, 0);
        scrolled = IsFocused ? Math.Clamp(Math.Clamp(scrolled, caretX - room, caretX), 0, overflow) : 0;
        line.Offset = new(margin - scrolled, 0);
    }
}
