namespace Glintvolley.Dev;

/// <summary>Plays the level that a driver is in to its end, by pointer taps alone.</summary>
public sealed class Bot(GameDriver game, IStrategy strategy)
{
    const int StepsPerThought = 12;

    /// <summary>Many laps. A level in which no shot is fired and no gun leaves the board for so long is stuck.</summary>
    const float PatienceSeconds = 60;

    readonly ShotTally tally = new();
    Func<bool>? stopAt;
    int taps;

    /// <summary>Raised after each step of the game.</summary>
    public event Action? Stepped;

    bool IsOver => game.State is GameState.Win or GameState.Lose || stopAt?.Invoke() == true;

    /// <summary>The guns that a tap would send out now, parked ones first. A moving gun is left to settle.</summary>
    public static List<Gun> Choices(LevelController level) =>
    [
        .. level.SlotController.Guns
            .Concat(level.BonusSlotController.Guns)
            .Concat(level.GunBoardController.Columns.Select(column => column.FirstOrDefault()).OfType<Gun>())
            .Where(gun => level.AcceptsTapOn(gun) && !gun.IsMovingToSlot() && !gun.IsShiftAnimationPlaying())
            .Where(gun => level.ConveyorController.CanPlaceGuns(gun.AllConnectedGunCount) && gun.CanPushToConveyor()),
    ];

    /// <summary>Plays only as far as a moment, which is asked for after every step.</summary>
    public void PlayUntil(Func<bool> moment)
    {
        stopAt = moment;
        Play();
        stopAt = null;
    }

    public PlayReport Play()
    {
        var level = game.Level;
        var (start, lastProgress, progress) = (Clock.Time, Clock.RealTime, Progress(level));
        while (!IsOver && Clock.RealTime - lastProgress < PatienceSeconds)
        {
            Think(level, isStalled: Clock.RealTime - lastProgress > PatienceSeconds / 2);
            for (var i = 0; i < StepsPerThought && !IsOver; i++)
            {
                game.Host.Step();
                Observe(level);
            }

            if (progress != Progress(level))
                (progress, lastProgress) = (Progress(level), Clock.RealTime);
        }

        var (result, reason) = game.State switch
        {
            GameState.Win => (PlayResult.Win, ""),
            GameState.Lose when LevelManager.Instance.IsKeyLockLose => (PlayResult.Lose, "No gun can reach a key."),
            GameState.Lose => (PlayResult.Lose, "A lap ended with every slot full."),
            _ => (PlayResult.Stuck,
                $"Nothing changed for {PatienceSeconds} s; guns left: {level.GunBoardController.TotalGunCount}."),
        };
        return new(level.GameLevelData.levelId, result, reason, Math.Round(Clock.Time - start, 2), taps,
            game.Host.Logged.Count(entry => entry.Fault != null), tally.Shots, tally.LateShots);
    }

    (int, int, int) Progress(LevelController level) =>
        (tally.Shots, level.GunBoardController.TotalGunCount, level.GunBoardController.Columns.Sum(column => column.Count));

    void Think(LevelController level, bool isStalled)
    {
        // Parked guns that ride round for nothing keep the trays from a chain, and put off the test for a dead end.
        bool IsWorthTapping(Gun gun) => !isStalled || gun.GunPosCurrent == GunPosCurrent.GUN_BOARD;

        if (!game.AcceptsTaps)
        {
            game.DismissPopup();
        }
        else if (Choices(level).FindAll(IsWorthTapping) is { Count: > 0 } choices
            && strategy.Choose(level, choices) is { } gun)
        {
            taps++;
            game.Tap(gun);
            Observe(level);
        }
    }

    void Observe(LevelController level)
    {
        tally.Watch(level);
        Stepped?.Invoke();
    }
}
