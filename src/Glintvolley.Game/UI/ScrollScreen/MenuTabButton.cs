/*
 * Draws one tab in either of two ways, fixed at construction by canInActiveIcon: a pair of still
 * icons swapped and moved by tweens, or a figure moved by an Animator. A click only asks the tab
 * system to change page; the look changes when that system calls Select or Deselect, so swipes and
 * clicks end in the same state. Both go through Show first, which stops running tweens and resets
 * the name.
 */
namespace Glintvolley.Game;

/// <summary>A tab of the home screen. Chosen, it shows its name and lifts its picture: by tweens or by clips.</summary>
public sealed class MenuTabButton : ScrollScreenButton
{
    const float IconSide = 140;
    const float Lift = 60;
    const float NameDrop = -48;
    const float Duration = 0.15f;
    const string Figure = "Figure";

    /// <summary>
    /// "Animation" ends at a height of 60 and a scale of 1.1, just where "Final" begins, so the
    /// jump runs into the idle bob without a jerk. The bob goes from 60 to 68 and back.
    /// </summary>
    static readonly AnimationClip[] Clips =
    [
        new("Start", ClipEnd.Hold),
        new AnimationClip("Final", ClipEnd.Loop).Move(Figure, (0, 0, Lift, 0), (1.6f, 0, Lift + 8, 0), (3.2f, 0, Lift, 0))
            .Scale(Figure, (0, 1.1f)),
        new AnimationClip("Animation").Move(Figure, (0.3f, 0, Lift + 30, 0), (0.6f, 0, Lift, 0))
            .Scale(Figure, (0.3f, 1, 1.25f, 1), (0.6f, 1.1f)),
    ];

    readonly Button button;
    readonly Label nameRect;
    readonly Image iconRect;
    readonly Image iconDeSelected;
    readonly Animator anim;
    readonly bool canInActiveIcon;

    public MenuTabButton(SceneObject root, int index, string art, string term, bool canInActiveIcon = true, bool isLocked = false)
    {
        (this.index, this.canInActiveIcon, IsLocked) = (index, canInActiveIcon, isLocked);
        button = Kit.Pressable(root);
        nameRect = Kit.Text(root, term, Theme.Body).Hidden();
        iconRect = Kit.Icon(root, art, IconSide).Hidden();
        iconDeSelected = Kit.Icon(root, art, IconSide);
        iconDeSelected.SetActive(canInActiveIcon);
        // Active just when the still icon is not, so one picture shows from the start. Speed 2
        // halves the clip times: the 0.6 second jump takes 0.3.
        anim = root.AddPanel("Animated", active: !canInActiveIcon).Add(new Animator(Clips) { Speed = 2 });
        // The clips find what they move by this name, so it must stay equal to the one they were
        // built with.
        Kit.Icon(anim.Object, art, IconSide).Object.Name = Figure;
    }

    public int index { get; }

    public bool IsLocked { get; }

    public void Initialize(MenuTabSystem tabSystem)
    {
        // A locked tab gets no handler, so a click on it changes no page.
        if (!IsLocked)
            button.Clicked += () => tabSystem.ChangeTab(index);
    }

    public void Select()
    {
        Show(selected: true);
        nameRect.Box.SlideYTo(NameDrop, Duration).WithId(this);
        if (canInActiveIcon)
        {
            // Show puts only the name back to its start, so the icon is reset here; otherwise it
            // would begin at the height of its last lift.
            iconRect.Box.Offset = Vector2.Zero;
            iconRect.Box.SlideYTo(Lift, Duration).WithId(this);
            iconRect.Object.ScaleTo(1.1f, Duration).WithId(this);
        }
        else
        {
            // A clip that plays once goes back to the last one that loops.
            anim.Play("Final");
            anim.Play("Animation");
        }
    }

    public void Deselect()
    {
        Show(selected: false);
        if (canInActiveIcon)
            iconRect.Object.LocalScale = Vector3.One;
        else
            anim.Play("Start");
    }

    void Show(bool selected)
    {
        // This stops only tweens tagged with this button as their id, which is why each one in
        // Select carries WithId(this).
        Tween.KillAll(this);
        nameRect.At(0, 0).SetActive(selected);
        // With clips in use both still icons stay hidden, as the animated figure is the picture.
        iconRect.SetActive(canInActiveIcon && selected);
        iconDeSelected.SetActive(canInActiveIcon && !selected);
    }
}
