namespace Glintvolley.Game;

/// <summary>The flight of coins into the coin counter. All of its coins fly, whatever the amount.</summary>
public sealed class PopupReceiveCoin : RewardFlightPopup, IView<PopupReceiveCoin>
{
    const int Coins = 10;

    PopupReceiveCoin(SceneObject root) : base(root, GoldDisplay.Create(root), "coin", Coins) { }

    public static PopupReceiveCoin Build(SceneObject root) => new(root);

    public void PlayCoinFX(Vector3 coinBarPosition, Vector3 textBonusStartPos, int coinCount, Action? onFinish) =>
        Fly(coinBarPosition, coinCount, Coins, onFinish);

    protected override void OnIconGone(SceneObject turned) => AudioManager.Instance.PlayOneShot(Sounds.Coin);
}
