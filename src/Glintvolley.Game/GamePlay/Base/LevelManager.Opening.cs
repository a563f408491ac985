namespace Glintvolley.Game;

// What the player is shown as a level opens: a new booster, a new piece, a warning, the win streak's cubes.
public sealed partial class LevelManager
{
    const float WarningDelay = 0.1f;
    const float PopupDelay = 1;
    const float CubesDelay = 1;
    const float CubesDelayAfterFeature = 0.3f;

    bool isShowAlreadyShowCubeStreak;

    /// <summary>
    /// The cubes that the streak was worth as the level started. They come after its popups, and a fetch of the
    /// configuration that completes meanwhile may have moved the streak's start level: the level keeps what it started with.
    /// </summary>
    int cubesAtStart;

    static NewFeatureItemData? NewFeature => NewFeatureManager.Instance.GetFeatureToPresent(UserDataManager.Level);

    bool AreCubesDue => !isShowAlreadyShowCubeStreak && cubesAtStart > 0;

    public void OnStartGame(int level)
    {
        var game = LevelGame;
        game.StartLevel();
        (isShowAlreadyShowCubeStreak, cubesAtStart) = (false, WinStreakManager.Instance.CubesAtStake);
        LevelPlayEvent.OnLevelStart?.Invoke(level);

        // A level that opens with a popup waits for it from its first frame; the popup then holds it until it goes.
        var difficulty = game.GameLevelData.levelDifficult;
        var isHard = difficulty != LevelDifficult.Normal;
        var opening = isHard || CheckShowForceTut() || NewFeature != null ? GamePause.Begin() : null;

        Schedule(PopupDelay, () => CheckShowSpecialFeature(Then(CubesDelayAfterFeature)), isHard ? null : opening);
        if (isHard)
        {
            // The cubes take bullets from the columns alone, so no gun may leave before they have struck.
            UI.UIBlock.SetActive(AreCubesDue);
            Schedule(WarningDelay, () =>
            {
                UI.UIBlock.SetActive(false);
                UI.GetPopup<PopupWarningDifficultLevel>().Show(difficulty, Then(0));
            }, opening);
        }
        else if (!CheckBlockSpecialUI())
        {
            ShowWinStreakCube(CubesDelay);
        }

        // A popup may outlive the level that opened it.
        Action Then(float cubesDelay) => () =>
        {
            if (game.IsAlive && IsLevelOpen)
                ShowWinStreakCube(cubesDelay);
        };
    }

    public bool CheckShowForceTut() => PopupTutorialNewBooster.CheckShowForceTut();

    /// <summary>Keeps the player from tapping in the moment before a popup, if one is due.</summary>
    public bool CheckBlockSpecialUI()
    {
        var isDue = CheckShowForceTut() || NewFeature != null;
        UI.UIBlock.SetActive(isDue);
        return isDue;
    }

    /// <returns>True when a new piece is presented; only then does <paramref name="onClose"/> ever run.</returns>
    public bool CheckShowSpecialFeature(Action? onClose)
    {
        if (CheckShowForceTut())
        {
            UI.UIBlock.SetActive(false);
            UI.ShowPopup<PopupTutorialNewBooster>();
        }

        if (NewFeature is not { } row)
            return false;

        UI.UIBlock.SetActive(false);
        UI.ShowPopup<PopupTutorialNewFeature>(onClose).HoldLevel().SetData(row);
        NewFeatureManager.MarkPresented(row);
        return true;
    }

    /// <summary>Holds the level for the streak's cubes, unless they have been here or the streak gives none.</summary>
    public void ShowWinStreakCube(float delay)
    {
        if (!AreCubesDue)
            return;

        var (board, attack) = (LevelGame.BlockBoardController, LevelGame.WinStreakIngame);
        board.GenerateHexagonPatterns(cubesAtStart);
        isShowAlreadyShowCubeStreak = true;
        attack.HoldLevel();
        WhenOnScreen(() =>
        {
            attack.DimBoard();
            WaitUlti.Wait(attack, delay, () => attack.SpawnAllCube(board.GetHexagonCenter()));
        });
    }

    /// <summary>The level is built under the loading screen, which an ad can hold up. The wait ends with the level.</summary>
    void WhenOnScreen(Action step) => WaitUlti.WaitUntil(LevelGame, static () => UI.CurrentScreen is InGameScreenUI, step);

    /// <summary>
    /// Runs a step some time after the level comes on screen, unless it is over by then. The level waits under
    /// <paramref name="opening"/> until then, and under whatever the step opens after.
    /// </summary>
    void Schedule(float delay, Action step, GamePause? opening = null)
    {
        var number = CurrentLevel;
        WhenOnScreen(() => WaitUlti.Wait(LevelGame, delay, () =>
        {
            if (IsLevelOpen && CurrentLevel == number && GameManager.GameState is not (GameState.Win or GameState.Lose))
                step();
            else
                UI.UIBlock.SetActive(false);
            opening?.End();
        }));
    }
}
