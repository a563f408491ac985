using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Glintvolley.Desktop;

/// <summary>
/// The size that the X server gives the window right now. SDL learns of a resize only from an event, which may still be on
/// its way while the driver already paints into a buffer of the new size; a frame laid out at the old size would then show
/// cut off. Asking the server just before a frame is shown closes that gap. Elsewhere than on X11 there is nothing to ask.
/// </summary>
sealed unsafe partial class ServerSize
{
    /// <summary>
    /// Frames in a row for which the server may give one and the same other size before it is taken to measure in other
    /// units than SDL does: a real resize reaches SDL as an event long before.
    /// </summary>
    const int MostHeldBack = 30;

    readonly nint display;
    readonly nuint window;
    Vector2Int? otherSize;
    int heldBack;
    bool measuresAlike = true;

    ServerSize(nint display, nuint window) => (this.display, this.window) = (display, window);

    public static ServerSize? Of(SDL_Window* handle)
    {
        var properties = SDL_GetWindowProperties(handle);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var window = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        return display == 0 || window == 0 ? null : new(display, (nuint)window);
    }

    /// <summary>
    /// Whether the server has given the window another size than the one that a frame was laid out at. A server that keeps
    /// to another size is not asked again, so that the window never stops showing frames.
    /// </summary>
    public bool Differs(Vector2Int laidOut)
    {
        if (!measuresAlike || Now is not { } now || now == laidOut)
            return false;

        heldBack = now == otherSize ? heldBack + 1 : 1;
        otherSize = now;
        measuresAlike = heldBack <= MostHeldBack;
        return measuresAlike;
    }

    /// <summary>The window's size in pixels, or null where the server could not be asked.</summary>
    Vector2Int? Now
    {
        get
        {
            try
            {
                return XGetGeometry(display, window, out _, out _, out _, out var width, out var height, out _, out _) == 0
                    ? null
                    : new Vector2Int((int)Math.Max(width, 1), (int)Math.Max(height, 1));
            }
            catch (Exception failed) when (failed is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XGetGeometry(nint display, nuint drawable, out nuint root, out int x, out int y, out uint width,
        out uint height, out uint borderWidth, out uint depth);
}
