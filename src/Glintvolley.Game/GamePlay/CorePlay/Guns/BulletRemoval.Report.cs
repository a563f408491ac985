/*
 * Reports a round to the log from the tallies that the TakeFrom methods filled, and changes none
 * of them. LogValidation writes its sections in order, LogSection drops those that are empty, and
 * LogSummary gives the verdict before the closing breakdown by gun. Bullet counts of guns are read
 * live, so the report fits the round only if it runs before those guns fire or lose more.
 */
namespace Glintvolley.Game;

public sealed partial class BulletRemoval
{
    /// <summary>Writes the round to the log. A need that could not be met is an error there, and nothing more.</summary>
    public void LogValidation()
    {
        Log.Info("========== BULLET REMOVAL VALIDATION ==========");
        LogSection("--- REQUESTED COLORS TO REMOVE ---", requestedColors.Select(need =>
            $"{need.Key}: {need.Value} bullets needed"));
        LogSection("\n--- TOTAL REMOVED BY COLOR ---", requestedColors.Select(need =>
            $"{need.Key}: {Removed(need.Key)} bullets removed "
            + (Need(need.Key) == 0 ? "? MATCH" : $"? MISMATCH (needed: {need.Value})")));

        // Splits the guns by what they hold now. A side with no guns comes back as an empty
        // sequence, so its section vanishes.
        var byEmptied = gunBulletTracker.ToLookup(entry => entry.Gun.BulletCountGun == 0);
        LogSection("\n--- GUNS COMPLETELY REMOVED ---", byEmptied[true].Select(Describe));
        LogSection("\n--- BULLETS REMOVED FROM REMAINING GUNS ---",
            byEmptied[false].Select(entry => $"{Describe(entry)} | Remaining: {entry.Gun.BulletCountGun}"));
        LogSection("\n--- BULLETS REMOVED FROM TUNNELS ---",
            tunnelRemovalLogs.Select(entry => $"Tunnel: {entry.Name} | Color: {entry.Color} | Bullets removed: {entry.Taken}"));

        LogSummary();
        Log.Info("\n--- DETAILED BREAKDOWN BY GUN NAME & COLOR ---");
        var breakdown = gunBulletTracker.Select(entry =>
            $"  {entry.Gun.Object.Name} [{entry.Gun.ColorTypeGun}]: {entry.Taken} bullets");
        // Ordinal order compares characters, so a name ending in 10 comes before the same name
        // ending in 2.
        foreach (var line in breakdown.Order(StringComparer.Ordinal))
            Log.Info(line);
        Log.Info("================================================");
    }

    static string Describe((Gun Gun, int Taken) entry) =>
        $"Gun: {entry.Gun.Object.Name} | Color: {entry.Gun.ColorTypeGun} | Bullets removed: {entry.Taken}";

    /// <summary>A section with no lines is left out.</summary>
    static void LogSection(string heading, IEnumerable<string> lines)
    {
        foreach (var (index, line) in lines.Index())
        {
            // The heading waits for the first line, so the lazy sequence is walked only once.
            if (index == 0)
                Log.Info(heading);
            Log.Info($"  {line}");
        }
    }

    void LogSummary()
    {
        Log.Info("\n--- VALIDATION SUMMARY ---");
        foreach (var (color, requested) in requestedColors.Where(need => Need(need.Key) > 0))
            Log.Error($"  ERROR: Color {color} - Requested: {requested}, Removed: {Removed(color)}");

        // This is the same test as in the loop above, so the verdict agrees with the errors. An
        // empty request counts as success.
        if (IsAnyNeeded)
            Log.Error("  ? VALIDATION FAILED - MISMATCH DETECTED");
        else
            Log.Info("  ? ALL COLORS MATCHED SUCCESSFULLY");
    }
}
