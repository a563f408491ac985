/*
 * Pins down the order in which components get their calls, and what creating, destroying,
 * disabling, moving or loading does to it. Probes write each call into the shared Notes, and
 * AssertNoted compares and empties them, so each check covers only what came since the last one.
 * Tests clear the notes after their setup. Spawn makes an object with one probe of the same name.
 * Further tests cover parents, pools and the memory used by an idle step.
 */
namespace Glintvolley.Runtime.Tests;

public sealed class LifeCycleTests : EmptySceneTest
{
    [Fact]
    public void A_frame_runs_its_stages_in_order()
    {
        var probe = Spawn("a");
        probe.StartRoutine(Steps());
        // The work is queued in another order than it runs, so the order noted is that of the
        // stages and not of these calls.
        Tween.Delay(0, Note("tween"));
        Background.Post(Note("background"));
        Spawn("gone").Object.Destroy();
        Notes.Clear();

        Host.Step();

        AssertNoted("background a.first a.frame routine tween a.late end gone.destroy");

        IEnumerator<Wait> Steps()
        {
            yield return Wait.NextFrame;
            Notes.Add("routine");
            yield return Wait.EndOfFrame;
            Notes.Add("end");
        }
    }

    [Fact]
    public void A_template_is_whole_before_its_creation_calls_and_an_inactive_part_waits_for_its_own()
    {
        // The builder's own note comes before any creation call: the tree is finished first, then
        // the calls go from parent to child. The hidden probe gets none.
        var root = new Template<Probe>(tree =>
        {
            tree.AddChild("Child").Add(Probe("child"));
            tree.AddChild("Hidden", active: false).Add(Probe("hidden"));
            Notes.Add("built");
            return Probe("root");
        }).Create();
        AssertNoted("built root.create root.enable child.create child.enable");

        root.Object.Destroy();
        // Destroying marks the whole tree dead and disables it at once, but OnDestroy waits for
        // the end of the next step. The hidden child dies too, yet notes nothing, as it was never
        // created or enabled.
        Assert.False(root.Object.Children[1].IsAlive);
        AssertNoted("root.disable child.disable");

        Host.Step();
        AssertNoted("root.destroy child.destroy");
        Assert.Empty(Scenes.Root.Children);
    }

    [Fact]
    public void Switching_off_and_on_neither_repeats_the_first_calls_nor_doubles_the_frames()
    {
        var probe = Spawn("a");
        // Uses up the create, enable and first calls, so that a repeated one would show below.
        Host.Step();
        Notes.Clear();

        probe.SetActive(false);
        probe.SetActive(true);
        Host.Step();
        AssertNoted("a.disable a.enable a.frame a.late");

        probe.Enabled = false;
        // This step adds no frame or late note while the probe is disabled; the notes expected
        // below come from the step after it.
        Host.Step();
        probe.Enabled = true;
        Host.Step();
        AssertNoted("a.disable a.enable a.frame a.late");
    }

    [Fact]
    public void What_a_frame_destroys_gets_no_more_frames_and_what_it_makes_starts_with_its_first()
    {
        var (maker, victim) = (Spawn("maker"), Spawn("victim"));
        // The maker runs before the victim, so the victim has had its first call but gets no
        // frame. By disabling itself the maker also loses its late call, and does not spawn again
        // in the second step.
        maker.EachFrame = () =>
        {
            victim.Object.Destroy();
            Spawn("new");
            maker.Enabled = false;
        };
        Notes.Clear();

        Host.Step(2);

        // The new probe is created and enabled on the spot, but its first and frame calls wait for
        // the second step.
        AssertNoted("maker.first victim.first maker.frame victim.disable new.create new.enable maker.disable victim.destroy "
            + "new.first new.frame new.late");
    }

    [Fact]
    public void What_is_put_under_a_destroyed_object_is_destroyed_with_it()
    {
        var (parent, moved) = (SceneObject.Create("Parent"), Spawn("moved"));
        parent.Destroy();
        Host.Step();
        Notes.Clear();

        // The parent is long gone by now, and taking it as a parent destroys the object as well. A
        // child added to it is dead from the start.
        moved.Object.SetParent(parent);
        Host.Step();

        Assert.False(moved.IsAlive);
        Assert.False(parent.AddChild("Late").IsAlive);
        AssertNoted("moved.disable moved.destroy");
    }

    [Fact]
    public void A_fault_is_logged_and_the_frame_goes_on_but_fails_a_headless_run()
    {
        Spawn("bad").EachFrame = () => throw new FormatException();
        Spawn("good");

        // The exception surfaces only after the frame has ended, wrapped in another one, so the
        // good probe still gets its late call.
        Assert.IsType<FormatException>(Assert.Throws<InvalidOperationException>(() => Host.Step()).InnerException);
        Assert.Contains("good.late", Notes);
    }

    [Fact]
    public void A_scene_load_waits_for_the_end_of_the_frame_and_spares_kept_objects_until_the_quit()
    {
        Spawn("old");
        Spawn("kept").Object.KeepAcrossScenes();
        Host.Step();
        Notes.Clear();

        // Load only asks for the change: the old scene finishes its frame, then is destroyed
        // before the new one is created. The kept object notes nothing of it.
        Scenes.Load("Other");
        Host.Step();
        AssertNoted("old.frame kept.frame old.late kept.late old.disable old.destroy other.create other.enable");
        // The base class sets up two scenes, so index 2 is out of range.
        Assert.Throws<ArgumentException>(() => Scenes.Load(2));

        App.SetPaused(true);
        // Pausing twice must note one pause for each probe.
        App.SetPaused(true);
        // Every probe hears of the quit before any is disabled; then the scene's objects go, and
        // the kept ones last. The base class disposes the host again after the test, so it has to
        // bear a second call.
        Host.Dispose();
        AssertNoted("kept.pause other.pause kept.quit other.quit other.disable other.destroy kept.disable kept.destroy");
    }

    [Fact]
    public void A_new_parent_keeps_the_world_placement_and_carries_the_child_from_then_on()
    {
        var (parent, child) = (SceneObject.Create("Parent"), SceneObject.Create("Child"));
        (parent.Position, parent.Rotation, parent.LocalScale) = (new(1, 0, 0), Rotations.Euler(0, 90, 0), new(2));
        child.Position = new(5, 0, 0);

        child.SetParent(parent);
        // The child is 4 along x from its parent. Undoing the parent's scale of 2 leaves 2, and
        // undoing its turn of 90 degrees brings that onto z.
        Near.Equal(new(0, 0, 2), child.LocalPosition);
        Near.Equal(Vector3.UnitZ, child.Forward);
        Near.Equal(Vector3.One, child.Scale);

        Near.Equal(new(5, 0, 0), child.Position);
        parent.Position += Vector3.UnitY;
        Near.Equal(new(5, 1, 0), child.Position);
    }

    [Fact]
    public void A_pool_hands_out_each_returned_copy_once_and_never_a_destroyed_one()
    {
        var pool = new Pool<Idler>(new(_ => new Idler()));
        var (first, lost) = (pool.Take(default), pool.Take(default));
        // Returned twice, it may still be handed out only once. The other copy is destroyed while
        // it waits in the pool, so it must be passed over.
        pool.Return(first);
        pool.Return(first);
        pool.Return(lost);
        lost.Object.Destroy();

        Assert.Same(first, pool.Take(Vector3.One));
        Assert.Equal((true, Vector3.One), (first.IsRunning, first.Position));
        // Both earlier copies are ruled out, so this one is newly made.
        Assert.DoesNotContain(pool.Take(default), new[] { first, lost });
    }

    [Fact]
    public void An_idle_step_allocates_nothing()
    {
        // Many still objects, so that even a small cost for each would show.
        for (var i = 0; i < 3000; i++)
            SceneObject.Create("Block").Add(new MeshRenderer(null, null));
        var busy = SceneObject.Create("Busy").Add(new Idler());
        busy.StartRoutine(Pulse());
        busy.Object.ScaleTo(2, 0.2f).Loop(yoyo: true);
        Tween.Sequence().Then(busy.Object.MoveTo(Vector3.One, 0.1f)).Pause(0.1f).Loop();
        // A full second lets the routine and both loops go round several times, so that what they
        // set up once is not measured.
        Host.Run(1);

        // The counter covers this thread alone. The steps go straight to App, which leaves the
        // host's own work out of the measure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            App.Step();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static IEnumerator<Wait> Pulse()
        {
            while (true)
                yield return Wait.Seconds(0.1f);
        }
    }

    Probe Spawn(string name) => SceneObject.Create(name).Add(Probe(name));
}
