/*
 * Collects log entries from any thread into a queue and turns them into labels on the frame loop.
 * Collect runs inside the log's event and touches only the concurrent queue; OnFrame builds the
 * view once and empties the queue while the list is active. Both the queue and the labels are held
 * to MostLines, so a long run does not pile them up.
 */
using System.Collections.Concurrent;

namespace Glintvolley.Game;

/// <summary>Shows the newest lines of the log on screen, the latest first. It listens while it is hidden too.</summary>
public sealed class LogViewer : Component
{
    const int MostLines = 150;
    const int LongestLine = 400;
    const float TabY = -500;

    static readonly TextStyle LineStyle = new(30, Color.White, Weight: 0.01f);

    /// <summary>Any thread may write to the log.</summary>
    readonly ConcurrentQueue<LogEntry> unshown = [];
    /// <summary>
    /// The labels on screen, oldest at the front, which is the end that KeepLines removes from.
    /// </summary>
    readonly Queue<SceneObject> lines = [];
    SceneObject? list;

    public static Template<LogViewer> Template { get; } = new(root =>
    {
        var viewer = root.Add(new LogViewer());
        root.Add(new EnableLogViewer());
        return viewer;
    });

    protected override void OnCreate() => Log.Written += Collect;

    protected override void OnDestroy() => Log.Written -= Collect;

    protected override void OnFrame()
    {
        list ??= BuildView();
        // The list lies in the drawer's body, so it is inactive while the sheet is closed, and
        // entries wait in the queue.
        if (!list.IsActive || unshown.IsEmpty)
            return;

        // Lines are measured against the list's width.
        Layout.Flush();
        while (unshown.TryDequeue(out var entry))
            AddLine(list, entry);
    }

    static Color ColorOf(LogLevel level) => level switch
    {
        LogLevel.Error => Theme.Danger.Top,
        LogLevel.Warning => Theme.Gold.Top,
        LogLevel.Debug => Theme.Locked.Top,
        _ => Color.White,
    };

    void Collect(LogEntry entry)
    {
        unshown.Enqueue(entry);
        // Each call adds one entry and drops at most one, so the queue settles at 150: the 151st
        // entry pushes out the first.
        if (unshown.Count > MostLines)
            unshown.TryDequeue(out _);
    }

    SceneObject BuildView()
    {
        var drawer = DebugDrawer.Build(Object.AddChild("View"), "search", "debug.log", TabY, height: 1050);
        var clear = Kit.Button(drawer.Sheet, "debug.clear", Theme.Secondary, 190, 84).At(Anchor.TopRight, -218, -62);
        // Removes only the labels; entries still in the queue appear on the next frame.
        clear.Clicked += () => KeepLines(0);
        var content = ScrollView.Create(drawer.Body).Fill().Content.Object;
        content.Add(new Stack(Axis.Vertical, 8) { FitsContent = true, StretchesAcross = true });
        return content;
    }

    void AddLine(SceneObject parent, LogEntry entry)
    {
        var text = entry.Message.Trim();
        // A message of 450 characters loses its last 50; the Math.Min keeps the range valid for
        // shorter ones.
        var line = Kit.Label(parent, LineStyle with { Color = ColorOf(entry.Level) }, text[..Math.Min(text.Length, LongestLine)]);
        (line.IsRich, line.Wraps, line.Alignment) = (false, true, Anchor.Left);
        line.Box.Width = parent.Box!.Width;
        // The width must be set first, because the height of wrapped text depends on it.
        line.Box.Height = line.PreferredSize.Y;
        // Entries arrive oldest first and each goes to the top, which leaves the newest there.
        line.Object.SiblingIndex = 0;
        lines.Enqueue(line.Object);
        KeepLines(MostLines);
    }

    void KeepLines(int count)
    {
        while (lines.Count > count)
            lines.Dequeue().Destroy();
    }
}
