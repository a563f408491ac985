namespace Glintvolley.Game;

/// <summary>Makes a button of the home screen open the settings.</summary>
public sealed class ButtonSettingMain(Button btn_Setting) : Component
{
    protected override void OnCreate() => btn_Setting.Clicked += ShowPopupSetting;

    static void ShowPopupSetting() => UIManager.Instance.ShowPopup<PopupSetting>().SetType(PopupSettingType.HOME);
}
