namespace Glintvolley.Game;

/// <summary>A booster's button: its count or a plus, its lock, and the arrival of its icon from the tutorial.</summary>
public sealed partial class VisualCountBooster : Widget
{
    const int LargestCountShown = 99;

    /// <summary>Over the tutorial's shield.</summary>
    const int TutorialOrder = 10;

    const float FlightScale = 1.5f;
    const float FlightDelay = 0.5f;
    const float FlightSeconds = 0.4f;
    const float ArrivalScale = 1.25f;
    const float ArrivalSeconds = 0.15f;
    const float HandDelay = 0.3f;

    Action? onCompleteForceTut;
    GamePause? tutorialPause;

    public BoosterBase Booster => booster;

    /// <summary>As its button answers: once its first gift has been claimed, also on a level before its own.</summary>
    public bool IsUnlocked => UserDataManager.Level > booster.Data.levelUnlock || booster.FirstClaimed;

    public void UpdateTextCountBooster(int count)
    {
        obj_BoosterActive.SetActive(count > 0);
        obj_BoosterAdd.SetActive(count <= 0);
        txt_CountBooster.Text = count > LargestCountShown ? $"{LargestCountShown}+" : $"{count}";
    }

    public void UpdateBgDiff(LevelDifficult difficult)
    {
        foreach (var (difficulty, background) in m_listBgBackground)
            background.SetActive(difficulty == difficult);
    }

    public void UpdateState()
    {
        visualBooster.SetActive(IsUnlocked);
        lockIcon.SetActive(!IsUnlocked);
        UpdateTextCountBooster(booster.CurrentCount);
    }

    public void ShowEffect(Action complete, BoosterType type, Vector3 startPosition)
    {
        if (type != booster.BoosterType)
            return;

        Log.Info($"Show effect {startPosition}");
        (onCompleteForceTut, tutorialPause) = (complete, GamePause.Begin());

        // A press before the icon has landed would end the tutorial without its gift, and be refused as locked.
        (layer.Enabled, Button.Interactable) = (true, false);
        goEffect.SetActive(true);
        (goEffect.Position, goEffect.LocalScale) = (startPosition, new(FlightScale));
        Tween.Sequence()
            .Pause(FlightDelay)
            .Then(goEffect.MoveLocalTo(Vector3.Zero, FlightSeconds).WithEase(Ease.InBack))
            .With(goEffect.ScaleTo(1 / FlightScale, FlightSeconds).WithEase(Ease.InBack))
            .Call(Unlock)
            .Then(Object.ScaleTo(ArrivalScale, ArrivalSeconds).WithEase(Ease.InOutSine))
            .Then(Object.ScaleTo(1, ArrivalSeconds).WithEase(Ease.InOutSine))
            .Pause(HandDelay)
            .Call(() => handTut.SetActive(true))
            .WithId(this);
    }

    /// <summary>Lets the level play on after the tutorial. It must run before the press is taken as a use.</summary>
    public void OnClickButton() => EndTutorial();

    // A press on the plus badge is a press on the whole button, whose booster offers to sell more itself.
    public void ShowPopupAddBooster() { }

    /// <summary>Drops whatever the tutorial was showing or holding. A gift that has not landed yet is not made.</summary>
    public void EndTutorial()
    {
        Tween.KillAll(this);
        tutorialPause?.End();
        (onCompleteForceTut, tutorialPause) = (null, null);
        (layer.Enabled, Button.Interactable, Object.LocalScale) = (false, true, Vector3.One);
        foreach (var part in (SceneObject[])[goEffect, vfx, handTut])
            part.SetActive(false);
    }

    protected override void OnEnable()
    {
        Server.Get<OnForceTutBooster>().AddListener(ShowEffect);
        UpdateState();
    }

    protected override void OnDisable() => Server.Get<OnForceTutBooster>().RemoveListener(ShowEffect);

    void Unlock()
    {
        Log.Info($"Booster Type {booster.BoosterType}");

        // The unlock and the gift reach the disk together. A run that ends before this sees the tutorial again; one that
        // ends after it finds the boosters in hand.
        var gift = onCompleteForceTut;
        onCompleteForceTut = null;
        StoredSettings.InOneCommit(() =>
        {
            booster.FirstClaimed = true;
            gift?.Invoke();
        });
        Button.Interactable = true;
        goEffect.SetActive(false);
        vfx.SetActive(true);
        UpdateState();
        AudioManager.Instance.PlayOneShot(Sounds.Unlock);
    }
}
