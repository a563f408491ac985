namespace Glintvolley.Runtime;

/// <summary>A rectangle that can be clicked.</summary>
public class Button : Widget, IPressHandler
{
    static readonly Color DisabledTint = new(0.62f, 0.62f, 0.68f);

    public event Action? Clicked;

    /// <summary>Any button that took a click, from a pointer or from code. Tools watch it to see the player get on.</summary>
    public static event Action<Button>? AnyClicked;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState(pressed: false);
        }
    } = true;

    /// <summary>The picture that darkens while the button is pressed or not interactable.</summary>
    public Image? Face { get; init; }

    /// <summary>The button's own text, when it has one.</summary>
    public Label? Caption { get; set; }

    public Color PressedTint { get; set; } = new(0.88f, 0.88f, 0.9f);

    /// <summary>Clicks it from code, if it could be clicked.</summary>
    public void Click()
    {
        if (!Interactable || !IsRunning || Clicked == null)
            return;

        AnyClicked?.Invoke(this);
        Clicked();
    }

    public virtual void OnPress(PointerEvent pointer) => ShowState(pressed: true);

    public virtual void OnRelease(PointerEvent pointer) => ShowState(pressed: false);

    void IPressHandler.OnClick(PointerEvent pointer) => Click();

    internal override void AttachTo(SceneObject owner)
    {
        base.AttachTo(owner);
        Box.BlocksPointer = true;
    }

    protected override void OnDisable() => ShowState(pressed: false);

    void ShowState(bool pressed) => Face?.Color = !Interactable ? DisabledTint : pressed ? PressedTint : Color.White;
}
