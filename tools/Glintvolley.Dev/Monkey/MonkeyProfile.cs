namespace Glintvolley.Dev;

/// <summary>Who the monkey plays as.</summary>
/// <param name="Boosters">How many it has of each.</param>
/// <param name="SmallLevels">
/// Sketches stand in for the next levels. They end sooner than the built-in ones, and it is at the ends that things go wrong.
/// </param>
sealed record MonkeyProfile(int Level, int Coins, int Lives, int Boosters, int Streak, bool SmallLevels, bool Debug)
{
    const int LastLevel = 999;
    const int LevelsStoodIn = 20;

    /// <summary>At or just before each level at which something new happens.</summary>
    static readonly int[] Thresholds =
        [1, 1, 3, 4, 5, 6, 7, 9, 10, 12, 13, 15, 17, 19, 20, 25, 30, 35, 40, 44, 45, 63, 999, 1500];

    static readonly Func<LevelSketch>[] Sketches =
    [
        () => PieceLevels.BigBlocks, () => PieceLevels.Walls, () => PieceLevels.Barriers, () => PieceLevels.TunnelAreas,
        () => PieceLevels.Keys, () => PieceLevels.HiddenPieces, () => PieceLevels.GunTunnels, () => PieceLevels.Ropes,
        () => PieceLevels.Mixed, () => PieceLevels.Chain(4), () => SampleLevels.Rings(10, 10, thickness: 1, bulletsPerGun: 7),
        () => KeysBehindTunnels, () => KeysAmongBarriers,
    ];

    /// <summary>Locks hold guns back, and a gun tunnel lets out a hidden gun: much for boosters and the cubes to upset.</summary>
    static LevelSketch KeysBehindTunnels => PieceLevels.Field("B30,B20 B40 B30").Key(1, 1, 2, 2).Key(8, 8, 2, 2)
        .Lock(0, 1).Lock(1, 0).GunTunnel("B10,B6", 2, 1).HiddenGun(2, 1, queued: 1);

    /// <summary>A key among barriers, with its lock in front of the last column.</summary>
    static LevelSketch KeysAmongBarriers => PieceLevels.Field("R18,B30 Y10,B30 G14,B27 U5")
        .Barrier("R18", (0, 0), (8, 1)).Barrier("Y10", (11, 0), (11, 9)).Barrier("G14", (11, 11), (3, 10))
        .Barrier("U5", (0, 11), (0, 2)).Key(5, 5).Lock(3, 0);

    /// <summary>It takes a while to encrypt a level, so each is done once.</summary>
    Dictionary<int, string> LevelFiles => field ??= Enumerable.Range(Level, SmallLevels ? LevelsStoodIn : 0)
        .ToDictionary(number => number, FileOf);

    public static MonkeyProfile Draw(Random random) => new(
        Level: random.OneIn(2) ? random.Pick(Thresholds) : random.Next(1, LastLevel),
        Coins: random.Pick(0, 0, 210, 700, 5000, 5000, int.MaxValue - 100),
        Lives: random.Pick(0, 1, 2, 5, 5),
        Boosters: random.Pick(0, 1, 3, 30),
        Streak: random.Pick(0, 0, 1, 3, 5),
        SmallLevels: random.OneIn(3),
        Debug: random.OneIn(10));

    /// <summary>Stores it as the progress of earlier runs.</summary>
    public void Save()
    {
        var data = UserDataManager.LoadUserData();
        (data.level, data.gold, data.heart, data.session) = (Level, Coins, Lives, Level > 1 ? Level % 3 : 0);
        data.addTrayBooster = data.shuffleBooster = data.handBooster = data.magnetBooster = Boosters;
        data.winStreak = data.winStreakRubik = Level >= WinStreakConfig.Shared.LevelTrigger ? Streak : 0;
        data.firstClaimAddTrayBooster = IsPast(BoosterType.ADD_DISC);
        data.firstClaimShuffleBooster = IsPast(BoosterType.SHUFFLE_GUN);
        data.firstClaimHandBooster = data.firstUseHandBooster = IsPast(BoosterType.HAND_TOUCH);
        data.firstClaimMagnetBooster = data.firstUseSuperShootBooster = IsPast(BoosterType.SUPER_GUN);
        (TestManager.IsCheating, TestManager.IsAdsOff) = (Debug, Debug);
        HeartManager.LastTimeAddHeart = Clock.Wall.GetUtcNow().ToUnixTimeMilliseconds();
        UserDataManager.SaveUserData(data);
    }

    public void StandInLevels()
    {
        foreach (var (number, text) in LevelFiles)
            GameDriver.ReplaceLevel(number, text);
    }

    static string FileOf(int number)
    {
        var level = Sketches[number % Sketches.Length]().Build();
        (level.levelId, level.levelDifficult) = (number, ListLevelDifficult.Instance.Of(number));
        return SaveLoadUtility.ToFileText(level);
    }

    bool IsPast(BoosterType booster) => Level > BoosterDataSO.Shared.GetBoosterItemData(booster)!.levelUnlock;
}
