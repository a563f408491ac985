using System.Text.Json.Serialization;

namespace Glintvolley.Dev;

/// <summary>What the monkey found, and how far it got.</summary>
public sealed class MonkeyReport
{
    public int Exceptions { get; set; }

    public int Stuck { get; set; }

    public int Broken { get; set; }

    public int LevelsWon { get; set; }

    public int LevelsLost { get; set; }

    public int BoostersUsed { get; set; }

    public int Purchases { get; set; }

    public int Restarts { get; set; }

    /// <summary>The game time that was played. It falls short of what was asked for only after a finding.</summary>
    public double Minutes { get; set; }

    /// <summary>The names of the popups' types.</summary>
    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public SortedSet<string> PopupsSeen { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// For each rule that allows a state for a while, the longest that it held and what it allows: seconds, or showings for
    /// the rule that counts them.
    /// </summary>
    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public SortedDictionary<string, Maximum> Maxima { get; } = new(StringComparer.Ordinal);

    public int CountFindings() => Exceptions + Stuck + Broken;

    /// <summary>Adds another trial's counts to these.</summary>
    public void Add(MonkeyReport other)
    {
        (Exceptions, Stuck, Broken) = (Exceptions + other.Exceptions, Stuck + other.Stuck, Broken + other.Broken);
        (LevelsWon, LevelsLost) = (LevelsWon + other.LevelsWon, LevelsLost + other.LevelsLost);
        (BoostersUsed, Purchases) = (BoostersUsed + other.BoostersUsed, Purchases + other.Purchases);
        Restarts += other.Restarts;
        Minutes += other.Minutes;
        PopupsSeen.UnionWith(other.PopupsSeen);
        foreach (var (rule, held) in other.Maxima)
            Hold(rule, held.Longest, held.Most);
    }

    /// <summary>Keeps the longest that a rule has held.</summary>
    public void Hold(string rule, double longest, double most)
    {
        longest = Math.Round(longest, 3);
        if (!Maxima.TryGetValue(rule, out var held) || longest > held.Longest)
            Maxima[rule] = new(longest, Math.Round(most, 3));
    }

    public void Count(FindingKind kind) => _ = kind switch
    {
        FindingKind.Exception => Exceptions++,
        FindingKind.Stuck => Stuck++,
        _ => Broken++,
    };

    /// <summary>Counts the events of the run that is about to start.</summary>
    public void Listen()
    {
        PopupUI.OnShow += popup => PopupsSeen.Add(popup.GetType().Name);
        LevelPlayEvent.OnWin += _ => LevelsWon++;
        LevelPlayEvent.OnLose += _ => LevelsLost++;
        LevelPlayEvent.OnUseBooster += _ => BoostersUsed++;
        LevelPlayEvent.OnIAPSuccess += _ => Purchases++;
    }
}

/// <summary>The longest that a rule held, and what it allows.</summary>
public sealed record Maximum(double Longest, double Most);
