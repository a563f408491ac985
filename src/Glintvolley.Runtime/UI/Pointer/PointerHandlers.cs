namespace Glintvolley.Runtime;

/// <summary>The pointer during a call, in display pixels.</summary>
/// <param name="ClickCount">For a press, release or click: 2 for the second of a double click, and so on.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta = default, int ClickCount = 1);

/// <summary>Hears of a press on its object, or on one below it that has no such handler.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent pointer) { }

    /// <summary>The press is over: it was released anywhere, or a drag handler on another object took it.</summary>
    void OnRelease(PointerEvent pointer) { }

    /// <summary>The press was released over the same object, without a drag.</summary>
    void OnClick(PointerEvent pointer) { }
}

/// <summary>Hears of the pointer moving over its object, pressed or not.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerMove(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}

/// <summary>Takes a press that has begun to move. The nearest handler that accepts it gets it.</summary>
public interface IDragHandler
{
    bool AcceptsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler
{
    /// <summary>Notches are positive for a turn away from the player.</summary>
    void OnWheel(float notches);
}
