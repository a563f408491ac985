/*
 * Runs a StepPacer on a fake clock, so no test waits in real time. StepsFor advances the clock by
 * each frame's length and lists the steps then due.
 */
using Microsoft.Extensions.Time.Testing;

namespace Glintvolley.Window.Tests;

public sealed class StepPacerTests
{
    readonly FakeTimeProvider time = new();

    [Theory]
    [InlineData(24)]
    [InlineData(144)]
    public void Any_frame_rate_gives_sixty_steps_a_second(int frameRate) =>
        Assert.Equal(600, StepsFor(Enumerable.Repeat(1000.0 / frameRate, 10 * frameRate)).Sum());

    [Fact]
    public void Jitter_around_the_beat_still_gives_one_step_a_frame() =>
        Assert.Equal([1, 1, 1, 1], StepsFor([15.7, 17.6, 18.6, 14.7]));

    /// <summary>
    /// At sixty steps a second 5000 ms would owe 300; what exceeds the cap is dropped, so the next
    /// frame gives one.
    /// </summary>
    [Fact]
    public void A_stall_is_not_made_up_for() => Assert.Equal([StepPacer.MostStepsAtOnce, 1], StepsFor([5000, 16.7]));

    [Fact]
    public void A_pause_leaves_no_time_owed()
    {
        var pacer = new StepPacer(time);
        time.Advance(TimeSpan.FromHours(1));
        pacer.Restart();
        Assert.Equal(0, pacer.TakeDue());
    }

    List<int> StepsFor(IEnumerable<double> frameMilliseconds)
    {
        var pacer = new StepPacer(time);
        return [.. frameMilliseconds.Select(length =>
        {
            time.Advance(TimeSpan.FromMilliseconds(length));
            return pacer.TakeDue();
        })];
    }
}
