using Glintvolley.Services;
using static Glintvolley.Dev.Situation;

namespace Glintvolley.Dev;

// What happens to the game from outside: the window, the clock, the disk, the services, and the end of the process.
sealed partial class Monkey
{
    static readonly Vector2Int[] WindowSizes = [new(720, 1280), new(540, 1260), new(960, 1280), new(1920, 1080), new(300, 500)];
    static readonly int[] MinutesAway = [0, 0, 1, 19, 25, 130, 400, 1500, 60_000, -3, -90, -3000];

    /// <summary>Around the progress popup's five seconds, and well past them.</summary>
    static readonly float[] LateSeconds = [0.2f, 1, 4.9f, 5.1f, 12, 30];

    bool isDiskFull;

    /// <summary>What the player sees of the purchase or the ad under way, if any.</summary>
    string? road;

    /// <summary>When a service that was told to answer late gives its answers at last.</summary>
    (double At, Action Lift)? lateAnswer;

    /// <summary>The latest save failed, so what is on the disk may be out of date.</summary>
    bool wasCommitRefused;

    void Mishap() => random.PickByWeight<Action>(
        (3, Minimise),
        (3, () => Restart(kill: random.OneIn(2))),
        (1, BuyInHaste),
        (2, JumpClock),
        (2, Resize),
        (4, UpsetService),
        (8, MendServices),
        (1, FindTheWayHome))();

    /// <summary>Each step of a purchase or an ad, as the player sees it, is a chance for something to go wrong.</summary>
    void MeddleOnTheWay()
    {
        if (lateAnswer is var (at, lift) && Seconds >= at)
        {
            lateAnswer = null;
            lift();
        }

        var step = RoadStep();
        if (step == road)
        {
            if (step != null && random.OneIn(80))
                WhileItWaits();
            return;
        }

        road = step;
        if (random.OneIn(2))
        {
            random.PickByWeight<Action>(
                (4, UpsetService),
                (4, AnswerLate),
                (2, MendServices),
                (3, WhileItWaits),
                (2, BuyInHaste),
                (1, () => Restart(kill: random.OneIn(2))))();
        }
    }

    static string? RoadStep()
    {
        var steps = Situation.OpenPopups
            .Where(popup => popup is PopupLoadingProcess or PopupBlock or RewardFlightPopup or PopupReceiveReward
                or PopupPurchaseFailed)
            .Select(popup => popup.GetType().Name)
            .Concat(Situation.Store.Sheet != null ? ["the store's sheet"] : [])
            .Concat(Situation.IsAdOpen ? ["an ad"] : [])
            .ToList();
        return steps.Count == 0 ? null : string.Join(", ", steps);
    }

    /// <summary>The store or the ads hold every answer back for a while, and then give them all at once.</summary>
    void AnswerLate()
    {
        var seconds = random.Pick(LateSeconds);
        var (service, stall) = random.OneIn(2)
            ? ("the store", (Action<ServiceFault>)(fault => Store.Fault = fault))
            : ("the ads", fault => Ads.Fault = fault);
        Note($"holds back every answer of {service} for {seconds} s");
        stall(ServiceFault.Stall);
        lateAnswer = (Seconds + seconds, LetAnswer);

        void LetAnswer()
        {
            Note($"lets {service} answer");
            stall(ServiceFault.None);
        }
    }

    /// <summary>What a restless player does while a popup waits for the store, the ads or a flight of coins.</summary>
    void WhileItWaits() => random.PickByWeight<Action>((3, JumpClock), (3, Resize), (2, Minimise), (1, Pause))();

    /// <summary>A short while in the background, in which the game takes no steps and the wall clock goes on.</summary>
    void Pause()
    {
        var seconds = random.Pick(LateSeconds);
        Note($"puts the game in the background for {seconds} s");
        App.SetFocused(false);
        App.SetPaused(true);
        device.Time.AdjustTime(device.Time.GetUtcNow().AddSeconds(seconds));
        App.SetPaused(false);
        App.SetFocused(true);
    }

    /// <summary>Buys again and again, taking whatever the store and the packs put in front of it.</summary>
    void BuyInHaste()
    {
        Note("buys in haste");
        for (var presses = random.Next(2, 8); presses > 0; presses--)
        {
            var prices = Situation.Buttons.Where(button => button.Object.Get<PriceTag>() != null).ToArray();
            random.Shuffle(prices);
            Press(ButtonNamed("store.buy", "reward.claim", "purchase.failed.confirm", "purchase.cancel")
                ?? prices.FirstOrDefault(Situation.CanBePressed));
            Host.Step(random.Next(StepsPerThought));
        }
    }

    void Minimise()
    {
        Note("minimises the window");
        App.SetFocused(false);
        App.SetPaused(true);
        JumpClock();
        App.SetPaused(false);
        App.SetFocused(true);
    }

    void JumpClock()
    {
        var minutes = random.Pick(MinutesAway);
        Note($"moves the clock by {minutes} min");
        device.Time.AdjustTime(device.Time.GetUtcNow().AddMinutes(minutes));
    }

    void Resize()
    {
        Display.WindowSize = device.WindowSize = random.Pick(WindowSizes);
        Note($"resizes the window to {device.WindowSize.X} x {device.WindowSize.Y}");
    }

    void UpsetService()
    {
        lateAnswer = null;
        var fault = random.Pick(ServiceFault.Fail, ServiceFault.Stall, ServiceFault.DeliverTwice);
        random.PickByWeight<Action>(
            (3, () => Note($"sets the store to {Store.Fault = fault}")),
            (2, () => Note($"sets the ads to {Ads.Fault = fault}")),
            (1, () => Note($"sets the reviews' failure to {Review.IsUnavailable = fault == ServiceFault.Fail}")),
            (1, FillDisk))();
    }

    void FillDisk()
    {
        Note("fills the disk");
        isDiskFull = true;
    }

    void MendServices()
    {
        lateAnswer = null;
        Note("mends the services");
        (Store.Fault, Ads.Fault, isDiskFull) = (ServiceFault.None, ServiceFault.None, false);
    }

    bool Commit()
    {
        wasCommitRefused = isDiskFull;
        if (!isDiskFull)
            purchases.OnCommitted();
        return !isDiskFull;
    }

    void Restart(bool kill, bool withFaults = true)
    {
        Note(kill ? "kills the game" : "quits");
        var before = RangeInvariant.Holdings;
        if (kill)
            Host.Kill();
        else
            Host.Dispose();

        report.Restarts++;
        device.Seed = random.Next();
        game = new(device);
        if (!wasCommitRefused && RangeInvariant.Holdings is var after && after != before)
            throw FindingException.Broken($"The player had {before}, and after a restart has {after}.");

        JumpClock();
        if (wasCommitRefused)
            ledger.ForgetUnwrittenLives();
        (isDiskFull, wasCommitRefused) = (false, false);
        Start(withFaults);
    }
}
