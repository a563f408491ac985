/*
 * Starts headless hosts, often one after another in the same process, and checks what passes from
 * one run to the next and what does not. Statics must begin afresh with each host, while flushed
 * settings live on in a HeadlessDevice that two hosts share. The other tests use one host for the
 * display area and for background work.
 */
namespace Glintvolley.Runtime.Tests;

public sealed class RunTests
{
    /// <summary>
    /// A new run has to bring this back to 7, though it belongs to the tests and not to the
    /// runtime.
    /// </summary>
    static int counter = 7;

    [Fact]
    public void A_second_run_starts_from_fresh_statics_and_the_same_dice()
    {
        float roll;
        using (var first = new HeadlessHost())
        {
            first.Step(5);
            (roll, counter, Clock.TimeScale, Marked.Mark) = (Dice.Value, 99, 0, "set");
            // If this handler outlived its run, the Log.Info below would raise counter from 7 to
            // 8.
            Log.Written += _ => counter++;
        }

        using var second = new HeadlessHost();
        Log.Info("Nobody from the first run hears this.");

        Assert.Equal((roll, 7, 1f, 0L, null), (Dice.Value, counter, Clock.TimeScale, Clock.Frame, Marked.Mark));
    }

    [Theory]
    [InlineData("kill", 0)]
    [InlineData("pause", 2)]
    [InlineData("quit", 2)]
    public void Unflushed_settings_outlive_a_pause_or_a_quit_but_not_a_crash(string ending, int expected)
    {
        using var device = new HeadlessDevice();
        var first = new HeadlessHost(device);
        StoredSettings.SetInt("flushed", 1);
        StoredSettings.Flush();
        StoredSettings.SetInt("later", 2);
        // The paused run is killed as well, so only the pause itself can have saved "later". For
        // "kill" and "quit" this call passes false.
        App.SetPaused(ending == "pause");
        if (ending != "quit")
            first.Kill();
        first.Dispose();

        using var second = new HeadlessHost(device);
        Assert.Equal((1, expected), (StoredSettings.GetInt("flushed"), StoredSettings.GetInt("later")));
    }

    /// <summary>
    /// The rows show both limits. At 1920 by 1080 the width is 1080 * 3 / 4 = 810, which leaves
    /// (1920 - 810) / 2 = 555 on each side. At 450 by 1250 the height is 450 * 7 / 3 = 1050, which
    /// leaves 100 above and below. 720 by 1280 lies between and is used whole.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(1920, 1080, 555, 0, 810, 1080)]
    [InlineData(450, 1250, 0, 100, 450, 1050)]
    public void The_display_is_the_largest_portrait_area_centred(int w, int h, int x, int y, int width, int height)
    {
        using var host = new HeadlessHost();
        Display.RequestSize(w, h);
        Assert.Equal((new Vector2Int(x, y), new Vector2Int(width, height)), (Display.Origin, Display.Size));
    }

    [Fact]
    public void Background_results_and_failures_arrive_in_a_later_frame()
    {
        using var host = new HeadlessHost();
        var heard = new List<object>();
        Background.Run(() => 5, result => heard.Add(result));
        Background.Run<int>(() => throw new FormatException(), result => heard.Add(result), error => heard.Add(error.GetType()));
        // Neither callback may run inside the Run call; both wait for the next step.
        Assert.Empty(heard);

        host.Step();
        Assert.Equal([5, typeof(FormatException)], heard);
        Assert.Equal(0, Background.Pending);
    }

    /// <summary>
    /// The static lives in a generic base, once for each T, so the reset has to reach
    /// Marks&lt;Marked&gt; and not just plain classes.
    /// </summary>
    abstract class Marks<T>
    {
        public static string? Mark { get; set; }
    }

    sealed class Marked : Marks<Marked>;
}
