/*
 * Checks tweens by running the host for a set time and comparing the item's state and the notes
 * with what the time line gives. Calls and completions leave notes through Note, and AssertNoted
 * compares those made since its last use. Tweens start when they are created, so the time of a
 * test counts from there, across its calls to Run.
 */
namespace Glintvolley.Runtime.Tests;

public sealed class TweenTests : EmptySceneTest
{
    readonly SceneObject item;

    public TweenTests() => item = SceneObject.Create("Item");

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // A change below 0.02 in a thousandth of the way allows a slope of up to 20, enough
            // for a steep ease but not for a break.
            for (var i = 0; i < 1000; i++)
                Assert.True(Math.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.02f, $"{ease} jumps at {i}.");
        }

        // At a quarter of the way, 0.25² is 0.0625, 1 - 0.75² is 0.4375 and 2 × 0.25² is 0.125.
        Assert.Equal(
            [0.0625f, 0.4375f, 0.125f], new[] { Ease.InQuad, Ease.OutQuad, Ease.InOutQuad }.Select(ease => ease.At(0.25f)));
    }

    [Fact]
    public void A_delayed_jump_starts_from_where_the_object_is_by_then()
    {
        item.JumpTo(new(4, 0, 0), height: 3, duration: 1).WithEase(Ease.Linear).WithDelay(0.5f).OnComplete(Note("landed"));
        Host.Run(0.25f);
        item.Position = new(2, 0, 0);

        // One second in, the jump is half done after its delay of 0.5. It began at x = 2, where
        // the item was put during the delay, so x is 3 and the height is at its peak.
        Host.Run(0.75f);
        Near.Equal(new(3, 3, 0), item.Position);
        Host.Run(0.5f);
        Assert.Equal(new(4, 0, 0), item.Position);
        AssertNoted("landed");
    }

    [Fact]
    public void A_sequence_plays_its_steps_joins_and_calls_on_one_time_line()
    {
        // The scaling joined to the first move lasts longer, so the call comes at 1 second. The
        // pause ends at 1.5 and the second move at 2.5, which leaves y half way, at 1, after 2
        // seconds.
        Tween.Sequence()
            .Then(item.MoveTo(new(1, 0, 0), 0.5f)).With(item.ScaleTo(3, 1).WithEase(Ease.Linear))
            .Call(Note("call")).Pause(0.5f)
            .Then(item.MoveTo(new(1, 2, 0), 1).WithEase(Ease.Linear)).OnComplete(Note("done"));

        Host.Run(0.5f);
        Near.Equal(new(1, 0, 0), item.Position);
        Near.Equal(new(2), item.LocalScale);
        AssertNoted("");

        Host.Run(1.5f);
        Near.Equal(new(1, 1, 0), item.Position);
        AssertNoted("call");
        Host.Run(0.5f);
        AssertNoted("done");
    }

    [Fact]
    public void Completing_by_id_runs_every_call_once_and_killing_runs_none()
    {
        Tween.Sequence().Then(item.MoveTo(Vector3.One, 1)).Call(Note("call")).Pause(1).OnComplete(Note("done")).WithId("a");
        item.ScaleTo(5, 1).OnComplete(Note("killed")).WithId("b");

        Tween.CompleteAll("a");
        Tween.KillAll("b");
        // Three seconds would be enough for a sequence that was still alive to make its calls a
        // second time.
        Host.Run(3);

        AssertNoted("call done");
        Assert.Equal((Vector3.One, Vector3.One), (item.Position, item.LocalScale));
    }

    [Fact]
    public void A_sequence_that_kills_itself_makes_no_later_call()
    {
        var sequence = Tween.Sequence();
        // The calls share one moment, so the sequence has to notice its own end between two calls
        // of the same step.
        sequence.Call(sequence.Kill).Call(Note("later")).OnComplete(Note("done"));
        Host.Step(2);
        AssertNoted("");
    }

    [Fact]
    public void Loops_repeat_their_calls_and_a_yoyo_comes_home()
    {
        Tween.Sequence().Call(Note("start")).Pause(0.1f).Call(Note("end")).Loop(2).OnComplete(Note("done"));
        item.MoveTo(Vector3.One, 0.25f).Loop(2, yoyo: true);

        // The first pass of the yoyo ends here, at its far point, and the second brings it back by
        // 0.5 seconds.
        Host.Run(0.25f);
        Near.Equal(Vector3.One, item.Position);
        Host.Run(1);
        Assert.Equal(Vector3.Zero, item.Position);
        AssertNoted("start end start end done");
    }

    [Fact]
    public void Punches_and_shakes_move_the_object_and_leave_it_where_it_was()
    {
        item.Position = Vector3.One;
        item.PunchScale(new(0.5f), 0.5f);
        item.Shake(Vector3.One, 0.5f);

        Host.Step(3);
        Assert.True(item.Position != Vector3.One && item.LocalScale.X > 1);
        Host.Run(0.5f);
        Near.Equal(Vector3.One, item.Position);
        Near.Equal(Vector3.One, item.LocalScale);
    }

    [Fact]
    public void Only_unscaled_tweens_run_while_time_stands_and_a_destroyed_target_ends_its_own()
    {
        Tween.Sequence().Then(item.MoveTo(Vector3.One, 0.1f)).OnComplete(Note("scaled"));
        Tween.Delay(0.1f, Note("delay"));
        Clock.TimeScale = 0;
        Host.Run(1);
        // The delay runs on unscaled time. The sequence stands still at scale 0 and is still
        // waiting when its target is destroyed.
        AssertNoted("delay");

        item.Destroy();
        Clock.TimeScale = 1;
        Host.Run(1);
        AssertNoted("");
    }
}
