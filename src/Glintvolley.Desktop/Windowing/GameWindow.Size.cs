using SDL;
using static SDL.SDL3;

namespace Glintvolley.Desktop;

public sealed unsafe partial class GameWindow
{
    const int SmallestSide = 240;

    /// <summary>Room that a window leaves on the monitor for its title bar.</summary>
    const int TitleBarHeight = 48;

    public Vector2Int PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Gives the window a size, or the largest of that shape that its monitor has room for, and centres it.</summary>
    public void Resize(Vector2Int wanted)
    {
        var monitor = SDL_GetDisplayForWindow(Handle);
        var size = FitTo(monitor, wanted);
        var centred = (int)(SDL_WINDOWPOS_CENTERED_MASK | (uint)monitor);
        SDL_RestoreWindow(Handle);
        SDL_SetWindowSize(Handle, size.X, size.Y);
        SDL_SetWindowPosition(Handle, centred, centred);
        SDL_SyncWindow(Handle);
    }

    /// <summary>The window's client area, in the desktop's units: without the frame that the window manager adds.</summary>
    public WindowPlace Place
    {
        get
        {
            int x, y, width, height;
            SDL_GetWindowPosition(Handle, &x, &y);
            SDL_GetWindowSize(Handle, &width, &height);
            var maximised = (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0;
            return new(new(x, y), new(width, height), maximised);
        }
    }

    /// <summary>
    /// Puts the window back where it was, as <see cref="Place"/> gave it. A maximised window is maximised again, over the
    /// same place, so that the restore button then leaves it as large as it was.
    /// </summary>
    public void MoveTo(WindowPlace place)
    {
        SDL_RestoreWindow(Handle);
        SDL_SetWindowSize(Handle, place.Size.X, place.Size.Y);
        SDL_SetWindowPosition(Handle, place.Corner.X, place.Corner.Y);
        SDL_SyncWindow(Handle);
        if (!place.Maximised)
            return;

        SDL_MaximizeWindow(Handle);
        SDL_SyncWindow(Handle);
    }

    /// <summary>The display position of a place in the window, given from the window's upper left corner.</summary>
    internal Vector2 ToDisplay(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(Handle);
        return new Vector2(x * density, Display.WindowSize.Y - y * density) - Display.Origin;
    }

    static Vector2Int FitTo(SDL_DisplayID monitor, Vector2Int wanted)
    {
        var scale = Math.Max(SDL_GetDisplayContentScale(monitor), 1);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(monitor, &room))
            scale = Math.Min(scale, Math.Min((float)room.w / wanted.X, (room.h - TitleBarHeight * scale) / wanted.Y));
        return new((int)MathF.Round(wanted.X * scale), (int)MathF.Round(wanted.Y * scale));
    }
}
