/*
 * Keeps the lists of components that get frame calls, so that a frame visits only types that
 * override one. Component.Refresh enlists a component when it starts running; stopped ones stay
 * listed until Run next passes over them. Component.Listed mirrors membership of the Frame and
 * Late lists and must change along with them. A newcomer gets no other frame call until
 * RunFirstFrames has handled it.
 */
using System.Reflection;

namespace Glintvolley.Runtime;

[Flags]
internal enum FrameCalls { None = 0, First = 1, Frame = 2, Late = 4 }

/// <summary>The running components that override a frame call. All others cost a frame nothing.</summary>
internal static class FrameLists
{
    static readonly Dictionary<Type, FrameCalls> CallsByType = [];

    static Queue<Component> Newcomers => field ??= [];

    static List<Component> Frame => field ??= [];

    static List<Component> Late => field ??= [];

    /// <summary>Components that are still to have their first frame.</summary>
    public static bool HasNewcomers => Newcomers.Count > 0;

    public static void Enlist(Component component)
    {
        var calls = CallsOf(component.GetType());
        if (calls == FrameCalls.None)
            return;

        // A component stopped and restarted before Run has dropped it is still in its lists and
        // mustn't be added twice. With calls 6 and Listed 4, missing is 2, so only Frame gets it.
        var missing = calls & ~component.Listed;
        component.Listed = calls;
        // Queued even without an OnFirstFrame override, because Run waits for HadFirstFrame.
        if (!component.HadFirstFrame)
            Newcomers.Enqueue(component);
        if (missing.HasFlag(FrameCalls.Frame))
            Frame.Add(component);
        if (missing.HasFlag(FrameCalls.Late))
            Late.Add(component);
    }

    public static void RunFirstFrames()
    {
        while (Newcomers.TryDequeue(out var component))
        {
            // A stopped newcomer is dropped here and queued again when it next starts. One queued
            // twice is skipped the second time.
            if (!component.IsRunning || component.HadFirstFrame)
                continue;

            component.HadFirstFrame = true;
            component.Invoke(Call.FirstFrame);
        }
    }

    public static void RunFrames() => Run(Frame, FrameCalls.Frame, Call.Frame);

    public static void RunLateFrames() => Run(Late, FrameCalls.Late, Call.LateFrame);

    static void Run(List<Component> list, FrameCalls flag, Call call)
    {
        var kept = 0;
        // Components added during the loop land beyond this count, so they wait for the next run.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                // Clearing the flag lets Enlist add the component again later.
                component.Listed &= ~flag;
                continue;
            }

            list[kept++] = component;
            if (component.HadFirstFrame)
                component.Invoke(call);
        }

        // Closes the gap left by stopped components and keeps the order: A, a stopped B and C
        // become A, C, and then whatever was added meanwhile.
        list.RemoveRange(kept, count - kept);
    }

    static FrameCalls CallsOf(Type type)
    {
        if (!CallsByType.TryGetValue(type, out var calls))
        {
            CallsByType[type] = calls = IfOverridden("OnFirstFrame", FrameCalls.First)
                | IfOverridden("OnFrame", FrameCalls.Frame)
                | IfOverridden("OnLateFrame", FrameCalls.Late);
        }

        return calls;

        // Reflection finds the most derived version of the method, so Component as its declaring
        // type means no override. The names must match Component's methods, or the lookup gives
        // null and this throws.
        FrameCalls IfOverridden(string name, FrameCalls flag) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType == typeof(Component)
                ? FrameCalls.None
                : flag;
    }
}
