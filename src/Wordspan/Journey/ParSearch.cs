using Wordspan.Engine;
using Wordspan.Solver;

namespace Wordspan.Journey;

/// <summary>
/// Par and the three-star line of one puzzle, from playing it without the scene (<see cref="PuzzleState"/>): every
/// line of play draws the letters the game would draw, so the numbers hold for the puzzle a player meets.
/// <para>The person (<see cref="PlayerModel.Person"/>) plays it <see cref="PersonRuns"/> times, each time spotting
/// other moves, for at most <see cref="MaxWords"/> words; par is the 40th percentile of the points of its wins: a
/// careful person's typical game reaches it. The bot then searches for the most points in no more words than the person's median
/// game took (more words always add points, so an unbounded search only measures patience): a beam of the
/// <see cref="Beam"/> most promising lines (points, less a few for each cell the chain still misses), each turn
/// branching into the best moves by progress and by points. The third star takes <see cref="ThreeStarShare"/> of
/// the best win found. Both may swap the tray when stuck, as often as the level grants swaps.</para>
/// </summary>
public sealed class ParSearch(SolverWords words)
{
    public const int PersonRuns = 9, MaxWords = 20, Beam = 12, ByProgress = 5, ByPoints = 3;

    /// <summary>Par sits at this share of the person's wins, ordered by points: its typical game reaches it.</summary>
    const double ParPercentile = 0.4;

    /// <summary>The third star sits this near the best the search finds.</summary>
    public const double ThreeStarShare = 0.9;

    /// <summary>What the search found: the targets, how the person's runs went, and the best line.</summary>
    public sealed record Result(StarTargets? Targets, int PersonWins, double PersonWords, int PersonFewest, int BestPoints, int BestWords);

    readonly MoveGenerator generator = new(words);
    readonly ChainGap gap = new();

    public Result Measure(PuzzleState start, int swaps)
    {
        var person = Enumerable.Range(0, PersonRuns).Select(run => PlayAsPerson(start, swaps, new GameRandom((ulong)run))).OfType<PuzzleState>().ToList();
        var points = person.Select(s => s.Points).Order().ToList();
        var typicalWords = person.Count > 0 ? person.Select(s => s.Words).Order().ElementAt(person.Count / 2) : MaxWords;
        var best = BestLine(start, swaps, typicalWords);
        var top = person.Where(s => s.Words <= typicalWords).Append(best).OfType<PuzzleState>().MaxBy(s => s.Points);
        if (top is null) return new Result(null, 0, 0, 0, 0, 0);
        var par = points.Count > 0 ? points[(int)Math.Floor(ParPercentile * (points.Count - 1))] : (int)Math.Ceiling(top.Points * 0.6);
        var three = Math.Max(par + 1, (int)Math.Ceiling(top.Points * ThreeStarShare));
        return new Result(new StarTargets(par, three), person.Count, person.Count == 0 ? 0 : person.Average(s => s.Words),
            person.Count == 0 ? 0 : person.Min(s => s.Words), top.Points, top.Words);
    }

    /// <summary>One person's game: each turn a move that wins at once, else the best of a few spotted at random; null when it gets stuck.</summary>
    public PuzzleState? PlayAsPerson(PuzzleState start, int swaps, GameRandom sight)
    {
        var state = start;
        while (state.Words < MaxWords)
        {
            var moves = Moves(state, PlayerModel.Person);
            if (moves.Count == 0)
            {
                if (state.Swaps >= swaps) return null;
                state = state.Swapped();
                continue;
            }
            // Moves come best first, so a winning one, if any, is the first: a person looking for the end sees it.
            var seen = moves[0].Wins ? 0 : int.MaxValue;
            for (var i = 0; i < PlayerModel.Person.MovesSeen && seen > 0; i++) seen = Math.Min(seen, sight.Range(0, moves.Count));
            state = state.After(moves[seen]);
            if (state.Won) return state;
        }
        return null;
    }

    /// <summary>The bot's line of at most <paramref name="words"/> words with the most points that the beam finds, or null when none wins.</summary>
    public PuzzleState? BestLine(PuzzleState start, int swaps, int words)
    {
        PuzzleState? best = null;
        List<PuzzleState> beam = [start];
        for (var turn = 0; turn < words && beam.Count > 0; turn++)
        {
            var next = new List<(PuzzleState State, int Key)>();
            foreach (var state in beam)
            {
                var moves = Moves(state, PlayerModel.Bot);
                if (moves.Count == 0)
                {
                    if (state.Swaps < swaps) next.Add(Keyed(state.Swapped()));
                    continue;
                }
                foreach (var move in moves.Take(ByProgress).Union(moves.OrderByDescending(m => m.Points).Take(ByPoints)))
                {
                    var after = state.After(move);
                    if (after.Won)
                    {
                        if (best is null || after.Points > best.Points) best = after;
                    }
                    else next.Add(Keyed(after));
                }
            }
            beam = [.. next.OrderByDescending(s => s.Key).Take(Beam).Select(s => s.State)];
        }
        return best;
    }

    List<Move> Moves(PuzzleState state, PlayerModel model) => generator.Generate(state.Board, state.Tray()).FindAll(model.Allows);

    /// <summary>A line's promise: its points, less a few for every cell the chain still misses.</summary>
    (PuzzleState, int) Keyed(PuzzleState state)
    {
        gap.Measure(state.Board);
        return (state, state.Points - 4 * gap.Gap);
    }
}
