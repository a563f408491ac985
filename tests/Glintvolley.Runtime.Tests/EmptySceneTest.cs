namespace Glintvolley.Runtime.Tests;

/// <summary>The base of tests that play in an empty scene, and note what happens in order.</summary>
public abstract class EmptySceneTest : IDisposable
{
    protected EmptySceneTest() => Host.Start(new([new("Empty", _ => { }), new("Other", scene => scene.Add(Probe("other")))]));

    protected HeadlessHost Host { get; } = new();

    protected List<string> Notes { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Probe Probe(string name) => new(name, Notes);

    protected Action Note(string text) => () => Notes.Add(text);

    /// <summary>Checks what has been noted since the last check.</summary>
    protected void AssertNoted(string expected)
    {
        Assert.Equal(expected, string.Join(" ", Notes));
        Notes.Clear();
    }
}

/// <summary>Notes each call that it gets.</summary>
public sealed class Probe(string name, List<string> notes) : Component
{
    public Action? EachFrame { get; set; }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnFrame()
    {
        Note("frame");
        EachFrame?.Invoke();
    }

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnAppPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnAppQuit() => Note("quit");

    void Note(string call) => notes.Add($"{name}.{call}");
}

/// <summary>A component that asks for no calls.</summary>
public sealed class Idler : Component;
