namespace Glintvolley.Runtime;

/// <summary>
/// Which of its frames a host shows. A frame laid out for another size than the window's is never shown; under
/// <see cref="DrawPace.OnChange"/>, neither is one that paints the picture already on screen.
/// </summary>
public sealed class FrameGate
{
    readonly KeptPicture shown = new();
    Vector2Int shownSize;
    bool owed = true;

    /// <summary>The picture of the latest frame. The host plays it when <see cref="Fill"/> says so.</summary>
    public DrawList List { get; } = new();

    /// <summary>Frames shown since the start.</summary>
    public long Shown { get; private set; }

    /// <summary>
    /// The latest frame painted what is on screen, so that nothing has moved since: with <see cref="App.StepsAtRest"/>,
    /// whether a host may wait.
    /// </summary>
    public bool IsStill { get; private set; }

    /// <summary>
    /// The part of the display, in display pixels, outside which the latest frame paints just what is on screen; null when
    /// all of it is to be painted. Only a scene drawn on change has one: a caret's blink paints the caret, not the window.
    /// </summary>
    public Rect? Damage { get; private set; }

    /// <summary>
    /// How many steps a host may leave unrun now; 0 while the picture moves, a frame is owed or the window has another size
    /// than the one on screen.
    /// </summary>
    public long StepsAtRest => IsStill && !owed && shownSize == Display.WindowSize ? App.StepsAtRest : 0;

    /// <summary>The window lost what it showed, as when it is uncovered: the next frame is shown whatever it holds.</summary>
    public void Owe() => owed = true;

    /// <summary>
    /// Fills <see cref="List"/> with the scene as it is now, laid out for <see cref="Display.WindowSize"/>, and says whether
    /// to show it in a window that is now of the given size. Call <see cref="MarkShown"/> once it is.
    /// </summary>
    public bool Fill(Vector2Int window)
    {
        List.Fill();
        Damage = null;
        var everyFrame = Redraw.Pace == DrawPace.EveryFrame;
        IsStill = !everyFrame && List.Atlas.Uploads.Count == 0 && List.Atlas.Released.Count == 0 && shownSize == window
            && shown.Matches(List);
        if (window != Display.WindowSize)
            return false;

        var due = everyFrame || owed || !IsStill;
        Damage = due && !everyFrame && !owed && shownSize == window && List.Atlas.Uploads.Count == 0
            && List.Atlas.Released.Count == 0
            ? shown.Difference(List)
            : null;
        return due;
    }

    public void MarkShown()
    {
        // A frame drawn every frame is not kept, which would cost a copy of it each time: the picture it leaves on screen
        // is then unknown, and the first frame drawn on change is shown.
        if (Redraw.Pace == DrawPace.OnChange)
            shown.Keep(List);
        else
            shown.Forget();
        // A window's buffer may follow its size a frame late, so the first frame at a new size may have been cut: the one
        // after it is shown as well.
        (shownSize, owed) = (Display.WindowSize, Display.WindowSize != shownSize);
        Shown++;
        App.DrawnFrames++;
    }
}
