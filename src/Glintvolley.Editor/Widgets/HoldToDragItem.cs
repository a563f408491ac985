namespace Glintvolley.Editor;

/// <summary>An item of a list that is moved to another place in it by holding it for a moment and then dragging.</summary>
/// <param name="bg">The item's frame: black, and white once it may be dragged.</param>
public abstract class HoldToDragItem(Image bg) : Widget, IPressHandler, IHoverHandler, IDragHandler
{
    public float holdThreshold = 0.7f;

    /// <summary>
    /// How fast the list scrolls while the item is held beyond an end of its view, in lengths of the view a second.
    /// </summary>
    public float autoScrollSpeed = 1.5f;

    ScrollView? scrollRect;
    Routine? hold;
    bool canDrag;
    SceneObject? placeholder;
    Vector2 pointerPosition;

    /// <summary>The way in which the list runs on the display, from its first item to its last.</summary>
    protected abstract Vector2 Direction { get; }

    /// <summary>How much the item grows once it may be dragged.</summary>
    protected virtual float HeldScale => 1;

    void IPressHandler.OnPress(PointerEvent pointer) => hold = StartRoutine(IEHold());

    void IPressHandler.OnRelease(PointerEvent pointer)
    {
        hold?.Stop();
        Object.LocalScale = Vector3.One;
    }

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => hold?.Stop();

    bool IDragHandler.AcceptsDrag(PointerEvent pointer)
    {
        // A press that moves before the hold is over is meant for the scroll view, however long it then lasts.
        hold?.Stop();
        return canDrag;
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        Log.Info("On Begin Drag");
        var (originalParent, index) = (Object.Parent!, Object.SiblingIndex);
        OnLifted(index);
        scrollRect = Object.GetInParents<ScrollView>();
        placeholder = originalParent.AddPanel("Placeholder").Sized(Box.Width, Box.Height);
        placeholder.Add(new Image(DeskTheme.Ring) { Color = DeskTheme.Accent });
        placeholder.SiblingIndex = index;
        Object.SetParent(Box.Root!.Object);
        Box.BlocksPointer = false;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        pointerPosition = pointer.Position;
        Position = Box.Root!.FromDisplay(pointerPosition);
        MovePlaceholder();
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        Log.Info("On End Drag");
        var index = placeholder!.SiblingIndex;
        Object.SetParent(placeholder.Parent, keepWorldPlacement: false);
        Object.SiblingIndex = index;
        placeholder.Destroy();
        (placeholder, canDrag, bg.Color, Box.BlocksPointer) = (null, false, Color.Black, true);
        OnDropped(index);
    }

    protected virtual void OnLifted(int index) { }

    protected abstract void OnDropped(int index);

    protected override void OnCreate() => (bg.Color, Box.BlocksPointer) = (Color.Black, true);

    protected override void OnFrame()
    {
        if (placeholder == null || scrollRect == null)
            return;

        var along = Vector2.Dot(scrollRect.Box.FromDisplay(pointerPosition) - scrollRect.Box.Rect.Centre, Direction);
        var length = Math.Abs(Vector2.Dot(scrollRect.Box.Size, Direction));
        if (Math.Abs(along) > length / 2)
        {
            scrollRect.Scrolled += Math.Sign(along) * autoScrollSpeed * length * Clock.DeltaTime;
            MovePlaceholder();
        }
    }

    protected override void OnDestroy() => placeholder?.Destroy();

    IEnumerator<Wait> IEHold()
    {
        Log.Info("Start Hold Delay");
        yield return Wait.Seconds(holdThreshold);

        Log.Info("End Hold Delay");
        (canDrag, bg.Color, Object.LocalScale) = (true, Color.White, new(HeldScale));
    }

    /// <summary>The item's place is just after the items whose middles it has passed, whichever way it moves.</summary>
    void MovePlaceholder()
    {
        Layout.Flush();
        placeholder!.SiblingIndex = placeholder.Parent!.Children.Count(child =>
            child != placeholder && Vector2.Dot((Position - child.Position).AsVector2(), Direction) > 0);
    }
}
