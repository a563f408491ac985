using System.Globalization;

namespace Glintvolley.Runtime;

/// <summary>
/// One line of text to edit. A click gives it the keyboard; Return, Escape, Tab or a click elsewhere ends the edit.
/// </summary>
public sealed partial class InputField : Widget, IKeyboardFocus
{
    string textBeforeEdit = "";

    // The selection lies between these two places in the text.
    int caret;
    int anchor;

    /// <summary>The keyboard has left the field. After Escape the text is what it was before.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Typing was not taken, since the text would not be a whole number; told the text that it would have been.</summary>
    public event Action<string>? Refused;

    public string Text
    {
        get;
        set
        {
            field = value;
            (caret, anchor) = (Math.Min(caret, value.Length), Math.Min(anchor, value.Length));
            ShowText();
        }
    } = "";

    /// <summary>It admits only digits after an optional minus sign, and no more of them than an <c>int</c> holds.</summary>
    public bool WholeNumbersOnly { get; set; }

    /// <summary>The text as a whole number, or null when it is none.</summary>
    public int? Number { get => ParseNumber(Text); set => Text = value?.ToString(CultureInfo.InvariantCulture) ?? ""; }

    public bool IsFocused => Input.Focus == this;

    int SelectionStart => Math.Min(caret, anchor);

    int SelectionEnd => Math.Max(caret, anchor);

    /// <summary>Takes the keyboard, with the whole text selected so that typing replaces it.</summary>
    public void Focus()
    {
        if (!IsFocused)
            (Input.Focus, textBeforeEdit) = (this, Text);
        Select(0, Text.Length);
    }

    void IKeyboardFocus.OnText(string text)
    {
        var typed = string.Concat(text.Where(letter => !char.IsControl(letter)));
        foreach (var letter in typed.EnumerateRunes())
            ReplaceSelection(letter.ToString());
    }

    void IKeyboardFocus.OnKey(Key key)
    {
        var collapses = caret != anchor && !Input.KeyIsDown(Key.Shift);
        switch (key)
        {
            case Key.Left: MoveCaret(collapses ? SelectionStart : Before(caret)); break;
            case Key.Right: MoveCaret(collapses ? SelectionEnd : After(caret)); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(Text.Length); break;
            case Key.Backspace: Erase(Before(caret)); break;
            case Key.Delete: Erase(After(caret)); break;
            case Key.A when Input.KeyIsDown(Key.Control): Select(0, Text.Length); break;
            case Key.Tab: FocusNeighbour(Input.KeyIsDown(Key.Shift) ? -1 : 1); break;
            case Key.Return: Input.Focus = null; break;
            case Key.Escape: (Text, Input.Focus) = (textBeforeEdit, null); break;
        }
    }

    void IKeyboardFocus.OnFocusLost()
    {
        ShowText();
        if (IsRunning)
            EditEnded?.Invoke(Text);
    }

    protected override void OnDisable()
    {
        if (IsFocused)
            Input.Focus = null;
    }

    static int? ParseNumber(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;

    int Before(int place) => Math.Max(0, place - (place > 1 && char.IsLowSurrogate(Text[place - 1]) ? 2 : 1));

    int After(int place) => place >= Text.Length ? Text.Length : place + (char.IsSurrogatePair(Text, place) ? 2 : 1);

    void MoveCaret(int place) => Select(Input.KeyIsDown(Key.Shift) ? anchor : place, place);

    void Select(int from, int to)
    {
        (anchor, caret) = (from, to);
        ShowText();
    }

    /// <summary>Erases the selection or, without one, what lies between the caret and a place.</summary>
    void Erase(int place)
    {
        if (caret == anchor)
            anchor = place;
        ReplaceSelection("");
    }

    void ReplaceSelection(string inserted)
    {
        var edited = Text[..SelectionStart] + inserted + Text[SelectionEnd..];
        if (WholeNumbersOnly && inserted != "" && edited != "-" && (inserted == "+" || ParseNumber(edited) == null))
        {
            Refused?.Invoke(edited);
            return;
        }

        anchor = caret = SelectionStart + inserted.Length;
        Text = edited;
    }

    void FocusNeighbour(int step)
    {
        var fields = Box.Root!.Object.GetAllBelow<InputField>().ToList();
        fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count].Focus();
    }
}
