namespace Glintvolley.Game;

// A gun's jumps and slides between its four places. Each one stops whichever was running.
public sealed partial class Gun
{
    const float RidingScale = 0.9f;
    const float SlotJumpHeight = 3;
    const float RevealHopHeight = 5;
    const float BoosterJumpHeight = 1;
    const float BoosterJumpSpeed = 17;

    float moveToConveyorJumpForce;
    bool isFireFirstTime;
    Vector3 currentTargetPos;
    Tween? moveToConveyorTw;
    Tween? moveToSlotTw;
    Tween? turnTw;

    /// <summary>The side that the gun shoots at.</summary>
    public RotationDirection CurrentFireDir { get; set; }

    /// <summary>The way that the conveyor carries it.</summary>
    public RotationDirection CurrentMoveFireDir { get; private set; } = RotationDirection.Right;

    /// <summary>How often the gun has gone to a shooter slot, which a watcher that looks once a frame cannot miss.</summary>
    public int TimesSlotted { get; private set; }

    public bool IsMovingToConveyor() => moveToConveyorTw is { IsPlaying: true };

    public bool IsMovingToSlot() => moveToSlotTw is { IsPlaying: true };

    public bool IsShiftAnimationPlaying() => moveSortSlotTw is { IsPlaying: true };

    public void KillShiftAnimation() => moveSortSlotTw?.Kill();

    /// <summary>Lands a jump onto the conveyor now, if one is running.</summary>
    public void FinishMovingToConveyor() => moveToConveyorTw?.Complete();

    public void StopMovingToSlot()
    {
        moveToSlotTw?.Kill();
        (Object.Rotation, Object.LocalScale) = (Quaternion.Identity, Vector3.One);
    }

    /// <param name="callback">Puts the gun on its tray.</param>
    /// <param name="delay">Lengthens the jump, so that the guns of a group land one after another.</param>
    public void MoveToConeyor(Vector3 endPos, Action callback, float delay, bool isBooster)
    {
        if (IsMovingToSlot())
            StopMovingToSlot();
        SetOff(GunPosCurrent.CONVEYOR);
        (isFireFirstTime, CurrentMoveFireDir, CurrentFireDir) = (false, RotationDirection.Right, RotationDirection.Up);
        ShowJumpToConveyor();

        if (isBooster)
            moveToConveyorJumpForce = BoosterJumpHeight;
        var duration = isBooster ? Vector3.Distance(Position, endPos) / BoosterJumpSpeed : Tuning.moveToConveyorDuration + delay;
        moveToConveyorTw = Jump(endPos, moveToConveyorJumpForce, duration, Ease.OutQuad)
            .With(Object.ScaleTo(RidingScale, duration))
            .OnComplete(() =>
            {
                ShowLandingOnConveyor(isBooster);
                callback();
                body.Enabled = true;
            });
        GetTargetBock();
    }

    /// <summary>Leaves its tray for the next free shooter slot.</summary>
    public void ParkInSlot()
    {
        Level.SlotController.SetParentGun(this);
        Level.ConveyorController.MoveTrayIn(TrayItemDisc);
        Level.SlotController.MoveGunIn(this);
    }

    public void MoveToSlot(Vector3 endPos, Action callback)
    {
        TimesSlotted++;
        PlayAnim(ConstantGame.GunAnim.JUMP_START_SLOT);
        moveToSlotTw = JumpToSlot(GunPosCurrent.SLOT, endPos, callback).With(Object.ScaleTo(1, Tuning.moveToSlotDuration));
    }

    public void MoveToBonusSlot(Vector3 endPos, Action callback) =>
        moveToSlotTw = JumpToSlot(GunPosCurrent.BONUS_SLOT, endPos, callback);

    public void MoveSortSlot(Vector3 targetPos, float _shiftDuration, Ease _shiftEase, GunPosCurrent gunPosOnDone)
    {
        GunPosCurrent = gunPosOnDone;
        base.MoveColumn(targetPos, _shiftDuration, _shiftEase);
    }

    public override void MoveColumn(Vector3 targetPos, float _shiftDuration, Ease _shiftEase)
    {
        if (IsMovingToConveyor())
            return;

        if (IsShiftAnimationPlaying())
            Position = currentTargetPos;
        currentTargetPos = targetPos;
        if (!m_hiddenGun.IsResolved)
        {
            base.MoveColumn(targetPos, _shiftDuration, _shiftEase);
            return;
        }

        var peak = (Position + targetPos) / 2 + Vector3.UnitY * RevealHopHeight;
        KillShiftAnimation();
        moveSortSlotTw = Tween.Sequence()
            .Then(Object.MoveTo(peak, _shiftDuration).WithEase(_shiftEase))
            .Then(Object.MoveTo(targetPos, _shiftDuration).WithEase(_shiftEase))
            .WithId(this);
    }

    /// <summary>Changes places on the gun board. A longer way is a higher hop, so that guns pass over each other.</summary>
    public void HopTo(Vector3 targetPos, float duration)
    {
        const float HeightPerDistance = 0.35f;

        KillShiftAnimation();
        currentTargetPos = targetPos;
        var height = Vector3.Distance(Position, targetPos) * HeightPerDistance;
        moveSortSlotTw = Object.JumpTo(targetPos, height, duration).WithEase(Ease.InOutQuad).WithId(this);
    }

    public void Scale(Vector3 scaleTarget, float duration) => Object.ScaleTo(scaleTarget, duration).WithId(this);

    /// <summary>Turns a corner of the conveyor, and then looks for targets along the new side.</summary>
    public void Turn(RotationDirection direction, RotationDirection directionNonfire)
    {
        if (GunPosCurrent != GunPosCurrent.CONVEYOR)
            return;

        (isFireFirstTime, CurrentMoveFireDir) = (true, directionNonfire);
        turnTw?.Kill();
        turnTw = Object.RotateTo(direction.GetTurnDirection(), Tuning.turnDuration).WithId(this).OnComplete(GetTargetBock);
    }

    /// <summary>Snaps to the axis that points most nearly at the target, once after each corner.</summary>
    public void RotateToFire(SceneObject target)
    {
        if (!isFireFirstTime)
            return;

        isFireFirstTime = false;
        var offset = target.Position - Position;
        var side = Math.Abs(offset.X) > Math.Abs(offset.Z)
            ? offset.X > 0 ? RotationDirection.Right : RotationDirection.Left
            : offset.Z > 0 ? RotationDirection.Up : RotationDirection.Down;
        Object.Rotation = side.GetTurnDirection();
    }

    void SetOff(GunPosCurrent destination)
    {
        GunPosCurrent = destination;
        body.Enabled = false;
        moveToSlotTw?.Kill();
        turnTw?.Kill();
        KillShiftAnimation();
    }

    Sequence JumpToSlot(GunPosCurrent row, Vector3 endPos, Action callback)
    {
        SetOff(row);
        ShowOffConveyor();
        var jump = Jump(endPos, SlotJumpHeight, Tuning.moveToSlotDuration, Ease.Linear);
        jump.OnComplete(ShowLandingInSlot).OnComplete(callback);
        return jump;
    }

    Sequence Jump(Vector3 endPos, float height, float duration, Ease ease)
    {
        var jump = Tween.Sequence()
            .Then(Object.JumpTo(endPos, height, duration).WithEase(ease))
            .With(Object.RotateTo(Quaternion.Identity, duration));
        jump.WithId(this);
        return jump;
    }
}
