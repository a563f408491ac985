namespace Glintvolley.Runtime;

/// <summary>
/// A timed change of a value. It plays from the moment it is made, reads its start value at its first step, and dies
/// silently with its target or id when that is a destroyed object or component.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    Ease ease;
    float delay;
    float elapsed;
    int loops = 1;
    int cycle;
    bool yoyo;
    bool unscaled;
    bool started;
    bool inSequence;
    object? id;
    Action? onUpdate;
    Action? onComplete;

    private protected Tween(object? target, float duration, Ease ease)
    {
        (Target, Duration, this.ease) = (target, Math.Max(duration, 0), ease);
        Playing.Add(this);
    }

    /// <summary>True until the tween has completed or been killed.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>The length of one loop, in seconds.</summary>
    public float Duration { get; private protected set; }

    internal float TotalDuration => loops == Forever ? float.PositiveInfinity : delay + Duration * loops;

    internal virtual bool IsOrphaned => IsDead(Target) || IsDead(id);

    object? Target { get; }

    public Tween WithEase(Ease curve) => Set(ref ease, curve);

    public Tween WithDelay(float seconds) => Set(ref delay, seconds);

    /// <summary>Tags the tween for <see cref="KillAll"/> and <see cref="CompleteAll"/>.</summary>
    public Tween WithId(object owner) => Set(ref id, owner);

    /// <summary>Runs on real time, whatever the time scale.</summary>
    public Tween Unscaled() => Set(ref unscaled, true);

    /// <summary>Plays a number of times; with yoyo, which a sequence can't do, every second time runs backwards.</summary>
    public Tween Loop(int times = Forever, bool yoyo = false) => Set(ref loops, times).Set(ref this.yoyo, yoyo);

    public Tween OnUpdate(Action callback) => Set(ref onUpdate, onUpdate + callback);

    public Tween OnComplete(Action? callback) => Set(ref onComplete, onComplete + callback);

    /// <summary>Stops where it is, without running the completion callback.</summary>
    public virtual void Kill() => IsPlaying = false;

    /// <summary>Jumps to the end and runs the callbacks on the way. An endless tween is only stopped.</summary>
    public void Complete()
    {
        if (IsPlaying && loops != Forever)
            Seek(TotalDuration);
        Kill();
    }

    internal void JoinSequence() => inSequence = true;

    /// <summary>Readies a step of a looping sequence for its next turn.</summary>
    internal void Replay()
    {
        (IsPlaying, cycle) = (true, 0);
        Rewind();
    }

    internal void Seek(float time)
    {
        time -= delay;
        if (time < -Clock.Tolerance)
            return;

        if (!started)
        {
            started = true;
            Begin();
        }

        var finished = loops != Forever && time >= Duration * loops - Clock.Tolerance;
        var turn = finished ? loops - 1 : Duration > 0 ? (int)(time / Duration) : 0;
        var progress = finished || Duration == 0 ? 1 : time / Duration - turn;
        if (turn != cycle && !yoyo)
        {
            Apply(1);
            Rewind();
        }

        cycle = turn;
        Apply(ease.At(yoyo && turn % 2 == 1 ? 1 - progress : progress));
        onUpdate?.Invoke();
        if (finished && IsPlaying)
        {
            IsPlaying = false;
            onComplete?.Invoke();
        }
    }

    private protected virtual void Begin() { }

    private protected virtual void Rewind() { }

    private protected abstract void Apply(float progress);

    static bool IsDead(object? owner) => owner is SceneObject { IsAlive: false } or Component { IsAlive: false };

    Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
