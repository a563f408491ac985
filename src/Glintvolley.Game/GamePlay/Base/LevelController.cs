namespace Glintvolley.Game;

/// <summary>
/// One level in play. It builds the boards from a record, declares the win or the loss, and leads to every part.
/// </summary>
public sealed partial class LevelController : SceneSingleton<LevelController>
{
    /// <summary>As long as the gun board waits between its last gun and the win.</summary>
    const float RevivedWinDelaySeconds = 0.1f;

    public required PlayTuning Tuning { get; init; }

    public required BlockBoardController BlockBoardController { get; init; }

    public required GunBoardController GunBoardController { get; init; }

    public required SlotController SlotController { get; init; }

    public required BonusSlotController BonusSlotController { get; init; }

    public required ConveyorController ConveyorController { get; init; }

    public required WinStreakIngame WinStreakIngame { get; init; }

    public Pool<Bullet> Bullets { get; } = new(Bullet.Template);

    public LevelConfig GameLevelData { get; private set; } = new();

    /// <summary>The player has had help on this try: a booster or a revive.</summary>
    public bool isLevelUsedBooster { get; set; }

    /// <summary>The player has turned away. The level stays in the scene until the next one starts, but it cannot end.</summary>
    public bool IsLeft { get; private set; }

    /// <summary>It has been won or lost, and takes no other end until a revive brings it back.</summary>
    public bool HasEnded { get; private set; }

    public void SetLevelData(LevelConfig levelData) => GameLevelData = levelData;

    public void StartLevel()
    {
        Init();
        GamePause.ForgetAll();
        GameManager.SetGameState(GameState.Playing);
    }

    public void WinLevel() => End(GameState.Win, LevelPlayEvent.OnWin);

    public void LoseLevel() => End(GameState.Lose, LevelPlayEvent.OnLose);

    public void Leave()
    {
        IsLeft = true;
        if (GameManager.GameState is GameState.Playing or GameState.Paused)
            GameManager.SetGameState(GameState.Paused);
    }

    /// <summary>Announces a revive. It is the level session that sets the game playing again.</summary>
    public void ReviveLevel(int price, bool isKeyLock) => LevelPlayEvent.OnRevive?.Invoke(price, isKeyLock);

    /// <summary>The bonus row has room for the riding guns and for the last parked one.</summary>
    public bool CheckCanRevive() => BonusSlotController.CanPlaceGuns(ConveyorController.GetMovingTrayCount() + 1);

    public bool IsLvHardAndUseBooster() => GameLevelData.levelDifficult != LevelDifficult.Normal && isLevelUsedBooster;

    // The boosters work on the boards themselves; these three are kept for callers that reach for the level.
    public void Suffle() { }

    public void MoveGun(float timeFreeze) { }

    public void ClearBlock(float timeFreeze) { }

    protected override void OnEnable()
    {
        LevelPlayEvent.OnUseBooster += OnUseBooster;
        LevelPlayEvent.OnRevive += OnRevive;
    }

    protected override void OnDisable()
    {
        LevelPlayEvent.OnUseBooster -= OnUseBooster;
        LevelPlayEvent.OnRevive -= OnRevive;
        EndTutLevel1();
    }

    void Init()
    {
        BlockBoardController.Init(GameLevelData);
        GunBoardController.Init(GameLevelData);
        SlotController.Init();
        BonusSlotController.Init();
        ConveyorController.Init();
        isLevelUsedBooster = false;
    }

    void End(GameState outcome, Action<int>? announce)
    {
        if (IsLeft || HasEnded)
            return;

        HasEnded = true;
        GameManager.SetGameState(outcome);
        announce?.Invoke(GameLevelData.levelId);
    }

    void OnUseBooster(BoosterType booster) => isLevelUsedBooster = true;

    void OnRevive(int price, bool isKeyLock)
    {
        (isLevelUsedBooster, HasEnded) = (true, false);

        // A board cleared while the level stood lost had its win refused; with nothing left to play, the win comes now.
        if (GunBoardController.TotalGunCount <= 0)
            WaitUlti.Wait(GunBoardController, RevivedWinDelaySeconds, WinLevel);
    }
}
