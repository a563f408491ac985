namespace Glintvolley.Dev;

// The level reached, the wins in a row and the win streak, and the coins that a win pays.
sealed partial class LedgerInvariant
{
    /// <summary>From a life spent to the level that it pays for: a delayed call of 1.5 s. Clean play has taken 1.5 s.</summary>
    const int SecondsToStart = 3;

    static readonly Limit ToStart = new("A life spent starts its level", SecondsToStart);

    /// <summary>What a win of the level in play pays.</summary>
    int coinsOfLevel;

    /// <summary>A level was won in this step.</summary>
    bool isWonInStep;

    /// <summary>The win that has not paid its coins yet, and the last one that has.</summary>
    (int Level, int Coins)? unpaidWin;

    int? paidWin;

    bool isLostInLevel, isLeftInLevel;

    /// <summary>The confirm of a retry or of leaving was pressed in this step.</summary>
    bool isLeaveConfirmed;

    /// <summary>The step at which a retry was pressed with no life left and no infinite lives, until more lives are offered.</summary>
    long? retriedWithoutLifeAt;

    /// <summary>
    /// Since the last start of a level: a level was won, the home screen showed, and a play was free at some step; and
    /// whether a level started in this run.
    /// </summary>
    bool isWonSinceStart, isHomeSinceStart, isFreeSinceStart, hasStartedInRun;

    /// <summary>
    /// The game told of a life spent since the last start. Lives that the clock brings in the same frame may hide the spend
    /// from the accounts, as after a long time away.
    /// </summary>
    bool isSpentSinceStart;

    /// <summary>Lives spent that no level start has taken yet, and the step of the first of them.</summary>
    int unstartedLives;

    long spentAt;

    void ListenToLevels()
    {
        (isWonInStep, unpaidWin, paidWin, unstartedLives, isLostInLevel, isLeftInLevel) = (false, null, null, 0, false, false);
        (isLeaveConfirmed, isWonSinceStart, isHomeSinceStart, isFreeSinceStart, hasStartedInRun) = (false, false, false, false, false);
        isSpentSinceStart = false;
        LevelPlayEvent.OnWin += OnWin;
        retriedWithoutLifeAt = null;
        Button.AnyClicked += OnLeaveOrRetry;
        LevelPlayEvent.OnLose += _ => isLostInLevel = true;
        LevelPlayEvent.OnLevelStart += OnLevelStart;
        PopupUI.OnShow += popup => isLeftInLevel |= popup is PopupConfirmLeave;
    }

    /// <summary>The retry of the lose popup, and the confirm of leaving that says Retry, which the replay button opens.</summary>
    void OnLeaveOrRetry(Button button)
    {
        var view = button.Object.GetInParents<PopupUI>();
        isLeaveConfirmed |= view is PopupConfirmLeave && button.Object.Name == "leave.confirm";
        var isRetry = view is PopupLose && button.Object.Name == "level.retry"
            || view is PopupConfirmLeave && button.Caption?.Text == Localisation.Get("level.retry");
        if (isRetry && UserDataManager.Heart == 0 && HeartManager.InfinityEndTime < Now)
            retriedWithoutLifeAt = steps;
    }

    /// <summary>A retry with no life left offers more lives in the frame of the press.</summary>
    void CheckRefillOffered()
    {
        if (retriedWithoutLifeAt is not { } at)
            return;

        if (UIManager.Existing?.Popups.Any(popup => popup is PopupGetMoreLives { isShowing: true }) == true)
            retriedWithoutLifeAt = null;
        else if (steps - at > StepsToPay && !TestManager.IsCheating)
            throw FindingException.Broken("A retry was pressed with no life left, but more lives were not offered.");
    }

    /// <summary>The game may have moved on to the next level already: the level won is the one seen before the step.</summary>
    void OnWin(int _) => isWonInStep = isWonSinceStart = true;

    void OnLevelStart(int level)
    {
        if (unpaidWin is var (won, coins) && !TestManager.IsCheating && UserDataManager.Gold != int.MaxValue)
            finding ??= $"Level {won} was won, but its {coins} coins were not paid before level {level} started.";

        // Play from home, a retry and a refill each spend a life for the level that they start; the next level after a win
        // and the boot's own entry spend none.
        var road = isHomeSinceStart ? "from home" : hasStartedInRun && !isWonSinceStart ? "again" : null;
        if (road != null && unstartedLives == 0 && !isSpentSinceStart && !isFreeSinceStart && !IsPlayFree() && !TestManager.IsCheating)
            finding ??= $"Level {level} started {road}, but no life was spent for it.";

        (isLostInLevel, isLeftInLevel, unpaidWin) = (false, false, null);
        (isWonSinceStart, isHomeSinceStart, isFreeSinceStart, isSpentSinceStart, hasStartedInRun) = (false, false, false, false, true);
        coinsOfLevel = WinRewardDataSO.Shared.CoinsFor(LevelManager.Instance.currentLevelDifficult);
        if (unstartedLives > 1 && !TestManager.IsCheating)
            finding ??= $"{unstartedLives} lives were spent for one start of level {level}.";
        if (unstartedLives > 0)
            ToStart.HeldSteps(steps - spentAt);
        unstartedLives = 0;
    }

    /// <summary>
    /// A play is free in the early game (a session and a level both below the thresholds that send a player home), while
    /// infinite lives run and while lives are off. The play is pressed a moment before its level starts, and the clock may
    /// move in between: a play that was free at any step since the last start is not asked for its life.
    /// </summary>
    bool IsPlayFree()
    {
        var rules = LevelTriggerData.Shared;
        var isEarly = UserDataManager.Session < rules.sessionBackToHome && UserDataManager.Level < rules.levelBackToHome;
        return isEarly || !livesRules.IsActive || HeartManager.InfinityEndTime >= Now;
    }

    /// <summary>What the next start of a level comes from: home, and a free play.</summary>
    void NoteRoadToStart()
    {
        isHomeSinceStart |= UIManager.Existing?.CurrentScreen is MainScreenUI;
        isFreeSinceStart |= IsPlayFree();
    }

    /// <summary>The confirm of a retry or of leaving ends the win streak before it leaves the level.</summary>
    void CheckLeaveConfirmed(Accounts after)
    {
        if (!isLeaveConfirmed)
            return;

        isLeaveConfirmed = false;
        if (after.Cubes != 0 && !TestManager.IsCheating)
            throw FindingException.Broken($"The confirm of leaving the level was pressed, but the win streak stands at {after.Cubes}.");
    }

    void CheckLivesSpent()
    {
        if (unstartedLives > 0 && steps - spentAt > SecondsToStart * Clock.StepsPerSecond && !TestManager.IsCheating)
            throw FindingException.Broken($"A life was spent {SecondsToStart} s ago, but no level has started.");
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

        // A win gives one life. Lives that are due come one a frame, and one of them may come in the frame of the win, as
        // it may in any other: it is the clock's, and must be due.
        var (most, given) = (HeartManager.MAX_HEART, Math.Min(before.Lives + 1, HeartManager.MAX_HEART));
        var extra = after.Lives - given;
        if (extra < 0 || extra > 0 && (extra > 1 || !IsLifeDue()) && !owed.Exists(debt => debt.Brings(Account.Lives)))
            throw FindingException.Broken($"Level {won} was won, and the lives went from {before.Lives} to {after.Lives} of {most}.");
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

    /// <summary>The plain coins of a win that has not paid yet. Its double comes with the ad of its own button.</summary>
    bool TakeWinCoins(Goods gains)
    {
        if (unpaidWin is not var (level, coins) || gains[Account.Coins] != coins)
            return false;

        gains[Account.Coins] = 0;
        (unpaidWin, paidWin) = (null, level);

        // A win pays once: its double is no longer owed.
        owed.RemoveAll(debt => IsWinDouble(debt.Offer));
        return true;
    }
}
