/*
 * Turns the linear progress of a tween into eased progress. At splits an Ease value into a family
 * and a variant, asks Inward for the family's curve, and derives the Out and InOut forms from it.
 * No state is kept.
 */
namespace Glintvolley.Runtime;

/// <summary>
/// After Linear, each family must stay three values in the order In, Out, InOut, because Easing.At
/// finds family and variant by arithmetic.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>The easing curves. Each family is one inward curve; the other two are it mirrored and joined.</summary>
public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>The eased progress for a progress from 0 to 1; exact at both ends.</summary>
    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t <= 0 || t >= 1)
            return Math.Clamp(t, 0, 1);

        // OutCubic is 8 and InSine is 1, so variant is 7 % 3 = 1 and family is 8 - 1 = 7, InCubic.
        var variant = (ease - Ease.InSine) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => Inward(family, t),
            1 => 1 - Inward(family, 1 - t),
            _ => t < 0.5f ? Inward(family, 2 * t) / 2 : 1 - Inward(family, 2 - 2 * t) / 2,
        };
    }

    static float Inward(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InElastic => -float.Exp2(10 * t - 10) * float.SinPi((10 * t - 10.75f) * 2 / 3),
        _ => 1 - Bounce((1 - t) * 2.75f),
    };

    /// <summary>
    /// Neighbouring pieces meet at 1: at t = 2, both 0.25 + 0.75 and 0.0625 + 0.9375.
    /// </summary>
    static float Bounce(float t) => t switch
    {
        < 1 => t * t,
        < 2 => (t - 1.5f) * (t - 1.5f) + 0.75f,
        < 2.5f => (t - 2.25f) * (t - 2.25f) + 0.9375f,
        _ => (t - 2.625f) * (t - 2.625f) + 0.984375f,
    };
}
