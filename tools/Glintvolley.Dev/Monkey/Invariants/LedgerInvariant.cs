namespace Glintvolley.Dev;

/// <summary>
/// The player's accounts as the monkey keeps them: coins, lives, each booster, the level reached and the win streak. Every
/// change must have a cause that the monkey saw, or that the lives' clock explains, and every cause must make its change.
/// It lives for a whole visit, as the accounts outlive each run; <see cref="Listen"/> follows each run as it starts.
/// </summary>
/// <remarks>
/// The causes are what the player sees happen: a win or a loss, a booster at work, a press on what its view offers, an ad
/// that closed, a purchase that the store granted, a gift popup. The game's own tags for its changes are not trusted, nor
/// its own clock. The level and the streaks, the boosters, the lives and the offers each keep their part of the accounts in a
/// file of their own.
/// </remarks>
sealed partial class LedgerInvariant : IInvariant
{
    /// <summary>What a handler of the game's events found. It is thrown between steps, as the game would catch it.</summary>
    string? finding;

    long steps;

    /// <summary>Steps of this run since the lives' manager came, which counts the lives that came back while it was away.</summary>
    long livesSteps;

    /// <summary>The accounts at the end of the step before, or none at the start of a run.</summary>
    Accounts? seen;

    /// <summary>At the end of the last step that was looked at, in whichever run.</summary>
    Accounts last;

    bool isLivesChangeHeard;

    static long Now => Clock.Wall.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Follows the run that is about to start. What a killed run had on the way dies with it.</summary>
    public void Listen()
    {
        (seen, livesSteps, finding) = (null, 0, null);
        ListenToLevels();
        ListenToBoosters();
        ListenToLives();
        ListenToOffers();
    }

    public void Check()
    {
        if (finding != null)
            throw FindingException.Broken(finding);

        steps++;
        NoteBoosterWork();
        NoteOffers();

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

        (seen, last, isLivesChangeHeard, infinityEndAtSpend) = (now, now, false, null);
        coinChanges.Clear();

        // A full purse takes no pay, so a win has nothing left to pay.
        if (now.Coins == int.MaxValue)
            unpaidWin = null;
        isWonInStep = false;
        usesOfStep.Clear();
        cancelsOfStep.Clear();
        livesSteps = HeartManager.Existing == null ? 0 : livesSteps + 1;

        CheckLivesComeBack(now.Lives);
        CheckLivesSpent();
        CheckLeaveConfirmed(now);
        CheckLevelCountersWon();
        CheckRefillOffered();
        NoteRoadToStart();
        CheckOffersDelivered();
    }

    void Explain(Accounts before, Accounts after)
    {
        // A win pays with the level, the streaks and a life at once, and with coins when they are claimed.
        if (isWonInStep)
        {
            CheckWin(before.Level, before, after);
            unpaidWin = (before.Level, coinsOfLevel);
            var lives = Math.Min(before.Lives + 1, HeartManager.MAX_HEART);
            before = before with { Level = after.Level, Streak = after.Streak, Cubes = after.Cubes, Lives = lives };
        }

        if (after.Level != before.Level)
            throw FindingException.Broken($"The level reached went from {before.Level} to {after.Level}, but no level was won.");
        CheckLoss(after);
        CheckStreaks(before, after);
        CheckSpends(before, after);

        // Whatever came is paid by the offers that are owed, each exactly as it showed; what is left has to be a win's
        // coins, a life that was due, or the gift of a booster's tutorial.
        var gains = Gains(before, after);
        PayOffers(gains, before, after);
        CheckUnpaidGains(gains, before, after);
    }

    /// <summary>What came in a step, account by account, with each booster that was used counted back in.</summary>
    Goods Gains(Accounts before, Accounts after)
    {
        var gains = new Goods();
        if (before.Coins != int.MaxValue)
            gains[Account.Coins] = (int)Math.Min(int.MaxValue, CoinChanges(before, after).Where(change => change > 0).Sum(change => (long)change));
        gains[Account.Lives] = Math.Max(0, after.Lives - before.Lives);
        foreach (var type in Goods.BoosterTypes)
            gains[Goods.Of(type)] = Math.Max(0, after.Of(type) - before.Of(type) + UsesOf(type));
        return gains;
    }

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
