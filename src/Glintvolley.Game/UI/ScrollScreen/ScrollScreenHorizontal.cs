/*
 * Moves between pages by tab or swipe and keeps the highlight under the tabs in step. ChangePanel
 * and OnEndDrag both choose currentPanel and hand over to Settle, which announces a change and
 * slides the content and highlight there. LayOutPages sets the page width that the drag and settle
 * sums rely on, and runs again when the screen size changes. OnInitialized follows shortly after
 * the first frame, and MenuTabSystem uses it to set up its tabs.
 */
namespace Glintvolley.Game;

/// <summary>Pages as wide as the display, side by side. A swipe or a tab moves to the next one that isn't locked.</summary>
public sealed class ScrollScreenHorizontal(SceneObject view, ScrollScreenReferences reference) : ScrollView(view, Axis.Horizontal)
{
    const float SetUpDelay = 0.05f;

    Tween? settling;
    Vector2 lastPosition;
    /// <summary>
    /// The page before the latest move. Settle compares it with currentPanel, so it must be set
    /// before currentPanel changes.
    /// </summary>
    int previousPanel;
    float pageWidth;

    public event Action? OnInitialized;

    /// <summary>The page shown, or being settled on.</summary>
    public int currentPanel { get; private set; } = reference.StartIndex;

    /// <summary>Goes to a page, even a locked one.</summary>
    public void ChangePanel(int idx)
    {
        (previousPanel, currentPanel) = (currentPanel, idx);
        Settle();
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        (lastPosition, previousPanel) = (Content.Offset, currentPanel);
        // A slide still under way would pull the content against the finger.
        settling?.Kill();
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        // Distance from the current page, in pages: scrolled 1620 with pages 1080 wide on page 1
        // gives 1.5 - 1 = 0.5. With three tabs the highlight then moves 0.5 × 1080 / 3 = 180, half
        // a tab.
        var progress = Scrolled / pageWidth - currentPanel;
        Log.Debug($"Percent Scroll:{progress}");
        MoveHighlight(TabX(currentPanel) + progress * pageWidth / reference.component.Count);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        // Positive when the content went left, towards the next page: from -1080 to -1380 gives
        // 300, past the default 200, so the target is one page on. A quick flick also turns the
        // page, but its direction still comes from this distance.
        var distance = lastPosition.X - Content.Offset.X;
        var turns = Math.Abs(distance) > reference.DeltaMaxToNextPanel || Math.Abs(Velocity) > reference.VelocityMaxToNextPanel;
        var target = currentPanel + (turns ? Math.Sign(distance) : 0);
        // Past either end the lookup gives null, which fails the pattern just as a locked tab
        // does. currentPanel then stays, and Settle slides the content back.
        if (reference.component.ElementAtOrDefault(target) is { Button: not MenuTabButton { IsLocked: true } })
            currentPanel = target;
        Settle();
    }

    /// <summary>
    /// Left empty so that the wheel can't leave the content between two pages.
    /// </summary>
    public override void OnWheel(float notches) { }

    protected override void OnEnable()
    {
        UIManager.OnChangeScreen += LayOutPages;
        LayOutPages(Display.Size);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UIManager.OnChangeScreen -= LayOutPages;
    }

    protected override void OnFirstFrame() => Tween.Delay(SetUpDelay, () => OnInitialized?.Invoke()).WithId(Object);

    void LayOutPages(Vector2 displaySize)
    {
        // The running slide aims at an offset worked out from the old page width.
        settling?.Kill();
        pageWidth = UIManager.Instance.GetRootSize().X;
        for (var i = 0; i < reference.component.Count; i++)
            reference.component[i].Panel.DockLeft(pageWidth, inset: pageWidth * i).Index = i;

        Content.Width = pageWidth * reference.component.Count(page => page.Panel.Object.ActiveSelf);
        Scrolled = pageWidth * currentPanel;
        previousPanel = currentPanel;
        MoveHighlight(TabX(currentPanel));
    }

    void Settle()
    {
        // Handlers run before the slide starts, and a swipe that falls back to its own page
        // announces nothing.
        if (previousPanel != currentPanel)
            ScrollScreenReferences.AnnounceChange(currentPanel);

        settling?.Kill();
        // Speed left over from the swipe would otherwise carry the content on during the tween.
        StopMovement();
        var (highlight, duration) = (reference.ImageSlider, reference.DurationAutoScroll);
        settling = Tween.Sequence()
            .Then(Content.SlideXTo(-pageWidth * currentPanel, duration))
            .With(Tween.To(highlight, () => highlight.Position.X, MoveHighlight, TabX(currentPanel), duration));
    }

    float TabX(int page) => reference.component[page].Button.Position.X;

    void MoveHighlight(float x) => reference.ImageSlider.Position = reference.ImageSlider.Position with { X = x };
}
