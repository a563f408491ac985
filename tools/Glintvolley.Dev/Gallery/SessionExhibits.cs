/*
 * Poses the in-game screen, the tutorial and the popups around a level's pause and end. InLevel,
 * Tutorial and Popup all lead to Played, which builds and enters a level, performs the exhibit's
 * action and runs on for the given time. Most actions bring about the real event, such as a win or
 * a loss, and let the game open its own popup.
 */
namespace Glintvolley.Dev;

/// <summary>The in-game screen, the tutorial, and the popups of a level's pause and end.</summary>
sealed class SessionExhibits : IExhibits
{
    const int StreakCubes = 3;

    public IEnumerable<Exhibit> Exhibits =>
    [
        InLevel(nameof(InGameScreenUI), _ => { }),
        InLevel($"{nameof(InGameScreenUI)}-Hard", _ => { }, LevelDifficult.Hard, seconds: 0),
        InLevel($"{nameof(InGameScreenUI)}-SuperHard", _ => { }, LevelDifficult.SuperHard, seconds: 0),
        Tutorial(nameof(TutorialHandGuide), _ => { }),
        Tutorial($"{nameof(TutorialHandGuide)}-Slot", game =>
        {
            game.Tap(game.FrontGun(0));
            // Waits until the tapped gun is in a slot, which is the state that this exhibit is
            // named for.
            game.RunUntil(() => game.Slots.Count > 0);
        }),
        InLevel(nameof(PopupWin), game => game.Level.WinLevel(), seconds: 1.3f),
        InLevel($"{nameof(LoadingScreen)}-AfterWin-1", ClaimAndGoHome, seconds: 0.1f),
        InLevel($"{nameof(LoadingScreen)}-AfterWin-2", ClaimAndGoHome, seconds: 0.35f),
        InLevel(nameof(PopupOutOfSpace), game => game.Level.LoseLevel()),
        InLevel($"{nameof(PopupOutOfSpace)}-KeyLock", game =>
        {
            // Set before the loss, so that the popup it opens can tell this kind of loss from the
            // usual one.
            LevelManager.Instance.IsKeyLockLose = true;
            game.Level.LoseLevel();
        }),
        InLevel(nameof(BonusSlotController), game =>
        {
            // Sends the front gun of each of the four columns, so that there are guns in play when
            // the level is lost.
            for (var column = 0; column < 4; column++)
                game.Tap(game.FrontGun(column));
            game.Run(0.5f);
            game.Level.LoseLevel();
            var price = BoosterDataSO.Shared.GetBoosterItemData(BoosterType.REVIVE)!.price;
            // Adds the full price of a revival, so that confirming it can't fail for want of
            // coins.
            UserDataManager.AddGold(price, UserDataManager.Unreported);
            game.Tap("revive.confirm");
        }, seconds: 1.5f),
        InLevel($"{nameof(PopupOutOfSpace)}-Streak", game =>
        {
            game.Level.LoseLevel();
            // Relies on LoseLevel having opened the popup at once, as no time is run in between.
            // The count is passed in directly, so no streak has to be won first.
            GameDriver.Showing<PopupOutOfSpace>()!.ShowStreakWarning(StreakCubes);
        }),
        Popup<PopupLose>(),
        Popup<PopupLoseHaveSelectBooster>(),
        Popup<PopupConfirmLeave>(),
        InLevel(nameof(PopupGetMoreLives), _ =>
        {
            // Takes away as many hearts as there are, leaving none, so that the retry leads to the
            // popup for more lives.
            UserDataManager.AddHeart(-UserDataManager.Heart, UserDataManager.Unreported);
            LevelManager.Instance.OnRetryGame();
        }),
        InLevel(nameof(PopupSetting), game =>
        {
            game.Tap("pause");
            game.Run(0.5f);
            game.Tap("settings.vibration");
        }),
        InLevel($"{nameof(PopupConfirmLeave)}-OverSettings", game =>
        {
            game.Tap("pause");
            game.Tap("settings.leave");
        }),
        InLevel($"{nameof(PopupSetting)}-Home", game =>
        {
            // Leaves the level first, because the gear belongs to the home screen and opens the
            // settings in their home form.
            UIManager.Instance.ShowHomeScreen();
            game.Tap("gear");
        }),
    ];

    /// <summary>A win past the new player's levels leads home through the loading screen.</summary>
    static void ClaimAndGoHome(GameDriver game)
    {
        game.Level.WinLevel();
        game.Tap("win.claim");
        // Stops as soon as the loading screen is current, so the exhibit's seconds count from
        // there: 0.1 shows it early, 0.35 further on.
        game.RunUntil(() => UIManager.Instance.CurrentScreen is LoadingScreen);
    }

    /// <summary>
    /// The exhibit takes its name from the popup's type, and the popup is shown directly, without
    /// the event that leads to it.
    /// </summary>
    static Exhibit Popup<T>() where T : PopupUI, IView<T> => InLevel(typeof(T).Name, _ => UIManager.Instance.ShowPopup<T>());

    static Exhibit InLevel(
        string name, Action<GameDriver> act, LevelDifficult difficulty = LevelDifficult.Normal, float seconds = 1) =>
        Played(name, SampleLevels.Rings(20, 20, thickness: 1, bulletsPerGun: 30).Numbered(14, difficulty), act, seconds);

    static Exhibit Tutorial(string name, Action<GameDriver> act) =>
        Played(name, SampleLevels.Rings(8, 8, bulletsPerGun: 48), act, seconds: 0.9f);

    static Exhibit Played(string name, LevelSketch sketch, Action<GameDriver> act, float seconds) => new(name, device =>
    {
        var game = new GameDriver(device);
        // Built once, so that the level entered and the id given with it come from the same
        // object.
        var level = sketch.Build();
        game.Enter(level, level.levelId);
        act(game);
        game.Run(seconds);
        return game;
    });
}
