namespace Glintvolley.Game;

public enum AnimShowPopUp { None, Move, ScalePunch }

/// <summary>A view over the screens. From the moment it begins to hide it takes no clicks.</summary>
public abstract partial class PopupUI : Widget
{
    public Action? onShowDone;

    protected float duration = 0.2f;
    protected float backgroundAlpha = 0.93f;
    protected bool isCloseAnim;
    protected AnimShowPopUp animShowType;
    protected AnimShowPopUp animHideType = AnimShowPopUp.ScalePunch;

    /// <summary>The panel that the animations move. Without one the popup is not animated.</summary>
    protected SceneObject? mainPopUp;
    protected Image? m_background;

    /// <summary>It fills the display with a picture of its own, and hides all under it as a dialog does.</summary>
    protected bool opaque;

    readonly UIGroup group = new();
    Action? onClose;
    int showCount;

    public static event Action<PopupUI>? OnDestroyPopup;

    public static event Action<PopupUI>? OnShow;

    /// <summary>The popup has gone out of view, by its own hide or by anything that takes it down.</summary>
    public event Action? Disabled;

    /// <summary>Hiding only switches it off, and the next show uses it again.</summary>
    public bool isCache { get; protected init; }

    public bool isShowing { get; private set; }

    /// <summary>A dialog hides what lies under it. A notice, a blocker or a flight of coins leaves it in view.</summary>
    internal bool Covers => opaque || (mainPopUp != null && m_background != null);

    /// <summary>It fills the display: a dialog over it dims it, and leaves it in view.</summary>
    internal bool IsOpaque => opaque;

    /// <summary>The panel that holds its content and its buttons, if it has one.</summary>
    internal SceneObject? Panel => mainPopUp;

    /// <summary>The button that closes it, as the kit names it, while it is there to press.</summary>
    internal Button? CloseButton => Object.GetAllBelow<Button>().FirstOrDefault(static button => button.Object.Name == "close");

    /// <summary>How much of it a view over it hides, from 0 to 1.</summary>
    internal float Covered
    {
        get => 1 - group.Alpha;
        set => group.Alpha = 1 - value;
    }

    protected UIManager uiManager { get; private set; } = null!;

    public virtual void Initialize(UIManager manager)
    {
        uiManager = manager;
        SetActive(false);
        isShowing = false;
        if (group.Object == null)
            Object.Add(group);
    }

    /// <param name="onClose">Called a single time, at the very end of the hide.</param>
    public virtual void Show(Action? onClose)
    {
        this.onClose = onClose;
        showCount++;
        isShowing = group.Interactable = true;
        PlayShowAnimation();
        SetActive(true);
        uiManager.HideCovered();
        OnShow?.Invoke(this);
        if (Object.IsActive)
            WaitUlti.Wait(this, duration, () => onShowDone?.Invoke());
    }

    public virtual void Hide() => Hide(animated: true);

    /// <summary>Hides without an animation, as a popup does that its work has ended while another lies over it.</summary>
    public void HideAtOnce() => Hide(animated: false);

    void Hide(bool animated)
    {
        if (!isShowing)
            return;

        isShowing = group.Interactable = false;
        foreach (var counter in Object.GetAllBelow<CounterDisplay>())
            counter.Settle();

        var (closed, show) = (onClose, showCount);
        onClose = null;

        // A later show keeps the popup open; this hide then only owes its callback.
        Tween.Delay(animated ? PlayHideAnimation() : 0, () =>
        {
            if (show == showCount)
                SetActive(false);
            Log.Guard(closed);
            if (show != showCount || isCache)
                return;

            OnDestroyPopup?.Invoke(this);
            OnPopupDestroyed();
        }).WithId(Object);
    }

    public virtual void OnPopupDestroyed() => Object.Destroy();

    /// <summary>Runs once, when the popup next goes out of view, however it goes.</summary>
    public void WhenGone(Action gone)
    {
        Disabled += Once;

        void Once()
        {
            Disabled -= Once;
            gone();
        }
    }

    /// <summary>Hides, and hands the player's choice to the opener at once.</summary>
    protected void HideAnd(Action? choice)
    {
        Hide();
        choice?.Invoke();
    }

    /// <summary>Makes a dialog of the kit this popup's frame, with the usual animations, and returns its panel.</summary>
    protected SceneObject Use(Dialog dialog)
    {
        (mainPopUp, m_background) = (dialog.Panel, dialog.Background);
        (animShowType, isCloseAnim, backgroundAlpha) = (AnimShowPopUp.ScalePunch, true, DialogBackgroundAlpha);
        return dialog.Panel;
    }

    protected override void OnDisable()
    {
        Tween.KillAll(this);
        Disabled?.Invoke();
    }
}
