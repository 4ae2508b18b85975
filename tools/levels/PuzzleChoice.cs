using System.Text.Json.Nodes;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Journey;
using Wordspan.Solver;

namespace Wordspan.LevelMaker;

/// <summary>
/// Which of a record's puzzles a level ships: the record is laid out with each candidate seed as the game lays it,
/// the search (<see cref="ParSearch"/>) plays each, and the seed kept is the one whose person's words lie nearest
/// the person's curve among those the person always wins, never in one word. Its par and three-star line go into
/// the record with it.
/// </summary>
static class PuzzleChoice
{
    /// <summary>Seeds tried for every level, and the most tried for one where none of the first fits.</summary>
    public const int Seeds = 16, MostSeeds = 64;

    public sealed record Choice(int Seed, ParSearch.Result Result);

    /// <param name="data">Level data whose record <paramref name="level"/> is the one to choose for; its seed is set in place.</param>
    public static Choice Choose(ResourceStore store, JsonObject data, int level, double targetWords, double leastWords)
    {
        var search = new ParSearch(SolverWords.For(store));
        var record = data["levels"]![level]!.AsObject();
        var swaps = (int?)record["swapLettersCount"] ?? 0;
        Choice? best = null;
        for (var seed = 0; seed < Seeds || (seed < MostSeeds && !Fits(best!.Result, leastWords)); seed++)
        {
            record["seed"] = seed;
            store.AddText(LevelData.ResourceName, data.ToJsonString());
            using var board = PuzzleBoard.Level(level, store);
            var result = search.Measure(PuzzleState.Of(board.Game), swaps);
            Console.Error.WriteLine($"level {level + 1} seed {seed}: person won {result.PersonWins}/{ParSearch.PersonRuns} in {result.PersonWords:F1} words (target {targetWords:F1}), best {result.BestPoints} in {result.BestWords}, targets {result.Targets}");
            if (Fits(result, leastWords) && (best is null || !Fits(best.Result, leastWords) ||
                                              Math.Abs(result.PersonWords - targetWords) < Math.Abs(best.Result.PersonWords - targetWords)))
                best = new Choice(seed, result);
            else if (best is null || (!Fits(best.Result, leastWords) && result.PersonWins > best.Result.PersonWins))
                best = new Choice(seed, result);
        }
        record["seed"] = best!.Seed;
        return best;
    }

    /// <summary>Won by the person in every run, never in one word, and in at least <paramref name="leastWords"/> on average.</summary>
    static bool Fits(ParSearch.Result r, double leastWords) =>
        r.PersonWins == ParSearch.PersonRuns && r.PersonFewest >= 2 && r.PersonWords >= leastWords && r.Targets is not null;
}
