namespace Glintvolley.Dev;

/// <summary>
/// States that are right only for a while, and input that must arrive: no blocker, pause or stopped time outlives its
/// cause, the player's presses are handled, and the game goes on. Each concern keeps its rules in a file of its own.
/// </summary>
sealed partial class Watchdog : IInvariant
{
    const int StepsBetweenLooks = 30;

    // Seconds. They are tight, because the monkey soon moves on and covers a fault up.
    const int Short = 2;

    /// <summary>Longer than a fast lap, or the cubes' attack.</summary>
    const int Long = 8;

    readonly Rule[] rules;
    LevelController? watched;

    /// <summary>What was seen at this look, taken once for every rule that asks.</summary>
    Look look = new(false);

    public Watchdog()
    {
        rules = [.. BoosterRules(), .. LevelRules(), .. PopupRules(), .. InputRules()];
        Button.AnyClicked += OnClick;
        PopupUI.OnShow += OnShow;
        LevelPlayEvent.OnUseBooster += type => effectStarts[type] = ++effects;
        LevelPlayEvent.OnLevelStart += _ => OnLevelStart();
        LevelPlayEvent.OnWin += _ => OnLevelEnd();
        LevelPlayEvent.OnLose += _ => OnLevelEnd();
        LevelPlayEvent.OnIAPSuccess += _ => OnProgress();
        LevelPlayEvent.OnIAPSuccess += _ => OnGranted();
    }

    static GameState State => GameManager.GameState;

    static bool IsInLevel => Situation.Screen is InGameScreenUI;

    static bool IsLevelOver => IsInLevel && State is GameState.Win or GameState.Lose or GameState.MainMenu;

    public void Check()
    {
        HearAdFailures();
        CheckInputArrived();
        CheckLoops();
        CheckAds();

        // Nothing moves under an ad, which lasts until the player closes it.
        if (Clock.Frame % StepsBetweenLooks != 0 || Situation.IsAdOpen)
            return;

        look = new(wasClicked);
        wasClicked = false;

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
            if (rule.Steps > rule.Longest)
                rule.Limit.HeldSteps(rule.Longest = rule.Steps);
            if (rule.Steps > rule.Seconds * Clock.StepsPerSecond)
            {
                var text = rule.Describe?.Invoke() ?? rule.Text;
                throw new FindingException(rule.Kind, rule.Seconds == 0 ? $"{text}." : $"{text}, for {rule.Seconds} s now.");
            }
        }
    }

    /// <param name="WasClicked">A button took a click since the look before.</param>
    sealed record Look(bool WasClicked)
    {
        bool? canPress;

        /// <summary>Some button can be pressed now. Going through them all is the costliest part of a look.</summary>
        public bool CanPress => canPress ??= Situation.Buttons.Reverse().Any(Situation.CanBePressed);
    }

    sealed record Rule(FindingKind Kind, int Seconds, string Text, Func<bool> Holds)
    {
        /// <summary>For how long it has held.</summary>
        public int Steps { get; set; }

        /// <summary>The longest that it has held in this run, as its limit was told.</summary>
        public int Longest { get; set; }

        public Limit Limit { get; } = new(Text, Seconds);

        /// <summary>
        /// What the state hangs on, where one can follow another between two looks. A player quicker than the looks can
        /// close one popup and meet the next in between, and their times must not be added up as if they were one.
        /// </summary>
        public Func<object?>? Cause { get; init; }

        public object? LastCause { get; set; }

        /// <summary>Whether time counts while the state holds. When not, the count neither grows nor starts again.</summary>
        public Func<bool>? Counts { get; init; }

        /// <summary>Words for the finding that name what was seen, in place of the text.</summary>
        public Func<string>? Describe { get; init; }
    }
}
