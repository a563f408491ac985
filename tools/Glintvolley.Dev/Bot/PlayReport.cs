namespace Glintvolley.Dev;

/// <summary>Stuck is a level that goes on to neither a win nor a loss; Refused is a file that is no playable level.</summary>
public enum PlayResult { Win, Lose, Stuck, Refused }

/// <summary>How one game went.</summary>
/// <param name="Level">A built-in level's number, or a file's path.</param>
/// <param name="Seconds">Game time.</param>
public sealed record PlayReport(
    object Level, PlayResult Result, string Reason, double Seconds = 0,
    int Taps = 0, int Exceptions = 0, int Shots = 0, int LateShots = 0);
