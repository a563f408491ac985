namespace Glintvolley.Runtime;

/// <summary>Tweens of a rectangle of the interface. Their target is its object, as with <see cref="ObjectTweens"/>.</summary>
public static class BoxTweens
{
    public static Tween SlideTo(this Box box, Vector2 offset, float duration) =>
        Tween.From(box.Object, () => box.Offset, duration, (start, t) => box.Offset = Vector2.Lerp(start, offset, t));

    public static Tween SlideXTo(this Box box, float x, float duration) =>
        Tween.To(box.Object, () => box.Offset.X, value => box.Offset = box.Offset with { X = value }, x, duration);

    public static Tween SlideYTo(this Box box, float y, float duration) =>
        Tween.To(box.Object, () => box.Offset.Y, value => box.Offset = box.Offset with { Y = value }, y, duration);
}
