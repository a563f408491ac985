namespace Glintvolley.Game;

/// <summary>
/// The loop around the block board and its trays. A tray is free, prepared (at the start of the loop, waiting for its gun
/// and its turn), riding, or on its way back.
/// </summary>
public sealed partial class ConveyorController : Component
{
    const float ClickSpacingSeconds = 0.12f;
    const float FastModeSpacing = 0.05f;
    const float BonusRowScale = 0.8f;
    const float BonusRowScaleSeconds = 0.2f;

    readonly List<TrayItem> prepairTrayItems = [];
    readonly List<TrayItem> movingTrayItems = [];
    float timeDelayMove;

    public event Action<Gun>? OnStartAddGunToConveyor;

    public event Action<Gun?>? OnGunRemovedConveyor;

    public required SplinePath loopPath { get; init; }

    public required EndPointConveyor endPointConveyor { get; init; }

    /// <summary>The corner that takes the lap end's place in fast mode.</summary>
    public required SceneObject firstTurn { get; init; }

    /// <summary>The loop's frame and belt, and the well in it: what the interface over the level keeps clear of.</summary>
    public required SceneObject Frame { get; init; }

    /// <summary>Laps are short and have no end: guns circle until they are empty.</summary>
    public bool IsFastMove { get; private set; }

    /// <summary>The guns that are riding, waiting to ride or jumping on, in the order they were sent.</summary>
    public IEnumerable<Gun> Guns => TraysInUse.Select(tray => tray.Passenger).OfType<Gun>();

    IEnumerable<TrayItem> TraysInUse => movingTrayItems.Concat(prepairTrayItems);

    LevelController Level => field ??= Object.GetInParents<LevelController>()!;

    ConveyorTuning Tuning => Level.Tuning.conveyor;

    public void Init()
    {
        InitTray();
        LevelPlayEvent.OnFastMode += OnFastMode;
        LevelPlayEvent.OnRevive += OnRevive;
        GameManager.OnGameStateChange += OnGameStateChange;
    }

    public int GetMovingTrayCount() => movingTrayItems.Count;

    public bool IsAnyGunCanUnlockKey(List<ColorType> colorTypes) => Guns.Any(gun => gun.CanShootAny(colorTypes));

    /// <summary>Sends the guns out if there is a free tray for each. Otherwise the counter flashes and none goes.</summary>
    public bool TryMoveGunIn(List<Gun> guns, bool isBooster)
    {
        if (CanPlaceGuns(guns.Count))
        {
            MoveGunIn(guns, isBooster);
            return true;
        }

        Log.Info("Not enough slots available");
        AudioManager.Instance.PlayOneShot(Sounds.Refuse);
        WarnTrayText();
        return false;
    }

    public void MoveGunIn(List<Gun> guns, bool isBooster)
    {
        foreach (var (i, gun) in guns.Index())
        {
            if (TakeFromRight() is not { } tray)
            {
                Log.Error("Không đủ tray!");
                return;
            }

            Log.Debug("A gun boards a tray.");
            prepairTrayItems.Add(tray);
            SetTrayStartPosition(tray);
            SetGunStartPosition(gun, tray, Tuning.startMovingGunSpacing * i, isBooster);
            OnStartAddGunToConveyor?.Invoke(gun);
            WaitUlti.Wait(this, ClickSpacingSeconds * i,
                static () => AudioManager.Instance.PlayOneShot(ConstantGame.SFX_GAME.CLICK));
        }
    }

    public void RemoveGunByColor(ColorType colorType)
    {
        foreach (var gun in Guns.Where(gun => gun.ColorTypeGun == colorType).Reverse().ToList())
        {
            gun.RemoveAllConnection();
            gun.Disappear();
        }
    }

    public void PauseAllTray()
    {
        foreach (var tray in TraysInUse)
            tray.Pause();
    }

    public void MoveAllTray() => movingTrayItems.ForEach(static tray => tray.Move());

    /// <summary>Clears the conveyor, and the last shooter slot, into the bonus row.</summary>
    public void OnRevive(int level, bool isKeyLock)
    {
        foreach (var tray in prepairTrayItems.Concat(movingTrayItems).Reverse().ToList())
        {
            if (tray.Passenger is { } gun)
            {
                gun.FinishMovingToConveyor();
                gun.OnRevive();
                SendToBonusRow(gun);
            }

            MoveTrayIn(tray);
        }

        var lastParked = Level.SlotController.GetLastGun()?.AllConnectedGuns ?? [];
        Level.SlotController.RemoveGuns(lastParked);
        lastParked.ForEach(SendToBonusRow);
    }

    protected override void OnFrame()
    {
        timeDelayMove = Math.Max(0, timeDelayMove - Clock.DeltaTime);
        if (GameManager.GameState != GameState.Playing || BoosterManager.IsHandRunning)
            return;

        if (timeDelayMove == 0 && prepairTrayItems is [{ MyGun: not null } tray, ..])
            Launch(tray);
    }

    protected override void OnDisable()
    {
        LevelPlayEvent.OnFastMode -= OnFastMode;
        LevelPlayEvent.OnRevive -= OnRevive;
        GameManager.OnGameStateChange -= OnGameStateChange;
    }

    void SetTrayStartPosition(TrayItem tray)
    {
        tray.PathFollower.Path = loopPath;
        tray.MoveToConeyor(loopPath.PositionAt(0));
    }

    void SetGunStartPosition(Gun gun, TrayItem trayItem, float delay, bool isBooster)
    {
        (gun.TrayItemDisc, trayItem.Passenger) = (trayItem, gun);
        UpdateTrayText();
        gun.OnGunEmpty += OnGunEmpty;
        gun.MoveToConeyor(loopPath.PositionAt(0), () => trayItem.SetChild(gun), delay, isBooster);
    }

    void Launch(TrayItem tray)
    {
        timeDelayMove = Tuning.timeDelayMoveMax;
        tray.Move();
        prepairTrayItems.Remove(tray);
        AddTrayItem(tray);
        if (IsFastMove)
            FixGunSpacing(movingTrayItems, FastModeSpacing);
    }

    void SendToBonusRow(Gun gun)
    {
        Level.BonusSlotController.MoveGunIn(gun);
        gun.Scale(new(BonusRowScale), BonusRowScaleSeconds);
    }

    void OnGunEmpty(Gun gun)
    {
        if (gun.TrayItemDisc is { } tray)
            MoveTrayIn(tray);
        else
            Log.Info("gun.TrayItem null");
    }

    void OnGameStateChange(GameState state)
    {
        if (state == GameState.Playing)
            MoveAllTray();
        else
            PauseAllTray();
    }

    void OnFastMode()
    {
        IsFastMove = true;
        firstTurn.SetActive(true);
        endPointConveyor.SetActive(false);
    }
}
