using System.Diagnostics;

namespace Glintvolley.Window.Tests;

/// <summary>Waits on conditions. The limit only ends a test that has failed, so it suits the busiest machine.</summary>
static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    static readonly TimeSpan BetweenLooks = TimeSpan.FromMilliseconds(40);

    public static void Until(Func<bool> condition, Func<string> failure)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(BetweenLooks))
        {
            if (watch.Elapsed > Limit)
                throw new TimeoutException(failure());
        }
    }
}
