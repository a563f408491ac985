/*
 * Draws one slot's marker and blinks its warning by changing only the overlay's alpha, with at
 * most one fade alive at a time.
 */
namespace Glintvolley.Game;

/// <summary>The marker of one shooter slot, with a warning that can blink over it.</summary>
public sealed class ShooterSlot : Component
{
    const float fadeDuration = 0.5f;
    const float minAlpha = 0.2f;
    const float maxAlpha = 1;

    readonly SlotModel model;
    Tween? fadeAnimation;

    ShooterSlot(SceneObject root) => model = SlotModel.Build(root);

    public static Template<ShooterSlot> Template { get; } = new(root => new(root));

    public bool IsWarning => fadeAnimation is { IsPlaying: true };

    public void StartWarning()
    {
        fadeAnimation?.Kill();
        ShowWarning(maxAlpha);
        // A full blink takes one second: 0.5 down from alpha 1 to 0.2, and 0.5 back.
        fadeAnimation = Tween.Over(this, fadeDuration, t => ShowWarning(float.Lerp(maxAlpha, minAlpha, t)))
            .WithEase(Ease.InOutSine)
            .Loop(yoyo: true);
    }

    public void StopWarning()
    {
        // The fade must end first, or its next step would make the warning visible again.
        fadeAnimation?.Kill();
        ShowWarning(0);
    }

    void ShowWarning(float alpha) => model.Warning.Tint = Color.White.WithAlpha(alpha);
}
