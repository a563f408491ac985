namespace Glintvolley.Runtime;

/// <summary>A component that shows something in the world for as long as it is running.</summary>
public abstract class Renderer : Component
{
    bool registered;

    /// <summary>Shows it over the screens instead of under them.</summary>
    public bool InForeground { get; set; }

    static List<Renderer> Registered => field ??= [];

    static int stoppedSinceSweep;

    internal static void DrawAll(DrawList list, in CameraView view)
    {
        foreach (var renderer in Registered)
        {
            if (renderer.IsRunning)
                renderer.Draw(renderer.InForeground ? list.Foreground : list.World, view);
        }
    }

    /// <summary>Adds to the frame's picture. It must change nothing in the game: a headless host never calls it.</summary>
    protected abstract void Draw(WorldLayer layer, in CameraView view);

    protected override void OnEnable()
    {
        if (stoppedSinceSweep > Registered.Count / 2)
            Sweep();
        if (!registered)
            Registered.Add(this);
        registered = true;
    }

    protected override void OnDisable() => stoppedSinceSweep++;

    static void Sweep()
    {
        stoppedSinceSweep = 0;
        Registered.RemoveAll(static renderer => !(renderer.registered = renderer.IsRunning));
    }
}
