namespace Glintvolley.Game;

/// <summary>A button that shrinks and darkens under the pointer, and bounces back.</summary>
public sealed class UIButton : Button
{
    const float ReleaseDuration = 0.5f;

    public bool isScale = true;
    public float scale = 0.9f;
    public float duration = 0.1f;
    public Action? onButtonDown;

    Vector3 vec3Default;
    Vector3 vec3Scale;
    Tween? scaling;

    public UIButton() => PressedTint = new(0.57f, 0.57f, 0.57f);

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        ScaleTo(vec3Scale, duration, Ease.InOutSine);
        onButtonDown?.Invoke();
    }

    public override void OnRelease(PointerEvent pointer)
    {
        base.OnRelease(pointer);
        ScaleTo(vec3Default, ReleaseDuration, Ease.OutBounce);
    }

    protected override void OnCreate()
    {
        // A button that is about to be revealed starts from nothing, which is not the size to come back to.
        vec3Default = Object.LocalScale == Vector3.Zero ? Vector3.One : Object.LocalScale;
        vec3Scale = (vec3Default * scale) with { Z = 1 };
    }

    void ScaleTo(Vector3 end, float seconds, Ease ease)
    {
        if (!isScale || !Interactable)
            return;

        scaling?.Kill();
        scaling = Object.ScaleTo(end, seconds).WithEase(ease).Unscaled();
    }
}
