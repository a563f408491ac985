namespace Glintvolley.Dev;

// Boosters and the effects that hold the level: each ends, and the time that they stop comes back.
sealed partial class Watchdog
{
    /// <summary>
    /// The longest effect is the helicopter's, fetching the last gun of the deepest column of the built-in levels: 8.5 s.
    /// The super gun takes 3.4 s at most, on any map, as the board lies within five of its sectors.
    /// </summary>
    const int BoosterSeconds = 12;

    /// <summary>For each booster, the number of its latest effect, counted from 1 over the run.</summary>
    readonly Dictionary<BoosterType, int> effectStarts = [];

    int effects;

    IEnumerable<Rule> BoosterRules() =>
    [
        new(FindingKind.Broken, Short, "Time is stopped without an ad", () => Clock.TimeScale != 1 && !Situation.IsAdOpen),
        new(FindingKind.Broken, Short, "The level is paused without a cause", IsPausedForNothing),
        new(FindingKind.Broken, BoosterSeconds, "A booster's effect runs", () => OldestEffect() != null)
        {
            Cause = OldestEffect,
            Counts = () => Clock.TimeScale > 0,
        },
    ];

    /// <summary>The cubes and a booster's tutorial hold the level too, but they cover the pause button while they do.</summary>
    static bool IsPausedForNothing() => IsInLevel && State == GameState.Paused && Situation.IsClear
        && !BoosterManager.Instance.Boosters.Any(booster => booster.InProgress) && GameDriver.FindButton("pause") != null;

    /// <summary>
    /// The effect that has run longest, by the number of its start: boosters used one after another between two looks
    /// are each as short as they should be.
    /// </summary>
    object? OldestEffect() => BoosterManager.Instance.Boosters
        .Where(booster => booster is { InProgress: true, IsShowConfirm: false })
        .Select(booster => (int?)effectStarts.GetValueOrDefault(booster.BoosterType))
        .Min();
}
