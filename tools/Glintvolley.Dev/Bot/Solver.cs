namespace Glintvolley.Dev;

/// <summary>
/// Searches for a way to win from a position at rest, one lap at a time and within so many slots. It remembers every
/// position of its level that it has judged, as different orders of play keep meeting again.
/// </summary>
/// <param name="drainsFirst">
/// Takes a gun from the columns only when no parked gun can shoot. That is nearly always right, and leaves far less to try.
/// </param>
public sealed class Solver(int slots, bool drainsFirst = true)
{
    /// <summary>The winning move of each position, or null where there is none.</summary>
    readonly Dictionary<ulong, int?> judged = [];

    /// <summary>The largest budgets that were not enough for a position.</summary>
    readonly Dictionary<ulong, int> outOfBudget = [];

    int budget;

    /// <param name="positions">How many new positions it may look at before it gives up.</param>
    public bool CanWin(PlayModel position, int positions) => Solve(position, positions).Wins;

    /// <summary>The first move of a way to win, if it finds one.</summary>
    public int? FirstMove(PlayModel position, int positions) =>
        Solve(position, positions) is (true, var move) ? (drainsFirst ? position.NextToDrain() : null) ?? move : null;

    /// <summary>The first move of a way to win that is not a matter of course.</summary>
    public int? FirstChoice(PlayModel position, int positions) => Solve(position, positions).Move;

    (bool Wins, int? Move) Solve(PlayModel position, int positions)
    {
        var start = position.Clone();
        start.Slots = slots;
        if (drainsFirst)
            start.Drain();
        if (start.IsWon || start.IsLost)
            return (start.IsWon, null);

        var print = start.Print;
        budget = outOfBudget.GetValueOrDefault(print) >= positions ? 0 : positions;
        var move = Search(start);
        if (move == null)
            outOfBudget[print] = Math.Max(positions, outOfBudget.GetValueOrDefault(print));
        return (move != null, move);
    }

    int? Search(PlayModel position)
    {
        var print = position.Print;
        if (judged.TryGetValue(print, out var known) || budget-- <= 0)
            return known;

        foreach (var (move, next) in Options(position))
        {
            if (next.IsWon || Search(next) != null)
                return judged[print] = move;
        }

        return budget > 0 ? judged[print] = null : null;
    }

    /// <summary>The moves that get somewhere, the tidiest first. Levels tend to be laid out to be played row by row.</summary>
    IEnumerable<(int Move, PlayModel Next)> Options(PlayModel position)
    {
        List<(int Move, PlayModel Next)> options = [];
        foreach (var move in position.Moves().Where(move => !drainsFirst || !position.IsParked(move)))
        {
            var next = position.After(move);
            if (drainsFirst)
                next.Drain();
            if (!next.IsLost && (!position.IsParked(move) || next.Work < position.Work))
                options.Add((move, next));
        }

        return options.OrderBy(option => option.Next.Parked).ThenBy(option => position.RowOf(option.Move));
    }
}
