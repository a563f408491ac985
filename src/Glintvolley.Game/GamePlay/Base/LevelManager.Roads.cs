namespace Glintvolley.Game;

// Where a finished level leads: onwards, to another try, or home.
public sealed partial class LevelManager
{
    /// <summary>
    /// A level is built this long after its loading screen appears. The wait belongs to the interface, which goes with the
    /// game's scene: this manager outlives it, and must not build a level in the editor's.
    /// </summary>
    const float StartDelay = 1.5f;

    static UIManager UI => UIManager.Instance;

    public void OnWinGame(int levelId)
    {
        if (!IsLevelOpen)
            return;

        CloseLevelMenus();
        var popup = UI.ShowPopup<PopupWin>();
        CurrentLevel++;
        SetCurrentLevelType();
        popup.OnClaimedReward = coins => popup.ShowClaimReward(coins, IsNewPlayer ? NextLevel : () => GoHome(afterWin: true));
    }

    public void OnLoseGame(int levelId)
    {
        if (!IsLevelOpen)
            return;

        CloseLevelMenus();
        if (!LevelGame.CheckCanRevive())
        {
            ShowLosePopup();
            return;
        }

        var offer = UI.ShowPopup<PopupOutOfSpace>();
        offer.IsKeyLock = IsKeyLockLose;
        offer.Setup();
        offer.OnClose = ShowLosePopup;
    }

    public void OnReviveGame(int price, bool isKeyLock) => GameManager.SetGameState(GameState.Playing);

    public void OnRetryGame()
    {
        LeaveLevel();
        PlayWithLife(PlayType.restart, onRefused: GoHome);
    }

    /// <summary>Spends a life and loads the current level. A player who has none is offered more first.</summary>
    public void PlayWithLife(PlayType playType, Action onRefused)
    {
        if (UserDataManager.Heart > 0 || HeartManager.IsInfinityEndTime)
        {
            Play();
            return;
        }

        var refill = UI.ShowPopup<PopupGetMoreLives>();
        (refill.OnRefilled, refill.OnClose) = (Play, onRefused);

        void Play()
        {
            HeartManager.Instance.UseHeart();
            UserDataManager.PlayType = playType;
            ShowLoading(EnterLevel);
            Tween.Delay(StartDelay, StartCurrentLevel).WithId(UI);
        }
    }

    /// <summary>Goes on to the current level, whose number the win has advanced already.</summary>
    public void NextLevel()
    {
        ShowLoading(EnterLevel);
        WaitUlti.Wait(UI, StartDelay, StartCurrentLevel);
    }

    public void GoHome() => GoHome(afterWin: false);

    public void ShowLosePopup()
    {
        var popup = UI.ShowPopup<PopupLose>();
        (popup.OnRetry, popup.OnClose) = (OnRetryGame, GoHome);
    }

    static void EnterLevel() => UI.ShowScreen<InGameScreenUI>();

    /// <summary>Shots in the air can still end a level while one of its menus is open.</summary>
    static void CloseLevelMenus()
    {
        foreach (var popup in UI.Popups.Where(popup => popup is PopupSetting or PopupConfirmLeave or PopupBuyBooster).ToList())
            popup.Hide();
    }

    void GoHome(bool afterWin) => ShowLoading(() => UI.ShowHomeScreen(afterWin));

    void ShowLoading(Action onFull)
    {
        LeaveLevel();
        UI.ShowScreen<LoadingScreen>().Show(onFull);
    }

    void LeaveLevel() => levelGame?.Leave();
}
