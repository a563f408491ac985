namespace Glintvolley.Game;

public abstract partial class PopupUI
{
    /// <summary>Every dialog dims what lies under it alike, so that one handing over to another keeps the dim as it was.</summary>
    protected const float DialogBackgroundAlpha = 0.84f;
    const float PunchScale = 1.1f;
    const float PunchDuration = 0.1f;
    const float LeaveDuration = 0.3f;
    const float BackgroundFadeDuration = 0.4f;
    const float OffScreenX = -2000;

    /// <summary>A hide ends this long after its animation.</summary>
    const float HideMargin = 0.02f;

    /// <summary>A popup that ends a level holds its panel back this long, so that the player sees what happened.</summary>
    protected float entrancePause;

    Tween? panelAnimation;
    Tween? backgroundFade;

    /// <summary>The dim that it lays over what lies under it, if it has one.</summary>
    internal Image? Background => m_background;

    /// <summary>How much of its background is there, from 0 to 1: all of it while it shows, less as it fades out.</summary>
    public float Presence => m_background == null ? 1 : m_background.Color.A / backgroundAlpha;

    void PlayShowAnimation()
    {
        if (mainPopUp?.Box is not { } panel)
            return;

        StopAnimations();
        mainPopUp.LocalScale = animShowType == AnimShowPopUp.ScalePunch ? Vector3.Zero : Vector3.One;
        if (animShowType == AnimShowPopUp.Move || animHideType == AnimShowPopUp.Move)
            panel.Offset = panel.Offset with { X = animShowType == AnimShowPopUp.Move ? OffScreenX : 0 };

        panelAnimation = animShowType switch
        {
            AnimShowPopUp.ScalePunch => Tween.Sequence()
                .Pause(entrancePause)
                .Then(mainPopUp.ScaleTo(PunchScale, duration))
                .Then(mainPopUp.ScaleTo(1, PunchDuration))
                .Unscaled(),
            AnimShowPopUp.Move => panel.SlideXTo(0, duration).Unscaled(),
            _ => null,
        };
        // The background is whole from the popup's first frame, so that nothing under it shows through while it opens.
        if (m_background != null && entrancePause == 0)
            m_background.Alpha = backgroundAlpha;
        else
            backgroundFade = m_background?.FadeTo(backgroundAlpha, 0).WithDelay(entrancePause).Unscaled();
        if (panelAnimation != null && entrancePause == 0)
            AudioManager.Existing?.PlayOneShot(Sounds.PopupOpen);
    }

    /// <returns>Seconds until the popup counts as hidden.</returns>
    float PlayHideAnimation()
    {
        if (mainPopUp?.Box is not { } panel || !isCloseAnim)
            return 0;

        StopAnimations();
        panelAnimation = animHideType switch
        {
            AnimShowPopUp.ScalePunch => Tween.Sequence()
                .Then(mainPopUp.ScaleTo(PunchScale, PunchDuration))
                .Then(mainPopUp.ScaleTo(0, LeaveDuration).WithEase(Ease.OutQuart)),
            AnimShowPopUp.Move => panel.SlideXTo(OffScreenX, LeaveDuration).WithEase(Ease.Linear),
            _ => null,
        };
        backgroundFade = m_background?.FadeTo(0, BackgroundFadeDuration);
        return panelAnimation == null ? 0 : panelAnimation.Duration + HideMargin;
    }

    void StopAnimations()
    {
        panelAnimation?.Kill();
        backgroundFade?.Kill();
    }
}
