/*
 * Runs the screen while a level is played. Initialize wires the pause and replay buttons, and
 * Active notes where the top panel rests before it refreshes the texts and swaps the music.
 * UpdateUI reads the difficulty from the level LevelManager holds, so that level and its data must
 * exist before the screen becomes active. Disabling the screen also clears the tutorial.
 */
namespace Glintvolley.Game;

/// <summary>What lies over a level in play: its number, the pause and replay buttons, and the tutorial's advice.</summary>
public sealed partial class InGameScreenUI : ScreenUI
{
    const float AdviceDuration = 0.25f;

    public LevelController LevelController => LevelManager.Instance.LevelGame;

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        btn_pause.Clicked += OnPauseClick;
        btn_Replay.Clicked += OnReplayClick;
    }

    public override void Active()
    {
        base.Active();
        // MoveUp adds 1000 to this height and MoveDown returns to it, so the panel has to be at
        // rest when it is read.
        currentTopY = rect_Top.Offset.Y;
        UpdateUI();
        AudioManager.Instance.StopMusic(Sounds.HomeMusic);
        AudioManager.Instance.PlayMusic(Sounds.GameplayMusic);
    }

    public void UpdateUI()
    {
        txt_Level.SetTerm("level.title", ("NUMBER", LevelManager.Instance.CurrentLevel));
        UpdateTimeBar();
        BoosterBar.UpdateBgDiffBooster(LevelController.GameLevelData.levelDifficult);
    }

    public void OnPauseClick()
    {
        uiManager.ShowPopup<PopupSetting>().SetType(PopupSettingType.IN_GAME);
        GameManager.SetGameState(GameState.Paused);
    }

    public void OnReplayClick()
    {
        ShowConfirmLeave();
        GameManager.SetGameState(GameState.Playing);
    }

    /// <summary>Shows the advice of step 0 or 1; any other step shows none.</summary>
    public void ShowTutLevel1(int step)
    {
        m_tutLevel1Object.SetActive(step is 0 or 1);
        ShowAdvice(m_textTutLevel1Step0, step == 0);
        ShowAdvice(m_textTutLevel1Step1, step == 1);
    }

    /// <summary>
    /// -1 matches neither step, so the panel and both bubbles go off, and the next advice shown
    /// pops in again.
    /// </summary>
    public void HideTutLevel1() => ShowTutLevel1(-1);

    protected override void OnEnable() => LevelManager.Existing?.inGameplay = true;

    protected override void OnDisable()
    {
        LevelManager.Existing?.inGameplay = false;
        HideTutLevel1();
    }

    static void ShowAdvice(SceneObject advice, bool shown)
    {
        // Only a bubble that was hidden grows from nothing; a repeated call with the same step
        // leaves it at its size instead of replaying the pop. OutBack overshoots full size a
        // little before it settles.
        if (shown && !advice.ActiveSelf)
        {
            advice.LocalScale = Vector3.Zero;
            advice.ScaleTo(1, AdviceDuration).WithEase(Ease.OutBack);
        }

        advice.SetActive(shown);
    }

    void ShowConfirmLeave() => PopupConfirmLeave.AskToRetry(LevelManager.Instance.OnRetryGame);

    void UpdateTimeBar()
    {
        // Each banner is set on every pass, so the one left from the previous level goes off as
        // the new one comes on.
        foreach (var (difficulty, background) in m_listTimeBarBackground)
            background.SetActive(difficulty == LevelController.GameLevelData.levelDifficult);
    }
}
