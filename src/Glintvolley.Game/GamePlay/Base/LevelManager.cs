namespace Glintvolley.Game;

/// <summary>The level session: it loads the player's level, and owns the controller that plays it.</summary>
public sealed partial class LevelManager : PersistentSingleton<LevelManager>
{
    public LevelDifficult currentLevelDifficult;
    public bool inGameplay;

    LevelController? levelGame;

    public int CurrentLevel
    {
        get => UserDataManager.Level;
        set => UserDataManager.Level = value;
    }

    /// <summary>The controller of the level started last.</summary>
    public LevelController LevelGame => levelGame is { IsAlive: true } ? levelGame : levelGame = LevelController.Template.Create();

    /// <summary>The last loss was a dead end of keys and locks, not a full row of slots.</summary>
    public bool IsKeyLockLose { get; set; }

    public void StartCurrentLevel() => StartLevel(CurrentLevel);

    public void StartLevel(int level)
    {
        if (BuiltInLevels.Find(level, UserDataManager.LevelSetID, isCampaignPlayer: false) is not { } text)
            return;

        var record = SaveLoadUtility.GetLevel(text);
        levelGame?.Object.Destroy();
        LevelGame.SetLevelData(record);
        OnStartGame(level);
    }

    protected override void OnEnable() => LevelPlayEvent.OnRevive += OnReviveGame;

    protected override void OnDisable() => LevelPlayEvent.OnRevive -= OnReviveGame;

    void OnStartGame(int level)
    {
        LevelGame.StartLevel();
        LevelPlayEvent.OnLevelStart?.Invoke(level);
    }

    void OnReviveGame(int price, bool isKeyLock) => GameManager.SetGameState(GameState.Playing);
}
