namespace Glintvolley.Runtime;

/// <summary>The run's one clock: fixed logic steps, game time under a time scale, and the host's wall clock.</summary>
public static class Clock
{
    public const int StepsPerSecond = 60;
    public const float Step = 1f / StepsPerSecond;

    /// <summary>Absorbs rounding, so that a wait of a whole number of steps takes exactly that many.</summary>
    internal const float Tolerance = 1e-4f;

    static TimeProvider? wall;

    /// <summary>Logic steps since the start.</summary>
    public static long Frame { get; private set; }

    public static float TimeScale { get; set; } = 1;

    /// <summary>The game time of this step, in seconds.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Game seconds since the start.</summary>
    public static double Time { get; private set; }

    /// <summary>Seconds since the start, whatever the time scale. It stands still while the app is paused.</summary>
    public static double RealTime => (double)Frame / StepsPerSecond;

    /// <summary>The host's wall clock.</summary>
    public static TimeProvider Wall
    {
        get => wall ?? throw new InvalidOperationException("No host is running.");
        internal set => wall = value;
    }

    public static DateTime UtcNow => Wall.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => DateTime.SpecifyKind(Wall.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>Steps from now until a real time is reached; at least one.</summary>
    internal static long StepsUntil(double realTime) => double.IsPositiveInfinity(realTime)
        ? long.MaxValue
        : Math.Max((long)Math.Ceiling((realTime - Tolerance) * StepsPerSecond) - Frame, 1);

    internal static void Advance()
    {
        Frame++;
        DeltaTime = Step * TimeScale;
        Time += DeltaTime;
    }
}
