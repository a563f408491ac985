namespace Glintvolley.Runtime;

/// <summary>Routes the pointer to the handlers of the interface.</summary>
public static class UIPointer
{
    const float DragThreshold = 10;
    const double DoubleClickSeconds = 0.3;

    static SceneObject? pressedOn;
    static SceneObject? pressOwner;
    static SceneObject? hoverOwner;
    static IDragHandler? dragger;
    static Vector2 pressPosition;
    static Vector2 lastPosition;
    static double pressTime;
    static int clickCount;

    public static bool IsOverUI(Vector2 position) => UITree.Hit(position) != null;

    /// <summary>The object whose handlers a press at this display position would reach.</summary>
    public static SceneObject? PressTarget(Vector2 position) => OwnerOf<IPressHandler>(Target(position));

    /// <summary>The object whose hover handlers a pointer at this display position would reach.</summary>
    public static SceneObject? HoverTarget(Vector2 position) => OwnerOf<IHoverHandler>(Target(position));

    internal static void Press(Vector2 position)
    {
        EndPress(position, clicked: false);
        var repeats = Clock.RealTime - pressTime < DoubleClickSeconds
            && Vector2.Distance(position, pressPosition) <= DragThreshold;
        (clickCount, pressTime) = (repeats ? clickCount + 1 : 1, Clock.RealTime);
        (pressPosition, lastPosition) = (position, position);
        pressedOn = Target(position);
        pressOwner = OwnerOf<IPressHandler>(pressedOn);
        // A press on a part of the control that has the keyboard, such as an option of an open list, leaves it there.
        if (Input.Focus is Component focus && !SelfAndParents(pressOwner).Contains(focus.Object))
            Input.Focus = null;
        Send<IPressHandler>(pressOwner, handler => handler.OnPress(new(position, position, ClickCount: clickCount)));
    }

    internal static void Move(Vector2 position)
    {
        var pointer = new PointerEvent(position, pressPosition, position - lastPosition);
        lastPosition = position;
        Hover(pointer);
        if (dragger == null && pressedOn != null && Vector2.Distance(position, pressPosition) > DragThreshold)
            BeginDrag(pointer);
        if (dragger is Component { IsRunning: true })
            dragger.OnDrag(pointer);
    }

    internal static void Release(Vector2 position) =>
        EndPress(position, clicked: dragger == null && pressOwner != null && pressOwner == PressTarget(position));

    internal static void Turn(Vector2 position, float notches) =>
        Send<IWheelHandler>(OwnerOf<IWheelHandler>(Target(position)), handler => handler.OnWheel(notches));

    static void Hover(PointerEvent pointer)
    {
        var earlier = hoverOwner;
        hoverOwner = OwnerOf<IHoverHandler>(Target(pointer.Position));
        if (hoverOwner != earlier)
        {
            Send<IHoverHandler>(earlier, handler => handler.OnPointerExit(pointer));
            Send<IHoverHandler>(hoverOwner, handler => handler.OnPointerEnter(pointer));
        }

        Send<IHoverHandler>(hoverOwner, handler => handler.OnPointerMove(pointer));
    }

    static void BeginDrag(PointerEvent pointer)
    {
        dragger = SelfAndParents(pressedOn).SelectMany(HandlersOn<IDragHandler>)
            .FirstOrDefault(handler => handler.AcceptsDrag(pointer));
        if (dragger is not Component component)
            return;

        if (component.Object != pressOwner)
        {
            Send<IPressHandler>(pressOwner, handler => handler.OnRelease(pointer));
            pressOwner = null;
        }

        dragger.OnBeginDrag(pointer);
    }

    static void EndPress(Vector2 position, bool clicked)
    {
        var (owner, drag, pointer) = (pressOwner, dragger, new PointerEvent(position, pressPosition, ClickCount: clickCount));
        (pressedOn, pressOwner, dragger) = (null, null, null);
        Send<IPressHandler>(owner, handler => handler.OnRelease(pointer));
        if (clicked)
            Send<IPressHandler>(owner, handler => handler.OnClick(pointer));
        if (drag is Component { IsRunning: true })
            drag.OnEndDrag(pointer);
    }

    /// <summary>
    /// Nothing is drawn beyond the display, so a press there, in the window's margins, reaches nothing: not the pages that
    /// lie beside a screen, nor what slides in from its edges, nor a button that sticks out from under a blocker.
    /// </summary>
    static SceneObject? Target(Vector2 position) =>
        IsOnDisplay(position) && UITree.Hit(position) is { Interactable: true } node ? node.Object : null;

    static bool IsOnDisplay(Vector2 position) =>
        position is { X: >= 0, Y: >= 0 } && position.X < Display.Width && position.Y < Display.Size.Y;

    static SceneObject? OwnerOf<T>(SceneObject? target) =>
        SelfAndParents(target).FirstOrDefault(item => HandlersOn<T>(item).Any());

    static IEnumerable<T> HandlersOn<T>(SceneObject item) => item.Components.Where(component => component.IsRunning).OfType<T>();

    static IEnumerable<SceneObject> SelfAndParents(SceneObject? item)
    {
        for (; item != null; item = item.Parent)
            yield return item;
    }

    static void Send<T>(SceneObject? owner, Action<T> call)
    {
        if (owner != null)
            HandlersOn<T>(owner).ToList().ForEach(call);
    }
}
