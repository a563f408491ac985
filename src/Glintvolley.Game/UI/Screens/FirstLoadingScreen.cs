/*
 * Adds rays, a bobbing mascot and the logo to the common loading screen. Show first sets the
 * background's scale and the logo's height for a phone or a tablet, and then lets the base class
 * run the loading.
 */
namespace Glintvolley.Game;

/// <summary>The screen that the game starts on. A forced update keeps the player there.</summary>
public sealed class FirstLoadingScreen : LoadingScreenBase, IView<FirstLoadingScreen>
{
    const float TimeLoading = 2;
    const float logoPhonePosY = 470;
    const float logoIpadPosY = 520;

    static readonly Vector3 bgPhoneScale = Vector3.One;
    static readonly Vector3 bgIpadScale = new(1.1f);

    readonly SceneObject logo;

    FirstLoadingScreen(SceneObject root) : base(root, TimeLoading)
    {
        Kit.Rays(root, 900, Color.White.WithAlpha(0.16f)).At(0, -70);
        Kit.Icon(root, "mascot-happy", 480).At(0, -70).Object.Add(new IdleMotion { Bob = 16, Period = 1 });
        logo = Kit.Icon(root, "logo", 960).Object;
    }

    public static FirstLoadingScreen Build(SceneObject root) => new(root);

    public override void Show(Action? callback)
    {
        var tablet = MyUltility.IsiPad();
        bg.LocalScale = tablet ? bgIpadScale : bgPhoneScale;
        logo.LocalPosition = new(logo.LocalPosition.X, tablet ? logoIpadPosY : logoPhonePosY, 0);
        // HoldsGame is read when loading ends, not when it starts. If it is set then, the callback
        // is dropped and isn't kept for later.
        base.Show(() =>
        {
            if (!ForceUpdate.HoldsGame)
                callback?.Invoke();
        });
    }
}
