using BenchmarkDotNet.Attributes;
using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Platform;
using Wordspan.Scenes;

namespace Wordspan.Benchmarks;

/// <summary>
/// Reading a board after a placement, against a baseline that only visits its cells twice and asks the
/// dictionary the same words. The 9 × 14 board is the largest level's; the others repeat its pattern of
/// letters from the bottom left, to show how the reading grows with the board.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(4096)]
public class BoardBenchmarks
{
    // Rows from the top; upper case: fixed letters, lower case: movable pieces, #: blockers, .: free.
    static readonly string[] Layout =
    [
        ".......S.",
        ".......t.",
        "....#..a.",
        "..plane..",
        "..o......",
        "..rate#..",
        "..t......",
        ".........",
        "...#.....",
        ".mOAT....",
        "...R.....",
        "...TEN...",
        ".C.......",
        ".ART.#...",
    ];

    [Params("5 × 5", "9 × 14", "18 × 28", "32 × 32")]
    public string Board { get; set; } = "9 × 14";

    World world = null!;
    GridManager grid = null!;
    string[] candidates = [];
    int width, height;

    [GlobalSetup]
    public void Setup()
    {
        var size = Board.Split(" × ");
        (width, height) = (int.Parse(size[0]), int.Parse(size[1]));
        var resources = new ResourceStore(typeof(GameManager).Assembly);
        resources.AddText("levels", $$$"""
            {"randomLevelIndex": 1, "levels": [
              {"gridDimentions": {"x": {{{width}}}, "y": {{{height}}}}, "startLetterPos": [{"x": 1, "y": 0}, {"x": {{{width - 2}}}, "y": {{{height - 1}}}}], "startLetter": ["a", "s"],
               "letterCont": 7, "blockerCount": 0, "multiplierCount": 0, "startmultiplierPos": [{"x": 3, "y": 4}]},
              {"gridDimentions": {"x": 9, "y": 9}}]}
            """);
        world = new World(SceneList.All, new Log(), new PrefsStore(null, new Log()), resources, new GameRandom(1));
        world.Services.Set<IAnalytics>(new MemoryAnalytics());
        world.Prefs.SetInt(SaveKeys.LevelIndex, 0);
        world.LoadScene(SceneList.Game);
        for (var i = 0; i < 120; i++) world.Step(1 / 60f);
        grid = GridManager.Instance;

        BoardText.Lay(grid, (x, y) => Layout[Layout.Length - 1 - y % Layout.Length][x % Layout[0].Length]);
        SettleTweens(); // the letters claim their cells on the physics steps
        grid.CheckWholeGrid();
        candidates = [.. grid.foundWords.Select(w => w.GetString())];
        SettleTweens();
    }

    // Every re-read starts the outline's and the submit button's short tweens; let them finish between iterations.
    [IterationCleanup]
    public void SettleTweens()
    {
        for (var i = 0; i < 30; i++) world.Step(1 / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "CheckWholeGrid")]
    public int CheckWholeGrid()
    {
        grid.CheckWholeGrid();
        return grid.foundWords.Count;
    }

    [Benchmark(Baseline = true, Description = "visit every cell twice, same lookups")]
    public int VisitAndLookUp()
    {
        var occupied = 0;
        var cells = grid.Grid;
        for (var x = 0; x < width; x++)
        for (var y = height - 1; y >= 0; y--)
            if (cells[x][y].PlacedCell is not null) occupied++;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            if (cells[x][y].PlacedCell is not null) occupied++;
        var dictionary = GameManager.Instance.Dictionary;
        foreach (var word in candidates)
            if (dictionary.CheckWord(word, 2)) occupied++;
        return occupied;
    }
}
