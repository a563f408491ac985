namespace Glintvolley.Game;

/// <summary>A tank. It goes from its column to the conveyor and, while it has bullets left, to a slot and out again.</summary>
public sealed partial class Gun : ObjectOnGunBoardColumn
{
    const float IdleAfterTapSeconds = 0.15f;
    const float DisappearSeconds = 0.3f;

    public event Action<Gun>? OnGunFired;

    /// <summary>The gun has begun to disappear.</summary>
    public event Action<Gun>? OnGunEmpty;

    /// <summary>The gun is gone.</summary>
    public event Action<Gun>? OnGunDissapear;

    public GunConfig GunData { get; private set; } = null!;

    /// <summary>The element id from the level record; 0 for a gun out of a tunnel.</summary>
    public int ID_GUN { get; private set; }

    public ColorType ColorTypeGun { get; private set; }

    public int BulletCountGun { get; set; }

    /// <summary>The bullets that have no target yet.</summary>
    public int BulletRayCount { get; set; }

    public bool IsFrontRow { get; private set; }

    public GunPosCurrent GunPosCurrent { get; private set; }

    /// <summary>The tray that the gun was last sent to.</summary>
    public TrayItem? TrayItemDisc { get; set; }

    public bool IsDissappeared { get; private set; }

    LevelController Level => field ??= Object.GetInParents<LevelController>()!;

    GunTuning Tuning => Level.Tuning.gun;

    public void Init(GunConfig gunDataP, int column, int id)
    {
        (GunData, ColumnIndex, ID_GUN) = (gunDataP, column, id);
        ColorTypeGun = gunDataP.colorType;
        BulletCountGun = BulletRayCount = gunDataP.bulletNumber;
        AllConnectedGuns = [this];
        moveToConveyorJumpForce = Tuning.moveToConveyorJumpForce;
        _cosIn = MathF.Cos(float.DegreesToRadians(Tuning.maxShootingAngle));
        InitLook();
        InitMechanics();
    }

    public override void SetIndex(int index)
    {
        (Index, IsFrontRow) = (Math.Max(index, 0), index < 1);
        if (GunPosCurrent != GunPosCurrent.GUN_BOARD)
            return;

        // The hand booster may pick from any row, and a column can still shift while the player chooses.
        var isReady = IsFrontRow || tweenHighlight is { IsPlaying: true };
        SetTextBlur(!isReady);
        PlayAnim(isReady ? ConstantGame.GunAnim.IDLE : ConstantGame.GunAnim.STAND);
    }

    /// <param name="isBooster">The hand booster has picked the gun, and may take it from any row of the gun board.</param>
    public void OnGunTouch(bool isBooster)
    {
        if (IsDissappeared)
            return;

        PlayAnim(ConstantGame.GunAnim.CLICK);
        if (!isBooster && !CanPushToConveyor())
            return;

        if (GunPosCurrent == GunPosCurrent.GUN_BOARD)
            Level.GunBoardController.OnTapGun(this, isBooster);
        else if (GunPosCurrent == GunPosCurrent.SLOT && !isBooster)
            Level.SlotController.OnTapGun(this);
        else if (GunPosCurrent == GunPosCurrent.BONUS_SLOT && !isBooster)
            Level.BonusSlotController.OnTapGun(this);
    }

    /// <summary>Goes back to idling once the answer to a tap has played.</summary>
    public void IdleAfterTap() => WaitUlti.Wait(this, IdleAfterTapSeconds, () => PlayAnim(ConstantGame.GunAnim.IDLE));

    /// <summary>The gun is in play, and has a bullet for one of the colours.</summary>
    public bool CanShootAny(List<ColorType>? colorTypes) =>
        Object.IsActive && BulletCountGun > 0 && colorTypes?.Contains(ColorTypeGun) == true;

    public void ForceDisappear() => Disappear();

    public void Disappear()
    {
        if (IsDissappeared)
            return;

        ShowDisappearing();
        IsDissappeared = true;
        tapCollider.Enabled = body.Enabled = false;
        OnGunEmpty?.Invoke(this);
        Level.SlotController.RemoveGun(this);
        Level.BonusSlotController.RemoveGun(this);
        moveToConveyorTw?.Kill();
        KillShiftAnimation();
        WaitUlti.Wait(this, DisappearSeconds, () =>
        {
            SetActive(false);
            OnGunDissapear?.Invoke(this);
        });
    }

    protected override void OnEnable() => LevelPlayEvent.OnFastMode += OnFastMode;

    protected override void OnDisable()
    {
        targetQueue.Clear();
        Tween.KillAll(this);
        LevelPlayEvent.OnFastMode -= OnFastMode;
    }
}
