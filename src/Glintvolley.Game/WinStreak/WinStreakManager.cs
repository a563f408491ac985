namespace Glintvolley.Game;

/// <summary>Counts the wins in a row that start a level with cubes, and decides when the streak is shown.</summary>
public sealed class WinStreakManager : SceneSingleton<WinStreakManager>
{
    /// <summary>Where the introduction stands. The setting is absent until the activation level comes up.</summary>
    public const string IntroKey = ConstantGame.StoredKey.IS_FISRT_WINSTREAK;

    public const int IntroPending = 1;
    public const int IntroSeen = -1;

    const float IntroDelay = 0.5f;
    const float delayShowStreakLose = 2;
    const float DrainSeconds = 1;
    const float SecondsBetweenUnticks = 0.2f;

    public WinStreakConfig WinStreakConfig => WinStreakConfig.Shared;

    public int WinStreakRubik
    {
        get => Math.Min(UserDataManager.WinStreakRubik, WinStreakConfig.totalWinStreak);
        set => UserDataManager.WinStreakRubik = value;
    }

    /// <summary>The streak that the home bar has shown already.</summary>
    public int LastWinStreakCount
    {
        get => StoredSettings.GetInt(nameof(LastWinStreakCount));
        set => StoredSettings.SetInt(nameof(LastWinStreakCount), value);
    }

    public bool IsUnlocked => UserDataManager.Level >= WinStreakConfig.LevelTrigger;

    public bool IsWinStreakActive => IsUnlocked && StoredSettings.GetInt(IntroKey) == IntroSeen;

    /// <summary>The player has a streak to lose.</summary>
    public bool HasStreak => IsWinStreakActive && WinStreakRubik > 0;

    /// <summary>The cubes that a level starts with now, and that a loss would cost.</summary>
    public int CubesAtStake => HasStreak ? GetCubikNumber(WinStreakRubik) : 0;

    public int GetCubikNumber(int currentStreak) => WinStreakConfig.CubesFor(currentStreak);

    public void ResetStreak() => WinStreakRubik = LastWinStreakCount = 0;

    /// <summary>What the home screen does as it opens: the introduction if that is due, and then the bar.</summary>
    public void EnterHome(WinStreakUI winStreakUI) => ShowPopupFirstTime(winStreakUI, isIntroDue =>
    {
        if (!isIntroDue)
            OpenHome(winStreakUI, AnnounceDone);
    });

    /// <param name="success">Told at once whether the introduction is about to open.</param>
    public void ShowPopupFirstTime(WinStreakUI winStreakUI, Action<bool>? success)
    {
        var isDue = IsUnlocked && StoredSettings.GetInt(IntroKey) == IntroPending;
        if (isDue)
        {
            UIManager.Instance.UIBlock.SetActive(true);
            WaitUlti.Wait(this, IntroDelay, () =>
            {
                UIManager.Instance.ShowPopup<PopupWinStreak>(() => OnIntroClosed(winStreakUI));
                UIManager.Instance.UIBlock.SetActive(false);
            });
        }

        success?.Invoke(isDue);
    }

    public void OpenHome(WinStreakUI winStreakUI, Action? onDone)
    {
        winStreakUI.SetActive(IsWinStreakActive);
        winStreakUI.HomeUpdateProgress(onDone);
    }

    /// <summary>Ends the streak at once. The bar shows it for a moment more, and then drains.</summary>
    public void OnLose(WinStreakUI winStreak)
    {
        var lastStreak = WinStreakRubik;
        winStreak.SetActive(IsWinStreakActive);
        winStreak.UpdateCurrentProgress(lastStreak);
        ResetStreak();
        WaitUlti.Wait(this, delayShowStreakLose, () =>
        {
            if (!winStreak.IsRunning)
                return;

            winStreak.UpdateSlider(0, DrainSeconds, updateNow: false);
            winStreak.ResetCheckPointLose(SecondsBetweenUnticks, lastStreak);
        });
    }

    protected override void OnCreate() => LastWinStreakCount = WinStreakRubik;

    protected override void OnEnable()
    {
        LevelPlayEvent.OnLevelStart += OnLevelStart;
        LevelPlayEvent.OnWin += OnLevelWin;
    }

    protected override void OnDisable()
    {
        LevelPlayEvent.OnLevelStart -= OnLevelStart;
        LevelPlayEvent.OnWin -= OnLevelWin;
    }

    static void AnnounceDone()
    {
        Log.Info(nameof(LevelPlayEvent.OnWinstreakProcessDone));
        LevelPlayEvent.OnWinstreakProcessDone?.Invoke();
    }

    void OnIntroClosed(WinStreakUI winStreakUI)
    {
        StoredSettings.SetInt(IntroKey, IntroSeen);
        OpenHome(winStreakUI, AnnounceDone);
        winStreakUI.PlayBarAnimFirstTime();
    }

    void OnLevelStart(int level) => LastWinStreakCount = WinStreakRubik;

    void OnLevelWin(int level)
    {
        if (UserDataManager.Level + 1 >= WinStreakConfig.LevelTrigger && !StoredSettings.HasKey(IntroKey))
            StoredSettings.SetInt(IntroKey, IntroPending);
    }
}
