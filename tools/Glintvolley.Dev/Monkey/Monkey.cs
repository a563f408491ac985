using Glintvolley.Services;

namespace Glintvolley.Dev;

/// <summary>One player's visit: random moves over any number of runs on one device, with the invariants watching.</summary>
sealed partial class Monkey : IDisposable
{
    const int StepsBetweenDrawings = 293;

    /// <summary>Long enough for the watchdog to bark, and for the store to hand over every order that is open.</summary>
    const float SettleSeconds = 10;

    readonly Random random;
    readonly MonkeyReport report;
    readonly Action<GameDriver>? arrange;
    readonly HeadlessDevice device;
    readonly MonkeyProfile profile;
    readonly PurchaseInvariant purchases;
    readonly ProgressInvariant progress = new();
    readonly LedgerInvariant ledger = new();
    readonly DrawList drawList = new();
    IInvariant[] invariants = [];
    GameDriver game;
    long steps;

    public Monkey(int seed, MonkeyReport report, Action<GameDriver>? arrange)
    {
        (random, this.report, this.arrange) = (new(seed), report, arrange);
        device = new() { Seed = seed };
        profile = MonkeyProfile.Draw(random);
        purchases = new(device.DataFolder);
        device.Store.Committing = _ => Commit();
        game = new(device);
    }

    /// <summary>The game time of all its runs.</summary>
    public double Seconds => (double)steps / Clock.StepsPerSecond;

    HeadlessHost Host => game.Host;

    /// <exception cref="FindingException">An invariant does not hold. Any other exception is the game's own.</exception>
    public void Play(long seconds)
    {
        profile.Save();
        Start();
        while (Seconds < seconds - 2 * SettleSeconds || progress.IsStalling)
        {
            Move();
            MeddleOnTheWay();
        }

        // Whatever went wrong on the way, the player must be able to get home, and end up with all that was paid for.
        game.Run(SettleSeconds);
        FindTheWayHome();
        Restart(kill: random.OneIn(2), withFaults: false);
        game.Run(SettleSeconds);
        purchases.CheckAllGranted();
    }

    public void Dispose()
    {
        Host.Kill();
        device.Dispose();
    }

    void Start(bool withFaults = true)
    {
        (road, lateAnswer) = (null, null);
        profile.StandInLevels();
        FickleServer.Install(new(random.Next()));
        LocalServices.Install();
        report.Listen();
        Limit.Report = report;
        purchases.Listen();
        progress.Listen();
        ledger.Listen();
        invariants =
        [
            new RangeInvariant(), purchases, ledger, new CounterInvariant(), new BoosterBadgeInvariant(), new BulletBalanceInvariant(),
            new ReviveAdsInvariant(), new StreakCubesInvariant(), new Watchdog(), progress,
        ];
        Host.Stepped += OnStepped;
        LevelPlayEvent.OnLevelStart += OnLevelStart;
        PopupUI.OnShow += popup => Notice($"{popup.GetType().Name} opens");
        GameManager.OnGameStateChange += state => Notice($"{state}");
        if (withFaults && random.OneIn(4))
            UpsetService();

        arrange?.Invoke(game);
        game.Boot();
        Host.Step();
    }

    void OnStepped()
    {
        steps++;
        if (steps % StepsBetweenDrawings == 0)
            drawList.Fill();
        foreach (var invariant in invariants)
            invariant.Check();
    }
}
