namespace Glintvolley.Editor;

/// <summary>
/// A button that tells a double click from a single one. A single click is raised late, once no second has come.
/// </summary>
public sealed class DoubleClickButton : Button, IPressHandler
{
    public float singleClickDelay = 0.25f;

    bool pendingSingle;

    public event Action? onDoubleClick;

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        if (!IsRunning || !Interactable)
            return;

        pendingSingle = pointer.ClickCount == 1;
        if (pendingSingle)
            StartRoutine(IEClickUnlessDoubled());
        else
            onDoubleClick?.Invoke();
    }

    IEnumerator<Wait> IEClickUnlessDoubled()
    {
        yield return Wait.Seconds(singleClickDelay);
        if (pendingSingle)
            Click();
        pendingSingle = false;
    }
}
