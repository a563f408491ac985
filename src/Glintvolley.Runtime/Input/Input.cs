namespace Glintvolley.Runtime;

/// <summary>
/// The pointer and the keyboard as of this frame. Events are queued, and a frame takes at most one press: none is lost.
/// </summary>
public static class Input
{
    static ulong keysHeld;
    static ulong keysWentDown;

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Where the latest press was.</summary>
    public static Vector2 PressPosition { get; private set; }

    public static bool PointerWentDown { get; private set; }

    public static bool PointerIsDown { get; private set; }

    /// <summary>The latest press landed on the interface, so it is not meant for the world.</summary>
    public static bool PressWasOverUI { get; private set; }

    /// <summary>The control that has the keyboard. Only a key that makes it let go reaches <see cref="KeyWentDown"/>.</summary>
    public static IKeyboardFocus? Focus
    {
        get;
        set
        {
            var earlier = field;
            field = value;
            if (earlier != value)
                earlier?.OnFocusLost();
        }
    }

    static Queue<InputEvent> Queued => field ??= [];

    public static bool KeyWentDown(Key key) => (keysWentDown & Bit(key)) != 0;

    public static bool KeyIsDown(Key key) => (keysHeld & Bit(key)) != 0;

    /// <summary>Events that a frame is still to handle.</summary>
    internal static bool HasQueued => Queued.Count > 0;

    /// <summary>For hosts: queues an event for the next frame.</summary>
    public static void Push(InputEvent input) => Queued.Enqueue(input);

    internal static void BeginFrame()
    {
        PointerWentDown = false;
        keysWentDown = 0;
        while (Queued.TryPeek(out var input) && !MustWait(input))
        {
            try
            {
                Handle(Queued.Dequeue());
            }
            catch (Exception exception)
            {
                Log.Fault(exception);
            }
        }
    }

    /// <summary>Components read presses once a frame, so whatever follows one is handled after they have.</summary>
    static bool MustWait(InputEvent input) =>
        input.Kind is InputKind.PointerDown or InputKind.KeyDown && (PointerWentDown || keysWentDown != 0);

    static ulong Bit(Key key) => 1UL << (int)key;

    static void Handle(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.KeyDown:
                Focus?.OnKey(input.Key);
                if (Focus == null && !KeyIsDown(input.Key))
                    keysWentDown |= Bit(input.Key);
                keysHeld |= Bit(input.Key);
                break;
            case InputKind.KeyUp:
                keysHeld &= ~Bit(input.Key);
                break;
            case InputKind.Text:
                Focus?.OnText(input.Text);
                break;
            default:
                HandlePointer(input);
                break;
        }
    }

    static void HandlePointer(InputEvent input)
    {
        PointerPosition = input.Position;
        switch (input.Kind)
        {
            case InputKind.PointerDown:
                (PressPosition, PointerWentDown, PointerIsDown) = (input.Position, true, true);
                PressWasOverUI = UIPointer.IsOverUI(input.Position);
                UIPointer.Press(input.Position);
                break;
            case InputKind.PointerUp:
                PointerIsDown = false;
                UIPointer.Release(input.Position);
                break;
            case InputKind.Wheel:
                UIPointer.Turn(input.Position, input.Notches);
                break;
            default:
                UIPointer.Move(input.Position);
                break;
        }
    }
}
