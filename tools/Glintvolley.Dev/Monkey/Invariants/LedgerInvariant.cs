namespace Glintvolley.Dev;

/// <summary>
/// The player's accounts as the monkey keeps them: coins, lives, each booster, the level reached and the win streak. Every
/// change must have a cause that the monkey saw, or that the lives' clock explains, and every cause must make its change.
/// It lives for a whole visit, as the accounts outlive each run; <see cref="Listen"/> follows each run as it starts.
/// </summary>
/// <remarks>
/// The causes are what the player sees happen: a win or a loss, a booster at work, a press, an ad that closed, a purchase
/// that the store granted, a gift popup. The game's own tags for its changes are not trusted, nor its own clock.
/// </remarks>
sealed class LedgerInvariant : IInvariant
{
    /// <summary>From a life spent to the level that it pays for: a delayed call of 1.5 s. Clean play has taken 1.5 s.</summary>
    const int SecondsToStart = 3;

    /// <summary>An ad's and a purchase's gifts have come in the same frame as their cause.</summary>
    const int StepsToGift = 30;

    /// <summary>The new booster's tutorial flies its gift in once it has closed, which has taken 0.9 s.</summary>
    const int SecondsToTutorialGift = 3;

    /// <summary>A press pays at once, or in the frame after the click: clean play has taken one.</summary>
    const int StepsToPay = 3;

    /// <summary>The lives that came back while the app was closed arrive in the first frames of a run.</summary>
    const int StepsOfCatchUp = 3;

    /// <summary>A life that is due comes in the next frame: clean play has had it 1 ms after the bound at the latest.</summary>
    const long LateMilliseconds = 1000;

    static readonly BoosterType[] BoosterTypes =
        [BoosterType.ADD_DISC, BoosterType.SHUFFLE_GUN, BoosterType.HAND_TOUCH, BoosterType.SUPER_GUN];

    readonly Dictionary<BoosterType, int> usesOfStep = [];
    readonly HashSet<BoosterType> cancelsOfStep = [];

    /// <summary>The targeted boosters that were waiting for their target at the end of the step before.</summary>
    readonly HashSet<BoosterType> choosing = [];

    /// <summary>When each cause of gifts was seen, in steps of the visit; each pays one step's gifts.</summary>
    readonly List<long> adsClosed = [], grants = [], giftPopups = [];

    long steps, lastPress;

    /// <summary>Steps of this run since the lives' manager came, which counts the lives that came back while it was away.</summary>
    long livesSteps;
    int unpaidPresses;

    /// <summary>The accounts at the end of the step before, or none at the start of a run.</summary>
    Accounts? seen;

    /// <summary>At the end of the last step that was looked at, in whichever run.</summary>
    Accounts last;

    /// <summary>What a win of the level in play pays.</summary>
    int coinsOfLevel;

    /// <summary>A level was won in this step.</summary>
    bool isWonInStep;

    /// <summary>The win that has not paid its coins yet, and the last one that has.</summary>
    (int Level, int Coins)? unpaidWin;

    int? paidWin;

    /// <summary>Whether an ad or a purchase pays this step's gains, once asked.</summary>
    bool? giftOfStep;

    /// <summary>What a handler of the game's events found. It is thrown between steps, as the game would catch it.</summary>
    string? finding;
    bool isLostInLevel, isLeftInLevel, isListeningToBoosters, isLivesChangeHeard;

    /// <summary>Lives spent that no level start has taken yet, and the step of the first of them.</summary>
    int unstartedLives;

    long spentAt;

    /// <summary>
    /// The latest the lives' clock can stand, in Unix milliseconds of the device: no later than the latest change of lives.
    /// It only grows, so that a clock moved back by the monkey makes the wait longer, as it does in the game.
    /// </summary>
    long clockBound;

    /// <summary>The most lives, the period in milliseconds, and whether lives are on, as the game's settings were lately.</summary>
    (int Max, long Period, bool IsActive) livesRules;

    /// <summary>When infinite lives end, as last seen.</summary>
    long infinityEnd;

    /// <summary>When the lives last changed, on the device's clock.</summary>
    long livesChangedAt;

    static long Now => Clock.Wall.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// A run that ended while the disk refused its writes comes back with what last reached the disk, lives and their
    /// clock alike, and the offline count goes on from there. That clock stood within the bound, and the count moves it on
    /// by whole periods no further than now.
    /// </summary>
    public void ForgetUnwrittenLives() => (clockBound, livesChangedAt) = (Math.Max(clockBound, Now), Now);

    /// <summary>Follows the run that is about to start. What a killed run had on the way dies with it.</summary>
    public void Listen()
    {
        (seen, isWonInStep, unpaidWin, paidWin, livesSteps, finding) = (null, false, null, null, 0, null);
        (unpaidPresses, unstartedLives, isLostInLevel, isLeftInLevel, isListeningToBoosters) = (0, 0, false, false, false);
        choosing.Clear();
        adsClosed.Clear();
        grants.Clear();
        giftPopups.Clear();
        if (clockBound == 0)
            clockBound = livesChangedAt = Now;

        // A step may bring a life and spend one: the lives' clock follows each change, also those that leave no trace.
        UserDataManager.OnAddHeart += (before, after, _) =>
        {
            NoteLivesChange(after - before, before);
            isLivesChangeHeard = true;
        };
        LevelPlayEvent.OnWin += OnWin;
        LevelPlayEvent.OnLose += _ => isLostInLevel = true;
        LevelPlayEvent.OnLevelStart += OnLevelStart;
        LevelPlayEvent.OnUseBooster += type => usesOfStep[type] = usesOfStep.GetValueOrDefault(type) + 1;
        LevelPlayEvent.OnIAPSuccess += _ => grants.Add(steps);
        Button.AnyClicked += _ => (lastPress, unpaidPresses) = (steps, unpaidPresses + 1);
        PopupUI.OnShow += OnShow;
        Situation.Ads.Rewarded.Hidden += _ => adsClosed.Add(steps);
        Situation.Ads.Interstitial.Hidden += _ => adsClosed.Add(steps);
    }

    public void Check()
    {
        if (finding != null)
            throw FindingException.Broken(finding);

        steps++;
        if (!isListeningToBoosters && BoosterManager.Existing is { } boosters)
        {
            isListeningToBoosters = true;
            foreach (var booster in boosters.Boosters)
                booster.OnCancelBooster += (cancelled, _) => cancelsOfStep.Add(cancelled.BoosterType);
        }

        NoteEffectStarts();

        // The tutorial's gift comes when the player has read it, however long that takes.
        if (giftPopups.Count > 0 && Situation.OpenPopups.Any(static popup => popup is PopupTutorialNewBooster))
            giftPopups[^1] = steps;

        var now = Accounts.Take();
        if (seen is { } before && (now != before || isWonInStep || usesOfStep.Count > 0))
        {
            if (now.Lives != before.Lives && !isLivesChangeHeard)
                NoteLivesChange(now.Lives - before.Lives, before.Lives);
            if (!TestManager.IsCheating)
                Explain(before, now);
        }
        else if (seen == null && now.Lives != last.Lives)
        {
            NoteLivesChange(0, last.Lives);
        }

        (seen, last, isLivesChangeHeard) = (now, now, false);

        // A full purse takes no pay, so a win has nothing left to pay.
        if (now.Coins == int.MaxValue)
            unpaidWin = null;
        (isWonInStep, unpaidPresses) = (false, steps - lastPress > StepsToPay ? 0 : unpaidPresses);
        usesOfStep.Clear();
        cancelsOfStep.Clear();
        livesSteps = HeartManager.Existing == null ? 0 : livesSteps + 1;

        // Infinite lives granted while a life is due start the wait for the next one afresh.
        if (HeartManager.InfinityEndTime != infinityEnd)
            (infinityEnd, clockBound) = (HeartManager.InfinityEndTime, Math.Max(clockBound, Now));
        CheckLivesComeBack(now.Lives);
        if (unstartedLives > 0 && steps - spentAt > SecondsToStart * Clock.StepsPerSecond && !TestManager.IsCheating)
            throw FindingException.Broken($"A life was spent {SecondsToStart} s ago, but no level has started.");
    }

    /// <summary>The game may have moved on to the next level already: the level won is the one seen before the step.</summary>
    void OnWin(int _) => isWonInStep = true;

    void OnLevelStart(int level)
    {
        if (unpaidWin is var (won, coins) && !TestManager.IsCheating && UserDataManager.Gold != int.MaxValue)
            finding ??= $"Level {won} was won, but its {coins} coins were not paid before level {level} started.";

        (isLostInLevel, isLeftInLevel, unpaidWin) = (false, false, null);
        coinsOfLevel = WinRewardDataSO.Shared.CoinsFor(LevelManager.Instance.currentLevelDifficult);
        if (unstartedLives > 1 && !TestManager.IsCheating)
            finding ??= $"{unstartedLives} lives were spent for one start of level {level}.";
        unstartedLives = 0;
    }

    /// <summary>
    /// A targeted booster that goes from choosing its target to its effect has been used, whatever the game reports. Its
    /// use is counted once, with the report of the same step.
    /// </summary>
    void NoteEffectStarts()
    {
        if (BoosterManager.Existing is not { } boosters)
            return;

        foreach (var booster in boosters.Boosters)
        {
            if (booster is not TargetedBooster)
                continue;

            var type = booster.BoosterType;
            if (choosing.Contains(type) && booster is { InProgress: true, IsShowConfirm: false } && !usesOfStep.ContainsKey(type))
                usesOfStep[type] = 1;
            if (booster is { InProgress: true, IsShowConfirm: true })
                choosing.Add(type);
            else
                choosing.Remove(type);
        }
    }

    void OnShow(PopupUI popup)
    {
        if (popup is PopupConfirmLeave)
            isLeftInLevel = true;
        else if (popup is PopupTutorialNewBooster)
            giftPopups.Add(steps);
    }

    void NoteLivesChange(int change, int before)
    {
        var now = Now;
        livesChangedAt = now;

        // A life spent while the clock runs leaves it where it stood: the lives that are due still come. Spent from full
        // lives, it starts the clock.
        if (change < 0 && before < livesRules.Max && livesSteps > StepsOfCatchUp)
            return;

        // Lives that come together, but not from the offline count, may put the clock as many periods ahead, less one.
        var ahead = change > 1 && livesSteps > StepsOfCatchUp ? (change - 1) * HeartManager.CF_RecoverTimeHeart * 1000L : 0;
        clockBound = Math.Max(clockBound, now + ahead);
    }

    /// <summary>Lives below the most come back one period after the clock, which stands no later than the last change.</summary>
    void CheckLivesComeBack(int lives)
    {
        if (livesSteps <= StepsOfCatchUp)
            return;

        // The lives' settings are stored ones: reading them at every step would cost more than all the rest.
        if (livesSteps % Clock.StepsPerSecond == StepsOfCatchUp + 1)
            livesRules = (HeartManager.MAX_HEART, HeartManager.CF_RecoverTimeHeart * 1000L, HeartManager.IsActiveHeart);

        var (max, period, isActive) = livesRules;
        if (lives >= max || !isActive || period <= 0)
            return;

        var now = Now;
        if (now > clockBound + period + LateMilliseconds)
        {
            throw FindingException.Broken($"Lives stood at {lives} of {max} for {(now - livesChangedAt) / 60_000} min with a "
                + $"life {(now - clockBound - period) / 60_000} min overdue, though one comes back every {period / 60_000} min.");
        }
    }

    void Explain(Accounts before, Accounts after)
    {
        // A win pays with the level, the streaks and a life at once, and with coins when they are claimed.
        if (isWonInStep)
        {
            CheckWin(before.Level, before, after);
            unpaidWin = (before.Level, coinsOfLevel);
            before = before with { Level = after.Level, Streak = after.Streak, Cubes = after.Cubes, Lives = after.Lives };
        }

        if (after.Level != before.Level)
            throw FindingException.Broken($"The level reached went from {before.Level} to {after.Level}, but no level was won.");
        CheckStreaks(before, after);

        // One ad, purchase or gift popup may pay several accounts in one step, as a list of rewards does.
        giftOfStep = null;
        var isBought = after.Coins < before.Coins;
        CheckCoins(before.Coins, after.Coins);
        CheckLives(before.Lives, after.Lives, isBought);
        foreach (var type in BoosterTypes)
            CheckBooster(type, before.Of(type), after.Of(type), isBought);
    }

    void CheckWin(int won, Accounts before, Accounts after)
    {
        if (after.Level != won + 1)
        {
            var reached = after.Level == won ? $"still {won}" : $"{after.Level}";
            throw FindingException.Broken($"Level {won} was won, but the level reached is {reached}.");
        }

        if (after.Streak != before.Streak + 1)
            throw FindingException.Broken($"Level {won} was won, but the wins in a row went from {before.Streak} to {after.Streak}.");

        var isActive = won >= WinStreakConfig.Shared.LevelTrigger
            && StoredSettings.GetInt(WinStreakManager.IntroKey) == WinStreakManager.IntroSeen;
        var isFull = before.Cubes >= WinStreakConfig.Shared.totalWinStreak;
        if (after.Cubes != before.Cubes + (isActive && !isFull ? 1 : 0))
            throw FindingException.Broken($"Level {won} was won, but the win streak went from {before.Cubes} to {after.Cubes}.");

        // Lives that are due come one a frame, and one of them may come in the frame of the win, as it may in any other.
        var most = HeartManager.MAX_HEART;
        if (after.Lives != Math.Min(before.Lives + 1, most) && after.Lives != Math.Min(before.Lives + 2, most))
            throw FindingException.Broken($"Level {won} was won, and the lives went from {before.Lives} to {after.Lives}.");
    }

    void CheckStreaks(Accounts before, Accounts after)
    {
        if (after.Streak != before.Streak && !(after.Streak == 0 && isLostInLevel))
        {
            throw FindingException.Broken($"The wins in a row went from {before.Streak} to {after.Streak}, "
                + $"but no level was {(after.Streak > before.Streak ? "won" : "lost")}.");
        }

        if (after.Cubes != before.Cubes && !(after.Cubes == 0 && (isLostInLevel || isLeftInLevel)))
        {
            throw FindingException.Broken($"The win streak went from {before.Cubes} to {after.Cubes}, "
                + $"but no level was {(after.Cubes > before.Cubes ? "won" : "lost or left")}.");
        }
    }

    /// <summary>Coins are spent by a press, and come with a win, an ad or a purchase. A full purse takes no count.</summary>
    void CheckCoins(int before, int after)
    {
        if (after == before || after == int.MaxValue || before == int.MaxValue)
        {
            unpaidWin = after > before ? null : unpaidWin;
            return;
        }

        if (after < before)
        {
            if (unpaidPresses == 0)
                throw FindingException.Broken($"{before - after} coins were spent, but nothing was pressed.");
            unpaidPresses--;
            return;
        }

        var (gain, win) = (after - before, unpaidWin);
        if (win is var (level, coins) && (gain == coins || gain == 2 * coins && IsGifted()))
        {
            (unpaidWin, paidWin) = (null, level);
            return;
        }

        if (!IsGifted())
        {
            var paid = paidWin is { } won ? $", and the win of level {won} has paid already" : "";
            throw FindingException.Broken($"{gain} coins came, but nothing paid them{paid}.");
        }
    }

    /// <summary>Lives are spent to start a level, and come with time, a win, a refill, an ad or a purchase.</summary>
    void CheckLives(int before, int after, bool isBought)
    {
        if (after < before)
        {
            if (before - after > 1)
                throw FindingException.Broken($"{before - after} lives were spent at once.");
            if (unstartedLives++ == 0)
                spentAt = steps;
        }
        else if (after > before + 1 && !isBought && livesSteps > StepsOfCatchUp && !IsGifted())
        {
            throw FindingException.Broken($"{after - before} lives came at once, but nothing gave them.");
        }
    }

    /// <summary>A booster is spent by its use, one for each, and comes with a purchase, an ad or its tutorial's gift.</summary>
    void CheckBooster(BoosterType type, int before, int after, bool isBought)
    {
        var uses = cancelsOfStep.Contains(type) ? 0 : usesOfStep.GetValueOrDefault(type);
        var change = after - before;
        if (uses > 0 && change != -uses && !(change > -uses && (isBought || IsGifted() || TakeTutorialGift())))
        {
            var spent = change >= 0 ? "none was spent" : $"{-change} were spent";
            throw FindingException.Broken($"{Count(uses, type)} {(uses == 1 ? "was" : "were")} used, but {spent}.");
        }

        if (uses == 0 && change < 0)
            throw FindingException.Broken($"{Count(-change, type)} {(change == -1 ? "was" : "were")} spent, but none was used.");
        if (change > 0 && uses == 0 && !isBought && !IsGifted() && !TakeTutorialGift())
            throw FindingException.Broken($"{Count(change, type)} came, but nothing gave {(change == 1 ? "it" : "them")}.");
    }

    /// <summary>An ad or a purchase pays for what came in this step. It is asked only of a gain that needs a cause.</summary>
    bool IsGifted() => giftOfStep ??= TakeGift(grants, StepsToGift) || TakeGift(adsClosed, StepsToGift);

    /// <summary>A tutorial pays for a booster that nothing else pays for, once it has closed.</summary>
    bool TakeTutorialGift() => TakeGift(giftPopups, SecondsToTutorialGift * Clock.StepsPerSecond);

    /// <summary>Uses up the latest cause of gifts, if any is still fresh; older ones have come to nothing.</summary>
    bool TakeGift(List<long> causes, int freshSteps)
    {
        causes.RemoveAll(step => steps - step > freshSteps);
        if (causes.Count == 0)
            return false;

        causes.RemoveAt(causes.Count - 1);
        return true;
    }

    static string Count(int count, BoosterType type) => (count, type) switch
    {
        (1, BoosterType.ADD_DISC) => "An extra tray",
        (1, BoosterType.SHUFFLE_GUN) => "A shuffle",
        (1, BoosterType.HAND_TOUCH) => "A hand",
        (1, _) => "A super gun",
        (_, BoosterType.ADD_DISC) => $"{count} extra trays",
        (_, BoosterType.SHUFFLE_GUN) => $"{count} shuffles",
        (_, BoosterType.HAND_TOUCH) => $"{count} hands",
        _ => $"{count} super guns",
    };

    /// <param name="Streak">The wins in a row, whatever the streak's feature.</param>
    /// <param name="Cubes">The win streak that starts levels with cubes.</param>
    readonly record struct Accounts(
        int Level, int Coins, int Lives, int Trays, int Shuffles, int Hands, int SuperGuns, int Streak, int Cubes)
    {
        public static Accounts Take() => new(
            UserDataManager.Level, UserDataManager.Gold, UserDataManager.Heart, UserDataManager.AddTrayBooster,
            UserDataManager.ShuffleBooster, UserDataManager.HandBooster, UserDataManager.MagnetBooster,
            UserDataManager.WinStreak, UserDataManager.WinStreakRubik);

        public int Of(BoosterType type) => type switch
        {
            BoosterType.ADD_DISC => Trays,
            BoosterType.SHUFFLE_GUN => Shuffles,
            BoosterType.HAND_TOUCH => Hands,
            _ => SuperGuns,
        };
    }
}
