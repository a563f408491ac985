/*
 * Poses what appears as a level opens, and the win streak's views at home and after a loss.
 * Opening goes into a level with a full streak and stops after a given time, while the opening may
 * still be playing. AtHome instead sets a chosen number of wins and boots to the main screen. Both
 * set the saved state before the game reads it.
 */
namespace Glintvolley.Dev;

/// <summary>What a level opens with, and the win streak's views.</summary>
sealed class OpeningExhibits : IExhibits
{
    /// <summary>
    /// Differs from the levels used for the new feature popups, so that the difficulty warning is
    /// posed apart from them.
    /// </summary>
    const int PlainLevel = 14;

    /// <summary>
    /// Game seconds after going into the level. Each moment is a run of its own, named by its
    /// place: 1.25 gives the exhibit ending in -1, and 7.5 the one ending in -7.
    /// </summary>
    static readonly float[] AttackMoments = [1.25f, 3.6f, 4.05f, 4.4f, 4.82f, 5.85f, 7.5f];

    public IEnumerable<Exhibit> Exhibits =>
    [
        .. ((int[])[6, 9, 12, 17, 20, 25, 30, 35, 40]).Select(level => Opening(
            level == 6 ? nameof(PopupTutorialNewFeature) : $"{nameof(PopupTutorialNewFeature)}-{level}", level, seconds: 1.8f)),
        Opening(nameof(PopupWarningDifficultLevel), PlainLevel, seconds: 1.5f, LevelDifficult.Hard),
        Opening($"{nameof(PopupWarningDifficultLevel)}-SuperHard", PlainLevel, seconds: 1.5f, LevelDifficult.SuperHard),
        .. AttackMoments.Select((seconds, index) => Opening($"{nameof(WinStreakIngame)}-{index + 1}", null, seconds)),
        HomeExhibits.AtHome(nameof(WinStreakBtn), _ => Scenes.FindAll<WinStreakBtn>().Single().OnClickBtn(), seconds: 0.4f),
        HomeExhibits.AtHome(nameof(PopupWinStreak), ui => ui.ShowPopup<PopupWinStreak>()),
        AtHome(nameof(WinStreakUI), wins: 3, _ => { }),
        AtHome($"{nameof(WinStreakUI)}-Growing", wins: 4, _ => Scenes.FindAll<WinStreakUI>().Single().TestStreak(),
            seconds: 0.4f),
        AtHome(nameof(TutStreak), wins: 0, game =>
        {
            game.Tap(nameof(WinStreakUI));
            // Gives the streak view time to open before its info button is tapped.
            game.Run(0.5f);
            game.Tap("info");
        }, seconds: 2),
        AtHome($"{nameof(PopupLose)}-Streak", wins: 4, game =>
        {
            LevelManager.Instance.StartCurrentLevel();
            UIManager.Instance.ShowScreen<InGameScreenUI>();
            // The opening has to finish before the popup is called up, or the two would overlap.
            game.WaitForOpening();
            LevelManager.Instance.ShowLosePopup();
        }),
    ];

    /// <param name="level">With none, a level that starts with the cubes of a full streak.</param>
    static Exhibit Opening(string name, int? level, float seconds, LevelDifficult difficulty = LevelDifficult.Normal) =>
        new(name, device =>
        {
            var game = new GameDriver(device);
            var number = level ?? GameDriver.StreakLevel;
            GameDriver.UseStreak(WinStreakConfig.Shared.totalWinStreak);
            // The number goes both into the level and to the driver, and the two must agree.
            game.GoInto(SampleLevels.Rings(24, 24, bulletsPerGun: 30).Numbered(number, difficulty), number);
            game.Run(seconds);
            return game;
        });

    static Exhibit AtHome(string name, int wins, Action<GameDriver> act, float seconds = 1) => new(name, device =>
    {
        var game = new GameDriver(device);
        GameDriver.UseStreak(wins);
        GameDriver.UseBotProfile(GameDriver.StreakLevel);
        // Streak, profile and level are all replaced before Boot, so that the game starts with
        // them.
        GameDriver.ReplaceLevel(GameDriver.StreakLevel, SampleLevels.Rings(20, 20));
        game.Boot();
        game.RunUntil(() => UIManager.Instance.CurrentScreen is MainScreenUI);
        act(game);
        game.Run(seconds);
        return game;
    });
}
