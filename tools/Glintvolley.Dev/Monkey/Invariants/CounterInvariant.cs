namespace Glintvolley.Dev;

/// <summary>Once every flight of coins or lives has landed, each counter in view shows the balance.</summary>
sealed class CounterInvariant : IInvariant
{
    const int StepsBetweenLooks = 30;
    const int LooksBetweenSearches = 4;

    /// <summary>How long a counter may be wrong while it neither counts nor waits for a flight. Clean play has come to 0.5 s.</summary>
    const int Seconds = 2;

    static readonly Limit Wrong = new("A counter shows another figure than the balance, and no flight is in the air", Seconds);

    /// <summary>For each counter that is wrong, since when, in steps, and what it showed when last looked at.</summary>
    readonly Dictionary<CounterDisplay, (long Since, string Shown)> wrong = [];

    /// <summary>Every coin and lives counter, alive or not, as last searched for.</summary>
    List<CounterDisplay> counters = [];

    long steps;

    /// <summary>
    /// Counts only the frames in which a counter can count: an ad stops the game's time, and hides the counters. The debug
    /// panel writes the accounts through the same calls as the game, so its counters must follow as well.
    /// </summary>
    public void Check()
    {
        if (Clock.TimeScale == 0 || Situation.IsAdOpen || ++steps % StepsBetweenLooks != 0 || UIManager.Existing == null)
            return;

        // The counter that a flight lands in writes its own figures until it has landed. A list of rewards holds back the
        // coins that fly once it is closed. The debug mode's stand-in for an ad covers the counters, as an ad does.
        if (UIManager.Instance.Popups.Any(static popup => popup is RewardFlightPopup or PopupReceiveReward or PopupAds
            && popup.Object.IsActive))
        {
            wrong.Clear();
            return;
        }

        // Counters come with their screens and popups, which are made seldom: looking for them is the costly part.
        if (steps % (LooksBetweenSearches * StepsBetweenLooks) == 0 || counters.Exists(counter => !counter.Object.IsAlive))
        {
            counters = [.. Scenes.Kept.Children.Concat(Scenes.Root.Children)
                .Where(item => item != LevelController.Existing?.Object)
                .SelectMany(item => item.GetAllBelow<CounterDisplay>(includeInactive: true))];
            wrong.Keys.Except(counters).ToList().ForEach(gone => wrong.Remove(gone));
        }

        foreach (var counter in counters)
        {
            if (Fault(counter) is not { } shown)
            {
                wrong.Remove(counter);
                continue;
            }

            var since = wrong.TryGetValue(counter, out var earlier) ? earlier.Since : steps;
            wrong[counter] = (since, shown);
            Wrong.HeldSteps(steps - since);
            if (steps - since > Seconds * Clock.StepsPerSecond)
                throw FindingException.Broken($"{Describe(counter)} {shown}, and no flight is in the air.");
        }
    }

    /// <summary>What is wrong with a counter whose place is in view, if anything. A counter that counts is on its way.</summary>
    static string? Fault(CounterDisplay counter)
    {
        if (counter.Object.Parent is not { IsActive: true })
            return null;
        if (!counter.Sync)
            return "stands aside for a flight";
        if (!counter.Object.IsActive || Tween.IsAnimating(counter))
            return null;

        // Infinite lives show their time in place of a count.
        if (counter is HeartDisplay { ImgIcon.IsActive: false })
            return null;

        var (shown, balance) = counter switch
        {
            GoldDisplay coins => (coins.Text, coins.Balance),
            HeartDisplay lives => (lives.Text, Math.Min(lives.Balance, HeartManager.MAX_HEART)),
            _ => (Shown(counter), counter.Balance),
        };
        return shown == $"{balance}" ? null : $"shows {shown} though the balance is {balance}";
    }

    /// <summary>What a counter of another kind shows: the first of its texts that is a figure, or all of them.</summary>
    static string Shown(CounterDisplay counter)
    {
        var texts = counter.Object.GetAllBelow<Label>().Select(label => label.Text).ToList();
        return texts.Find(text => int.TryParse(text, out _)) ?? string.Join(" ", texts);
    }

    static string Describe(CounterDisplay counter)
    {
        var place = (object?)counter.Object.GetInParents<PopupUI>() ?? counter.Object.GetInParents<ScreenUI>();
        var name = counter is HeartDisplay ? "lives" : "coin";
        return $"The {name} counter on {place?.GetType().Name ?? "the screen"}";
    }
}
