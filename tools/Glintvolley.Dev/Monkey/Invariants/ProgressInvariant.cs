namespace Glintvolley.Dev;

/// <summary>
/// A player with lives or coins to play gets on: within a stretch of game time a level starts and a level ends. It outlives
/// the restarts of a visit, as a game that goes on wrongly can be quit and started again without getting anywhere.
/// </summary>
sealed class ProgressInvariant : IInvariant
{
    /// <summary>Game minutes without a level started, or without one ended. Clean play has gone 3.1 min at most.</summary>
    public const int StretchMinutes = 10;

    const int StretchSteps = StretchMinutes * 60 * Clock.StepsPerSecond;

    int sinceStart;
    int sinceEnd;

    /// <summary>Called at every start of the game.</summary>
    public void Listen()
    {
        LevelPlayEvent.OnLevelStart += _ => sinceStart = 0;
        LevelPlayEvent.OnWin += _ => sinceEnd = 0;
        LevelPlayEvent.OnLose += _ => sinceEnd = 0;
    }

    public void Check()
    {
        // Without lives, or the coins to buy them, the player waits for them to come back, and may.
        if (!CanPlay)
            (sinceStart, sinceEnd) = (0, 0);
        else
            (sinceStart, sinceEnd) = (sinceStart + 1, sinceEnd + 1);

        if (sinceStart > StretchSteps || sinceEnd > StretchSteps)
        {
            var what = sinceStart > StretchSteps ? "started" : "ended";
            throw FindingException.Stuck(
                $"No level has {what} in {StretchMinutes} min of play, with {AccountsInvariant.Holdings}.");
        }
    }

    static bool CanPlay => !Situation.IsHeldForUpdate && (!HeartManager.IsSpendingLives || UserDataManager.Heart > 0
        || UserDataManager.Gold >= BoosterDataSO.Shared.GetBoosterItemData(BoosterType.LIVES)!.price);
}
