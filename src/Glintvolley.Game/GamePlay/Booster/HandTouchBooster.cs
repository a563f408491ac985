namespace Glintvolley.Game;

/// <summary>Lets the player pick any gun of the gun board. A helicopter lifts it onto the conveyor, with its chain.</summary>
public sealed class HandTouchBooster(AnimTimeConfig animTimeConfig, HandTuning tuning)
    : TargetedBooster(BoosterType.HAND_TOUCH, "hand_move", animTimeConfig, tuning.zOffetCam)
{
    const float ApproachSeconds = 0.65f;
    const float CarrySpeed = 20;
    const float CarryHeight = 1;
    const float LeaveSeconds = 3;

    public override int CurrentCount { get => UserDataManager.HandBooster; set => UserDataManager.HandBooster = value; }

    public override bool FirstClaimed
    {
        get => UserDataManager.FirstClaimHandBooster;
        set => UserDataManager.FirstClaimHandBooster = value;
    }

    public override bool FirstUsed
    {
        get => UserDataManager.FirstUseHandBooster;
        set => UserDataManager.FirstUseHandBooster = value;
    }

    public override void Init()
    {
        base.Init();
        LevelPlayEvent.OnGunClick += OnGunClick;
    }

    public override void DoShowBooster(Action<bool> callback)
    {
        if (!CanShowBooster())
        {
            OfferForSale();
            callback(false);
        }
        else if (!Level.GunBoardController.IsAnyGunStanding)
        {
            // Locks alone are not enough: with nothing to pick, a first use could never be left.
            UIManager.Instance.ShowPopup<PopupMiniNoti>().Show(Refusal);
            callback(false);
        }
        else
        {
            base.DoShowBooster(callback);
        }
    }

    /// <summary>The gun has had its ordinary tap already, so one that could leave by itself is on the conveyor by now.</summary>
    public void OnGunClick(Gun gun)
    {
        if (!IsShowConfirm)
            return;

        if (gun.GunPosCurrent == GunPosCurrent.GUN_BOARD && Level.ConveyorController.CanPlaceGuns(gun.AllConnectedGunCount))
            Level.StartRoutine(DoBooster(gun));
        else
            CancelBooster();
    }

    protected override void CountUse()
    {
        UserDataManager.HandBoosterUsedUntilEndLevel++;
        UserDataManager.HandBoosterUsedInLevel++;
    }

    protected override void HoldLevel()
    {
        Level.ConveyorController.PauseAllTray();
        Level.GunBoardController.OnHandBoosterShow();
    }

    protected override void ReleaseLevel()
    {
        if (GameManager.GameState == GameState.Playing)
            Level.ConveyorController.MoveAllTray();
        Level.GunBoardController.OnHandBoosterDone();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LevelPlayEvent.OnGunClick -= OnGunClick;
    }

    IEnumerator<Wait> DoBooster(Gun gun)
    {
        ActiveBooster();
        yield return Wait.EndOfFrame;

        var helicopter = Helicopter.Template.Create(Level.Object, tuning.startPos);
        AudioManager.Instance.PlayOneShot(Sounds.Helicopter);
        helicopter.Object.MoveTo(gun.Position with { Y = tuning.startPos.Y }, ApproachSeconds);
        yield return Wait.Seconds(ApproachSeconds);

        // It eases as the gun's own jump does, so that the gun hangs just behind it all the way.
        gun.OnGunTouch(isBooster: true);
        var carrySeconds = Vector3.Distance(gun.Position, tuning.dropPos) / CarrySpeed;
        helicopter.Load = gun.Object;
        helicopter.Object.JumpTo(tuning.dropPos, CarryHeight, carrySeconds).WithEase(Ease.OutQuad);
        yield return Wait.Seconds(carrySeconds);

        helicopter.Load = null;
        helicopter.Object.MoveTo(tuning.endPos, LeaveSeconds);
        Done();
        yield return Wait.Seconds(LeaveSeconds);

        helicopter.Object.Destroy();
    }
}
