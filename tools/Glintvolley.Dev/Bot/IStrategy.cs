namespace Glintvolley.Dev;

/// <summary>How the bot chooses its taps. A strategy only looks at the level; one instance serves one game.</summary>
public interface IStrategy
{
    /// <summary>The gun to tap now, or null to wait. It is asked several times a second.</summary>
    /// <param name="choices">The guns that a tap would send out, parked ones first. It is never empty.</param>
    Gun? Choose(LevelController level, IReadOnlyList<Gun> choices);
}
