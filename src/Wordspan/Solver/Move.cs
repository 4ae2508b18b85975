using Wordspan.Engine;

namespace Wordspan.Solver;

/// <summary>One tray letter set on a free cell. <see cref="TrayIndex"/> is -1 for a letter the tray lacks (a wildcard).</summary>
public readonly record struct Placement(int TrayIndex, Int2 Cell, char Letter);

/// <summary>
/// Tray letters on free cells that make <see cref="Word"/> the current, submittable word once the last is set.
/// <see cref="Progress"/> is how many free cells fewer the chain from the start to the end letter still
/// needs once the word is fixed; <see cref="Remaining"/> is how many it needs then (0: the move wins).
/// <see cref="Common"/> and <see cref="HasMeaning"/> say whether a player knows the word and can look it up.
/// </summary>
public sealed record Move(string Word, Run Run, IReadOnlyList<Placement> Placements, int Points, int Progress, int Remaining, bool Common,
    bool HasMeaning)
{
    /// <inheritdoc cref="SolverWords.Familiarity(bool, bool)"/>
    public int Familiarity => SolverWords.Familiarity(Common, HasMeaning);

    public bool Wins => Remaining == 0;
    public bool UsesWildcard => Placements.Any(p => p.TrayIndex < 0);

    public override string ToString() => $"{Word} at {Run.First} {(Run.Horizontal ? "across" : "down")}, {Points} points, progress {Progress}";
}
