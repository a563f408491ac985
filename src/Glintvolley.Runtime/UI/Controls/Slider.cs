namespace Glintvolley.Runtime;

/// <summary>A value from 0 to 1, shown by how far an image is filled.</summary>
public sealed class Slider(Image fill) : Widget
{
    public float Value { get => fill.FillAmount; set => fill.FillAmount = value; }

    public Tween SlideTo(float value, float duration) => Tween.To(this, () => Value, now => Value = now, value, duration);
}
