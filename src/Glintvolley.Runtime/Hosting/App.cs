namespace Glintvolley.Runtime;

/// <summary>What a host gives to a run.</summary>
/// <param name="OpenStore">Opens the stored settings, given the data folder.</param>
public sealed record HostSetup(
    TimeProvider Time, int Seed, string DataFolder, Func<string, ISettingsStore> OpenStore, Vector2Int WindowSize);

/// <summary>What is run: the scenes in index order, the one to start in, and a step that comes before it loads.</summary>
public sealed record AppDefinition(IReadOnlyList<Scene> Scenes, int FirstScene = 0, Action? BeforeFirstScene = null);

/// <summary>One run of the application, as a host drives it.</summary>
public static class App
{
    public static bool IsPaused { get; private set; }

    /// <summary>The pace that a host with a window draws at. Logic steps at its own fixed pace.</summary>
    public static int TargetFrameRate { get; set; } = Clock.StepsPerSecond;

    /// <summary>The run is to end: the host quits as soon as it sees this.</summary>
    public static bool QuitIsDue { get; private set; }

    /// <summary>Frames that the host has drawn since the start.</summary>
    public static long DrawnFrames { get; internal set; }

    public static AudioMixer Mixer => field ??= new();

    /// <summary>
    /// How many of the coming steps would change nothing, so that a host may count them without running them: none while
    /// anything moves, waits on a frame or is still to be handled, and long.MaxValue while nothing at all is due. Only a
    /// scene drawn on change rests; whether its picture is still is the host's to know.
    /// </summary>
    public static long StepsAtRest
    {
        get
        {
            if (Redraw.Pace != DrawPace.OnChange || Input.HasQueued || Background.HasFinished || FrameLists.HasNewcomers
                || Tween.AnyPlaying)
                return 0;

            var due = Math.Min(Routine.StepsUntilFirstDue(), Clock.StepsUntil(Redraw.Due));
            return due == long.MaxValue ? due : due - 1;
        }
    }

    /// <summary>Readies the runtime for a host. The host then provides its own services, and starts.</summary>
    public static void Prepare(HostSetup setup)
    {
        Clock.Wall = setup.Time;
        Dice.Seed(setup.Seed);
        DataFolder.Root = setup.DataFolder;
        Display.WindowSize = setup.WindowSize;
        StoredSettings.Open(setup.OpenStore(DataFolder.Root));
        Background.Deliver();
    }

    public static void Start(AppDefinition definition)
    {
        Scenes.Register(definition.Scenes);
        Log.Guard(definition.BeforeFirstScene);
        Scenes.Load(definition.FirstScene);
        Scenes.EndFrame();
    }

    /// <summary>One logic frame.</summary>
    public static void Step()
    {
        Clock.Advance();
        Redraw.BeginStep();
        Background.Deliver();
        UIRoot.FitAll();
        Input.BeginFrame();
        FrameLists.RunFirstFrames();
        FrameLists.RunFrames();
        Routine.ResumeDue(endOfFrame: false);
        Tween.AdvanceAll();
        Physics.Step();
        FrameLists.RunLateFrames();
        Routine.ResumeDue(endOfFrame: true);
        Scenes.EndFrame();
        Layout.Flush();
    }

    /// <summary>Counts steps that the app was at rest for, as <see cref="StepsAtRest"/> allowed, without running them.</summary>
    public static void Skip(long steps)
    {
        for (var i = 0L; i < steps; i++)
            Clock.Advance();
    }

    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        Broadcast(paused ? Call.Pause : Call.Resume);
        StoredSettings.Flush();
    }

    public static void SetFocused(bool focused) => Broadcast(focused ? Call.Focus : Call.Blur);

    /// <summary>
    /// The person closed the window or pressed the quit keys. The run is to end, unless a running <see cref="IQuitGuard"/>
    /// holds it to ask them first.
    /// </summary>
    public static void RequestQuit()
    {
        var guards = Scenes.FindAll<Component>().Where(component => component.IsRunning).OfType<IQuitGuard>().ToList();
        if (!guards.Any(Holds))
            QuitSoon();
    }

    /// <summary>Ends the run at the host's next look, whatever would hold it.</summary>
    public static void QuitSoon() => QuitIsDue = true;

    /// <summary>Makes the quit calls, takes the scene down and saves.</summary>
    public static void Quit()
    {
        Broadcast(Call.Quit);
        Scenes.UnloadAll();
        StoredSettings.Flush();
        Release();
    }

    /// <summary>Closes the files and services of the run without saving anything.</summary>
    internal static void Release()
    {
        Platform.DisposeAll();
        StoredSettings.Close();
    }

    /// <summary>A guard that fails lets the run end, rather than keep a window that cannot be closed.</summary>
    static bool Holds(IQuitGuard guard)
    {
        try
        {
            return guard.HoldQuit();
        }
        catch (Exception exception)
        {
            Log.Fault(exception);
            return false;
        }
    }

    static void Broadcast(Call call)
    {
        foreach (var component in Scenes.FindAll<Component>().ToList())
        {
            if (component.IsRunning)
                component.Invoke(call);
        }
    }
}
