namespace Glintvolley.Dev;

/// <summary>
/// Chooses the next tap of one level. It keeps the belt busy as long as a win with a slot to spare stays in sight, the spare
/// slot being for what the model gets wrong about guns that ride together. Otherwise it plays one lap at a time.
/// </summary>
public sealed class Planner
{
    public const int CarefulSlots = PlayModel.ShooterSlots - 1;

    // Budgets, in positions.
    const int Glance = 150;
    const int Thought = 4_000;
    const int LongThought = 60_000;

    /// <summary>What a free slot is worth, in blocks.</summary>
    const int SlotWorth = 12;

    /// <summary>A gun is worth fetching early when one lap uses this share of its bullets.</summary>
    const float WorthwhileShare = 0.4f;

    readonly Solver careful = new(CarefulSlots);
    readonly Solver bold = new(PlayModel.ShooterSlots);
    readonly Solver thorough = new(PlayModel.ShooterSlots, drainsFirst: false);
    bool seesNoWin;

    /// <summary>The gun to tap now, or null to wait.</summary>
    public int? Choose(PlayModel now)
    {
        List<int> moves = [.. now.Moves()];
        if (moves.Count == 0)
            return null;
        if (now.IsFast)
            return moves[0];

        var rest = now.Clone();
        rest.Settle();

        // More guns are coming back than there are slots: only a gun that changes that, or a parked one, is of use.
        if (rest.IsLost)
            return FirstOf(moves.Where(move => !now.After(move).IsLost)) ?? now.NextToDrain();

        return BriskMove(now, rest, moves) ?? (now.IsAtRest ? SlowMove(now, moves) : null);
    }

    int? BriskMove(PlayModel now, PlayModel rest, List<int> moves)
    {
        var needed = careful.FirstChoice(rest, Glance);
        var options =
            from move in moves
            let next = now.After(move)
            let gain = rest.Work - next.Work
            where !next.IsLost && next.Parked <= CarefulSlots
            where now.IsParked(move) ? gain > 0 : move == needed || gain >= now.BulletsOf(move) * WorthwhileShare
            orderby gain - next.Parked * SlotWorth descending
            where careful.CanWin(next, Glance)
            select move;
        return FirstOf(options);
    }

    int? SlowMove(PlayModel now, List<int> moves)
    {
        var budget = seesNoWin ? Glance : LongThought;
        var move = careful.FirstMove(now, Math.Min(budget, Thought))
            ?? bold.FirstMove(now, budget)
            ?? thorough.FirstMove(now, budget);
        seesNoWin = move == null;

        // With no win in sight the level is still played out, so that only one that can't end is left standing.
        return move ?? now.NextToDrain() ?? FirstOf(moves.Where(other => !now.IsParked(other)));
    }

    static int? FirstOf(IEnumerable<int> moves) => moves.Cast<int?>().FirstOrDefault();
}
