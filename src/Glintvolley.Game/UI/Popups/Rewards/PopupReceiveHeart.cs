namespace Glintvolley.Game;

/// <summary>The flight of hearts into the lives counter: one for each life, each with a turning sparkle.</summary>
public sealed class PopupReceiveHeart : RewardFlightPopup, IView<PopupReceiveHeart>
{
    const int MostHearts = 10;

    PopupReceiveHeart(SceneObject root) : base(root, HeartDisplay.Create(root), "heart", MostHearts) { }

    public static PopupReceiveHeart Build(SceneObject root) => new(root);

    public void PlayCollectFx(Vector3 coinBarPosition, Vector3 textBonusStartPos, int coinCount, Action? onFinish) =>
        Fly(coinBarPosition, coinCount, coinCount, onFinish);

    protected override SceneObject Launch(SceneObject icon) => Kit.Icon(icon, "sparkle", 56).At(32, 30).Object;

    protected override void OnIconGone(SceneObject turned) => turned.Destroy();
}
