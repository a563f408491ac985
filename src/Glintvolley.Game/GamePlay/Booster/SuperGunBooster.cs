namespace Glintvolley.Game;

/// <summary>Lets the player tap a block. Every gun of its colour leaves, and a super gun swallows every block of it.</summary>
public sealed partial class SuperGunBooster(AnimTimeConfig animTimeConfig, SuperGunTuning tuning)
    : TargetedBooster(BoosterType.SUPER_GUN, "super_shoot", animTimeConfig, tuning.zOffetCam)
{
    GamePause? pause;

    public override int CurrentCount { get => UserDataManager.MagnetBooster; set => UserDataManager.MagnetBooster = value; }

    public override bool FirstClaimed
    {
        get => UserDataManager.FirstClaimSuperShoot;
        set => UserDataManager.FirstClaimSuperShoot = value;
    }

    public override bool FirstUsed
    {
        get => UserDataManager.FirstUseSuperShootBooster;
        set => UserDataManager.FirstUseSuperShootBooster = value;
    }

    protected override float ShiftOutAfterUse => 0.9f;

    /// <summary>Runs a step now or, while the super gun is on stage, when it has gone. No tap counts in between.</summary>
    public void AfterShow(Action step)
    {
        if (!IsAtWork)
        {
            step();
            return;
        }

        var blocker = UIManager.Instance.ShowPopup<PopupBlock>();
        WaitUlti.WaitUntil(this, () => !IsAtWork, () =>
        {
            blocker.Hide();
            step();
        });
    }

    protected override void CountUse()
    {
        UserDataManager.SuperShootBoosterUsedUntilEndLevel++;
        UserDataManager.SuperShootBoosterUsedInLevel++;
    }

    protected override void HoldLevel() => pause = GamePause.Begin();

    protected override void ReleaseLevel() => pause?.End();
}
