using System.Collections.Concurrent;

namespace Glintvolley.Runtime;

/// <summary>Runs the application without a window, on a manual clock. An unhandled exception in the game is thrown on.</summary>
public sealed class HeadlessHost : IDisposable
{
    static readonly TimeSpan StepLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Clock.StepsPerSecond + 1);

    readonly ConcurrentQueue<Exception> faults = [];
    readonly bool ownsDevice;
    bool ended;
    volatile bool woken;

    /// <summary>Readies a run: stored settings, app settings and services can be arranged before <see cref="Start"/>.</summary>
    public HeadlessHost(HeadlessDevice? device = null)
    {
        ownsDevice = device == null;
        Device = device ?? new HeadlessDevice();
        RunStatics.Reset();
        Log.Written += Record;
        Display.SizeRequested += size => Display.WindowSize = size;
        Redraw.Woken += () => woken = true;
        Background.RunsInline = true;
        App.Prepare(new(Device.Time, Device.Seed, Device.DataFolder, _ => Device.Store, Device.WindowSize));
    }

    /// <summary>Raised between frames, after each step.</summary>
    public event Action? Stepped;

    public HeadlessDevice Device { get; }

    /// <summary>Every line logged in this run.</summary>
    public ConcurrentQueue<LogEntry> Logged { get; } = [];

    /// <summary>
    /// Once asked for by <see cref="WatchFrames"/>, each step's frame is filled and shown as a window host would show it:
    /// every frame, or only those that change under <see cref="DrawPace.OnChange"/>.
    /// </summary>
    public FrameGate? Frames { get; private set; }

    /// <summary>Switched off by tools that count faults in <see cref="Logged"/> and play on.</summary>
    public bool ThrowsFaults { get; set; } = true;

    public void Start(AppDefinition definition)
    {
        App.Start(definition);
        ThrowFault();
    }

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            Device.Time.Advance(StepLength);
            woken = false;
            App.Step();
            ThrowFault();
            if (Frames?.Fill(Display.WindowSize) == true)
                Frames.MarkShown();
            Stepped?.Invoke();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Round(seconds * Clock.StepsPerSecond));

    /// <summary>Lets the time of some steps pass without running them, as <see cref="App.StepsAtRest"/> allows.</summary>
    public void Skip(long steps)
    {
        Device.Time.Advance(StepLength * steps);
        App.Skip(steps);
    }

    /// <summary>From now on, fills and judges every step's frame; see <see cref="Frames"/>.</summary>
    public FrameGate WatchFrames() => Frames ??= new();

    /// <summary>
    /// Lets time pass as a window host does while no input comes: the steps that the app is at rest for are counted and
    /// not run, and the others run as frames. Returns how many steps ran.
    /// </summary>
    public int Idle(float seconds)
    {
        var gate = WatchFrames();
        var (end, ran) = (Clock.Frame + (long)MathF.Round(seconds * Clock.StepsPerSecond), 0);
        while (Clock.Frame < end)
        {
            var rest = woken ? 0 : Math.Min(gate.StepsAtRest, end - Clock.Frame);
            if (rest > 0)
            {
                Skip(rest);
                continue;
            }

            Step();
            ran++;
        }

        return ran;
    }

    /// <summary>
    /// Steps until the condition holds; false when the time ran out. Background work is given real time to finish.
    /// </summary>
    public bool TryRunUntil(Func<bool> condition, float maxSeconds = 60)
    {
        for (var end = Clock.RealTime + maxSeconds; !condition(); Step())
        {
            if (Clock.RealTime >= end)
                return false;
            if (Background.Pending > 0)
                SpinWait.SpinUntil(() => Background.HasFinished, StepLength);
        }

        return true;
    }

    public void RunUntil(Func<bool> condition, float maxSeconds = 60)
    {
        if (!TryRunUntil(condition, maxSeconds))
            throw new TimeoutException($"The condition did not come to hold within {maxSeconds} s of play.");
    }

    /// <summary>Presses and releases at a display position, within one frame.</summary>
    public void Tap(Vector2 position)
    {
        Input.Push(InputEvent.PointerDown(position));
        Input.Push(InputEvent.PointerUp(position));
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int steps = 12, float holdSeconds = 0)
    {
        Input.Push(InputEvent.PointerDown(from));
        Step();
        Run(holdSeconds);
        for (var i = 1; i <= steps; i++)
        {
            Input.Push(InputEvent.PointerMove(Vector2.Lerp(from, to, (float)i / steps)));
            Step();
        }

        Input.Push(InputEvent.PointerUp(to));
        Step();
    }

    public void Press(Key key)
    {
        Input.Push(InputEvent.KeyDown(key));
        Input.Push(InputEvent.KeyUp(key));
        Step();
    }

    public void Type(string text)
    {
        Input.Push(InputEvent.Typed(text));
        Step();
    }

    /// <summary>Ends the run as a crash would: no quit calls, and nothing is saved that wasn't flushed.</summary>
    public void Kill() => End(App.Release);

    /// <summary>Quits as closing the window would.</summary>
    public void Dispose()
    {
        End(App.Quit);
        ThrowFault();
    }

    void End(Action ending)
    {
        if (ended)
            return;

        ended = true;
        ending();
        RunStatics.Reset();
        if (ownsDevice)
            Device.Dispose();
    }

    void Record(LogEntry entry)
    {
        Logged.Enqueue(entry);
        if (entry.Fault != null && ThrowsFaults)
            faults.Enqueue(entry.Fault);
    }

    void ThrowFault()
    {
        if (!faults.TryDequeue(out var fault))
            return;

        faults.Clear();
        throw new InvalidOperationException($"The game threw at frame {Clock.Frame}: {fault.Message}", fault);
    }
}
