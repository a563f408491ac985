/*
 * Tweens the scale of `targetTF`, or of its own object when that is null, to `targetScale` on
 * press and back to `startScale` on release, while the base class plays the click.
 */
namespace Glintvolley.Game;

/// <summary>Clicks and squashes an object, its own or another, for as long as its own is pressed.</summary>
public sealed class ButtonClickAnimate : SoundButton
{
    const float Duration = 0.1f;

    public Vector2 startScale = Vector2.One;
    public Vector2 targetScale = new(0.85f);
    public SceneObject? targetTF;
    public Action? eventOnPointDown;
    public Action? eventOnPointUp;

    SceneObject Target => targetTF ?? Object;

    public override void OnPress(PointerEvent pointer)
    {
        ScaleTo(targetScale);
        eventOnPointDown?.Invoke();
        base.OnPress(pointer);
    }

    public override void OnRelease(PointerEvent pointer)
    {
        ScaleTo(startScale);
        eventOnPointUp?.Invoke();
    }

    /// <summary>
    /// Snaps back to the resting scale, since `OnDisable` can kill a tween halfway and leave the
    /// target squashed.
    /// </summary>
    protected override void OnEnable() => Target.LocalScale = new(startScale, 1);

    protected override void OnDisable() => Tween.KillAll(this);

    void ScaleTo(Vector2 end) => Target.ScaleTo(new Vector3(end, 1), Duration).WithEase(Ease.Linear).Unscaled().WithId(this);
}
