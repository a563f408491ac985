using Pause = Glintvolley.Runtime.Wait;

namespace Glintvolley.Game;

/// <summary>Delayed calls on game time. Each is a routine of its runner, so it ends unrun when that is deactivated.</summary>
public static class WaitUlti
{
    static Dictionary<float, Pause> waitCache => field ??= [];

    public static Routine? Wait(Component? runner, float duration, Action? onComplete)
    {
        if (runner is { IsAlive: true } && onComplete != null)
            return runner.StartRoutine(IEAfter(GetWaitForSeconds(duration), onComplete));

        Log.Warning("Runner or callback is null!");
        return null;
    }

    public static void WaitUntil(Component? runner, Func<bool>? condition, Action? onComplete) =>
        WaitUntil(runner, condition, float.PositiveInfinity, onComplete);

    /// <summary>Calls back once, when the condition holds or the time is up.</summary>
    public static void WaitUntil(Component? runner, Func<bool>? condition, float maxDuration, Action? onComplete)
    {
        if (runner is not { IsAlive: true } || condition == null || onComplete == null)
        {
            Log.Warning("Runner, condition, or callback is null!");
            return;
        }

        var start = Clock.Time;
        runner.StartRoutine(IEAfter(Pause.Until(() => condition() || Clock.Time - start > maxDuration), onComplete));
    }

    public static void ClearWaitCache(Component? runner) => waitCache.Clear();

    static Pause GetWaitForSeconds(float duration) =>
        waitCache.TryGetValue(duration, out var wait) ? wait : waitCache[duration] = Pause.Seconds(duration);

    static IEnumerator<Pause> IEAfter(Pause wait, Action onComplete)
    {
        yield return wait;
        onComplete();
    }
}
