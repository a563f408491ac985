/*
 * Connects the dialog's buttons to the game: OnCreate attaches the handlers, and SetType switches
 * between the home and the in-level layout. The type also decides what closing does, since over a
 * level it sets the game back to playing. Restart and leave report the failed level first, then
 * ask for confirmation unless the player is new, and hand the next step to HideAnd. The links open
 * the privacy page or compose a support mail, and show a notice when that fails.
 */
namespace Glintvolley.Game;

/// <summary>The switches and the support links. Over a level it is also the pause menu, with restart and leave.</summary>
public sealed partial class PopupSetting : PopupUI
{
    const int BlankLinesInMail = 15;

    /// <summary>
    /// Until SetType is called the popup counts as opened from home, so closing it leaves the game
    /// state alone.
    /// </summary>
    PopupSettingType currentType = PopupSettingType.HOME;

    static string[] mailReceive => Recipients("supportMailTo");

    static string[] mailCc => Recipients("supportMailCc");

    static string[] mailBcc => Recipients("supportMailBcc");

    /// <summary>
    /// Sets title, buttons and height for either type, so one popup can change from one to the
    /// other.
    /// </summary>
    public void SetType(PopupSettingType type)
    {
        currentType = type;
        var inGame = type == PopupSettingType.IN_GAME;
        title.SetTerm(inGame ? "settings.paused" : "settings.title");
        levelButtons.SetActive(inGame);
        mainPopUp!.Box!.Height = inGame ? InGameHeight : HomeHeight;
    }

    protected override void OnCreate()
    {
        btn_Close.Clicked += CloseBtnClick;
        btn_Restore.Clicked += Resrote;
        m_buttonExitGame.Clicked += OnClickExitGame;
        m_buttonRestart.Clicked += OnClickRestartGame;
        m_buttonPrivacySetting.Clicked += OpenPrivacySetting;
        m_buttonContact.Clicked += ContactUs;
        debugBtn.Clicked += OnDebugClick;
        versionTxt.SetTerm("settings.version", ("VERSION", Platform.Get<IDeviceInfo>().AppVersion));
        // Must follow the version text, because the door's left edge is derived from the label's
        // preferred width.
        PlaceDebugDoor();
        ShowDebugMode();
    }

    void OpenPrivacySetting()
    {
        var address = AppSettings.Get("privacyPolicyUrl");
        // A failed opening has two messages: one for an address that is not configured, one for a
        // device that could not open it.
        if (!Platform.Get<ISystemOpener>().TryOpen(address))
            uiManager.NotifyContent(Localisation.Get(address == "" ? "settings.noPrivacyPage" : "settings.noBrowser"));
    }

    void ContactUs()
    {
        // Only these two kinds of exception become a notice; others pass through. An empty
        // recipient list selects the message about the missing address.
        try
        {
            ComposeSupportMail();
        }
        catch (Exception error) when (error is IOException or ArgumentException)
        {
            Log.Warning($"No support e-mail was started: {error.Message}");
            uiManager.NotifyContent(Localisation.Get(mailReceive is [] ? "settings.noSupportAddress" : "settings.noMail"));
        }
    }

    static void ComposeSupportMail()
    {
        var device = Platform.Get<IDeviceInfo>();
        EmailComposer.ComposeEmail_SignatureAtBottom(
            mailReceive,
            mailCc,
            mailBcc,
            $"Version: {device.AppVersion}, AppName: [{device.ProductName}] , OS: {device.OperatingSystem}, " +
            $"Level: {UserDataManager.Level}",
            SimpleObfuscation.Encode($"{GameData.userData.currentLevelId}"),
            BlankLinesInMail,
            Localisation.Get("settings.chooseMail"));
    }

    /// <summary>
    /// Blank entries are dropped and the rest trimmed, so "one, , two" yields two recipients and a
    /// blank setting yields an empty array.
    /// </summary>
    static string[] Recipients(string setting) =>
        AppSettings.Get(setting).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    void CloseBtnClick()
    {
        if (currentType == PopupSettingType.IN_GAME)
            GameManager.SetGameState(GameState.Playing);
        Hide();
    }

    /// <summary>
    /// Goes through CloseBtnClick, not Hide, so that a restore from the pause menu also resumes the
    /// level.
    /// </summary>
    void Resrote()
    {
        ShopManager.Instance.RestorePurchases();
        CloseBtnClick();
    }

    void OnClickExitGame()
    {
        LevelManager.Instance.ReportFailure(LevelResult.quit, FailReason.BackToHome);
        if (LevelManager.IsNewPlayer)
            Leave();
        else
            uiManager.ShowPopup<PopupConfirmLeave>().OnConfirm = Leave;

        void Leave() => HideAnd(LevelManager.Instance.GoHome);
    }

    void OnClickRestartGame()
    {
        LevelManager.Instance.ReportFailure(LevelResult.restart, FailReason.Replay);
        if (LevelManager.IsNewPlayer)
            Restart();
        else
            PopupConfirmLeave.AskToRetry(Restart);

        void Restart() => HideAnd(LevelManager.Instance.OnRetryGame);
    }
}
