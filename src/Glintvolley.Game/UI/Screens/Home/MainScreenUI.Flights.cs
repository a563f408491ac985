/*
 * Sends reward objects across the home screen and tells callers where they should land. The target
 * getters choose by the open page, and MoveValueTop then waits, pops the object up, flies it to
 * the target and cleans up. Its last step also hides the panel that blocks input.
 */
namespace Glintvolley.Game;

public sealed partial class MainScreenUI
{
    const float timeMoveCoinBack = 0.5f;
    const float timeMoveCoinUp = 0.75f;
    const float FlightLead = 0.25f;
    const float PulseDuration = 0.06f;
    const float EffectLife = 2;

    static readonly Vector3 WindUp = new(-5, -8.5f, 0);

    public SceneObject RectTargetGold => m_goldBar.Icon;

    public SceneObject RectTargetGoldShop => rect_TargetGoldPosShop;

    public SceneObject RectTargetHeart => heartBar.Icon;

    public SceneObject RectTargetBooster => btn_Play.Object;

    bool OnShopPage => CurrentPanel == MenuTabSystem.ShopTab;

    /// <summary>Plays a copy of an effect at the original's place, and removes it afterwards.</summary>
    public static void PlayFx(ParticleEffect particles)
    {
        // The copy gets the original's parent, so the same local position puts it in the same
        // place.
        var copy = particles.Object.Parent!.AddChild(particles.Object.Name, particles.Object.LocalPosition).Add(particles.Copy());
        copy.Play();
        // An effect that runs longer than 2 s is cut off here.
        Tween.Delay(EffectLife, copy.Object.Destroy);
    }

    /// <summary>
    /// The home counter is on another page while the shop is open, so coins go to a marker on the
    /// shop page instead.
    /// </summary>
    public SceneObject GetRectTargetGold() => OnShopPage ? RectTargetGoldShop : RectTargetGold;

    /// <summary>
    /// Callers must expect null: the Play button isn't on the shop page.
    /// </summary>
    public SceneObject? GetRectTargetBooster() => OnShopPage ? null : RectTargetBooster;

    public void ShowClaimReward(int quantity) => m_goldBar.ShowGain(quantity);

    // Coins fly through MoveValueTop and the counters redraw themselves, so these two have nothing left to do.
    public void ResetVisual() { }

    public void MoveCoin(int amount, string reason, string where) { }

    /// <summary>Pops an object up in the middle of the screen, flies it to a target and destroys it there.</summary>
    public void MoveValueTop(float timeDelay, SceneObject objSpawn, SceneObject targetPos, bool isCoin, Action? playFx = null)
    {
        Tween.Delay(timeDelay + FlightLead, Launch).WithId(this);

        void Launch()
        {
            AudioManager.Instance.PlayOneShot(Sounds.SpawnItem);
            objSpawn.SetActive(true);
            objSpawn.Position = rect_Left.Position + new Vector3(Scatter(), Scatter(), 0);
            objSpawn.LocalScale = Vector3.Zero;
            // The pull back lasts 0.5 s and the flight 0.75 s, so with no delay of its own an
            // object lands 0.25 + 1.25 = 1.5 s after the call. The target's position is read here,
            // once, and later movement of the target isn't followed.
            Tween.Sequence()
                .Then(objSpawn.ScaleTo(isCoin ? Dice.Range(1.2f, 1.25f) : 1.1f, 0.4f).WithEase(Ease.InOutQuad))
                .With(objSpawn.MoveTo(objSpawn.Position + WindUp, timeMoveCoinBack).WithEase(Ease.InOutQuad))
                .Then(objSpawn.MoveTo(targetPos.Position, timeMoveCoinUp).WithEase(Ease.InOutQuad))
                .OnComplete(Land);
        }

        void Land()
        {
            if (isCoin)
                AudioManager.Instance.PlayOneShot(Sounds.GoldEnd);
            Tween.Sequence()
                .Then(targetPos.ScaleTo(1.3f, PulseDuration))
                .Then(targetPos.ScaleTo(1, PulseDuration).WithEase(Ease.InBack));
            objSpawn.Destroy();
            playFx?.Invoke();
            blockUI.SetActive(false);
        }

        // Gives -10, 0 or 10, as the factor is rounded first: 0.6 becomes 1, and 0.4 becomes 0.
        static float Scatter() => 10 * MathF.Round(Dice.Range(-0.75f, 0.75f));
    }
}
