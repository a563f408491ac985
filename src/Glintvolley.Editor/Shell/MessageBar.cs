using System.Globalization;

namespace Glintvolley.Editor;

/// <summary>
/// The foot of the window: the latest outcome (a warning or an error of the log, or a change that went well), and a
/// button that opens a list of the latest warnings and errors.
/// What a control's use logs is shown beside that control as well. A designer who started the editor without a
/// terminal learns here what the terminal would have said, in the log's own words.
/// </summary>
public sealed class MessageBar : Widget
{
    public const float Height = 30;

    /// <summary>What the list holds. The log holds the rest: an import may warn about every pixel of a picture.</summary>
    const int Kept = 100;

    const int BesideAtMost = 3;
    const float ListWidth = 640, ListHeight = 360, CountsWidth = 190;

    /// <summary>A warning or an error; a message of the information level is a change that went well.</summary>
    readonly record struct Message(LogLevel Level, string Text)
    {
        public override string ToString() =>
            Level < LogLevel.Warning ? $"{Desk.Term("messages.done")}: {Text}" : $"{Level}: {Text}";
    }

    public readonly Label line;
    public readonly Button buttonMessages, buttonCloseMessages;
    public readonly SceneObject messageList;
    public readonly Label listText;
    public readonly Callout callout;

    // What has been said outlives the editor's scene, so that a play-test does not take it away.
    static readonly Lock gate = new();
    static int errors, warnings;
    static Message? outcome;

    readonly List<string> beside = [];
    readonly Label counts, listNote;
    readonly Image lineIcon;
    readonly ScrollView scroll;
    int mainThread, besideCount;
    Widget? besideOwner;
    long besideFrame;
    bool changed, besideDue;

    /// <param name="foot">The strip along the foot of the window that it fills.</param>
    /// <param name="window">What the list and the notes beside controls are shown over.</param>
    public MessageBar(SceneObject foot, SceneObject window)
    {
        Desk.Plate(foot, null, DeskTheme.Bar);
        Desk.Plate(foot, null, DeskTheme.Line).DockTop(1);
        var row = Desk.Row(foot, spacing: 8).Fill(new Edges(DeskTheme.Margin, 0));
        lineIcon = Desk.Icon(row, "warning", 16, DeskTheme.Muted);
        line = row.AddPanel("Latest").Sized(0, DeskTheme.ControlHeight).Flexible()
            .Add(new Label(DeskTheme.Body) { IsRich = false, Alignment = Anchor.Left });
        counts = row.AddPanel("Counts").Sized(CountsWidth, DeskTheme.ControlHeight)
            .Add(new Label(DeskTheme.Caption) { IsRich = false, Alignment = Anchor.Right });
        buttonMessages = Desk.Button(row, "messages.open", icon: "info");
        buttonMessages.Clicked += () => ShowList(!messageList!.ActiveSelf);

        messageList = window.AddPanel("Message list").Pivoted(Anchor.BottomRight)
            .At(Anchor.BottomRight, -DeskTheme.Margin, Height + DeskTheme.Gap).Sized(ListWidth, ListHeight).Blocking().Hidden();
        Desk.Plate(messageList, DeskTheme.Card);
        var column = Desk.Column(messageList, DeskTheme.Margin);
        var title = Desk.Row(column, DeskTheme.ControlHeight);
        Desk.Text(title, "messages.title", DeskTheme.Heading);
        listNote = Desk.Note(title).Aligned(Anchor.Right);
        buttonCloseMessages = Desk.Button(title, "messages.close", icon: "close");
        buttonCloseMessages.Clicked += () => ShowList(false);
        var well = column.AddPanel("Well").Sized(0, 0).Flexible();
        Desk.Plate(well, DeskTheme.Sunken);
        scroll = Desk.Scrolling(well);
        listText = scroll.Content.Object.AddPanel("Text").Fill(new Edges(8, 6, 14, 6))
            .Add(new Label(DeskTheme.Body) { IsRich = false, Wraps = true, Alignment = Anchor.TopLeft });

        var over = window.AddPanel("Notes").Fill();
        callout = over.Add(new Callout(over));
    }

    static Queue<Message> Said => field ??= new();

    /// <summary>The messages of the list, the latest first.</summary>
    public IReadOnlyList<string> Latest
    {
        get
        {
            lock (gate)
                return [.. Said.Reverse().Select(message => message.ToString())];
        }
    }

    /// <summary>Logs a change that went well, which the foot line then shows in place of any earlier trouble.</summary>
    public void Succeeded(string text)
    {
        Log.Info(text);
        lock (gate)
            (outcome, changed) = (new Message(LogLevel.Info, text), true);
    }

    public void ShowList(bool shown)
    {
        messageList.SetActive(shown);
        changed = true;
    }

    protected override void OnCreate()
    {
        mainThread = Environment.CurrentManagedThreadId;
        changed = true;
    }

    protected override void OnEnable() => Log.Written += Write;

    protected override void OnDisable() => Log.Written -= Write;

    protected override void OnLateFrame()
    {
        if (besideDue && besideOwner is { IsRunning: true } owner)
        {
            string[] more = besideCount > beside.Count ? [Desk.Term("messages.more", ("count", Figure(besideCount - beside.Count)))] : [];
            callout.Show(owner, string.Join('\n', [.. beside, .. more]));
        }

        besideDue = false;
        if (changed)
            Refresh();
    }

    /// <summary>Called on whichever thread logged. Only the main thread's messages can be owed to a control.</summary>
    void Write(LogEntry entry)
    {
        if (entry.Level < LogLevel.Warning)
            return;

        // The findings of the cards' checks are on the cards, and would hide what the designer's last action came to.
        var message = new Message(entry.Level, entry.Message);
        var isOutcome = Environment.CurrentManagedThreadId != mainThread || !Desk.IsChecking;
        lock (gate)
        {
            _ = entry.Level == LogLevel.Error ? errors++ : warnings++;
            Said.Enqueue(message);
            if (isOutcome)
                outcome = message;
            if (Said.Count > Kept)
                Said.Dequeue();
            changed = true;
        }

        if (Environment.CurrentManagedThreadId != mainThread)
            Redraw.Now();
        else if (Desk.InUse is { } cause)
            Owe(cause, message.Text);
    }

    void Owe(Widget cause, string text)
    {
        if (cause != besideOwner || besideFrame != Clock.Frame)
            (besideOwner, besideFrame, besideCount) = (cause, Clock.Frame, 0);
        if (besideCount == 0)
            beside.Clear();

        besideCount++;
        beside.Add(text);
        if (beside.Count > BesideAtMost)
            beside.RemoveAt(0);
        besideDue = true;
    }

    static string Figure(int count) => count.ToString("N0", CultureInfo.InvariantCulture);

    void Refresh()
    {
        List<Message> shown;
        int errorCount, warningCount;
        Message? last;
        lock (gate)
            (shown, last, errorCount, warningCount, changed) = ([.. Said.Reverse()], outcome, errors, warnings, false);

        // Until the designer has done something, the cards' findings are all there is to show.
        last ??= shown.Count > 0 ? shown[0] : null;

        line.Text = last is { } message ? message.ToString().Split('\n')[0] : Desk.Term("messages.none");
        line.Style = last == null ? DeskTheme.Caption : DeskTheme.Body;
        lineIcon.Sprite = Art.Get(last?.Level < LogLevel.Warning ? "check" : "warning");
        lineIcon.Color = last?.Level switch
        {
            LogLevel.Error => DeskTheme.Alert,
            LogLevel.Warning => DeskTheme.Gold,
            null => DeskTheme.Muted,
            _ => DeskTheme.Good,
        };
        counts.Text = Desk.Term("messages.count", ("errors", Figure(errorCount)), ("warnings", Figure(warningCount)));
        if (!messageList.ActiveSelf)
            return;

        listNote.Text = Desk.Term("messages.latest", ("shown", shown.Count), ("count", Figure(errorCount + warningCount)));
        listText.Text = shown.Count > 0 ? string.Join("\n\n", shown) : Desk.Term("messages.none");
        Layout.Flush();
        scroll.Content.Height = listText.PreferredSize.Y + 12;
    }
}
