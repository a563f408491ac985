namespace Glintvolley.Runtime;

/// <summary>A row of pages as wide as itself, which comes to rest on one of them.</summary>
public sealed class PagedScroll : ScrollView
{
    const float SnapDuration = 0.35f;

    /// <summary>How far ahead, in seconds, a swipe's momentum counts when a page is chosen.</summary>
    const float Foresight = 0.25f;

    readonly List<SceneObject> pages = [];

    public PagedScroll(SceneObject view) : base(view, Axis.Horizontal) { }

    public event Action<int>? PageSelected;

    /// <summary>The page that it rests on or is heading for.</summary>
    public int CentredPage { get; private set; }

    public bool CanSwipe { get; set; } = true;

    public SceneObject AddPage()
    {
        pages.Add(Content.Object.AddPanel("Page"));
        LayOutPages();
        return pages[^1];
    }

    public void RemovePage(int index)
    {
        pages[index].Destroy();
        pages.RemoveAt(index);
        CentredPage = Math.Clamp(index < CentredPage ? CentredPage - 1 : CentredPage, 0, Math.Max(pages.Count - 1, 0));
        LayOutPages();
    }

    /// <summary>After the last page comes the first.</summary>
    public void GoToNextPage() => GoToPage((CentredPage + 1) % Math.Max(pages.Count, 1));

    public void GoToPage(int index)
    {
        CentredPage = Math.Clamp(index, 0, Math.Max(pages.Count - 1, 0));
        Tween.KillAll(this);
        ScrollTo((float)CentredPage / Math.Max(pages.Count - 1, 1), SnapDuration);
        PageSelected?.Invoke(CentredPage);
    }

    public override bool AcceptsDrag(PointerEvent pointer) => CanSwipe && base.AcceptsDrag(pointer);

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        GoToPage(Math.Clamp((int)MathF.Round((Scrolled + Velocity * Foresight) / Box.Width), CentredPage - 1, CentredPage + 1));
    }

    public override void OnWheel(float notches) { }

    void LayOutPages()
    {
        Tween.KillAll(this);
        Content.Width = Box.Width * pages.Count;
        for (var i = 0; i < pages.Count; i++)
            pages[i].DockLeft(Box.Width, inset: i * Box.Width);
        Scrolled = CentredPage * Box.Width;
    }
}
