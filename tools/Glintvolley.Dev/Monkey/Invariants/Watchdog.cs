namespace Glintvolley.Dev;

/// <summary>States that are right only for a while: no blocker, pause or stopped time outlives its cause.</summary>
sealed class Watchdog : IInvariant
{
    const int StepsBetweenLooks = 30;

    // Seconds. They are tight, because the monkey soon moves on and covers a fault up.
    const int Short = 2;

    /// <summary>Longer than a fast lap, or the cubes' attack.</summary>
    const int Long = 8;

    /// <summary>
    /// The longest effect is the helicopter's, fetching the last gun of the deepest column of the built-in levels: 8.5 s.
    /// The super gun takes 3.4 s at most, on any map, as the board lies within five of its sectors.
    /// </summary>
    const int BoosterSeconds = 12;

    /// <summary>Popups that come and go with nothing to press in between. Clean play has gone 8 s at most.</summary>
    const int NothingToPressSeconds = 24;

    /// <summary>Showings of one popup with no clear screen between them. Clean play has come to 4 at most.</summary>
    const int MostComebacks = 16;

    /// <summary>The monkey has pressed a button that could be pressed, since the last look.</summary>
    static bool wasPressed;

    readonly Rule[] rules;

    /// <summary>For each popup, how often it has opened since the screen was last clear, by way of its own buttons.</summary>
    readonly Dictionary<Type, int> showings = [];

    /// <summary>Popups that counted before a button of another view was pressed.</summary>
    readonly HashSet<Type> leftBehind = [];

    /// <summary>For each booster, the number of its latest effect, counted from 1 over the run.</summary>
    readonly Dictionary<BoosterType, int> effectStarts = [];

    (int Guns, int Bullets) progress;
    List<Gun> parked = [];
    LevelController? watched;
    int effects;

    /// <summary>A button has taken a click since the last look, whoever pressed it.</summary>
    bool wasClicked;

    /// <summary>What was seen at this look, taken once for every rule that asks.</summary>
    Look look = new(false, false);

    public Watchdog()
    {
        rules =
        [
            new(FindingKind.Broken, Short, "Time is stopped without an ad", () => Clock.TimeScale != 1 && !Situation.IsAdOpen),
            new(FindingKind.Broken, Long, "The input blocker is on", () => UIManager.Instance.UIBlock.IsActive),
            new(FindingKind.Broken, Long, "A blocking popup is open", () => Situation.TopPopup is PopupBlock or RewardFlightPopup)
            {
                Cause = () => Situation.TopPopup,
            },
            new(FindingKind.Broken, Short, "The level is paused without a cause", IsPausedForNothing),
            new(FindingKind.Broken, BoosterSeconds, "A booster's effect runs", () => OldestEffect() != null)
            {
                Cause = OldestEffect,
                Counts = () => Clock.TimeScale > 0,
            },
            new(FindingKind.Broken, Short, "The level plays on out of sight", PlaysOutOfSight),
            new(FindingKind.Broken, Short, "A popup is open out of its place", IsPopupOutOfPlace),
            new(FindingKind.Broken, Short, "A gun that may leave is off the display", IsGunOutOfReach),
            new(FindingKind.Stuck, Short, "The level has ended without a popup", () => IsLevelOver && Situation.IsClear),
            new(FindingKind.Stuck, 2 * Long, "No button can be pressed", HasNoButton) { Cause = () => Situation.TopPopup },
            new(FindingKind.Stuck, NothingToPressSeconds, "Nothing could be pressed, whatever popups came and went", HasNoWayOut),
            new(FindingKind.Stuck, 0, $"A popup has come back {MostComebacks} times, and the screen was never clear",
                IsComingBack),
            new(FindingKind.Stuck, Long, "No gun in play can hit anything, and no column can send one", IsHopeless),
            new(FindingKind.Stuck, Long, "No gun can be sent out or shoots, and the level does not end", IsDeadEnd),
        ];
        Button.AnyClicked += OnClick;
        PopupUI.OnShow += OnShow;
        LevelPlayEvent.OnUseBooster += type => effectStarts[type] = ++effects;
    }

    static GameState State => GameManager.GameState;

    static bool IsInLevel => Situation.Screen is InGameScreenUI;

    static bool IsLevelOver => IsInLevel && State is GameState.Win or GameState.Lose or GameState.MainMenu;

    public void Check()
    {
        // The loop must be closed: one frame with nothing over the screen, not even a popup on its way out, shows a way out.
        if (showings.Count > 0 && Situation.IsBare)
        {
            showings.Clear();
            leftBehind.Clear();
        }

        // Nothing moves under an ad, which lasts until the player closes it.
        if (Clock.Frame % StepsBetweenLooks != 0 || Situation.IsAdOpen)
            return;

        look = new(wasPressed, wasClicked);
        (wasPressed, wasClicked) = (false, false);

        // The debug panel can start one level after another, each with an opening of its own to wait for.
        var isSameLevel = watched == LevelController.Existing;
        watched = LevelController.Existing;
        foreach (var rule in rules)
        {
            var cause = rule.Cause?.Invoke();
            var isSameCause = isSameLevel && Equals(cause, rule.LastCause);
            rule.LastCause = cause;
            if (!isSameCause || !rule.Holds())
                rule.Steps = 0;
            else if (rule.Counts?.Invoke() ?? true)
                rule.Steps += StepsBetweenLooks;
            if (rule.Steps > rule.Seconds * Clock.StepsPerSecond)
            {
                var message = rule.Seconds == 0 ? $"{rule.Text}." : $"{rule.Text}, for {rule.Seconds} s now.";
                throw new FindingException(rule.Kind, message);
            }
        }
    }

    /// <summary>The cubes and a booster's tutorial hold the level too, but they cover the pause button while they do.</summary>
    static bool IsPausedForNothing() => IsInLevel && State == GameState.Paused && Situation.IsClear
        && !BoosterManager.Instance.Boosters.Any(booster => booster.InProgress) && GameDriver.FindButton("pause") != null;

    /// <summary>
    /// The effect that has run longest, by the number of its start: boosters used one after another between two looks
    /// are each as short as they should be.
    /// </summary>
    object? OldestEffect() => BoosterManager.Instance.Boosters
        .Where(booster => booster is { InProgress: true, IsShowConfirm: false })
        .Select(booster => (int?)effectStarts.GetValueOrDefault(booster.BoosterType))
        .Min();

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

    bool HasNoButton() => !look.WasPressed && !look.WasClicked && !Situation.IsHeldForUpdate && !look.CanPress;

    /// <summary>
    /// Popups that follow one another are a soft lock all the same when none of them offers a way out. A level in play
    /// with nothing over it takes taps on its guns, and the rules for the level look after it.
    /// </summary>
    bool HasNoWayOut() => !look.WasClicked && !Situation.IsHeldForUpdate && !look.CanPress
        && !(IsInLevel && State == GameState.Playing && Situation.TopPopup == null);

    void OnClick(Button button)
    {
        wasClicked = true;
        var view = button.Object.GetInParents<PopupUI>()?.GetType();
        leftBehind.UnionWith(showings.Keys.Where(type => type != view));
    }

    /// <summary>
    /// A popup that comes back after the player has pressed a button elsewhere is the player's choice, which could as well
    /// have been the way out: the wait for the store comes back after each buy in the shop. A notice only says that a press
    /// was heard.
    /// </summary>
    void OnShow(PopupUI popup)
    {
        var type = popup.GetType();
        if (popup is not PopupMiniNoti)
            showings[type] = leftBehind.Remove(type) ? 1 : showings.GetValueOrDefault(type) + 1;
    }

    /// <summary>A popup that opens itself again keeps its buttons, and each of them leads round to it.</summary>
    bool IsComingBack() => showings.Count > 0 && showings.Values.Max() > MostComebacks;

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

    /// <param name="WasPressed">The monkey pressed a button that could be pressed, since the look before.</param>
    /// <param name="WasClicked">A button took a click since the look before.</param>
    sealed record Look(bool WasPressed, bool WasClicked)
    {
        bool? canPress;

        /// <summary>Some button can be pressed now. Going through them all is the costliest part of a look.</summary>
        public bool CanPress => canPress ??= Situation.Buttons.Reverse().Any(Situation.CanBePressed);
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

        /// <summary>Whether time counts while the state holds. When not, the count neither grows nor starts again.</summary>
        public Func<bool>? Counts { get; init; }
    }
}
