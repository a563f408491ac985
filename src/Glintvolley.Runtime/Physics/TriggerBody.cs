namespace Glintvolley.Runtime;

/// <summary>
/// Makes its object's origin set off triggers while it is enabled. The whole way since the last frame counts, so no speed
/// skips one; starting inside a trigger is not entering it.
/// </summary>
public sealed class TriggerBody : Component
{
    Vector3 lastPosition;

    static List<TriggerBody> All => field ??= [];

    // Both are copies, because a trigger's call may switch bodies and triggers on and off.
    static List<TriggerBody> Sweeping => field ??= [];

    static List<(float At, BoxTrigger Trigger)> Entered => field ??= [];

    internal static void SweepAll()
    {
        Sweeping.AddRange(All);
        foreach (var body in Sweeping)
            body.Sweep();
        Sweeping.Clear();
    }

    protected override void OnEnable()
    {
        lastPosition = Position;
        All.Add(this);
    }

    protected override void OnDisable() => All.Remove(this);

    void Sweep()
    {
        var from = lastPosition;
        lastPosition = Position;
        if (from == lastPosition)
            return;

        foreach (var trigger in BoxTrigger.All)
        {
            var bounds = trigger.Bounds;
            if (!bounds.Contains(from) && bounds.Crosses(from, lastPosition - from, out var at, out _) && at is >= 0 and <= 1)
                Entered.Add((at, trigger));
        }

        Entered.Sort(static (a, b) => a.At.CompareTo(b.At));
        foreach (var (_, trigger) in Entered)
        {
            if (IsRunning)
                trigger.Announce(Object);
        }

        Entered.Clear();
    }
}
