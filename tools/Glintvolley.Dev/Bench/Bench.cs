using System.Diagnostics;

namespace Glintvolley.Dev;

/// <summary>Measures some figures. The bench runs every class that implements this.</summary>
public interface IBenchmark
{
    void Measure(Bench bench);
}

/// <summary>The figures of one run of the benchmarks, and the means to take them.</summary>
public sealed class Bench : IDisposable
{
    const int WarmUpFrames = 30, TimedFrames = 120;

    GameWindow? window;

    public SortedDictionary<string, double> Figures { get; } = new(StringComparer.Ordinal);

    /// <summary>The median time of an action in milliseconds, after some runs that are not counted.</summary>
    public static double MedianMs(Action action, int runs = 21, int warmUps = 3)
    {
        for (var i = 0; i < warmUps; i++)
            action();

        var times = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return times.Order().ElementAt(runs / 2);
    }

    /// <param name="digits">Decimals kept: more for a figure that is small by nature.</param>
    public void Report(string figure, double value, int digits = 3) => Figures[figure] = Math.Round(value, digits);

    /// <summary>The median time of a frame of the headless run: a step, then its picture in the game's own window.</summary>
    public double FrameMs(Action step)
    {
        var window = SizedWindow();
        return MedianMs(Frame, TimedFrames, WarmUpFrames);

        void Frame()
        {
            step();
            window.PresentAndFinish();
        }
    }

    /// <summary>
    /// The frames shown in seconds of a headless run that nobody touches, and the milliseconds that each of those seconds
    /// took: the steps that the window host would run, and the frames that it would show.
    /// </summary>
    public (double Frames, double Ms) IdleSecond(HeadlessHost host, int seconds = 5)
    {
        var window = SizedWindow();
        var (shown, start) = (window.Shown, Stopwatch.GetTimestamp());
        for (var end = Clock.Frame + seconds * Clock.StepsPerSecond; Clock.Frame < end;)
        {
            var rest = Math.Min(window.StepsAtRest, end - Clock.Frame);
            if (rest > 0)
            {
                host.Skip(rest);
                continue;
            }

            host.Step();
            window.PresentIfDueAndFinish();
        }

        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return ((double)(window.Shown - shown) / seconds, ms / seconds);
    }

    /// <summary>
    /// The median time of a frame that falls due by itself in a headless run that nobody touches, as a caret's blink does:
    /// its step, and its picture in the window. The steps that would change nothing are skipped, as the window host does.
    /// </summary>
    public double DueFrameMs(HeadlessHost host, int frames = 21, int warmUps = 3)
    {
        var window = SizedWindow();
        List<double> times = [];
        while (times.Count < warmUps + frames)
        {
            switch (window.StepsAtRest)
            {
                case long.MaxValue:
                    throw new InvalidOperationException("Nothing falls due: the scene is still for good.");
                case > 0 and var rest:
                    host.Skip(rest);
                    break;
            }

            var start = Stopwatch.GetTimestamp();
            host.Step();
            if (window.PresentIfDueAndFinish())
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return times.Skip(warmUps).Order().ElementAt(frames / 2);
    }

    GameWindow SizedWindow()
    {
        window ??= new GameWindow(Display.WindowSize);
        window.Resize(Display.WindowSize);
        if (window.PixelSize != Display.WindowSize)
            Console.Error.WriteLine($"The window is {window.PixelSize}, not {Display.WindowSize}: frame times will not compare.");
        return window;
    }

    public void Dispose() => window?.Dispose();
}
