/*
 * Constructs the settings dialog's widgets once, when Build calls the private constructor, and
 * keeps those that the other halves of the class need. It adds no click handlers and fills in no
 * version text; OnCreate does both later. The dialog starts at the height for the home screen, and
 * SetType changes it.
 */
namespace Glintvolley.Game;

public sealed partial class PopupSetting : IView<PopupSetting>
{
    const float HomeHeight = 880;
    /// <summary>
    /// The extra 190 over HomeHeight makes room for the level buttons: their row is 160 high and
    /// starts 30 above the links, whose top is at 150 + 116 = 266.
    /// </summary>
    const float InGameHeight = 1070;
    /// <summary>
    /// Three links and two gaps of 20 come to 796, the same as the two level buttons of 380 with
    /// their gap of 36.
    /// </summary>
    const float LinkWidth = 252;
    const float LinkHeight = 116;
    const float VersionY = 94;
    const float DoorGap = 12;
    const float DoorEnd = 68;
    const float DoorHeight = 100;

    readonly Label title;
    readonly SceneObject levelButtons;
    readonly Button m_buttonRestart;
    readonly Button m_buttonExitGame;
    readonly Button btn_Restore;
    readonly Button m_buttonContact;
    readonly Button m_buttonPrivacySetting;
    readonly Button btn_Close;
    readonly Label versionTxt;
    readonly SceneObject debugDoor;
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

        versionTxt = Kit.Label(panel, new(36, Color.White.WithAlpha(0.75f))).At(Anchor.Bottom, 0, VersionY);
        debugDoor = panel.AddPanel("bug");
        debugMark = Kit.Icon(debugDoor, "bug", 84).At(Anchor.Right, -42);
        debugBtn = debugDoor.Add(new Button());
        // The door starts half the label's width plus 12 right of the centre, so a text 300 wide
        // puts it at 162, and it reaches from 44 to 144 above the bottom.
        PlaceDebugDoor();
        btn_Close = Kit.CloseButton(panel);
    }

    public static PopupSetting Build(SceneObject root) => new(root);

    /// <summary>
    /// The debug mode's door is the rest of the version label's line, from just right of its text to the panel's edge.
    /// The bug at its end shows while the mode is on.
    /// </summary>
    void PlaceDebugDoor() => debugDoor.Between(Anchor.Bottom, Anchor.BottomRight,
        new(versionTxt.PreferredSize.X / 2 + DoorGap, -VersionY - DoorHeight / 2, DoorEnd, VersionY - DoorHeight / 2));
}
