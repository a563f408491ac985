/*
 * Checks in which step a routine's wait ends, and what ends a routine early. The tests start After
 * on an Idler: it notes "began" at once, yields a single wait and notes "ended" when it is
 * resumed. AssertNoted compares only the notes made since it was last called.
 */
namespace Glintvolley.Runtime.Tests;

public sealed class RoutineTests : EmptySceneTest
{
    readonly Idler owner;

    public RoutineTests() => owner = SceneObject.Create("Owner").Add(new Idler());

    /// <summary>Seconds, time scale, whether the wait is on real time, and the steps that it takes.</summary>
    public static TheoryData<float, float, bool, int> Waits => new()
    {
        { 0, 1, false, 1 },
        { 0.1f, 1, false, 6 },
        { 30, 1, false, 1800 },
        { 1, 2, false, 30 },
        { 1, 0, true, 60 },
    };

    /// <summary>
    /// At 60 steps a second, 0.1 seconds are 6 steps. Time scale 2 halves the 60 steps of one
    /// second to 30, and at scale 0 a wait on real time still takes its 60. A wait of 0 takes one
    /// step, not none.
    /// </summary>
    [Theory]
    [MemberData(nameof(Waits))]
    public void A_wait_takes_an_exact_number_of_steps(float seconds, float timeScale, bool real, int steps)
    {
        Clock.TimeScale = timeScale;
        owner.StartRoutine(After(real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds)));
        AssertNoted("began");

        Host.Step(steps - 1);
        AssertNoted("");
        Host.Step();
        AssertNoted("ended");
    }

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_host_that_rests_resumes_a_wait_in_the_step_that_a_stepping_one_would(
        float seconds, float timeScale, bool real, int steps)
    {
        Redraw.Pace = DrawPace.OnChange;
        Clock.TimeScale = timeScale;
        Host.WatchFrames();
        Host.Step();
        owner.StartRoutine(After(real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds)));
        AssertNoted("began");

        // For the wait of 30 seconds this idles 1799 / 60 seconds, one step short of its end, and
        // the count that comes back must still be at most 2.
        Assert.InRange(Host.Idle((steps - 1f) / Clock.StepsPerSecond), 0, 2);
        AssertNoted("");
        Host.Idle(Clock.Step);
        AssertNoted("ended");
    }

    [Fact]
    public void Deactivating_the_owner_ends_a_routine_for_good_but_disabling_it_does_not()
    {
        owner.StartRoutine(After(Wait.NextFrame));
        owner.SetActive(false);
        Assert.False(owner.StartRoutine(After(Wait.NextFrame)).IsRunning);
        owner.SetActive(true);
        Host.Step();
        // One "began" is the first routine's. The one started on the inactive owner never ran, and
        // activating the owner again revived neither.
        AssertNoted("began");

        owner.StartRoutine(After(Wait.NextFrame));
        owner.Enabled = false;
        Host.Step();
        AssertNoted("began ended");
    }

    [Fact]
    public void A_routine_that_throws_ends_alone_and_releases_whoever_waits_for_it()
    {
        // The fault has to be logged here, not thrown out of Host.Step into the test.
        Host.ThrowsFaults = false;
        var failing = owner.StartRoutine(After(Wait.Until(() => throw new FormatException())));
        owner.StartRoutine(After(Wait.For(failing)));

        Host.Step(3);

        AssertNoted("began began ended");
        Assert.Single(Host.Logged, entry => entry.Fault is FormatException);
    }

    IEnumerator<Wait> After(Wait wait)
    {
        Notes.Add("began");
        yield return wait;
        Notes.Add("ended");
    }
}
