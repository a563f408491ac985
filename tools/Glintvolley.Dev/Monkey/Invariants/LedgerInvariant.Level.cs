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

    /// <summary>Lives spent that no level start has taken yet, and the step of the first of them.</summary>
    int unstartedLives;

    long spentAt;

    void ListenToLevels()
    {
        (isWonInStep, unpaidWin, paidWin, unstartedLives, isLostInLevel, isLeftInLevel) = (false, null, null, 0, false, false);
        LevelPlayEvent.OnWin += OnWin;
        LevelPlayEvent.OnLose += _ => isLostInLevel = true;
        LevelPlayEvent.OnLevelStart += OnLevelStart;
        PopupUI.OnShow += popup => isLeftInLevel |= popup is PopupConfirmLeave;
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
        if (unstartedLives > 0)
            ToStart.HeldSteps(steps - spentAt);
        unstartedLives = 0;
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
