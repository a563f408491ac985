namespace Glintvolley.Game;

public sealed partial class PopupSetting : IView<PopupSetting>
{
    const float HomeHeight = 880;
    const float InGameHeight = 1070;
    const float LinkWidth = 252;
    const float LinkHeight = 116;

    readonly Label title;
    readonly SceneObject levelButtons;
    readonly Button m_buttonRestart;
    readonly Button m_buttonExitGame;
    readonly Button btn_Restore;
    readonly Button m_buttonContact;
    readonly Button m_buttonPrivacySetting;
    readonly Button btn_Close;
    readonly Label versionTxt;
    readonly Image debugMark;
    readonly Button debugBtn;

    PopupSetting(SceneObject root)
    {
        var dialog = Kit.Dialog(root, "settings.title", HomeHeight);
        var panel = Use(dialog);
        title = dialog.Title;
        UISettingModule.Build(Kit.Card(panel, height: 470));

        levelButtons = Kit.Row(panel, 36).DockBottom(160, 296, 42);
        m_buttonRestart = Kit.Button(levelButtons, "settings.restart", Theme.Orange, 380, 160);
        m_buttonExitGame = Kit.Button(levelButtons, "settings.leave", Theme.Danger, 380, 160);

        var links = Kit.Row(panel, 20).DockBottom(LinkHeight, 150, 42);
        btn_Restore = Kit.Button(links, "settings.restore", Theme.Secondary, LinkWidth, LinkHeight);
        m_buttonContact = Kit.Button(links, "settings.contact", Theme.Secondary, LinkWidth, LinkHeight);
        m_buttonPrivacySetting = Kit.Button(links, "settings.privacy", Theme.Secondary, LinkWidth, LinkHeight);

        versionTxt = Kit.Label(panel, new(36, Color.White.WithAlpha(0.75f))).At(Anchor.Bottom, 0, 94);
        debugMark = Kit.Icon(panel, "bug", 84).At(Anchor.BottomRight, -110, 96);
        debugBtn = debugMark.Object.Add(new Button());
        btn_Close = Kit.CloseButton(panel);
    }

    public static PopupSetting Build(SceneObject root) => new(root);
}
