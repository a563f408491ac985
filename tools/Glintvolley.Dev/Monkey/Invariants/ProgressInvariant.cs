namespace Glintvolley.Dev;

/// <summary>
/// A player with lives, or the coins to buy them, gets on: within a stretch of game time a level starts. That it then ends
/// is for the level's own rules in the <see cref="Watchdog"/>. It outlives the restarts of a visit, as a game that goes
/// wrong can be quit and started again without getting anywhere.
/// </summary>
sealed class ProgressInvariant : IInvariant
{
    /// <summary>Game minutes with lives or coins to play and no level started. Clean play has gone 5.3 min at most.</summary>
    public const int StretchMinutes = 7;

    const int StretchSteps = StretchMinutes * 60 * Clock.StepsPerSecond;

    static readonly Limit Stretch = new("No level has started", StretchMinutes * 60);

    /// <summary>A visit plays on past its time while no level has started for so long, so that a stall is seen wherever it starts.</summary>
    const int StallingSteps = 60 * Clock.StepsPerSecond;

    int sinceStart;

    /// <summary>The player could play and has started no level for a while: the visit may not end on it.</summary>
    public bool IsStalling => sinceStart > StallingSteps && CanPlay;

    /// <summary>Called at every start of the game.</summary>
    public void Listen() => LevelPlayEvent.OnLevelStart += _ => sinceStart = 0;

    public void Check()
    {
        // Without lives, or the coins to buy them, the player waits for them to come back, and the stretch waits too.
        if (!CanPlay)
            return;

        if (++sinceStart % Clock.StepsPerSecond == 0)
            Stretch.HeldSteps(sinceStart);
        if (sinceStart > StretchSteps)
            throw FindingException.Stuck($"{Stretch.Rule} in {StretchMinutes} min, with {RangeInvariant.Holdings}.");
    }

    static bool CanPlay => !Situation.IsHeldForUpdate && (!HeartManager.IsSpendingLives || UserDataManager.Heart > 0
        || UserDataManager.Gold >= BoosterDataSO.Shared.GetBoosterItemData(BoosterType.LIVES)!.price);
}
