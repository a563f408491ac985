namespace Glintvolley.Dev;

// The lives: spent to start a level, and come back on their clock, which the model keeps between two bounds of its own.
sealed partial class LedgerInvariant
{
    /// <summary>The lives that came back while the app was closed arrive in the first frames of a run.</summary>
    const int StepsOfCatchUp = 3;

    /// <summary>A life that is due comes in the next frame: clean play has had it 1 ms after the bound at the latest.</summary>
    const long LateMilliseconds = 1000;

    static readonly Limit Late = new("A life that is due comes", LateMilliseconds / 1000.0);

    /// <summary>
    /// The latest the lives' clock can stand, in Unix milliseconds of the device: no later than the latest change of lives.
    /// It only grows, so that a clock moved back by the monkey makes the wait longer, as it does in the game.
    /// </summary>
    long clockBound;

    /// <summary>
    /// The earliest the lives' clock can stand: where a spend from full lives started it, moved on by a period for each life
    /// that it brought. Unknown after a kill that the disk refused, until the clock starts again.
    /// </summary>
    long? clockStart;

    /// <summary>The most lives, the period in milliseconds, and whether lives are on, as the game's settings were lately.</summary>
    (int Max, long Period, bool IsActive) livesRules;

    /// <summary>When infinite lives end, as last seen.</summary>
    long infinityEnd;

    /// <summary>
    /// When infinite lives ended as the game told of the step's spend: a grant later in the same step, such as a purchase's
    /// answer in the frame of a Play, came after the spend and does not run back over it.
    /// </summary>
    long? infinityEndAtSpend;

    /// <summary>When the lives last changed, on the device's clock.</summary>
    long livesChangedAt;

    /// <summary>The most that a life that was due has been late, in milliseconds, as its limit was told.</summary>
    long latest;

    /// <summary>
    /// A run that ended while the disk refused its writes comes back with what last reached the disk, lives and their
    /// clock alike, and the offline count goes on from there. That clock stood within the bound, and the count moves it on
    /// by whole periods no further than now. Where it stood the model never saw.
    /// </summary>
    public void ForgetUnwrittenLives() => (clockBound, livesChangedAt, clockStart) = (Math.Max(clockBound, Now), Now, null);

    void ListenToLives()
    {
        if (clockBound == 0)
            (clockBound, livesChangedAt, clockStart) = (Now, Now, Now);

        // A step may bring a life and spend one: the lives' clock follows each change, also those that leave no trace.
        UserDataManager.OnAddHeart += (before, after, _) =>
        {
            NoteLivesChange(after - before, before);
            isLivesChangeHeard = true;
            isSpentSinceStart |= after < before;
            if (after < before)
                infinityEndAtSpend = HeartManager.InfinityEndTime;
        };
    }

    void NoteLivesChange(int change, int before)
    {
        var now = Now;
        livesChangedAt = now;

        // Spent from full lives, a life starts the clock: full lives have none, whatever an earlier run stored beside them.
        if (change < 0 && before >= HeartManager.MAX_HEART)
            clockStart = now;

        // A life spent while the clock runs leaves it where it stood: the lives that are due still come.
        if (change < 0 && before < livesRules.Max && livesSteps > StepsOfCatchUp)
            return;

        // Lives that come together, but not from the offline count, may put the clock as many periods ahead, less one.
        var ahead = change > 1 && livesSteps > StepsOfCatchUp ? (change - 1) * HeartManager.CF_RecoverTimeHeart * 1000L : 0;
        clockBound = Math.Max(clockBound, now + ahead);
    }

    /// <summary>A life spent is one spent to start a level, and none while infinite lives run; a life gained that nothing else gave must be one that was due.</summary>
    void CheckLives(int before, int after, int unpaid)
    {
        if (after < before)
        {
            if (before - after > 1)
                throw FindingException.Broken($"{before - after} lives were spent at once.");
            if ((infinityEndAtSpend ?? HeartManager.InfinityEndTime) is var end && end - LateMilliseconds > Now)
            {
                var left = Wait(end - Now);
                throw FindingException.Broken($"A life was spent while infinite lives run, {left} before they end.");
            }
            if (unstartedLives++ == 0)
                spentAt = steps;
        }

        if (unpaid == 0)
            return;

        // The offline count may bring several in the first frames of a run; after that the clock brings one a frame.
        if (unpaid > 1 && livesSteps > StepsOfCatchUp)
            throw FindingException.Broken($"{unpaid} lives came at once, but nothing gave them.");
        TakeLivesDue(unpaid, after);
    }

    /// <summary>Lives that the clock brings: each a period after the earliest the clock can stand, which it moves on.</summary>
    void TakeLivesDue(int lives, int after)
    {
        var (max, period) = (HeartManager.MAX_HEART, HeartManager.CF_RecoverTimeHeart * 1000L);
        if (clockStart is not { } start || !HeartManager.IsActiveHeart || period <= 0 || HeartManager.IsInfinityEndTime)
            return;

        var due = (Now - start) / period;
        if (due < lives)
        {
            var wait = Wait(start + (due + 1) * period - Now);
            var came = lives == 1 ? "A life came" : $"{lives} lives came";
            throw FindingException.Broken($"{came} at {after} of {max} with none due: the next is due in {wait}.");
        }

        clockStart = start + lives * period;
    }

    /// <summary>A life of the clock may come now: it is due, or the clock is not known.</summary>
    bool IsLifeDue()
    {
        var period = HeartManager.CF_RecoverTimeHeart * 1000L;
        return clockStart is not { } start || !HeartManager.IsActiveHeart || period <= 0 || HeartManager.IsInfinityEndTime
            || Now - start >= period;
    }

    /// <summary>Lives below the most come back one period after the clock, which stands no later than the last change.</summary>
    void CheckLivesComeBack(int lives)
    {
        // Infinite lives granted while a life is due start the wait for the next one afresh.
        if (HeartManager.InfinityEndTime != infinityEnd)
            (infinityEnd, clockBound) = (HeartManager.InfinityEndTime, Math.Max(clockBound, Now));
        if (livesSteps <= StepsOfCatchUp)
            return;

        // The lives' settings are stored ones: reading them at every step would cost more than all the rest.
        if (livesSteps % Clock.StepsPerSecond == StepsOfCatchUp + 1)
            livesRules = (HeartManager.MAX_HEART, HeartManager.CF_RecoverTimeHeart * 1000L, HeartManager.IsActiveHeart);

        var (max, period, isActive) = livesRules;
        if (lives >= max || !isActive || period <= 0)
            return;

        var now = Now;
        if (now - clockBound - period is > 0 and var late && late > latest)
            Late.Held((latest = late) / 1000.0);
        if (now > clockBound + period + LateMilliseconds)
        {
            throw FindingException.Broken($"Lives stood at {lives} of {max} for {Wait(now - livesChangedAt)} with a "
                + $"life {Wait(now - clockBound - period)} overdue, though one comes back every {period / 60_000} min.");
        }
    }

    /// <summary>A wait in whole minutes, or in seconds when it is shorter than one.</summary>
    static string Wait(long milliseconds) =>
        milliseconds < 60_000 ? $"{Math.Max(1, (milliseconds + 999) / 1000)} s" : $"{milliseconds / 60_000} min";
}
