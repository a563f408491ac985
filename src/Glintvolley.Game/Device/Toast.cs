/*
 * Queues notes and shows them in turn on one reused plate. Show adds a note and starts IEShowAll
 * unless it is running; that routine empties the queue, then ends. Each pass leaves the plate
 * hidden and transparent, as Build made it, ready for the next fade.
 */
namespace Glintvolley.Game;

/// <summary>Shows notes one after another near the bottom of the window, over everything, and never takes the pointer.</summary>
public sealed class Toast(Label label, UIGroup plate) : PersistentSingleton<Toast>
{
    const float ShortSeconds = 2, LongSeconds = 3.5f, FadeSeconds = 0.15f;
    const float Width = 900, PaddingX = 44, PaddingY = 28, MaxTextHeight = 420, Lift = 320;
    const int Order = UIRoot.OverlayOrder * 10;

    /// <summary>A flood of notes drops the oldest, so that what shows is never far behind.</summary>
    const int MaxWaiting = 8;

    readonly Queue<(string Message, ToastDuration Duration)> waiting = [];
    Routine? showing;

    public static Template<Toast> Template { get; } = new(Build);

    /// <summary>The note on screen, or null.</summary>
    public string? Message => plate.Object.ActiveSelf ? label.Text : null;

    public void Show(string message, ToastDuration duration)
    {
        // The note on screen has already left the queue, so a ninth waiting note drops the oldest
        // unseen one.
        if (waiting.Count == MaxWaiting)
            waiting.Dequeue();
        waiting.Enqueue((message, duration));
        // A running routine takes the new note itself; a second would fight over the plate.
        if (showing is not { IsRunning: true })
            showing = StartRoutine(IEShowAll());
    }

    static Toast Build(SceneObject root)
    {
        root.Add(new UIRoot(Theme.ReferenceSize, Order));
        var plate = Kit.Plate(root, Theme.Night with { A = 0.92f }).Object.Hidden();
        plate.Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, Lift);
        var label = Kit.Label(plate, Theme.Small);
        (label.Wraps, label.IsRich) = (true, false);
        return new(label, plate.Add(new UIGroup { Alpha = 0, TakesPointer = false }));
    }

    IEnumerator<Wait> IEShowAll()
    {
        while (waiting.TryDequeue(out var note))
        {
            Fit(note.Message);
            plate.SetActive(true);
            plate.FadeTo(1, FadeSeconds).Unscaled();
            // The fade-in isn't awaited, so its 0.15 seconds count towards the 2 or 3.5.
            yield return Wait.RealSeconds(note.Duration == ToastDuration.Long ? LongSeconds : ShortSeconds);

            yield return Wait.For(plate.FadeTo(0, FadeSeconds).Unscaled());
            plate.SetActive(false);
        }
    }

    void Fit(string message)
    {
        label.Text = message;
        // The width is set before measuring, because it decides where the text wraps.
        var text = label.Sized(Width, 0).PreferredSize;
        var height = Math.Min(text.Y, MaxTextHeight);
        label.Sized(Width, height);
        // A text of 300 by 50 gets a plate of 388 by 106.
        plate.Sized(Math.Min(text.X, Width) + 2 * PaddingX, height + 2 * PaddingY);
    }
}
