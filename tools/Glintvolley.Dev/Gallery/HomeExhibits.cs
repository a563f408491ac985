/*
 * Poses the home screen and what can open over it. Everything goes through AtHome, which boots the
 * game with a bot profile, shows the home screen afresh, performs the exhibit's action and then
 * runs for a chosen time. That time decides which moment of an animation is seen. The shop and
 * opening exhibits use AtHome too.
 */
namespace Glintvolley.Dev;

/// <summary>The home screen, the loading screen, and the small popups that can open over them.</summary>
sealed class HomeExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        AtHome(nameof(MainScreenUI), _ => { }),
        AtHome($"{nameof(MainScreenUI)}-Hard", _ => { }, level: 18, LevelDifficult.Hard),
        AtHome(nameof(LoadingScreen), ui => ui.ShowScreen<LoadingScreen>().Show(null), seconds: 0.6f),
        AtHome(nameof(NotifyPanel), ui => ui.NotifyContent("You can't use it now!")),
        AtHome($"{nameof(NotifyPanel)}-OverSettings", ui =>
        {
            // The popup opens first, so that the note has something to appear over.
            ui.ShowPopup<PopupSetting>().SetType(PopupSettingType.HOME);
            ui.NotifyContent("This copy has no privacy page.");
        }, seconds: 0.6f),
        AtHome(nameof(PopupMiniNoti), ui => ui.ShowPopup<PopupMiniNoti>().Show("Ad not available"), seconds: 0.4f),
        AtHome(nameof(PopupForceUpdate), ui => ui.ShowPopup<PopupForceUpdate>()),
        AtHome(nameof(PopupAds), ui => ui.ShowPopup<PopupAds>()),
        AtHome(nameof(PopupRateGame), ui => ui.ShowPopup<PopupRateGame>().SetRate(4)),
        AtHome(nameof(PopupReceiveCoin), _ => GainCoins(100), seconds: 0.9f),
        AtHome(nameof(PopupReceiveHeart), _ => Scenes.FindAll<HeartDisplay>().Last().ShowGain(5), seconds: 0.6f),
        AtHome($"{nameof(PopupGetMoreLives)}-Infinite", ui =>
        {
            UserDataManager.AddHeart(-1, UserDataManager.Unreported);
            var infinite = TimeSpan.FromHours(36) + TimeSpan.FromMinutes(56.5);
            // The end time is counted in milliseconds: 36 hours and 56.5 minutes add 132,990,000
            // to the present.
            HeartManager.InfinityEndTime = GameTimeMy.Instance.GetUtcTime() + (long)infinite.TotalMilliseconds;
            ui.ShowPopup<PopupGetMoreLives>();
        }),
    ];

    public static Exhibit AtHome(
        string name, Action<UIManager> show, int level = 12, LevelDifficult difficulty = LevelDifficult.Normal, float seconds = 1) =>
        new(name, device =>
        {
            var game = new GameDriver(device);
            // The profile has to be in place before Boot, so that the game starts at this level.
            GameDriver.UseBotProfile(level);
            game.Boot();
            game.Run(3);
            // Set after booting and before the home screen is shown again, so that the screen is
            // built up with this difficulty.
            LevelManager.Instance.currentLevelDifficult = difficulty;
            UIManager.Instance.ShowHomeScreen();
            game.Run(0.5f);
            show(UIManager.Instance);
            game.Run(seconds);
            return game;
        });

    static void GainCoins(int coins)
    {
        // The gold is added to the account first; the display is then told separately to show the
        // same gain.
        UserDataManager.AddGold(coins, "win");
        Scenes.FindAll<GoldDisplay>().Last().ShowGain(coins);
    }
}
