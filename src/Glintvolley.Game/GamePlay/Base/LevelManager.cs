namespace Glintvolley.Game;

/// <summary>The level session: it starts the player's level, owns its controller, and leads on from its end.</summary>
public sealed partial class LevelManager : PersistentSingleton<LevelManager>
{
    /// <summary>The difficulty of the level that the player is on.</summary>
    public LevelDifficult currentLevelDifficult;

    /// <summary>Set by the screens: the player is in a level, or on the way from home into one.</summary>
    public bool inGameplay;

    /// <summary>The local time at which the level started.</summary>
    public DateTime timeStart;

    // What ads have paid for since the level started.
    public int handBoosterUsedByAds;
    public int addTrayBoosterUsedByAds;
    public int superShootBoosterUsedByAds;
    public int revivalUsedByAds;

    // Zeroed with the others, but a shuffle taken for an ad is never counted, and so never limited.
    public int shuffleBoosterUsedByAds;

    // The revive's price comes from the booster catalogue; this is only its first value.
    public int priceRevive = 900;

    // A level number to try things with. The session never reads it, and never reads or sets the flag below.
    public int levelTest;

    public bool IsEdittingLevel { get; set; }

    LevelController? levelGame;

    /// <summary>A player this new skips the home screen, spends no lives and is asked nothing.</summary>
    public static bool IsNewPlayer =>
        UserDataManager.Session < LevelTriggerData.Shared.sessionBackToHome
        && UserDataManager.Level < LevelTriggerData.Shared.levelBackToHome;

    public int CurrentLevel
    {
        get => UserDataManager.Level;
        set
        {
            UserDataManager.Level = value;
            TelemetryAnalytic.Instance.LogProfileLevel();
        }
    }

    public int CurrentLevelSetID { get => UserDataManager.LevelSetID; set => UserDataManager.LevelSetID = value; }

    /// <summary>The controller of the level started last; before the first, an empty one.</summary>
    public LevelController LevelGame
    {
        get => levelGame is { IsAlive: true } ? levelGame : levelGame = LevelController.Template.Create();
        set => levelGame = value;
    }

    /// <summary>The last loss was a dead end of keys and locks, not a full row of slots.</summary>
    public bool IsKeyLockLose { get; set; }

    /// <summary>A level is built, and the player has not turned away from it.</summary>
    bool IsLevelOpen => levelGame is { IsAlive: true, IsLeft: false, GameLevelData.mapConfig: not null };

    public void StartCurrentLevel()
    {
        handBoosterUsedByAds = addTrayBoosterUsedByAds = superShootBoosterUsedByAds = revivalUsedByAds = 0;
        shuffleBoosterUsedByAds = 0;
        BoosterManager.ResetBoostersUsed();
        StartLevel(CurrentLevel);
    }

    public void StartLevel(int level)
    {
        var record = LoadCurrentLevel(level);
        currentLevelDifficult = record.levelDifficult;
        var teaches = !LevelTestManager.IsPlayTest && IsTutorialLevel(level, record);
        record = LevelTestManager.Existing?.currentLevelPlay ?? record;

        GameData.userData.levelMax = Math.Max(GameData.userData.levelMax, record.levelId);
        GameData.userData.currentLevelId = record.levelId;
        TelemetryAnalytic.Instance.LogProfileLevel();

        levelGame?.Object.Destroy();
        UserDataManager.PlayingGamePlay = true;
        UserDataManager.RevivalCoinUsedUntilEndLevel = 0;
        UserDataManager.PlayIndex++;
        ReportStart();

        var controller = LevelGame;
        controller.SetLevelData(record);
        OnStartGame(CurrentLevel);
        if (teaches)
            controller.ActiveTutLevel1();
    }

    protected override void OnEnable()
    {
        LevelPlayEvent.OnWin += OnWinGame;
        LevelPlayEvent.OnLose += OnLoseGame;
        LevelPlayEvent.OnRevive += OnReviveGame;
        SetCurrentLevelType();
    }

    protected override void OnDisable()
    {
        LevelPlayEvent.OnWin -= OnWinGame;
        LevelPlayEvent.OnLose -= OnLoseGame;
        LevelPlayEvent.OnRevive -= OnReviveGame;
    }
}
