namespace Glintvolley.Dev;

// No interstitial comes after a level for a while after a purchase.
sealed partial class Watchdog
{
    /// <summary>The real time of this run of the latest purchase, and at which the quiet after it ends.</summary>
    double grantedAt, quietUntil = double.NegativeInfinity;

    /// <summary>A purchase or a restore that the store granted starts the quiet of the length that the ad settings give.</summary>
    void OnGranted() => (grantedAt, quietUntil) = (Clock.RealTime, Clock.RealTime + LevelTriggerData.Shared.timeInterIntervalAfterIAP);

    /// <summary>
    /// Within a run only: the quiet that is left is stored as the game pauses or quits, and a run that was killed takes
    /// the whole quiet again, so that the next run is never quieter than the model would say.
    /// </summary>
    void CheckQuietAfterPurchase()
    {
        var left = quietUntil - Clock.RealTime;
        if (left > 1)
        {
            throw FindingException.Broken($"An interstitial opened after a level {Clock.RealTime - grantedAt:F0} s after a purchase, "
                + $"{left:F0} s before the quiet after it ends.");
        }
    }
}
