namespace Glintvolley.Runtime;

/// <summary>A control that takes the keyboard for itself while it is <see cref="Input.Focus"/>.</summary>
public interface IKeyboardFocus
{
    void OnKey(Key key);

    void OnText(string text);

    void OnFocusLost();
}
