namespace Glintvolley.Game;

/// <summary>Stands for the win streak on the home screen while that is locked, and says when it unlocks.</summary>
public sealed class WinStreakBtn(Button btn) : Widget
{
    const string txtNotEnoughLevelUnlock = "streak.locked";

    static (string, object) UnlockLevel => ("LEVEL", WinStreakConfig.Shared.LevelTrigger);

    public static WinStreakBtn Create(SceneObject column)
    {
        var button = MainScreenUI.SideButton(column, "streak-cube", null, Theme.Locked);
        Kit.Icon(button.Object, "lock", 68).At(Anchor.TopRight, -12, -12);
        return button.Object.Add(new WinStreakBtn(button));
    }

    public void OnClickBtn() =>
        UIManager.Instance.ShowPopup<PopupMiniNoti>().Show(Localisation.Get(txtNotEnoughLevelUnlock, UnlockLevel));

    protected override void OnCreate() => btn.Clicked += OnClickBtn;

    protected override void OnEnable() => btn.Caption!.SetTerm("streak.level", UnlockLevel);
}
