namespace Wordspan.Solver;

/// <summary>
/// Better moves first: more progress toward the other end of the chain; then, among moves of equal progress, the
/// word a player can read and look up (<see cref="Move.Familiarity"/>: a common word with a meaning, then any word
/// with a meaning, then a common word without one, then the rest); then more points. Ties fall to the word and its
/// place, so the same board always gives the same best move.
/// </summary>
public sealed class MoveRanking : IComparer<Move>
{
    public static readonly MoveRanking Instance = new();

    public int Compare(Move? a, Move? b)
    {
        if (ReferenceEquals(a, b)) return 0;
        if (a is null) return 1;
        if (b is null) return -1;
        int order;
        if ((order = b.Progress.CompareTo(a.Progress)) != 0) return order;
        if ((order = b.Familiarity.CompareTo(a.Familiarity)) != 0) return order;
        if ((order = b.Points.CompareTo(a.Points)) != 0) return order;
        if ((order = a.Placements.Count.CompareTo(b.Placements.Count)) != 0) return order;
        if ((order = string.CompareOrdinal(a.Word, b.Word)) != 0) return order;
        if ((order = a.Run.First.x.CompareTo(b.Run.First.x)) != 0) return order;
        if ((order = a.Run.First.y.CompareTo(b.Run.First.y)) != 0) return order;
        return a.Run.Horizontal.CompareTo(b.Run.Horizontal);
    }
}
