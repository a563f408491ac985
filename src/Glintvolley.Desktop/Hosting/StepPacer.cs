namespace Glintvolley.Desktop;

/// <summary>Turns real time into whole logic steps.</summary>
sealed class StepPacer(TimeProvider time)
{
    /// <summary>Time beyond this many steps is dropped, so that a stall slows the game instead of skipping through it.</summary>
    public const int MostStepsAtOnce = 8;

    /// <summary>A step may be taken this early, or jitter around a 60 Hz monitor's beat would give none and then two.</summary>
    const double Leeway = 0.25;

    long latest = time.GetTimestamp();
    double owed;

    /// <summary>How long it is until a number of steps are due; zero when they are.</summary>
    public TimeSpan Until(int steps)
    {
        CatchUp();
        return owed + Leeway >= steps ? TimeSpan.Zero : TimeSpan.FromSeconds((steps - owed) / Clock.StepsPerSecond);
    }

    public int TakeDue()
    {
        CatchUp();
        var steps = (int)(owed + Leeway);
        owed -= steps;
        return steps;
    }

    /// <summary>Forgets the time that has passed, as after a pause, and owes the given number of steps.</summary>
    public void Restart(double owing = 0) => (latest, owed) = (time.GetTimestamp(), owing);

    void CatchUp()
    {
        var now = time.GetTimestamp();
        owed = Math.Min(owed + time.GetElapsedTime(latest, now).TotalSeconds * Clock.StepsPerSecond, MostStepsAtOnce);
        latest = now;
    }
}
