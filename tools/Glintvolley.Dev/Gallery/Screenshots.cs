namespace Glintvolley.Dev;

/// <summary>
/// Saves what a headless run shows, through the game's own renderer and at the run's <see cref="Display.WindowSize"/>.
/// One serves any number of runs, on the thread that made it.
/// </summary>
public sealed class Screenshots : IDisposable
{
    readonly GameWindow window = new(Composition.GameSize, hidden: true);

    /// <summary>The view as it is now, as a PNG.</summary>
    public byte[] Take() => window.Capture();

    public void Save(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Take());
    }

    public void Dispose() => window.Dispose();
}
