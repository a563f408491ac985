namespace Glintvolley.Runtime;

/// <summary>Fades or disables its object and all below it together.</summary>
public sealed class UIGroup : Widget
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the pointer still stops here but nothing answers it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through.</summary>
    public bool TakesPointer { get; set; } = true;

    public Tween FadeTo(float alpha, float duration) => Tween.To(this, () => Alpha, value => Alpha = value, alpha, duration);
}
