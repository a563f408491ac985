namespace Glintvolley.Game;

/// <summary>
/// The boosters' part of the in-game screen: their four buttons, the panel of an armed one, the tutorial's shield.
/// </summary>
public sealed partial class BoosterBar : Widget
{
    const float RiseSeconds = 0.35f;
    const float SinkSeconds = 0.6f;
    const float SinkDistance = 350;

    float shownY;

    public void UpdateBgDiffBooster(LevelDifficult difficulty)
    {
        foreach (var button in Buttons)
            button.UpdateBgDiff(difficulty);
    }

    /// <summary>A bar that is on its way down takes no more presses, so that two boosters are never armed at once.</summary>
    public void ShowBoosterBar(bool enable)
    {
        Tween.KillAll(boostersObj.Object);
        barGroup.Interactable = enable;
        if (enable)
            boostersObj.SlideYTo(shownY, RiseSeconds).WithEase(Ease.OutBack);
        else
            boostersObj.SlideYTo(shownY - SinkDistance, SinkSeconds);
    }

    /// <summary>Moves the bar's shadow to the other of its two places in the drawing order.</summary>
    public void ResetBGBooster() => bgBooster.Order = bgBooster.Order == ShadowOrder ? ShadowOrder - 1 : ShadowOrder;

    protected override void OnCreate()
    {
        shownY = boostersObj.Offset.Y;
        foreach (var button in Buttons)
        {
            var booster = button.Booster;
            button.Button.Clicked += button.OnClickButton;
            button.Button.Clicked += () => OnBoosterClick(booster);
            booster.OnChangeBoosterCount += (_, count) => button.UpdateTextCountBooster(count);
            if (booster is not TargetedBooster)
                continue;

            booster.OnStartUseBooster += (_, _) => boosterConfirmUI.SetActive(false);
            booster.OnUseBoosterDone += (_, _) => ComeBackAfter();
            booster.OnCancelBooster += OnCancelBooster;
        }
    }

    protected override void OnEnable()
    {
        Server.Get<OnForceTutBooster>().AddListener(ShowForceTut);
        LevelPlayEvent.OnLevelStart += StartAfresh;
        StartAfresh(UserDataManager.Level);
    }

    protected override void OnDisable()
    {
        Server.Get<OnForceTutBooster>().RemoveListener(ShowForceTut);
        LevelPlayEvent.OnLevelStart -= StartAfresh;
    }

    /// <summary>The level before may have been left with a booster armed, or in the middle of a tutorial.</summary>
    void StartAfresh(int level)
    {
        Tween.KillAll(boostersObj.Object);
        (boostersObj.Offset, barGroup.Interactable) = (boostersObj.Offset with { Y = shownY }, true);
        boostersObj.SetActive(level >= BoosterManager.Instance.AddTrayBooster.Data.levelUnlock);
        boosterConfirmUI.SetActive(false);
        boosterForceTutShield.SetActive(false);
        foreach (var button in Buttons)
        {
            button.EndTutorial();
            button.UpdateState();
        }
    }

    void OnBoosterClick(BoosterBase booster)
    {
        boosterForceTutShield.SetActive(false);
        if (!booster.FirstClaimed && booster.Data.levelUnlock >= UserDataManager.Level)
        {
            UIManager.Instance.ShowPopup<PopupMiniNoti>()
                .Show(Localisation.Get("booster.locked", ("LEVEL", booster.Data.levelUnlock)));
            return;
        }

        booster.DoShowBooster(started =>
        {
            if (started && booster is TargetedBooster targeted)
                Arm(targeted);
            else if (started)
                booster.ActiveBooster();
        });
    }

    void Arm(TargetedBooster booster)
    {
        boosterConfirmUI.SetActive(true);
        boosterConfirmUI.SetUIData(booster);
        ShowBoosterBar(false);
    }

    /// <summary>A booster that took the level's last blocks ends under the confetti, where the bar stays down.</summary>
    void ComeBackAfter()
    {
        if (LevelController.Existing is not { HasEnded: true })
            ShowBoosterBar(true);
    }

    void OnCancelBooster(BoosterBase booster, int count)
    {
        boosterConfirmUI.SetActive(false);
        ShowBoosterBar(true);
    }

    void ShowForceTut(Action gift, BoosterType type, Vector3 position) => boosterForceTutShield.SetActive(true);
}
