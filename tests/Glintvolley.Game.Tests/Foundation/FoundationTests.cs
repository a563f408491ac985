/*
 * Checks the building blocks that the game's scripts rest on: singletons, delayed calls, searches
 * by name, typed events and timed switching-off. Each test has its own headless host with one
 * scene, which places a Local and a Lasting singleton. The tests step or run the host to let time
 * pass, and look at instances, recorded calls and the log.
 */
namespace Glintvolley.Game.Tests;

public sealed class FoundationTests : IDisposable
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// The scene's builder runs at each load and makes new objects, so a reload offers a second
    /// Lasting that has to give way to the first.
    /// </summary>
    public FoundationTests() => host.Start(new([new("Managers", scene =>
    {
        scene.Place(new Local());
        scene.Place(new Lasting());
    })]));

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_scene_load_replaces_a_scene_singleton_and_keeps_the_first_persistent_one()
    {
        var (local, lasting) = (Local.Instance, Lasting.Instance);

        Scenes.Load(0);
        host.Step(2);

        Assert.NotSame(local, Local.Instance);
        Assert.Same(lasting, Lasting.Instance);
        Assert.Same(lasting, Assert.Single(Scenes.FindAll<Lasting>()));
        // The surplus copy made by the reload adds no entry, not even one for its removal.
        Assert.Equal(["create", "enable"], Lasting.Calls);

        Local.Instance.Object.Destroy();
        Assert.Null(Local.Existing);
    }

    [Fact]
    public void A_delayed_call_comes_in_a_later_frame_and_never_once_its_runner_is_off()
    {
        var calls = new List<float>();
        // Even a wait of zero does not call back on the spot, which is why the list is still empty
        // after both calls.
        WaitUlti.Wait(Local.Instance, 0, () => calls.Add(0));
        WaitUlti.Wait(Local.Instance, 1, () => calls.Add(1));
        Assert.Empty(calls);

        host.Run(0.5f);
        // Takes the runner away at half a second, before the one-second wait is over, so that its
        // callback is lost.
        Local.Instance.Object.Destroy();
        // With no runner left, nothing is scheduled: the result is null and a warning is logged.
        Assert.Null(WaitUlti.Wait(Local.Existing, 0, () => calls.Add(2)));
        host.Run(1);

        Assert.Equal([0], calls);
        Assert.Contains(host.Logged, entry => entry is { Level: LogLevel.Warning, Message: "Runner or callback is null!" });
    }

    /// <summary>
    /// A condition that already holds calls back within a frame. One that never holds runs into the
    /// limit of 2 s, which is 120 frames, with one frame of leeway.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 120, 121)]
    public void A_wait_with_a_time_limit_calls_back_once(bool condition, int earliest, int latest)
    {
        var frames = new List<long>();
        WaitUlti.WaitUntil(Local.Instance, () => condition, 2, () => frames.Add(Clock.Frame));
        host.Run(3);
        Assert.InRange(Assert.Single(frames), earliest, latest);
    }

    [Fact]
    public void The_searches_differ_on_the_start_and_on_what_is_inactive()
    {
        // The tree has Barrel under the inactive Off, and beside Off the active Barrel 2.
        // FindAllChild may return the start itself and looks into inactive branches.
        // FindChildDirect leaves the start out, reaches grandchildren too, and takes hidden ones
        // only on request.
        var root = SceneObject.Create("Gun");
        var hidden = root.AddChild("Off", active: false).AddChild("Barrel");
        var shown = root.AddChild("Barrel 2");

        Assert.Same(root, FindUlti.FindAllChild(root, "Gun"));
        Assert.Same(hidden, FindUlti.FindAllChild(root, "Barr", isContain: true));
        Assert.Null(FindUlti.FindChildDirect(root, "Gun", includeInactive: true));
        Assert.Null(FindUlti.FindChildDirect(root, "Barrel", includeInactive: false));
        Assert.Same(hidden, FindUlti.FindChildDirect(root, "Barrel", includeInactive: true));
        Assert.Same(shown, FindUlti.FindChildDirect(root, "Barrel", includeInactive: false, isContain: true));
    }

    [Fact]
    public void A_typed_event_is_shared_and_a_removal_counts_from_the_next_dispatch()
    {
        var heard = new List<int>();
        Assert.False(Server.HadListener<Ping>());
        // Each dispatch makes this first listener remove one of the two heard.Add entries, yet
        // that entry still hears the running dispatch. So 1 is heard twice, 2 once and 3 not at
        // all.
        Server.Get<Ping>().AddListener(_ => Server.Get<Ping>().RemoveListener(heard.Add));
        Server.Get<Ping>().AddListener(heard.Add);
        Server.Get<Ping>().AddListener(heard.Add);

        for (var i = 1; i <= 3; i++)
            Server.Get<Ping>().Dispatch(i);

        Assert.Equal([1, 1, 2], heard);
        Assert.True(Server.HadListener<Ping>());
    }

    [Fact]
    public void AutoDisable_counts_anew_at_each_activation()
    {
        var flash = SceneObject.Create("Flash").Add(new AutoDisable());
        flash.SetDuration(0.5f);
        // The times lie on both sides of the half second. The second round would end too early if
        // the count carried on from the first.
        for (var showing = 0; showing < 2; showing++)
        {
            flash.SetActive(true);
            host.Run(0.45f);
            Assert.True(flash.IsRunning);
            host.Run(0.1f);
            Assert.False(flash.IsRunning);
        }
    }

    sealed class Ping : BaseEvent<int>;

    sealed class Local : SceneSingleton<Local>;

    /// <summary>
    /// Records its life-cycle calls in order, so that a test can tell which of them ran.
    /// </summary>
    sealed class Lasting : PersistentSingleton<Lasting>
    {
        public static List<string> Calls => field ??= [];

        protected override void OnCreateSingleton() => Calls.Add("create");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnDestroySingleton() => Calls.Add("destroy");
    }
}
