namespace Glintvolley.Game;

/// <summary>The marker of one shooter slot, with a warning that can blink over it.</summary>
public sealed partial class ShooterSlot : Component
{
    const float fadeDuration = 0.5f;
    const float minAlpha = 0.2f;
    const float maxAlpha = 1;

    Tween? fadeAnimation;

    public bool IsWarning => fadeAnimation is { IsPlaying: true };

    public void StartWarning()
    {
        fadeAnimation?.Kill();
        ShowWarning(maxAlpha);
        fadeAnimation = Tween.Over(this, fadeDuration, t => ShowWarning(float.Lerp(maxAlpha, minAlpha, t)))
            .WithEase(Ease.InOutSine)
            .Loop(yoyo: true);
    }

    public void StopWarning()
    {
        fadeAnimation?.Kill();
        ShowWarning(0);
    }
}
