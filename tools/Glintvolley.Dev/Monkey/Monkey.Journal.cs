namespace Glintvolley.Dev;

// What a developer is told about a finding.
sealed partial class Monkey
{
    const int RecentMoves = 25;
    const int RecentLogLines = 6;
    const int LongestLogLine = 160;

    readonly List<string> journal = [];

    /// <summary>The player, where the game stands, and the moves and log lines that led there.</summary>
    public string Describe(bool inFull) => string.Join("\n  ", (IEnumerable<string>)
    [
        $"  Player: {profile}",
        .. Situation.Describe(),
        "Moves:",
        .. journal.TakeLast(inFull ? journal.Count : RecentMoves),
        "Log:",
        .. Host.Logged.Where(entry => entry.Level > LogLevel.Debug).TakeLast(RecentLogLines)
            .Select(entry => $"  {entry.Message[..Math.Min(entry.Message.Length, LongestLogLine)]}"),
    ]);

    void Note(string move) => journal.Add($"{Seconds,9:F2} s  {move}");
}
