namespace Glintvolley.Game;

/// <summary>Covers every change between home and a level.</summary>
public sealed class LoadingScreen : LoadingScreenBase, IView<LoadingScreen>
{
    /// <summary>The level exists from 1.5 s, and its difficulty warning needs the in-game screen by 1.6 s.</summary>
    const float TimeLoading = 1.55f;

    LoadingScreen(SceneObject root) : base(root, TimeLoading)
    {
        isCache = true;
        Kit.Rays(root, 980, Color.White.WithAlpha(0.16f)).At(0, 140);
        Kit.Icon(root, "mascot", 520).At(0, 140).Object.Add(new IdleMotion { Bob = 18, Period = 0.8f });
    }

    public static LoadingScreen Build(SceneObject root) => new(root);
}
