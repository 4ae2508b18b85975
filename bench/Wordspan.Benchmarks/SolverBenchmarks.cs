using BenchmarkDotNet.Attributes;
using Wordspan.Engine;
using Wordspan.Pieces;
using Wordspan.Solver;

namespace Wordspan.Benchmarks;

/// <summary>
/// The hint's and the bot's question, on a mid-game 9 × 14 board of fixed letters with the most fertile tray
/// of seven (a, e, i, r, s, t, n); and the one-off building of the word graph from the main list.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SolverBenchmarks
{
    static readonly string[] Layout =
    [
        ".......S.",
        ".......T.",
        "....#..A.",
        "..PLANE..",
        "..O......",
        "..RATE#..",
        "..T......",
        ".........",
        "...#.....",
        ".MOAT....",
        "...R.....",
        "...TEN...",
        ".C.......",
        ".ART.#...",
    ];

    readonly List<TrayLetter> tray = [.. "aeirstn".Select(c => new TrayLetter(c, LetterValues.Of(c.ToString())))];
    BoardSnapshot board = null!;
    MoveGenerator generator = null!;
    string mainList = "";

    [GlobalSetup]
    public void Setup()
    {
        var resources = new ResourceStore(typeof(MoveGenerator).Assembly);
        mainList = resources.LoadText(SolverWords.MainListName);
        board = BoardSnapshot.Parse(Layout, new Int2(1, 0), new Int2(7, 13));
        generator = new MoveGenerator(SolverWords.For(resources));
    }

    [Benchmark(Description = "best move, 9 × 14 mid-game board, 7 tray letters")]
    public Move? BestMove() => generator.Best(board, tray);

    [Benchmark(Description = "word graph of the main list")]
    public int BuildGraph() => Dawg.Build(mainList).NodeCount;
}
