using System.Collections.Concurrent;

namespace Glintvolley.Runtime;

/// <summary>Work off the main thread. Its results come back on the main thread, at the start of a later frame.</summary>
public static class Background
{
    /// <summary>Tasks whose results have not been delivered yet.</summary>
    public static int Pending { get; private set; }

    /// <summary>Computations run inside <see cref="Run"/>, so that a headless game never depends on a thread's pace.</summary>
    internal static bool RunsInline { get; set; }

    internal static bool HasFinished => !Finished.IsEmpty;

    static ConcurrentQueue<Action> Finished => field ??= [];

    /// <summary>Computes on a worker thread. The work must touch nothing of the scene.</summary>
    public static void Run<T>(Func<T> work, Action<T> done, Action<Exception>? failed = null)
    {
        var task = new Task<T>(work);
        if (RunsInline)
            task.RunSynchronously();
        else
            task.Start();
        Await(task, done, failed);
    }

    /// <summary>Delivers a task's result. A failure that has no handler is logged as a fault.</summary>
    public static void Await<T>(Task<T> task, Action<T> done, Action<Exception>? failed = null)
    {
        // Held now, so that a task which outlives its run cannot reach into the next one.
        var finished = Finished;
        Pending++;
        task.ContinueWith(_ => Arrive(finished, Deliver), TaskContinuationOptions.ExecuteSynchronously);

        void Deliver()
        {
            Pending--;
            if (task.IsCompletedSuccessfully)
                done(task.GetAwaiter().GetResult());
            else
                (failed ?? Log.Fault)(task.Exception?.InnerException ?? new OperationCanceledException());
        }
    }

    /// <summary>Runs an action at the start of the next frame. Any thread may call it once the run has started.</summary>
    public static void Post(Action action) => Arrive(Finished, action);

    /// <summary>A host that waits for input wakes for a result as well.</summary>
    static void Arrive(ConcurrentQueue<Action> finished, Action action)
    {
        finished.Enqueue(action);
        Redraw.Now();
    }

    internal static void Deliver()
    {
        for (var left = Finished.Count; left > 0 && Finished.TryDequeue(out var action); left--)
            Log.Guard(action);
    }
}
