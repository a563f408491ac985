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

    public override string Prompt => "booster.supergun.prompt";

    protected override float ShiftOutAfterUse => 0.9f;

    protected override void CountUse()
    {
        UserDataManager.SuperShootBoosterUsedUntilEndLevel++;
        UserDataManager.SuperShootBoosterUsedInLevel++;
    }

    protected override void HoldLevel() => pause = GamePause.Begin();

    protected override void ReleaseLevel() => pause?.End();
}
