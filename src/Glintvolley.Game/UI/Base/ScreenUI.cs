namespace Glintvolley.Game;

/// <summary>A view that fills the display. One screen is current at a time.</summary>
public abstract class ScreenUI : Widget
{
    public static event Action<ScreenUI>? OnDestroyScreen;

    /// <summary>It outlives its turn as the current screen, and is used again.</summary>
    public bool isCache { get; protected init; }

    /// <summary>
    /// It lies over the popups that are open when it is shown, and hides them from its first frame. One opened later lies
    /// over it.
    /// </summary>
    public bool coversPopups { get; protected init; }

    protected UIManager uiManager { get; private set; } = null!;

    public virtual void Initialize(UIManager uiManager) => this.uiManager = uiManager;

    public virtual void Active() => SetActive(true);

    public virtual void Deactive()
    {
        SetActive(false);
        if (isCache)
            return;

        OnDestroyScreen?.Invoke(this);
        OnScreenDestroyed();
    }

    public virtual void OnScreenDestroyed() => Object.Destroy();
}
