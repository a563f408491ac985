/*
 * Shows the current level's stone and those that follow, starts play and decides when a rating
 * prompt is due. Active refreshes everything through UpdateUI, which reads the level and its
 * difficulty from LevelManager, then switches the music to the home track. OnEnable and OnDisable
 * flip LevelManager's inGameplay flag as the screen comes and goes. Page changes go to the
 * scroller, whose announcement moves the tab system along.
 */
using Rate;

namespace Glintvolley.Game;

/// <summary>The home screen: the level path and Play, between the shop page and a locked one.</summary>
public sealed partial class MainScreenUI : ScreenUI, IView<MainScreenUI>
{
    const int LevelsBetweenRatings = 50;

    readonly ListLevelDifficult m_listLevelDifficultObject = ListLevelDifficult.Instance;

    public int CurrentPanel => horizontal.currentPanel;

    /// <summary>The current level's stone, then those after it.</summary>
    public IReadOnlyList<LevelStone> Stones => stones;

    public override void Initialize(UIManager uiManager)
    {
        base.Initialize(uiManager);
        btn_Play.Clicked += PlayLevel;
        InitializeOffers();
        verticalLayoutGroupLevel.Spacing = MyUltility.IsiPad() ? ipadSpacing : phoneSpacing;
    }

    public override void Active()
    {
        base.Active();
        UpdateUI();
        UserDataManager.PlayType = PlayType.home;
        AudioManager.Instance.StopMusic(Sounds.GameplayMusic);
        AudioManager.Instance.PlayMusic(Sounds.HomeMusic);
        winStreakBtn.SetActive(!WinStreakManager.Instance.IsUnlocked);
    }

    public void PlayLevel() => LevelManager.Instance.PlayWithLife(PlayType.home, onRefused: () => uiManager.ShowHomeScreen());

    /// <summary>
    /// True on the trigger level and at whole steps of 50 from it: with a trigger of 10, levels 10,
    /// 60 and 110 pass, while 59 leaves a remainder of 49.
    /// </summary>
    public bool CheckShowRate() =>
        (UserDataManager.Level - LevelTriggerData.Shared.levelShowPopupRate) % LevelsBetweenRatings == 0;

    public void ShowRate() => StartRoutine(InAppReviewService.TryPromptNow());

    public void UpdateUI()
    {
        var (level, difficulty) = (LevelManager.Instance.CurrentLevel, LevelManager.Instance.currentLevelDifficult);
        // The first stone takes the difficulty LevelManager holds for the level in hand; the later
        // ones look theirs up by number, so at level 12 the second stone asks for level 13.
        stones[0].UpdateLevelUI(level, difficulty);
        animLevel.Play(difficulty switch
        {
            LevelDifficult.SuperHard => "VeryHard",
            LevelDifficult.Hard => "Hard",
            _ => "Normal",
        });
        buttonPlay.SetDisplayLevelType(difficulty);
        for (var i = 1; i < stones.Length; i++)
            stones[i].UpdateLevelUI(level + i, GetLevelDifficult(level + i));
    }

    /// <summary>The server's list, once it has come, is in the same table. It may speak for levels that would loop.</summary>
    public LevelDifficult GetLevelDifficult(int level) => m_listLevelDifficultObject.Of(
        level <= FetchLevelManager.Instance.maxLevelServer ? level : FetchLevelManager.GetLoopLevelId(level));

    public void RollToShopGold()
    {
        // The change of page is announced before this call returns, so menuTabCurrent is already
        // the shop when the next line reads it. In the other order the cast would give null on the
        // home page and nothing would roll.
        horizontal.ChangePanel(MenuTabSystem.ShopTab);
        (menuTab.menuTabCurrent as ShopScreenTab)?.RollToShopGold();
    }

    protected override void OnEnable()
    {
        LevelManager.Existing?.inGameplay = false;
        GameManager.SetGameState(GameState.MainMenu);
        EnableOffers();
        WinStreakManager.Instance.EnterHome(winStreakUI);
    }

    protected override void OnDisable()
    {
        LevelManager.Existing?.inGameplay = true;
        // The event is static, so a handler left on it would still be called while the screen is
        // disabled.
        UIManager.OnRefeshBannerAndAds -= UpdateButtonRemoveAds;
        Tween.KillAll(this);
    }
}
