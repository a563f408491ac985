namespace Glintvolley.Runtime;

/// <summary>
/// A window on content that is longer than it along one axis. It scrolls by drag, with momentum, and by the wheel.
/// </summary>
public class ScrollView : Widget, IDragHandler, IWheelHandler
{
    const float FrictionPerStep = 0.95f;
    const float RestingSpeed = 0.2f;
    const float WheelFraction = 0.14f;

    readonly Axis axis;
    float speed;
    float draggedThisFrame;
    bool dragging;

    /// <param name="view">The object that the view will be attached to.</param>
    protected ScrollView(SceneObject view, Axis axis)
    {
        this.axis = axis;
        view.Blocking().RequireBox().ClipsChildren = true;
        var content = view.AddPanel(nameof(Content));
        if (axis == Axis.Vertical)
            content.Pivoted(Anchor.Top).DockTop(0);
        else
            content.Pivoted(Anchor.Left).DockLeft(0);
        Content = content.RequireBox();
    }

    /// <summary>It spans the view across the axis. Give it a length, or a layout that fits its content.</summary>
    public Box Content { get; }

    /// <summary>How far the content can move.</summary>
    public float Range => Math.Max(0, Along(Content.Size) - Along(Box.Size));

    /// <summary>How far it is scrolled from the content's top or left.</summary>
    public float Scrolled
    {
        get => axis == Axis.Vertical ? Content.Offset.Y : -Content.Offset.X;
        set
        {
            var clamped = Math.Clamp(value, 0, Range);
            Content.Offset = axis == Axis.Vertical ? Content.Offset with { Y = clamped } : Content.Offset with { X = -clamped };
        }
    }

    /// <summary><see cref="Scrolled"/> as a fraction: 0 at the top or left, 1 at the other end.</summary>
    public float Progress { get => Range > 0 ? Scrolled / Range : 0; set => Scrolled = value * Range; }

    /// <summary>Units per second, positive towards the end of the content.</summary>
    public float Velocity => speed * Clock.StepsPerSecond;

    public static ScrollView Create(SceneObject parent, Axis axis = Axis.Vertical)
    {
        var view = parent.AddPanel(nameof(ScrollView)).Fill();
        return view.Add(new ScrollView(view, axis));
    }

    /// <summary>Drops the momentum.</summary>
    public void StopMovement() => speed = 0;

    public Tween ScrollTo(float progress, float duration)
    {
        speed = 0;
        return Tween.To(this, () => Progress, now => Progress = now, progress, duration);
    }

    public virtual bool AcceptsDrag(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return Range > 0 && moved.Y > moved.X == (axis == Axis.Vertical);
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        Tween.KillAll(this);
        (dragging, speed) = (true, 0);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var distance = (axis == Axis.Vertical ? pointer.Delta.Y : -pointer.Delta.X) / Box.Root!.PixelsPerUnit;
        Scrolled += distance;
        draggedThisFrame += distance;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => dragging = false;

    public virtual void OnWheel(float notches) => speed -= notches * Along(Box.Size) * WheelFraction * (1 - FrictionPerStep);

    protected override void OnDisable() => (dragging, speed) = (false, 0);

    protected override void OnLateFrame()
    {
        if (dragging)
        {
            speed = float.Lerp(speed, draggedThisFrame, 0.3f);
        }
        else
        {
            // Also brings the content back in range after it has shrunk.
            Scrolled += speed;
            speed = Math.Abs(speed) > RestingSpeed && Scrolled > 0 && Scrolled < Range ? speed * FrictionPerStep : 0;
        }

        draggedThisFrame = 0;
    }

    float Along(Vector2 size) => axis == Axis.Vertical ? size.Y : size.X;
}
