/*
 * Builds the warning's scene: a dimmed background, two coloured edge glows and two badges, a pair
 * for hard levels and a pair for super-hard ones. The glows start hidden and the badges inactive,
 * so that Show can turn on a glow first and IEWarn its badge later. Each badge has its own
 * animator, whose clip moves the child named Skull.
 */
using SkiaSharp;

namespace Glintvolley.Game;

public sealed partial class PopupWarningDifficultLevel : IView<PopupWarningDifficultLevel>
{
    const string Skull = "Skull";
    /// <summary>
    /// Sets both the size and the border of EdgeGlow: at 170 the sprite is 348 across with borders
    /// of 172, which leaves 4 in the middle to stretch.
    /// </summary>
    const float GlowWidth = 170;

    /// <summary>
    /// The first key comes at 0.45 s, when the badge around the skull has almost finished its own
    /// half second of growing.
    /// </summary>
    static readonly AnimationClip HardClip = new AnimationClip("hard_loop")
        .Scale(Skull, (0.45f, 1), (0.6f, 1.16f), (0.8f, 1), (0.95f, 1.16f), (1.15f, 1), (1.5f, 1));

    /// <summary>
    /// The skull holds at 1.2 from 0.6 to 1.1 s, and shakes 9 degrees each way during that time.
    /// </summary>
    static readonly AnimationClip SuperHardClip = new AnimationClip("supper_hard_loop_demo")
        .Scale(Skull, (0.45f, 1), (0.6f, 1.2f), (1.1f, 1.2f), (1.3f, 1))
        .Turn(Skull, (0.55f, 0), (0.65f, 0, 0, 9), (0.77f, 0, 0, -9), (0.89f, 0, 0, 9), (1.01f, 0, 0, -9), (1.15f, 0));

    /// <summary>A white light that comes in from the edges of its rectangle.</summary>
    static readonly Sprite EdgeGlow = new(new(2 * GlowWidth + 8), PaintEdgeGlow) { Border = new(GlowWidth + 2) };

    readonly SceneObject m_hardLevelObject;
    readonly SceneObject m_superHardLevelObject;
    readonly Animator m_hardAnim;
    readonly Animator m_superHardAnim;
    readonly Image hardImage;
    readonly Image superHardImage;

    PopupWarningDifficultLevel(SceneObject root)
    {
        (m_background, backgroundAlpha, isCloseAnim) = (Kit.Dimmer(root), 0.6f, true);
        hardImage = Kit.Image(root, EdgeGlow, Theme.Danger.Bottom).Hidden();
        superHardImage = Kit.Image(root, EdgeGlow, Theme.Plum.Top).Hidden();
        mainPopUp = root.AddPanel("Badges").At(0, 120);
        m_hardLevelObject = Badge(mainPopUp, "skull", "warning.hard", Theme.Danger);
        m_superHardLevelObject = Badge(mainPopUp, "skull-super", "warning.superHard", Theme.Plum);
        m_hardAnim = m_hardLevelObject.Add(new Animator(HardClip));
        m_superHardAnim = m_superHardLevelObject.Add(new Animator(SuperHardClip));
    }

    public static PopupWarningDifficultLevel Build(SceneObject root) => new(root);

    static SceneObject Badge(SceneObject parent, string art, string term, Finish finish)
    {
        var badge = parent.AddPanel(term, active: false);
        Kit.Rays(badge, 900, finish.Top.WithAlpha(0.45f)).At(0, 110);
        // Both clips look for their target by this name, while the art differs between the badges,
        // so the icon's object is renamed.
        Kit.Icon(badge, art, 440).At(0, 150).Object.Name = Skull;
        Kit.Ribbon(badge, term, finish, 780, 210).Object.Parent!.At(0, -190);
        return badge;
    }

    /// <summary>
    /// The stroke is 102 wide and centred on the rectangle's edge, so the clip leaves its inner 51,
    /// which the blur softens towards the middle.
    /// </summary>
    static void PaintEdgeGlow(SKCanvas canvas, SKSize size)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, GlowWidth / 4);
        using var paint = new SKPaint { Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = GlowWidth * 0.6f };
        paint.MaskFilter = blur;
        canvas.ClipRect(SKRect.Create(size));
        canvas.DrawRect(SKRect.Create(size), paint);
    }
}
