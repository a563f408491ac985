namespace Glintvolley.Dev;

// What a loss does to the streaks: the lose popup of a level ends the wins in a row and the win streak.
sealed partial class LedgerInvariant
{
    /// <summary>While the lose popup of a level shows, the wins in a row and the win streak stand at 0.</summary>
    static void CheckLoss(Accounts after)
    {
        if (after.Streak == 0 && after.Cubes == 0
            || UIManager.Existing?.Popups.FirstOrDefault(popup => popup is PopupLose { isShowing: true }) is null)
            return;

        throw FindingException.Broken($"The lose popup shows, but the wins in a row stand at {after.Streak} "
            + $"and the win streak at {after.Cubes}.");
    }
}
