namespace Glintvolley.Dev;

// What a win does to the counters of the level: the losses in a row, and the boosters and revives used in the level, start again.
sealed partial class LedgerInvariant
{
    const int StepsBetweenCounts = 10;

    /// <summary>While the win popup shows, the losses in a row and the counters of the level won stand at 0.</summary>
    void CheckLevelCountersWon()
    {
        if (steps % StepsBetweenCounts != 0 || TestManager.IsCheating
            || UIManager.Existing?.Popups.FirstOrDefault(popup => popup is PopupWin { isShowing: true }) is null)
            return;

        var counters = new (string Name, int Count)[]
        {
            ("losses in a row", UserDataManager.LoseStreak),
            ("trays used in the level", UserDataManager.AddTrayBoosterUsedInLevel),
            ("shuffles used in the level", UserDataManager.ShuffleBoosterUsedInLevel),
            ("hands used in the level", UserDataManager.HandBoosterUsedInLevel),
            ("super guns used in the level", UserDataManager.SuperShootBoosterUsedInLevel),
            ("revives by ad in the level", UserDataManager.RevivalAdsUsedInLevel),
            ("revives for coins in the level", UserDataManager.RevivalCoinUsedInLevel),
        };
        if (counters.FirstOrDefault(counter => counter.Count != 0) is { Name: { } name, Count: var count })
            throw FindingException.Broken($"The win popup shows, but the {name} stand at {count}.");
    }
}
