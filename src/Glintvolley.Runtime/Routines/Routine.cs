namespace Glintvolley.Runtime;

/// <summary>A piece of work that waits across frames. <see cref="Component.StartRoutine"/> starts one.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    Wait wait;
    double resumeAt;
    long waitingSinceFrame;

    internal Routine(IEnumerator<Wait> steps) => this.steps = steps;

    public bool IsRunning { get; private set; } = true;

    static List<Routine> Waiting => field ??= [];

    bool IsDue => waitingSinceFrame < Clock.Frame && wait.Kind switch
    {
        WaitKind.Frame => true,
        WaitKind.Seconds => Clock.Time >= resumeAt,
        WaitKind.RealSeconds => Clock.RealTime >= resumeAt,
        WaitKind.Condition => wait.Condition!(),
        _ => false,
    };

    public void Stop() => IsRunning = false;

    /// <summary>
    /// How many steps from now the first of the waiting routines resumes, at the soonest; long.MaxValue when none will
    /// without help from outside, as one waiting on a time scale of 0.
    /// </summary>
    internal static long StepsUntilFirstDue()
    {
        var soonest = long.MaxValue;
        foreach (var routine in Waiting)
        {
            if (routine.IsRunning)
                soonest = Math.Min(soonest, routine.StepsUntilDue());
        }

        return soonest;
    }

    /// <summary>Resumes, in the order they were started, the routines whose wait is over.</summary>
    internal static void ResumeDue(bool endOfFrame)
    {
        var waiting = Waiting;
        for (int i = 0, count = waiting.Count; i < count; i++)
            waiting[i].ResumeIfDue(endOfFrame);
        if (endOfFrame)
            waiting.RemoveAll(static routine => !routine.IsRunning);
    }

    internal void Start()
    {
        Waiting.Add(this);
        Advance();
    }

    /// <summary>A step early rather than late: being early costs a step, and being late would show a change late.</summary>
    long StepsUntilDue() => wait.Kind switch
    {
        WaitKind.Seconds when Clock.TimeScale <= 0 => long.MaxValue,
        WaitKind.Seconds => StepsFor((resumeAt - Clock.Time) / (Clock.Step * Clock.TimeScale)),
        WaitKind.RealSeconds => StepsFor((resumeAt - Clock.RealTime) * Clock.StepsPerSecond),
        _ => 1,
    };

    static long StepsFor(double steps) => steps >= long.MaxValue / 2 ? long.MaxValue : Math.Max((long)Math.Floor(steps), 1);

    void ResumeIfDue(bool endOfFrame)
    {
        try
        {
            if (IsRunning && (endOfFrame ? wait.Kind == WaitKind.EndOfFrame : IsDue))
                Advance();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    void Advance()
    {
        try
        {
            if (!steps.MoveNext())
            {
                Stop();
                return;
            }

            wait = steps.Current;
            waitingSinceFrame = Clock.Frame;
            resumeAt = (wait.Kind == WaitKind.RealSeconds ? Clock.RealTime : Clock.Time) + wait.Duration - Clock.Tolerance;
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    void Fail(Exception exception)
    {
        Stop();
        Log.Fault(exception);
    }
}
