namespace Glintvolley.Game;

/// <summary>Fades a group away for as long as its object is held, so that the player can look at what is under it.</summary>
public sealed class HoleToFade(UIGroup fadeGroup, params Graphic[] characterGraphics) : Widget, IPressHandler
{
    public float fadeDuration = 0.5f;

    public void OnPress(PointerEvent pointer) => FadeTo(0);

    public void OnRelease(PointerEvent pointer) => FadeTo(1);

    void FadeTo(float alpha)
    {
        foreach (var graphic in characterGraphics)
        {
            Tween.KillAll(graphic);
            graphic.Enabled |= alpha > 0;
            graphic.TintTo(Color.White.WithAlpha(alpha), fadeDuration).OnComplete(() => graphic.Enabled = alpha > 0);
        }

        Tween.KillAll(fadeGroup);
        fadeGroup.FadeTo(alpha, fadeDuration);
    }
}
