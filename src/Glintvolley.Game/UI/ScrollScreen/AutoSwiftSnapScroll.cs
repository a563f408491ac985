namespace Glintvolley.Game;

/// <summary>Turns the pages of a carousel by itself. Each page has a dot, and a bar that fills until the next turn.</summary>
/// <param name="pagination">The parent of the dots, one for each page.</param>
public sealed class AutoSwiftSnapScroll(PagedScroll scrollSnap, SceneObject pagination, List<Image> fillBar, float delayTime)
    : Component
{
    /// <summary>The first page stays a second longer.</summary>
    const float HeadStart = -1;

    float timer;
    Routine? routine;

    public void Remove(int index)
    {
        var dot = pagination.Children[index];
        dot.SetParent(null);
        dot.Destroy();
        scrollSnap.RemovePage(index);
        fillBar.RemoveAt(index);
        ActiveFillBar(scrollSnap.CentredPage);

        var several = pagination.Children.Count > 1;
        pagination.SetActive(several);
        Enabled = scrollSnap.CanSwipe = several;
    }

    protected override void OnEnable()
    {
        scrollSnap.PageSelected += OnPageSelected;
        routine = StartRoutine(IETurnPages());
    }

    protected override void OnDisable()
    {
        scrollSnap.PageSelected -= OnPageSelected;
        routine?.Stop();
    }

    IEnumerator<Wait> IETurnPages()
    {
        timer = HeadStart;
        ActiveFillBar(scrollSnap.CentredPage);
        while (true)
        {
            yield return Wait.EndOfFrame;

            fillBar.ElementAtOrDefault(scrollSnap.CentredPage)?.FillAmount = timer / delayTime;
            yield return Wait.NextFrame;

            timer += Clock.DeltaTime;
            if (timer > delayTime)
                scrollSnap.GoToNextPage();
        }
    }

    void OnPageSelected(int page)
    {
        timer = 0;
        ActiveFillBar(page);
    }

    void ActiveFillBar(int index)
    {
        for (var i = 0; i < fillBar.Count; i++)
            fillBar[i].SetActive(i == Math.Max(index, 0));
    }
}
