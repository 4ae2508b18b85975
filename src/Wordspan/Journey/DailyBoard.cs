using Wordspan.Bot;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Platform;
using Wordspan.Scenes;
using Wordspan.Solver;

namespace Wordspan.Journey;

/// <summary>
/// A daily puzzle as the game lays it out: the game scene loaded on it, headless, until the board is set and the
/// tray filled. What the daily command prints, and what shows that a date gives every player one puzzle.
/// </summary>
public sealed class DailyBoard : IDisposable
{
    const int MaxFrames = 600;

    readonly World world;

    /// <param name="runSeed">The seed of the rest of the run, which the puzzle must not depend on.</param>
    public DailyBoard(DailyPuzzle puzzle, ResourceStore resources, ulong runSeed = 0)
    {
        Puzzle = puzzle;
        var log = new Log();
        world = new World(SceneList.All, log, new PrefsStore(null, log), resources, new GameRandom(runSeed));
        world.Services.Set<IAnalytics>(new MemoryAnalytics());
        LevelChoice.Of(world).PlayDaily(puzzle);
        world.LoadScene(SceneList.Game);
        for (var frame = 0; frame < MaxFrames && !(GameView.Find(world) is { } game && new GameView(world, game).Settled()); frame++)
            world.Step(LevelTrials.FrameTime);
        Game = GameView.Find(world) ?? throw new InvalidOperationException("The daily puzzle's game scene did not load.");
    }

    public DailyPuzzle Puzzle { get; }

    public GameManager Game { get; }

    public BoardSnapshot Board => BoardSnapshot.Of(Game.Grid);

    /// <summary>The tray's letters, slot by slot.</summary>
    public string Tray => GameView.Text(TrayPieces.Resting(Game._letterSpawner));

    /// <summary>The puzzle as text: a title line, the board's rows from the top ('#' a blocker, capitals the start and end, 2 or 3 a multiplier), the tray.</summary>
    public string Text()
    {
        var board = Board;
        var rows = board.Rows().Select(r => r.ToCharArray()).ToArray();
        for (var i = 0; i < board.Multipliers.Length; i++)
            if (board.Multipliers[i] > 1 && board.IsFree(i))
                rows[board.Height - 1 - board.Cell(i).y][board.Cell(i).x] = (char)('0' + board.Multipliers[i]);
        var record = Puzzle.Record;
        var lines = new List<string> { $"Wordspan daily {Puzzle.Text}: {board.Width} × {board.Height}, from {record.startLetter[0].ToUpperInvariant()} to {record.startLetter[^1].ToUpperInvariant()}" };
        lines.AddRange(rows.Select(r => new string(r)));
        lines.Add($"tray: {Tray.ToUpperInvariant()}");
        return string.Join('\n', lines) + "\n";
    }

    /// <summary>The next <paramref name="count"/> letters the tray would draw, as its fills and swaps draw them.</summary>
    public string Draws(int count)
    {
        world.Step(0); // makes this world the thread's current one, which the managers are found in
        return string.Concat(Enumerable.Range(0, count).Select(_ => Game.RandomLetter()));
    }

    public void Dispose() => world.Dispose();
}
