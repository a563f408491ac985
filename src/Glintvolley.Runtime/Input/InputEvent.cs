namespace Glintvolley.Runtime;

/// <summary>The keys that the game and the editor tell apart.</summary>
public enum Key { None, Escape, Return, Tab, Backspace, Delete, Home, End, Left, Right, Up, Down, Shift, Control, A, R }

public enum InputKind { PointerDown, PointerMove, PointerUp, Wheel, KeyDown, KeyUp, Text }

/// <summary>One thing that the player did. Positions are display pixels from the lower left corner.</summary>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, Key Key = Key.None, string Text = "", float Notches = 0)
{
    public static InputEvent PointerDown(Vector2 position) => new(InputKind.PointerDown, position);

    public static InputEvent PointerMove(Vector2 position) => new(InputKind.PointerMove, position);

    public static InputEvent PointerUp(Vector2 position) => new(InputKind.PointerUp, position);

    /// <summary>Notches are positive for a turn away from the player.</summary>
    public static InputEvent Wheel(Vector2 position, float notches) => new(InputKind.Wheel, position, Notches: notches);

    /// <summary>Also sent for each repeat of a held key.</summary>
    public static InputEvent KeyDown(Key key) => new(InputKind.KeyDown, Key: key);

    public static InputEvent KeyUp(Key key) => new(InputKind.KeyUp, Key: key);

    public static InputEvent Typed(string text) => new(InputKind.Text, Text: text);
}
