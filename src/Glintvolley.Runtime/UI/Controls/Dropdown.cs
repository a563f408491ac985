namespace Glintvolley.Runtime;

/// <summary>
/// A button that shows one of several options, and opens the list of them to choose from. The open list has the keyboard,
/// so that Escape closes it and does nothing else.
/// </summary>
public sealed class Dropdown : Button, IKeyboardFocus
{
    /// <summary>The open list lies over everything else.</summary>
    const int ListOrder = 10_000;

    /// <summary>The side of the sheet behind the open list, which catches a click anywhere else on the display.</summary>
    const float SheetSide = 100_000;

    readonly IReadOnlyList<string> texts;
    readonly SceneObject list;
    int chosen;

    Dropdown(SceneObject root, ControlStyle style, IReadOnlyList<string> options)
    {
        texts = options;
        style.AddSurface(root, "Surface", style.Fill);
        Caption = style.AddText(root, options[0]).Fill(new Edges(style.Inset, 0, 3 * style.Inset, 0));
        root.AddPanel("Arrow").Sized(style.Inset * 1.4f, style.Inset * 1.4f).At(Anchor.Right, -1.6f * style.Inset)
            .Add(new Image(Art.Get("arrow-down")) { Color = style.Text.Color });

        // As high as the button for each option, straight below it.
        list = root.AddPanel("List", active: false).Between(new(0, -options.Count), Anchor.BottomRight, new(0, 3, 0, -3));
        list.Add(new UILayer(ListOrder));
        list.AddPanel("Sheet").Sized(SheetSide, SheetSide).Add(new Button()).Clicked += Close;
        style.AddSurface(list, "Edge", style.Accent).Fill(-1);
        style.AddSurface(list, "Surface", style.Fill);
        Options = [.. options.Select((_, index) => AddOption(style, index))];
        Clicked += Open;
    }

    public event Action<int>? Changed;

    /// <summary>The buttons of the list, which are active while it is open.</summary>
    public IReadOnlyList<Button> Options { get; }

    /// <summary>
    /// The index of the chosen option. A change raises <see cref="Changed"/>, whether the player or code made it.
    /// </summary>
    public int Value
    {
        get => chosen;
        set
        {
            var earlier = chosen;
            SetSilently(value);
            if (chosen != earlier)
                Changed?.Invoke(chosen);
        }
    }

    /// <summary>A new dropdown in the middle of the parent, showing its first option. Give it a size.</summary>
    public static Dropdown Create(SceneObject parent, ControlStyle style, params IReadOnlyList<string> options)
    {
        var root = parent.AddPanel(nameof(Dropdown));
        return root.Add(new Dropdown(root, style, options));
    }

    public void SetSilently(int index)
    {
        chosen = Math.Clamp(index, 0, texts.Count - 1);
        Caption!.Text = texts[chosen];
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    void IKeyboardFocus.OnKey(Key key)
    {
        if (key == Key.Escape)
            Close();
    }

    void IKeyboardFocus.OnText(string text) { }

    void IKeyboardFocus.OnFocusLost() => list.SetActive(false);

    void Open()
    {
        list.SetActive(true);
        Input.Focus = this;
    }

    void Close()
    {
        list.SetActive(false);
        if (Input.Focus == this)
            Input.Focus = null;
    }

    Button AddOption(ControlStyle style, int index)
    {
        var share = 1f / texts.Count;
        var row = list.AddPanel("Option").Between(new(0, 1 - (index + 1) * share), new(1, 1 - index * share));
        row.Add(new HoverMark(style.AddSurface(row, "Hover", style.Accent).Fill(2).Object));
        var option = row.Add(new Button { Caption = style.AddText(row, texts[index]) });
        option.Clicked += () =>
        {
            Close();
            Value = index;
        };
        return option;
    }
}
