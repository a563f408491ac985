namespace Glintvolley.Dev;

/// <summary>
/// While the win streak is on (its start level reached and its intro seen), a level starts with as many cubes as the stored
/// streak is worth in the streak's table, three at most, and all of them strike the board before the first gun leaves it:
/// the attack holds the level from the start until its last cube has landed. A level that starts with no streak sees no cube.
/// A Normal level that presents a new booster, and no new piece, has its tutorial in the place of the cubes.
/// </summary>
sealed class StreakCubesInvariant : IInvariant
{
    /// <summary>The cubes of one attack, however many the table gives.</summary>
    const int MostCubes = 3;

    /// <summary>The level of the last start, the cubes that it had before it started, and what its start was worth.</summary>
    LevelController? level;

    HashSet<CubeStreak> earlier = [];

    int number, streak, due;

    /// <summary>Since the last start: the first gun has left the board, and the opening popups that decide the cubes.</summary>
    bool isShot, isBoosterPresented, isPiecePresented;

    public StreakCubesInvariant()
    {
        LevelPlayEvent.OnLevelStart += OnLevelStart;
        PopupUI.OnShow += popup =>
        {
            isBoosterPresented |= popup is PopupTutorialNewBooster;
            isPiecePresented |= popup is PopupTutorialNewFeature;
        };
    }

    public void Check()
    {
        // The debug panel may change the streak.
        if (level is not { IsAlive: true } || isShot || LevelController.Existing != level || TestManager.IsCheating)
            return;

        var (drawn, struck) = (Cubes(level).Count(), Cubes(level).Count(IsStruck));
        if (drawn > due)
            throw Finding($"and {drawn} came");

        if (!level.ConveyorController.Guns.Any())
            return;

        isShot = true;
        var isTutorialInstead = isBoosterPresented && !isPiecePresented
            && level.GameLevelData.levelDifficult == LevelDifficult.Normal;
        if (struck != due && !(struck == 0 && isTutorialInstead))
            throw Finding($"but {struck} struck the board before the first gun left it");
    }

    void OnLevelStart(int started)
    {
        (level, number, isShot, isBoosterPresented, isPiecePresented) = (LevelController.Existing, started, false, false, false);
        earlier = level == null ? [] : [.. Cubes(level)];
        var config = WinStreakConfig.Shared;
        streak = Math.Min(UserDataManager.WinStreakRubik, config.totalWinStreak);
        var isOn = UserDataManager.Level >= config.LevelTrigger
            && StoredSettings.GetInt(WinStreakManager.IntroKey) == WinStreakManager.IntroSeen;
        due = isOn && streak > 0 ? Math.Min(config.rubikNumber.ElementAtOrDefault(streak - 1), MostCubes) : 0;
    }

    FindingException Finding(string outcome) =>
        FindingException.Broken($"Level {number} started with a win streak of {streak}, worth {due} cubes, {outcome}.");

    IEnumerable<CubeStreak> Cubes(LevelController of) =>
        of.WinStreakIngame.Object.GetAllBelow<CubeStreak>(includeInactive: true).Where(cube => !earlier.Contains(cube));

    /// <summary>A cube that has landed bursts, and its body is gone.</summary>
    static bool IsStruck(CubeStreak cube) => cube.Object.Children.Any(part => part.Name == "Visual" && !part.ActiveSelf);
}
