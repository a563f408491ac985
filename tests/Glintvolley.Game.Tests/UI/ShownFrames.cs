namespace Glintvolley.Game.Tests;

/// <summary>Reads back each frame that a run would draw from now on: the pieces of the interface it shows, and how clearly.</summary>
public sealed class ShownFrames : IDisposable
{
    readonly HeadlessHost host;
    readonly DrawList list = new();

    public ShownFrames(HeadlessHost host)
    {
        this.host = host;
        host.Stepped += Record;
    }

    /// <summary>What each frame shows that can be seen at all, in drawing order.</summary>
    public List<List<ShownGraphic>> Frames { get; } = [];

    /// <summary>The texts of each frame.</summary>
    public IEnumerable<HashSet<string>> Texts =>
        Frames.Select(frame => frame.Select(shown => shown.Graphic).OfType<Label>().Select(label => label.Text).ToHashSet());

    /// <summary>The frames in which two texts are seen together, by their number.</summary>
    public List<int> Together(string one, string other) =>
        [.. Texts.Index().Where(frame => frame.Item.Contains(one) && frame.Item.Contains(other)).Select(frame => frame.Index)];

    public void Dispose() => host.Stepped -= Record;

    void Record()
    {
        list.Fill();
        Frames.Add([.. new[] { list.Backdrop, list.Interface, list.Overlay }
            .SelectMany(layer => layer.Shown)
            .Where(shown => shown.Alpha > 0)]);
    }
}
