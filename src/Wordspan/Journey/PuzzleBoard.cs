using Wordspan.Bot;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Platform;
using Wordspan.Scenes;
using Wordspan.Solver;

namespace Wordspan.Journey;

/// <summary>
/// A level's puzzle as the game lays it out: the game scene loaded on a pack level or a day's daily puzzle,
/// headless, until the board is set and the tray filled. What the <c>level</c> and <c>daily</c> commands print,
/// and what shows that a level is one puzzle: on every start, every Restart and in any run.
/// </summary>
public sealed class PuzzleBoard : IDisposable
{
    const int MaxFrames = 600;

    readonly World world;
    readonly string title;

    PuzzleBoard(ResourceStore resources, ulong? runSeed, Action<World> choose, Func<PuzzleBoard, string> title)
    {
        var log = new Log();
        world = new World(SceneList.All, log, new PrefsStore(null, log), resources, runSeed is { } seed ? new GameRandom(seed) : GameRandom.FromClock());
        world.Services.Set<IAnalytics>(new MemoryAnalytics());
        choose(world);
        world.LoadScene(SceneList.Game);
        Game = Load();
        this.title = title(this);
    }

    /// <param name="runSeed">The seed of the rest of the run, which the puzzle must not depend on.</param>
    public static PuzzleBoard Daily(DailyPuzzle puzzle, ResourceStore resources, ulong runSeed = 0) =>
        new(resources, runSeed, world => LevelChoice.Of(world).PlayDaily(puzzle),
            b => $"Wordspan daily {puzzle.Text}: {b.Size}, from {b.Ends}");

    /// <summary>Level number <paramref name="level"/> (0-based, as saved); with no <paramref name="runSeed"/>, as a player meets it.</summary>
    public static PuzzleBoard Level(int level, ResourceStore resources, ulong? runSeed = null) =>
        new(resources, runSeed, world => world.Prefs.SetInt(SaveKeys.LevelIndex, level),
            b => $"Wordspan level {GameManager.Following(level)} \"{b.Game.currentLevel.name}\": {b.Size}, from {b.Ends}");

    public GameManager Game { get; private set; }

    public BoardSnapshot Board => BoardSnapshot.Of(Game.Grid);

    /// <summary>The tray's letters from left to right, as the player sees them (the slots fill in an order of the level's own).</summary>
    public string Tray => GameView.Text(TrayPieces.Resting(Game._letterSpawner).OrderBy(p => p.point!.Transform.Position.x));

    string Size => $"{Board.Width} × {Board.Height}";

    string Ends
    {
        get
        {
            var board = Board;
            return $"{char.ToUpperInvariant(board.Letters[board.Index(board.Start)])} to {char.ToUpperInvariant(board.Letters[board.Index(board.End)])}";
        }
    }

    /// <summary>The puzzle as text: a title line, the board's rows from the top ('#' a blocker, capitals the start and end, 2 or 3 a multiplier), the tray.</summary>
    public string Text()
    {
        var board = Board;
        var rows = board.Rows().Select(r => r.ToCharArray()).ToArray();
        for (var i = 0; i < board.Multipliers.Length; i++)
            if (board.Multipliers[i] > 1 && board.IsFree(i))
                rows[board.Height - 1 - board.Cell(i).y][board.Cell(i).x] = (char)('0' + board.Multipliers[i]);
        var lines = new List<string> { title };
        lines.AddRange(rows.Select(r => new string(r)));
        lines.Add($"tray: {Tray.ToUpperInvariant()}");
        return string.Join('\n', lines) + "\n";
    }

    /// <summary>The next <paramref name="count"/> letters the tray would draw, as its fills and swaps draw them.</summary>
    public string Draws(int count)
    {
        world.MakeCurrent(); // the managers find one another in the thread's current world, which a later board may have taken
        return string.Concat(Enumerable.Range(0, count).Select(_ => Game.RandomLetter()));
    }

    /// <summary>The level started again, as the game-over screen's Restart starts it.</summary>
    public void Restart()
    {
        world.MakeCurrent();
        Game.Restart(); // between frames the scene loads at once
        Game = Load();
    }

    GameManager Load()
    {
        for (var frame = 0; frame < MaxFrames && !(GameView.Find(world) is { } game && new GameView(world, game).Settled()); frame++)
            world.Step(LevelTrials.FrameTime);
        return GameView.Find(world) ?? throw new InvalidOperationException("The game scene did not load.");
    }

    public void Dispose() => world.Dispose();
}
