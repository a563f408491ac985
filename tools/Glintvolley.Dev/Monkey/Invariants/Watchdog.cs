namespace Glintvolley.Dev;

/// <summary>States that are right only for a while: no blocker, pause or stopped time outlives its cause.</summary>
sealed class Watchdog : IInvariant
{
    const int StepsBetweenLooks = 30;

    // Seconds. They are tight, because the monkey soon moves on and covers a fault up.
    const int Short = 2;

    /// <summary>Longer than a fast lap, a booster's effect, or the cubes' attack.</summary>
    const int Long = 8;

    /// <summary>The monkey has pressed a button that could be pressed, since the last look.</summary>
    static bool wasPressed;

    readonly Rule[] rules;
    (int Guns, int Bullets) progress;
    List<Gun> parked = [];
    LevelController? watched;

    public Watchdog() => rules =
    [
        new(FindingKind.Broken, Short, "Time is stopped without an ad", () => Clock.TimeScale != 1 && !Situation.IsAdOpen),
        new(FindingKind.Broken, Long, "The input blocker is on", () => UIManager.Instance.UIBlock.IsActive),
        new(FindingKind.Broken, Long, "A blocking popup is open", () => Situation.TopPopup is PopupBlock or RewardFlightPopup)
        {
            Cause = () => Situation.TopPopup,
        },
        new(FindingKind.Broken, Short, "The level is paused without a cause", IsPausedForNothing),
        new(FindingKind.Broken, Long, "A booster's effect runs", IsBoosterBusy),
        new(FindingKind.Broken, Short, "The level plays on out of sight", PlaysOutOfSight),
        new(FindingKind.Broken, Short, "A popup is open out of its place", IsPopupOutOfPlace),
        new(FindingKind.Broken, Short, "A gun that may leave is off the display", IsGunOutOfReach),
        new(FindingKind.Stuck, Short, "The level has ended without a popup", () => IsLevelOver && Situation.IsClear),
        new(FindingKind.Stuck, 2 * Long, "No button can be pressed", HasNoButton) { Cause = () => Situation.TopPopup },
        new(FindingKind.Stuck, Long, "No gun in play can hit anything, and no column can send one", IsHopeless),
        new(FindingKind.Stuck, Long, "No gun can be sent out or shoots, and the level does not end", IsDeadEnd),
    ];

    static GameState State => GameManager.GameState;

    static bool IsInLevel => Situation.Screen is InGameScreenUI;

    static bool IsLevelOver => IsInLevel && State is GameState.Win or GameState.Lose or GameState.MainMenu;

    public void Check()
    {
        // Nothing moves under an ad, which lasts until the player closes it.
        if (Clock.Frame % StepsBetweenLooks != 0 || Situation.IsAdOpen)
            return;

        // The debug panel can start one level after another, each with an opening of its own to wait for.
        var isSameLevel = watched == LevelController.Existing;
        watched = LevelController.Existing;
        foreach (var rule in rules)
        {
            var cause = rule.Cause?.Invoke();
            var isSameCause = isSameLevel && Equals(cause, rule.LastCause);
            rule.LastCause = cause;
            rule.Steps = isSameCause && rule.Holds() ? rule.Steps + StepsBetweenLooks : 0;
            if (rule.Steps > rule.Seconds * Clock.StepsPerSecond)
                throw new FindingException(rule.Kind, $"{rule.Text}, for {rule.Seconds} s now.");
        }
    }

    /// <summary>The cubes and a booster's tutorial hold the level too, but they cover the pause button while they do.</summary>
    static bool IsPausedForNothing() => IsInLevel && State == GameState.Paused && Situation.IsClear
        && !BoosterManager.Instance.Boosters.Any(booster => booster.InProgress) && GameDriver.FindButton("pause") != null;

    static bool IsBoosterBusy() =>
        BoosterManager.Instance.Boosters.Any(booster => booster is { InProgress: true, IsShowConfirm: false });

    static bool PlaysOutOfSight() => State == GameState.Playing && !TestManager.IsCheating
        && (!IsInLevel || Situation.OpenPopups.Any(popup => popup is PopupSetting or PopupBuyBooster));

    static bool IsPopupOutOfPlace() => !TestManager.IsCheating && Situation.OpenPopups.Any(popup => popup switch
    {
        PopupWin => !IsInLevel || State != GameState.Win,
        PopupLose or PopupOutOfSpace => !IsInLevel || State != GameState.Lose,
        PopupConfirmLeave or PopupBuyBooster or PopupTutorialNewBooster => !IsInLevel,
        _ => false,
    });

    static bool IsGunOutOfReach() => IsInLevel && State == GameState.Playing && Bot.Choices(LevelController.Instance)
        .Exists(gun => !Display.SafeArea.Contains(Camera.Main!.WorldToDisplay(gun.TapPoint)));

    /// <summary>A button may be there for only a few frames between two looks, and be pressed in them.</summary>
    public static void NotePress() => wasPressed = true;

    static bool HasNoButton()
    {
        var pressed = wasPressed;
        wasPressed = false;
        return !pressed && !Situation.IsHeldForUpdate && !Situation.Buttons.Reverse().Any(Situation.CanBePressed);
    }

    /// <summary>
    /// The player could send parked guns round for ever, and neither win nor lose. The game calls a dead end only once
    /// play has been quiet for a while, and each landing starts that wait again: a player who keeps sending parked guns
    /// round keeps the level going.
    /// </summary>
    bool IsHopeless()
    {
        var parkedBefore = parked;
        parked = LevelController.Existing is { } existing ? [.. existing.SlotController.Guns] : [];
        if (!IsInLevel || State != GameState.Playing || parked.Exists(gun => !parkedBefore.Contains(gun)))
            return false;

        var (level, guns) = (LevelController.Instance, Situation.GunsOf(LevelController.Instance));
        if (guns.Exists(gun => gun.GunPosCurrent == GunPosCurrent.GUN_BOARD && gun.CanPushToConveyor()))
            return false;

        var colors = level.BlockBoardController.GetBoundaryBlockColors();
        return !guns.Exists(gun => gun.GunPosCurrent != GunPosCurrent.GUN_BOARD && gun.CanShootAny(colors));
    }

    bool IsDeadEnd()
    {
        if (!IsInLevel || State != GameState.Playing || Situation.ArmedBooster != null)
            return false;

        var (level, before) = (LevelController.Instance, progress);
        progress = (level.GunBoardController.TotalGunCount, Situation.GunsOf(level).Sum(gun => gun.BulletCountGun));

        // Outside fast mode a riding gun comes to the end of its lap.
        return progress == before && Bot.Choices(level).Count == 0
            && (level.ConveyorController.IsFastMove || !level.ConveyorController.Guns.Any());
    }

    sealed record Rule(FindingKind Kind, int Seconds, string Text, Func<bool> Holds)
    {
        /// <summary>For how long it has held.</summary>
        public int Steps { get; set; }

        /// <summary>
        /// What the state hangs on, where one can follow another between two looks. A player quicker than the looks can
        /// close one popup and meet the next in between, and their times must not be added up as if they were one.
        /// </summary>
        public Func<object?>? Cause { get; init; }

        public object? LastCause { get; set; }
    }
}
