namespace Glintvolley.Runtime;

public abstract partial class Tween
{
    static List<Tween> Playing => field ??= [];

    /// <summary>
    /// Calls back each frame with the eased progress from 0 to 1. The default ease is <see cref="Ease.OutQuad"/>.
    /// </summary>
    public static Tween Over(object? target, float duration, Action<float> apply) =>
        From(target, () => 0, duration, (_, progress) => apply(progress));

    /// <summary>Like <see cref="Over"/>, with a start value that is read when the tween begins.</summary>
    public static Tween From<T>(object? target, Func<T> readStart, float duration, Action<T, float> apply) =>
        new ValueTween<T>(target, readStart, duration, apply);

    /// <summary>Moves a number from what it is when the tween begins.</summary>
    public static Tween To(object? target, Func<float> get, Action<float> set, float end, float duration) =>
        From(target, get, duration, (start, progress) => set(float.Lerp(start, end, progress)));

    /// <summary>Counts through the whole numbers between two.</summary>
    public static Tween Count(object? target, int from, int to, float duration, Action<int> show) =>
        Over(target, duration, progress => show((int)Math.Round(double.Lerp(from, to, progress))));

    /// <summary>A delayed call on real time. It never runs inside this call, even with no delay.</summary>
    public static Tween Delay(float seconds, Action callback) => Sequence().Pause(seconds).OnComplete(callback).Unscaled();

    public static Sequence Sequence() => new();

    /// <summary>Kills every tween whose target or id is the given one.</summary>
    public static void KillAll(object targetOrId) => ForEachOf(targetOrId, static tween => tween.Kill());

    /// <summary>Completes every tween whose target or id is the given one.</summary>
    public static void CompleteAll(object targetOrId) => ForEachOf(targetOrId, static tween => tween.Complete());

    public static bool IsAnimating(object targetOrId) => Playing.Exists(tween => tween.BelongsTo(targetOrId));

    /// <summary>Whether any tween is playing, a delay included.</summary>
    internal static bool AnyPlaying => Playing.Exists(static tween => tween.IsPlaying && !tween.inSequence);

    internal static void AdvanceAll()
    {
        var playing = Playing;
        for (int i = 0, count = playing.Count; i < count; i++)
            playing[i].Advance();
        playing.RemoveAll(static tween => !tween.IsPlaying || tween.inSequence);
    }

    static void ForEachOf(object targetOrId, Action<Tween> action)
    {
        var playing = Playing;
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            if (playing[i].BelongsTo(targetOrId))
                action(playing[i]);
        }
    }

    bool BelongsTo(object owner) => IsPlaying && !inSequence && (ReferenceEquals(owner, Target) || owner.Equals(id));

    void Advance()
    {
        if (!IsPlaying || inSequence)
            return;

        try
        {
            var step = unscaled ? Clock.Step : Clock.DeltaTime;
            if (IsOrphaned)
                Kill();
            else if (step > 0)
                Seek(elapsed += step);
        }
        catch (Exception exception)
        {
            Kill();
            Log.Fault(exception);
        }
    }

    sealed class ValueTween<T>(object? target, Func<T> readStart, float duration, Action<T, float> apply)
        : Tween(target, duration, Ease.OutQuad)
    {
        T start = default!;

        private protected override void Begin() => start = readStart();

        private protected override void Apply(float progress) => apply(start, progress);
    }
}
