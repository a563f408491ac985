using Glintvolley.Services;
using static Glintvolley.Dev.Situation;

namespace Glintvolley.Dev;

// What happens to the game from outside: the window, the clock, the disk, the services, and the end of the process.
sealed partial class Monkey
{
    static readonly Vector2Int[] WindowSizes = [new(720, 1280), new(540, 1260), new(960, 1280), new(1920, 1080), new(300, 500)];
    static readonly int[] MinutesAway = [0, 0, 1, 19, 25, 130, 400, 1500, 60_000, -3, -90, -3000];

    bool isDiskFull;

    /// <summary>The latest save failed, so what is on the disk may be out of date.</summary>
    bool wasCommitRefused;

    void Mishap() => random.PickByWeight<Action>(
        (3, Minimise),
        (3, () => Restart(kill: random.OneIn(2))),
        (2, JumpClock),
        (2, Resize),
        (4, UpsetService),
        (8, MendServices),
        (1, FindTheWayHome))();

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
        var before = AccountsInvariant.Holdings;
        if (kill)
            Host.Kill();
        else
            Host.Dispose();

        report.Restarts++;
        device.Seed = random.Next();
        game = new(device);
        if (!wasCommitRefused && AccountsInvariant.Holdings is var after && after != before)
            throw FindingException.Broken($"The player had {before}, and after a restart has {after}.");

        (isDiskFull, wasCommitRefused) = (false, false);
        JumpClock();
        Start(withFaults);
    }
}
