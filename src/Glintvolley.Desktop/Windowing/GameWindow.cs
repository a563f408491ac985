using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Glintvolley.Desktop;

/// <summary>The window, with its OpenGL context and its renderer. Only the thread that opened it may use it.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    public const string Title = "Glintvolley";

    const float DpiAtScaleOne = 96;

    readonly SDL_GLContextState* context;
    readonly GL gl;
    readonly GlRenderer renderer;
    readonly ServerSize? serverSize;

    /// <exception cref="CannotStartException">There is no display, or it has no OpenGL 3.3.</exception>
    public GameWindow(Vector2Int size, bool hidden = false)
    {
        StartVideo();
        size = FitTo(SDL_GetPrimaryDisplay(), size);
        Handle = Create(size, hidden);
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (context == null)
            throw new CannotStartException($"Glintvolley needs OpenGL 3.3, which this display lacks ({SDL_GetError()}).");

        SDL_SetWindowMinimumSize(Handle, SmallestSide, SmallestSide);
        SDL_GL_SetSwapInterval(1);
        gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        renderer = new GlRenderer(gl);
        serverSize = ServerSize.Of(Handle);
    }

    public string Driver => gl.GetStringS(StringName.Renderer);

    public float Dpi => DpiAtScaleOne * SDL_GetWindowDisplayScale(Handle);

    internal SDL_Window* Handle { get; }

    /// <summary>Frames shown since the window opened.</summary>
    public long Shown => renderer.Gate.Shown;

    /// <summary>Steps that may pass unrun now, as the latest frame left things; see <see cref="FrameGate.StepsAtRest"/>.</summary>
    public long StepsAtRest => renderer.Gate.StepsAtRest;

    /// <summary>Shows the scene as it is now.</summary>
    public void Present()
    {
        renderer.Fill(PixelSize);
        renderer.Paint();
        Swap();
    }

    /// <summary>
    /// Shows the scene as it is now if the frame is due: if its picture changed, as far as the scene's pace asks, and if it
    /// was laid out at the window's size. A window resized meanwhile gets the next frame instead, laid out anew, so that
    /// no frame shows cut off or in a corner.
    /// </summary>
    public bool PresentIfDue()
    {
        if (!renderer.Fill(PixelSize))
            return false;

        renderer.Paint();

        // The window may have changed while the frame was painted. SDL sees it once the events are pumped, and the server
        // knows it before SDL does.
        SDL_PumpEvents();
        if (PixelSize != Display.WindowSize || serverSize?.Differs(Display.WindowSize) == true)
            return false;

        Swap();
        return true;
    }

    /// <summary>The window lost what it showed, as when uncovered: the next frame is shown whatever it holds.</summary>
    public void Owe() => renderer.Gate.Owe();

    /// <summary>Shows the scene without waiting for the monitor, and returns once it is painted: for timing frames.</summary>
    public void PresentAndFinish()
    {
        SDL_GL_SetSwapInterval(0);
        SDL_PumpEvents();
        Present();
        gl.Finish();
    }

    /// <summary>As <see cref="PresentIfDue"/>, without waiting for the monitor, and returns once it is painted.</summary>
    public bool PresentIfDueAndFinish()
    {
        SDL_GL_SetSwapInterval(0);
        var shown = PresentIfDue();
        gl.Finish();
        return shown;
    }

    /// <summary>The scene as a PNG, at <see cref="Display.WindowSize"/> whatever this window's size is.</summary>
    public byte[] Capture()
    {
        using var picture = new OffscreenBuffer(gl, Display.WindowSize, forMeshes: false);
        renderer.Draw(picture.Handle);
        return picture.ToPng();
    }

    void Swap()
    {
        SDL_GL_SwapWindow(Handle);
        renderer.MarkShown();
    }

    public void SetIcon(Sprite sprite)
    {
        const int Side = 128, Margin = 2;
        var atlas = new Atlas();
        atlas.Region(sprite, sprite.Size, (Side - Margin) / Math.Max(sprite.Size.X, sprite.Size.Y));
        var (_, _, size, pixels) = atlas.Uploads[0];
        fixed (byte* first = pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                size.X, size.Y, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)first, size.X * sizeof(uint));
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    static void StartVideo()
    {
        SDL_SetAppMetadata(Title, (Utf8String)(string?)null, "glintvolley");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Through XInput 2, a quick click arrives twice when the window manager holds it back and then replays it.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Left to itself, SDL falls back on drivers that show nothing, and its search for Wayland writes to the terminal.
        var hasWayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new CannotStartException("Glintvolley needs a graphical display, and none could be opened.");
    }

    static SDL_Window* Create(Vector2Int size, bool hidden)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow(Title, size.X, size.Y, hidden ? flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN : flags);
    }
}
