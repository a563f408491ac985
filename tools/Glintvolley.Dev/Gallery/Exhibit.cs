namespace Glintvolley.Dev;

/// <summary>One area's exhibits. The gallery shows those of every class that implements this.</summary>
public interface IExhibits
{
    IEnumerable<Exhibit> Exhibits { get; }
}

/// <summary>One picture of the gallery.</summary>
/// <param name="Name">The type that it shows, which also names its file.</param>
/// <param name="Start">Starts a headless run on the device and arranges the view; disposing the result ends the run.</param>
public sealed record Exhibit(string Name, Func<HeadlessDevice, IDisposable> Start)
{
    public static IEnumerable<Exhibit> All => Discover.All<IExhibits>().SelectMany(area => area.Exhibits);

    /// <summary>The window's size, unless the command line gives one.</summary>
    public Vector2Int Size { get; init; } = Composition.GameSize;

    /// <summary>An exhibit that is handed a fresh host, which it starts itself.</summary>
    public static Exhibit Of(string name, Action<HeadlessHost> arrange) => new(name, device =>
    {
        var host = new HeadlessHost(device);
        arrange(host);
        return host;
    });
}
