namespace Glintvolley.Game;

/// <summary>Spaces interstitials out over the levels: none at first, then three phases with a rhythm each.</summary>
public static class InterstitialPolicy
{
    const int EarlyStep = 3;
    const int LateStep = 2;

    static LevelTriggerData Rules => LevelTriggerData.Shared;

    public static bool ShouldShowAfterLevel(int completedLevel)
    {
        if (completedLevel <= Rules.LevelShowAds)
            return false;

        // The remote keys of the first two intervals are named the other way round.
        var (phaseBase, interval) =
            completedLevel <= Rules.LevelShowAds2 ? (Rules.LevelShowAds, Rules.InterPhase2Interval)
            : completedLevel <= Rules.LevelShowAds3 ? (Rules.LevelShowAds2, Rules.InterPhase1Interval)
            : (Rules.LevelShowAds3, Rules.InterPhase3Interval);
        return IsMultiple(completedLevel - phaseBase - 1, interval);
    }

    /// <summary>Says yes at most once for a level, whether or not the ad then gets through its gates.</summary>
    public static bool TryTriggerAfterLevel(int completedLevel)
    {
        if (completedLevel == AdsManager.Instance.LastInterShownAtLevel)
            return false;

        var isDue = ShouldShowAfterLevel(completedLevel);
        Log.Debug($"Should Show {isDue}");
        if (isDue)
            AdsManager.Instance.LastInterShownAtLevel = completedLevel;
        return isDue;
    }

    /// <summary>A rough forecast in fixed steps. It takes no part in the decision.</summary>
    public static int NextAdLevel(int currentCompletedLevel)
    {
        if (currentCompletedLevel < Rules.LevelShowAds)
            return Rules.LevelShowAds + 1;

        var early = NextInRhythm(Rules.LevelShowAds + 1, EarlyStep);
        return early <= Rules.LevelShowAds2 ? early : NextInRhythm(Rules.LevelShowAds2 + 1, LateStep);

        int NextInRhythm(int first, int step) =>
            first + (Math.Max(currentCompletedLevel + 1 - first, 0) + step - 1) / step * step;
    }

    /// <summary>A remote interval may be negative, or 0, whose only multiple is 0.</summary>
    public static bool IsMultiple(int value, int interval) => interval == 0 ? value == 0 : (long)value % interval == 0;
}
