using SDL;
using static SDL.SDL3;

namespace Glintvolley.Desktop;

/// <summary>Queues the window's pointer, key and text events for the run, each one and in order.</summary>
sealed unsafe class InputTranslator(GameWindow window)
{
    bool takesText;

    public void Queue(in SDL_Event happened)
    {
        InputEvent? input = happened.Type switch
        {
            SDL_EventType.SDL_EVENT_MOUSE_MOTION =>
                InputEvent.PointerMove(window.ToDisplay(happened.motion.x, happened.motion.y)),
            SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP => FromButton(happened.button),
            SDL_EventType.SDL_EVENT_MOUSE_WHEEL =>
                InputEvent.Wheel(window.ToDisplay(happened.wheel.mouse_x, happened.wheel.mouse_y), happened.wheel.y),
            SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP => FromKey(happened.key),
            SDL_EventType.SDL_EVENT_TEXT_INPUT => InputEvent.Typed(happened.text.GetText() ?? ""),
            _ => null,
        };
        if (input != null)
            Input.Push(input.Value);
    }

    /// <summary>
    /// Text input is switched on with the first scene that may take text, not with each field: letters typed right
    /// after a click arrive before the step that gives the field its focus.
    /// </summary>
    public void FollowFocus()
    {
        if (!takesText && (Input.Focus != null || Display.Shape == DisplayShape.WholeWindow))
            takesText = SDL_StartTextInput(window.Handle);
    }

    static InputEvent? FromKey(in SDL_KeyboardEvent stroke)
    {
        // Without Num Lock the keypad's full stop is its Delete key.
        var key = stroke.key == SDL_Keycode.SDLK_KP_PERIOD && (stroke.mod & SDL_Keymod.SDL_KMOD_NUM) == 0
            ? Key.Delete
            : KeyOf(stroke.key);
        if (key == Key.None)
            return null;
        return stroke.down ? InputEvent.KeyDown(key) : InputEvent.KeyUp(key);
    }

    static Key KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Return,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_LSHIFT or SDL_Keycode.SDLK_RSHIFT => Key.Shift,
        SDL_Keycode.SDLK_LCTRL or SDL_Keycode.SDLK_RCTRL => Key.Control,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_R => Key.R,
        _ => Key.None,
    };

    InputEvent? FromButton(in SDL_MouseButtonEvent button)
    {
        if (button.Button != SDLButton.SDL_BUTTON_LEFT)
            return null;

        var position = window.ToDisplay(button.x, button.y);
        if (!button.down)
            return InputEvent.PointerUp(position);

        // What lies outside the display is hidden by the bars, and must not be pressed through them.
        return Display.SafeArea.Contains(position) ? InputEvent.PointerDown(position) : null;
    }
}
