namespace Glintvolley.Game;

// What the panel's controls do.
public sealed partial class TestManager
{
    const string Tag = "test";
    const int GiftCoins = 1000;
    const int GiftLives = 5;
    const int GiftBoosters = 3;

    /// <summary>Far below the number after which one more win would wrap the player's level round.</summary>
    const int HighestLevel = 1_000_000_000;

    static UIManager UI => UIManager.Instance;

    static LevelManager Session => LevelManager.Instance;

    /// <summary>A level is on screen, and nothing else has the player's attention.</summary>
    static bool CanEndLevel => UI.CurrentScreen is InGameScreenUI && !UI.HasPopupShowing() && !UI.UIBlock.ActiveSelf;

    /// <summary>
    /// A loading screen, an ad and a reward's flight each lead on when they end, whatever has started since. The stand-in
    /// for an ad, with ads off, does too: closing it with the other popups would pay a win and take its road, home or on,
    /// from the level just started.
    /// </summary>
    static bool IsUnderWay => UI.CurrentScreen is not (InGameScreenUI or MainScreenUI) || Clock.TimeScale == 0
        || UI.Popups.Any(popup => popup is PopupBlock { isShowing: true } or PopupAds { isShowing: true });

    public static void AddRes()
    {
        UserDataManager.AddGold(GiftCoins, UserDataManager.Unreported);
        UserDataManager.AddHeart(GiftLives, Tag);
        foreach (var booster in (BoosterType[])[BoosterType.SHUFFLE_GUN, BoosterType.HAND_TOUCH, BoosterType.ADD_DISC])
            UserDataManager.AddBooster(booster, GiftBoosters);
        BoosterManager.Instance.UpdateVisualBooster();
    }

    public static void ReturnLevelEditor()
    {
        if (LevelTestManager.IsPlayTest)
            LevelTestManager.Instance.EndPlayTest();
    }

    static void Wire(DebugPanel panel)
    {
        panel.btn_Load.Clicked += () => FoldAfter(JumpTo(panel.inputField.Number, Session.StartCurrentLevel));
        panel.btn_backLevel.Clicked += () => FoldAfter(StepLevel(-1));
        panel.btn_nextLevel.Clicked += () => FoldAfter(StepLevel(1));
        panel.inputLevelSet.EditEnded += _ => Session.CurrentLevelSetID = panel.inputLevelSet.Number ?? Session.CurrentLevelSetID;
        panel.btn_setCoins.Clicked += () => AddCoins(panel.inputCoins.Number);
        panel.btnValidateLevel.Clicked += () => Validate(panel.validateFromInput.Number, panel.validateToInput.Number);
        panel.btnTestWin.Clicked += () => FoldAfter(TestWin());
        panel.btnTestLose.Clicked += () => FoldAfter(TestLose());
        panel.btnAddRes.Clicked += AddRes;
        panel.btnExit.Clicked += ReturnLevelEditor;
        panel.btnExit.SetActive(LevelTestManager.IsPlayTest);
        Bind(panel.adsOffToogle, IsAdsOff, isOn => IsAdsOff = isOn);
        Bind(panel.testServerToogle, TestServer, isOn => TestServer = isOn);
        Bind(panel.toggleLevelLocal, LevelLocal, isOn => LevelLocal = isOn);

        // The level, popup or screen that an action leads to would lie under the open sheet.
        void FoldAfter(bool acted)
        {
            if (acted)
                panel.Fold();
        }

        static void Bind(Toggle toggle, bool isOn, Action<bool> store)
        {
            toggle.SetSilently(isOn);
            toggle.Changed += store;
        }
    }

    static bool StepLevel(int step) => JumpTo(Session.CurrentLevel + step, () =>
    {
        UserDataManager.AddHeart(1, Tag, reason: Tag);
        Session.StartLevel(Session.CurrentLevel);
    });

    /// <summary>Starts a level from wherever the player is, unless the game is on its way somewhere.</summary>
    /// <returns>Whether a level was started.</returns>
    static bool JumpTo(int? level, Action start)
    {
        if (level is not (>= 1 and <= HighestLevel) || IsUnderWay)
            return false;

        UI.CloseAllPopup();
        Session.CurrentLevel = level.Value;
        start();
        if (UI.CurrentScreen is InGameScreenUI screen)
            screen.UpdateUI();
        else
            UI.ShowScreen<InGameScreenUI>();
        return true;
    }

    static void AddCoins(int? coins)
    {
        if (coins == null)
            return;

        UserDataManager.AddGold(coins.Value, UserDataManager.Unreported);
        StoredSettings.Flush();
    }

    static void Validate(int? from, int? to)
    {
        if (from > 0 && from < to)
            FetchLevelManager.Instance.ValidateLevel(from.Value, to.Value);
    }

    /// <summary>Ends the level as a cleared board does: it stops, and the win's road runs.</summary>
    static bool TestWin()
    {
        if (!CanEndLevel)
            return false;

        Session.LevelGame.WinLevel();
        return true;
    }

    /// <summary>
    /// Ends the level as a full row of slots does: it stops, and the revive offer leads to the lose popup. The life of
    /// this try was spent as it started.
    /// </summary>
    static bool TestLose()
    {
        if (!CanEndLevel)
            return false;

        Session.LevelGame.LoseLevel();
        return true;
    }
}
