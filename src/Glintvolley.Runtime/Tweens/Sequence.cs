namespace Glintvolley.Runtime;

/// <summary>
/// Tweens and callbacks on one time line. Its steps answer to the sequence alone: kill it by its handle or its id.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<(float At, Tween Tween)> steps = [];
    float lastStart;

    internal Sequence() : base(null, 0, Ease.Linear) { }

    internal override bool IsOrphaned =>
        base.IsOrphaned || steps.Exists(static step => step.Tween.IsPlaying && step.Tween.IsOrphaned);

    /// <summary>Adds a step after all the others.</summary>
    public Sequence Then(Tween tween) => At(lastStart = Duration, tween);

    /// <summary>Adds a step that starts with the one that <see cref="Then"/> added last.</summary>
    public Sequence With(Tween tween) => At(lastStart, tween);

    public Sequence Call(Action callback) => Then(Sequence().OnComplete(callback));

    public Sequence Pause(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence At(float seconds, Action callback) => At(seconds, Sequence().OnComplete(callback));

    public Sequence At(float seconds, Tween tween)
    {
        if (float.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("An endless tween cannot be a step of a sequence.", nameof(tween));

        tween.JoinSequence();
        steps.Insert(steps.FindLastIndex(step => step.At <= seconds) + 1, (seconds, tween));
        Duration = Math.Max(Duration, seconds + tween.TotalDuration);
        return this;
    }

    public override void Kill()
    {
        base.Kill();
        foreach (var step in steps)
            step.Tween.Kill();
    }

    private protected override void Rewind()
    {
        if (IsPlaying)
            steps.ForEach(static step => step.Tween.Replay());
    }

    private protected override void Apply(float progress)
    {
        foreach (var (at, tween) in steps)
        {
            if (tween.IsPlaying)
                tween.Seek(progress * Duration - at);
        }
    }
}
