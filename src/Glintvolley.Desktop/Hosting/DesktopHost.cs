using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Glintvolley.Services;
using SDL;
using static SDL.SDL3;

namespace Glintvolley.Desktop;

/// <summary>
/// Runs the application in a window, in real time, until the window is closed or the process is told to end. Closing the
/// window asks the app first, which may hold the run to ask about unsaved work; a signal ends it at once.
/// </summary>
sealed unsafe class DesktopHost : IDisposable
{
    /// <summary>How often a paused run looks for a signal to quit, in milliseconds.</summary>
    const int PausedWait = 100;

    static readonly PosixSignal[] QuitSignals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    readonly Launch launch;
    readonly PosixSignalRegistration[] signals;
    readonly GameWindow window;
    readonly InputTranslator input;
    readonly StepPacer pacer = new(TimeProvider.System);
    volatile bool quitting;
    volatile string? endedBy;
    bool quitRequested;

    /// <summary>Events came since the latest frame, which it is for the next one to handle.</summary>
    bool heard;

    /// <summary>1 while a wake is in SDL's queue, so that a flood of them cannot crowd out the input.</summary>
    int wakeQueued;

    public DesktopHost(Launch launch)
    {
        this.launch = launch;
        signals = [.. QuitSignals.Select(signal => PosixSignalRegistration.Create(signal, QuitSoon))];
        _ = Task.Run(() => Log.Guard(Art.Preload));
        window = new GameWindow(launch.WindowSize);
        input = new InputTranslator(window);
    }

    public void Run()
    {
        using var log = new LogFile(launch.DataFolder, echoesTrouble: launch.Editor);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Fault((Exception)crash.ExceptionObject);
        try
        {
            Start(log);
            Play();
        }
        finally
        {
            if (endedBy != null)
                Log.Info($"{endedBy} ends the run, with no question asked.");
            App.Quit();
        }

        Log.Info("Glintvolley has quit.");
    }

    public void Dispose()
    {
        window.Dispose();
        Array.ForEach(signals, signal => signal.Dispose());
    }

    /// <summary>Called on a thread of its own, so it only leaves a note for the loop.</summary>
    void QuitSoon(PosixSignalContext signal)
    {
        (signal.Cancel, endedBy, quitting) = (true, signal.Signal.ToString(), true);
        Wake();
    }

    /// <summary>Ends a wait for events, from any thread.</summary>
    void Wake()
    {
        if (Interlocked.Exchange(ref wakeQueued, 1) == 1)
            return;

        var woken = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&woken);
    }

    void Start(LogFile log)
    {
        Log.Info($"Glintvolley starts, drawn by {window.Driver}.");
        var seed = RandomNumberGenerator.GetInt32(int.MaxValue);
        App.Prepare(new(
            TimeProvider.System, seed, launch.DataFolder, folder => new SqliteSettingsStore(folder), window.PixelSize));

        // A player who edits the settings file looks at the terminal, not in the log.
        if (!log.EchoesTrouble)
            Array.ForEach([.. AppSettings.Problems], Console.Error.WriteLine);
        Display.Dpi = window.Dpi;
        Redraw.Woken += Wake;
        Display.SizeRequested += size =>
        {
            window.Resize(size);
            Display.WindowSize = window.PixelSize;
        };
        Display.PlaceOfWindow = () => window.Place;
        Display.PlaceRequested += place =>
        {
            window.MoveTo(place);
            Display.WindowSize = window.PixelSize;
        };
        Platform.Provide<IFileDialogs>(new SystemFileDialogs(window));
        Platform.Provide<ISystemOpener>(new SystemOpener(address => SDL_OpenURL(address)));
        Platform.Provide<INotifications>(new LocalNotifications(DesktopNotifier.Show));
        App.Start(launch.Definition);
        App.Step();
        window.Present();
        Log.Info("The first frame is shown.");
    }

    void Play()
    {
        Log.Guard(() => window.SetIcon(Art.Get("cube")));
        using var speaker = new Speaker();
        pacer.Restart();
        for (HandleEvents(); !quitting && !App.QuitIsDue; HandleEvents())
        {
            var stepsPerFrame = Math.Clamp(Clock.StepsPerSecond / Math.Max(App.TargetFrameRate, 1), 1, StepPacer.MostStepsAtOnce);
            if (App.IsPaused)
            {
                PassOnQuitRequest();
                SDL_WaitEventTimeout(null, PausedWait);
            }
            else if (!heard && window.StepsAtRest is > 0 and var rest)
                Rest(rest);
            else if (pacer.Until(stepsPerFrame) is { Ticks: > 0 } wait)
                SDL_DelayNS((ulong)wait.TotalNanoseconds);
            else
                Frame(speaker);
        }
    }

    /// <summary>
    /// Waits for an event, or until the steps that would change nothing have passed, and counts the time waited as those
    /// steps. The step that follows comes at once: it handles the event, or it is the one that was due.
    /// </summary>
    void Rest(long steps)
    {
        // Rounded up, so that the step that was due is the next one, not one more step away.
        var fallsDue = steps == long.MaxValue ? -1 : (int)Math.Min(Math.Ceiling(steps * 1000.0 / Clock.StepsPerSecond), int.MaxValue);
        var from = TimeProvider.System.GetTimestamp();
        SDL_WaitEventTimeout(null, fallsDue);
        var waited = (long)(TimeProvider.System.GetElapsedTime(from).TotalSeconds * Clock.StepsPerSecond);
        App.Skip(Math.Min(waited, steps));
        pacer.Restart(owing: 1);
    }

    void Frame(Speaker speaker)
    {
        heard = false;
        for (var steps = pacer.TakeDue(); steps > 0; steps--)
            App.Step();
        PassOnQuitRequest();
        input.FollowFocus();
        speaker.Feed(App.Mixer);

        // A window that the player has resized since these steps would show their layout in its new size: the next frame,
        // stepped at that size, is the first that is shown.
        SDL_PumpEvents();
        if (window.PixelSize == Display.WindowSize)
            window.PresentIfDue();
    }

    void HandleEvents()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            heard = true;
            switch (happened.Type)
            {
                case SDL_EventType.SDL_EVENT_USER:
                    Volatile.Write(ref wakeQueued, 0);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    window.Owe();
                    break;
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    quitRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    SetPaused(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetPaused(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    App.SetFocused(happened.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                    (Display.WindowSize, Display.Dpi) = (window.PixelSize, window.Dpi);
                    Log.Debug($"The window is {Display.WindowSize.X} x {Display.WindowSize.Y}.");
                    break;
                default:
                    input.Queue(happened);
                    break;
            }
        }

        // However the window came by its size, the steps that follow lay out for it.
        if (window.PixelSize != Display.WindowSize)
            Display.WindowSize = window.PixelSize;
    }

    /// <summary>
    /// A request to close is passed on after the input that came before it has been stepped, so that a click made just
    /// before closing counts, and a question that the close raises is not answered by it.
    /// </summary>
    void PassOnQuitRequest()
    {
        if (!quitRequested)
            return;

        quitRequested = false;
        App.RequestQuit();
    }

    void SetPaused(bool paused)
    {
        if (paused == App.IsPaused)
            return;

        App.SetPaused(paused);
        pacer.Restart();
        Log.Info($"{(paused ? "Paused" : "Resumed")} at step {Clock.Frame}.");
    }
}
