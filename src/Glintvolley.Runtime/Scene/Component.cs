namespace Glintvolley.Runtime;

/// <summary>A behaviour attached to a <see cref="SceneObject"/>. Override only the calls that you need.</summary>
public abstract partial class Component
{
    bool created;
    bool destroyed;
    List<Routine>? routines;

    /// <summary>The owner. A component has none while its constructor runs.</summary>
    public SceneObject Object { get; private set; } = null!;

    public bool IsAlive => Object is { IsAlive: true };

    /// <summary>The component's own switch. Switching it off leaves its routines running.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Object != null)
                Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public Vector3 Position
    {
        get => Object.Position;
        set => Object.Position = value;
    }

    public void SetActive(bool active) => Object.SetActive(active);

    /// <summary>Runs the routine's first step now. It ends early when this component's object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (!Object.IsActive)
        {
            Log.Warning($"{Object} is inactive and cannot run a routine.");
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static earlier => !earlier.IsRunning);
        routines.Add(routine);
        routine.Start();
        return routine;
    }

    public void StopRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    /// <summary>Once, when the object is first active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first <see cref="OnFrame"/>.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    /// <summary>Each frame, after routines, tweens and triggers.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>When a destroyed object is freed, if <see cref="OnCreate"/> ran.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Another object has entered a trigger on this one.</summary>
    protected virtual void OnTrigger(SceneObject other) { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppQuit() { }
}
