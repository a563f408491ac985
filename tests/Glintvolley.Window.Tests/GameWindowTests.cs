/*
 * Checks how a GameWindow fits its size to a small monitor and passes keyboard input on. The
 * constructor enters the desktop before it opens the window, and Dispose takes things down in
 * reverse, so the X server outlives its window. Both tests wait through PumpUntil, which drains
 * SDL's events and steps the host until a condition holds.
 */
using SDL;

namespace Glintvolley.Window.Tests;

/// <summary>A window that the test process opens itself, on a monitor of 1000 by 648.</summary>
public sealed unsafe class GameWindowTests : IDisposable
{
    readonly VirtualDesktop desktop = new(1000, 648);
    readonly HeadlessHost host = new();
    readonly GameWindow window;

    public GameWindowTests()
    {
        desktop.Enter();
        window = new(new(900, 1600));
    }

    public void Dispose()
    {
        window.Dispose();
        host.Dispose();
        desktop.Dispose();
    }

    [Fact]
    public void A_size_that_the_monitor_has_no_room_for_shrinks_and_keeps_its_shape()
    {
        // Height is the limit here: 600 * 900 / 1600 = 337.5, rounded to 338. Below, width is:
        // 2000 by 1000 halves to 1000 by 500.
        Assert.Equal(new(338, 600), window.PixelSize);
        window.Resize(new(2000, 1000));
        PumpUntil(() => window.PixelSize == new Vector2Int(1000, 500), _ => { });
    }

    [Fact]
    public void Typed_text_and_editing_keys_reach_the_focused_control_in_order()
    {
        var (keyboard, input) = (new Recorder(), new InputTranslator(window));
        Input.Focus = keyboard;
        input.FollowFocus();
        PumpUntil(() => SDL3.SDL_GetWindowFlags(window.Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS), _ => { });

        desktop.Run("xdotool", "key", "4", "BackSpace", "x", "Left", "KP_Delete", "KP_Enter", "Return");

        // KP_Enter and Return are both heard as Return, so only the second one shows that all the
        // keys have arrived.
        PumpUntil(() => keyboard.Heard.Count(heard => heard == "Return") == 2, happened => input.Queue(happened));
        Assert.Equal(["4", "Backspace", "x", "Left", "Delete", "Return", "Return"], keyboard.Heard);
    }

    void PumpUntil(Func<bool> condition, Action<SDL_Event> handle) => Patience.Until(() =>
    {
        for (SDL_Event happened; SDL3.SDL_PollEvent(&happened);)
            handle(happened);
        host.Step();
        return condition();
    }, () => "The window never got there.");

    sealed class Recorder : IKeyboardFocus
    {
        public List<string> Heard { get; } = [];

        public void OnKey(Key key) => Heard.Add($"{key}");

        public void OnText(string text) => Heard.Add(text);

        public void OnFocusLost() { }
    }
}
