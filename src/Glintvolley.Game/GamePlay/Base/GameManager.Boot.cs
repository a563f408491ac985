namespace Glintvolley.Game;

// From the first frame to a level or the home screen.
public sealed partial class GameManager
{
    const int FrameRate = 60;
    const int SecondsPerLife = 1200;

    public void InitAllManager() => UIManager.Instance.Initialize();

    protected override void OnFirstFrame() => Init();

    void Init()
    {
        App.TargetFrameRate = FrameRate;
        UIManager.Instance.Initialize();
        ShowLogViewer(false);
        HeartManager.CF_EnableHeart = 1;
        HeartManager.CF_RecoverTimeHeart = SecondsPerLife;
        Localisation.Language = "English";
        SetGameState(GameState.MainMenu);
        UserDataManager.Session++;
        UIManager.Instance.ShowScreen<FirstLoadingScreen>().Show(Enter);
    }

    /// <summary>A new player goes straight into the level, and spends no life on it.</summary>
    static void Enter()
    {
        var rules = LevelTriggerData.Shared;
        if (UserDataManager.Level <= rules.levelBackToHome && UserDataManager.Session < rules.sessionBackToHome)
        {
            LevelManager.Instance.StartCurrentLevel();
            UIManager.Instance.ShowScreen<InGameScreenUI>();
        }
        else
        {
            UIManager.Instance.ShowHomeScreen(false);
        }
    }
}
