using BenchmarkDotNet.Attributes;
using Wordspan.Engine;
using Wordspan.Pieces;
using Wordspan.Solver;

namespace Wordspan.Benchmarks;

/// <summary>
/// The hint's and the bot's question, on a mid-game 9 × 14 board of fixed letters, with the first 1, 3, 5
/// or 7 letters of the most fertile tray of seven (a, e, i, r, s, t, n): how the search grows with the tray.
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

    [Params(1, 3, 5, 7)]
    public int TrayLetters { get; set; } = 7;

    List<TrayLetter> tray = [];
    BoardSnapshot board = null!;
    MoveGenerator generator = null!;

    [GlobalSetup]
    public void Setup()
    {
        var resources = new ResourceStore(typeof(MoveGenerator).Assembly);
        tray = [.. "aeirstn"[..TrayLetters].Select(c => new TrayLetter(c, LetterValues.Of(c.ToString())))];
        board = BoardSnapshot.Parse(Layout, new Int2(1, 0), new Int2(7, 13));
        generator = new MoveGenerator(SolverWords.For(resources));
    }

    [Benchmark(Description = "best move, 9 × 14 mid-game board")]
    public Move? BestMove() => generator.Best(board, tray);
}
