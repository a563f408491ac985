using System.Text.RegularExpressions;

namespace Glintvolley.Window.Tests;

sealed partial class RunningProgram
{
    readonly string window;

    public Vector2Int WindowSize => Geometry().Size;

    /// <summary>The upper left corner of the window's inside on the monitor, below the title bar.</summary>
    public Vector2Int WindowCorner => Geometry().Corner;

    /// <summary>The editor takes the whole window; set this back while it play-tests.</summary>
    public DisplayShape Shape { get; set; }

    /// <summary>Clicks at a display position. Each press and its release go out together, within one frame.</summary>
    public void Click(Vector2 position, int times = 1)
    {
        var (x, y) = ToMonitor(position, Geometry());
        desktop.Run("xdotool", "mousemove", x, y, "click", "--repeat", times, "--delay", 1, 1);
    }

    public void Type(string text) => desktop.Run("xdotool", "type", "--", text);

    /// <summary>Presses a key or a chord by its X name, such as Return or ctrl+a.</summary>
    public void Press(string key) => desktop.Run("xdotool", "key", key);

    public void Close() => desktop.Run("wmctrl", "-i", "-c", window);

    public void Minimise() => desktop.Run("xdotool", "windowminimize", window);

    public void Restore() => desktop.Run("wmctrl", "-i", "-a", window);

    /// <summary>Maximises the window, as its title bar's button does.</summary>
    public void Maximise() => desktop.Run("wmctrl", "-i", "-r", window, "-b", "add,maximized_vert,maximized_horz");

    /// <summary>The window manager holds the window maximised, both ways.</summary>
    public bool IsMaximised
    {
        get
        {
            var state = desktop.Run("xprop", "-id", window, "_NET_WM_STATE");
            return state.Contains("_NET_WM_STATE_MAXIMIZED_VERT") && state.Contains("_NET_WM_STATE_MAXIMIZED_HORZ");
        }
    }

    public void Resize(int width, int height)
    {
        desktop.Run("wmctrl", "-i", "-r", window, "-e", $"0,0,0,{width},{height}");
        WaitForLog($"The window is {width} x {height}.");
    }

    /// <summary>What the window shows now, by display position; the bars lie outside the display.</summary>
    public Func<Vector2, Color> Screenshot()
    {
        var (geometry, monitor) = (Geometry(), desktop.Screenshot());
        return position =>
        {
            var (x, y) = ToMonitor(position, geometry);
            return monitor(x, y);
        };
    }

    Vector2Int ToMonitor(Vector2 position, (Vector2Int Corner, Vector2Int Size) geometry)
    {
        var inWindow = position + (Vector2)(geometry.Size - Display.SizeIn(geometry.Size, Shape)) / 2;
        return geometry.Corner + new Vector2Int((int)inWindow.X, geometry.Size.Y - 1 - (int)inWindow.Y);
    }

    (Vector2Int Corner, Vector2Int Size) Geometry()
    {
        var report = desktop.Run("xwininfo", "-id", window);
        return (new(Read("Absolute upper-left X"), Read("Absolute upper-left Y")), new(Read("Width"), Read("Height")));

        int Read(string name) => int.Parse(Regex.Match(report, $@"{name}:\s+(-?\d+)").Groups[1].Value);
    }

    string FindWindow()
    {
        WaitUntil(() => Search().Success, "a window titled Glintvolley");
        return Search().Value;

        Group Search() => Regex.Match(desktop.Run("xwininfo", "-root", "-tree"), "(0x[0-9a-f]+) \"Glintvolley\":").Groups[1];
    }
}
