namespace Glintvolley.Runtime;

/// <summary>How often a scene's picture is drawn.</summary>
public enum DrawPace
{
    /// <summary>Every frame, as a game whose pieces move must be.</summary>
    EveryFrame,

    /// <summary>
    /// Only a frame whose picture differs from the one on screen. Between those the host waits for input, and steps no
    /// logic until something is due.
    /// </summary>
    OnChange,
}

/// <summary>
/// What a scene that is drawn on change tells its host, so that the host can leave it alone between changes: when it will
/// change by itself, and that something changed outside a step.
/// </summary>
public static class Redraw
{
    /// <summary>The loaded scene's; each scene starts drawn every frame.</summary>
    public static DrawPace Pace { get; set; }

    /// <summary>Raised on any thread when something calls for a step; a host that waits wakes for it.</summary>
    public static event Action? Woken;

    /// <summary>The earliest real time asked for in this step, or infinity.</summary>
    internal static double Due { get; private set; } = double.PositiveInfinity;

    /// <summary>
    /// Within a step: what is shown changes by itself at this real time (<see cref="Clock.RealTime"/>), as a caret blinks.
    /// Asked again at every step for as long as it holds, since each step starts without.
    /// </summary>
    public static void At(double realTime) => Due = Math.Min(Due, realTime);

    /// <summary>From any thread: something changed that the next step is to show.</summary>
    public static void Now() => Woken?.Invoke();

    internal static void BeginStep() => Due = double.PositiveInfinity;
}
