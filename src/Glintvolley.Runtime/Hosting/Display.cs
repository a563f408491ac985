namespace Glintvolley.Runtime;

public enum DisplayShape { Portrait, WholeWindow }

/// <summary>
/// Where a window stands on the desktop and how large it is, in the desktop's own units, and whether it fills the monitor
/// as the window manager's maximise button left it.
/// </summary>
public readonly record struct WindowPlace(Vector2Int Corner, Vector2Int Size, bool Maximised = false);

/// <summary>The part of the window that the scene is shown in. Positions on it are pixels from its lower left corner.</summary>
public static class Display
{
    const float NarrowestAspect = 9f / 21;
    const float WidestAspect = 3f / 4;

    /// <summary>A scene asks for a window size; the host shrinks it to fit the monitor.</summary>
    public static event Action<Vector2Int>? SizeRequested;

    /// <summary>A scene asks for its window to go back to a place that it was in.</summary>
    public static event Action<WindowPlace>? PlaceRequested;

    /// <summary>Where the window is now, as the host tells it; a host without a desktop has none.</summary>
    public static Func<WindowPlace>? PlaceOfWindow { get; set; }

    public static DisplayShape Shape { get; set; }

    /// <summary>The window in pixels. The host keeps it up to date.</summary>
    public static Vector2Int WindowSize { get; set; }

    /// <summary>Dots per inch, or 0 when the host doesn't know.</summary>
    public static float Dpi { get; set; }

    public static Vector2Int Size => SizeIn(WindowSize, Shape);

    /// <summary>The display's lower left corner, from the window's.</summary>
    public static Vector2Int Origin => new((WindowSize.X - Size.X) / 2, (WindowSize.Y - Size.Y) / 2);

    public static int Width => Size.X;

    public static int Height => Size.Y;

    /// <summary>A window has no notches, so all of the display is safe.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    public static Vector2Int SizeIn(Vector2Int window, DisplayShape shape) => shape == DisplayShape.WholeWindow ? window : new(
        Math.Min(window.X, (int)MathF.Ceiling(window.Y * WidestAspect)),
        Math.Min(window.Y, (int)MathF.Round(window.X / NarrowestAspect)));

    public static void RequestSize(int width, int height) => SizeRequested?.Invoke(new(width, height));

    /// <summary>Where the window is now; null where the host has no desktop.</summary>
    public static WindowPlace? Place => PlaceOfWindow?.Invoke();

    public static void RequestPlace(WindowPlace place) => PlaceRequested?.Invoke(place);
}
