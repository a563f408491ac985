namespace Glintvolley.Dev;

/// <summary>
/// A rule that allows a state for a while: its name, which its finding uses, and what it allows. The rule tells how long the
/// state held wherever it already measures it, and the trial's report keeps the longest, so that a soak shows how near
/// clean play came to each limit.
/// </summary>
/// <param name="Most">What the rule allows, in seconds, or in showings for a count.</param>
sealed record Limit(string Rule, double Most)
{
    /// <summary>The report of the trial being played. The game is one per process, and so is the trial that plays it.</summary>
    public static MonkeyReport? Report { get; set; }

    /// <summary>The state held for so long this time, in the rule's own unit.</summary>
    public void Held(double longest) => Report?.Hold(Rule, longest, Most);

    /// <summary>The state held for so many steps of the game's clock.</summary>
    public void HeldSteps(long steps) => Held((double)steps / Clock.StepsPerSecond);
}
