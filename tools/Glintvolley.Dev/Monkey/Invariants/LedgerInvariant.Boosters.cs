namespace Glintvolley.Dev;

// Each booster: spent by its use, one for each, and given by an offer or by its tutorial.
sealed partial class LedgerInvariant
{
    /// <summary>The new booster's tutorial flies its gift in once it has closed, which has taken 0.9 s.</summary>
    const int SecondsToTutorialGift = 3;

    static readonly Limit ToTutorialGift = new("A new booster's tutorial brings its gift", SecondsToTutorialGift);

    readonly Dictionary<BoosterType, int> usesOfStep = [];
    readonly HashSet<BoosterType> cancelsOfStep = [];

    /// <summary>The targeted boosters that were waiting for their target at the end of the step before.</summary>
    readonly HashSet<BoosterType> choosing = [];

    /// <summary>When each tutorial of a new booster was last seen, in steps of the visit; each pays one booster's gift.</summary>
    readonly List<long> giftPopups = [];

    bool isListeningToBoosters;

    void ListenToBoosters()
    {
        isListeningToBoosters = false;
        choosing.Clear();
        giftPopups.Clear();
        LevelPlayEvent.OnUseBooster += type => usesOfStep[type] = usesOfStep.GetValueOrDefault(type) + 1;
        PopupUI.OnShow += popup =>
        {
            if (popup is PopupTutorialNewBooster)
                giftPopups.Add(steps);
        };
    }

    void NoteBoosterWork()
    {
        if (!isListeningToBoosters && BoosterManager.Existing is { } boosters)
        {
            isListeningToBoosters = true;
            foreach (var booster in boosters.Boosters)
                booster.OnCancelBooster += (cancelled, _) => cancelsOfStep.Add(cancelled.BoosterType);
        }

        NoteEffectStarts();

        // The tutorial's gift comes when the player has read it, however long that takes.
        if (giftPopups.Count > 0 && Situation.OpenPopups.Any(static popup => popup is PopupTutorialNewBooster))
            giftPopups[^1] = steps;
    }

    /// <summary>The uses of a booster in this step; a use that was called off in the same step is none.</summary>
    int UsesOf(BoosterType type) => cancelsOfStep.Contains(type) ? 0 : usesOfStep.GetValueOrDefault(type);

    /// <summary>
    /// A targeted booster that goes from choosing its target to its effect has been used, whatever the game reports. Its
    /// use is counted once, with the report of the same step.
    /// </summary>
    void NoteEffectStarts()
    {
        if (BoosterManager.Existing is not { } boosters)
            return;

        foreach (var booster in boosters.Boosters)
        {
            if (booster is not TargetedBooster)
                continue;

            var type = booster.BoosterType;
            if (choosing.Contains(type) && booster is { InProgress: true, IsShowConfirm: false } && !usesOfStep.ContainsKey(type))
                usesOfStep[type] = 1;
            if (booster is { InProgress: true, IsShowConfirm: true })
                choosing.Add(type);
            else
                choosing.Remove(type);
        }
    }

    /// <summary>A booster is spent by its use, one for each: no more, and no fewer unless something gave some back.</summary>
    void CheckBoosterSpent(BoosterType type, int before, int after)
    {
        var (uses, change) = (UsesOf(type), after - before);
        if (uses == 0 && change < 0)
            throw FindingException.Broken($"{Count(-change, type)} {(change == -1 ? "was" : "were")} spent, but none was used.");
        if (uses > 0 && change < -uses)
            throw FindingException.Broken($"{Count(uses, type)} {(uses == 1 ? "was" : "were")} used, but {-change} were spent.");
    }

    /// <summary>What came of a booster that no offer paid for: the gift of its tutorial, once it has closed.</summary>
    void CheckBoosterGain(BoosterType type, int gain)
    {
        if (gain == 0 || TakeGift(giftPopups, SecondsToTutorialGift * Clock.StepsPerSecond))
            return;

        var uses = UsesOf(type);
        if (uses > 0)
        {
            var spent = gain >= uses ? "none was spent" : $"{uses - gain} were spent";
            throw FindingException.Broken($"{Count(uses, type)} {(uses == 1 ? "was" : "were")} used, but {spent}.");
        }

        throw FindingException.Broken($"{Count(gain, type)} came, but nothing gave {(gain == 1 ? "it" : "them")}.");
    }

    /// <summary>Uses up the latest cause of gifts, if any is still fresh; older ones have come to nothing.</summary>
    bool TakeGift(List<long> causes, int freshSteps)
    {
        causes.RemoveAll(step => steps - step > freshSteps);
        if (causes.Count == 0)
            return false;

        ToTutorialGift.HeldSteps(steps - causes[^1]);
        causes.RemoveAt(causes.Count - 1);
        return true;
    }

    static string Count(int count, BoosterType type) => (count, type) switch
    {
        (1, BoosterType.ADD_DISC) => "An extra tray",
        (1, BoosterType.SHUFFLE_GUN) => "A shuffle",
        (1, BoosterType.HAND_TOUCH) => "A hand",
        (1, _) => "A super gun",
        (_, BoosterType.ADD_DISC) => $"{count} extra trays",
        (_, BoosterType.SHUFFLE_GUN) => $"{count} shuffles",
        (_, BoosterType.HAND_TOUCH) => $"{count} hands",
        _ => $"{count} super guns",
    };
}
