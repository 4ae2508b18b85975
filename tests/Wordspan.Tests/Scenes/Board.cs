using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Pieces;
using Wordspan.Scenes;

namespace Wordspan.Tests.Scenes;

/// <summary>A game scene on level data of the test's own, with a hand that puts tray pieces on cells.</summary>
public sealed class Board : IDisposable
{
    public Board(string levelJson, ulong seed = 3) : this(0, seed, levelJson) { }

    /// <summary>Level number <paramref name="level"/> of the game's own level data.</summary>
    public Board(int level, ulong seed = 3, string? levelJson = null)
    {
        Game = new GameFixture(level, seed);
        if (levelJson is not null) Game.World.Resources.AddText("levels", levelJson);
        Game.LoadGame();
        Game.Run(2.5f); // the level is ready after 1 s and the pieces' fly-in is over within another second
    }

    /// <summary>
    /// The open 7 × 7 board most tests play on: start "c" at (1, 3), end "s" at (5, 3), so that "cat" built
    /// to the right of the "c" is a word that does not reach the end; the tray draws a, e, t, o, r, s, u.
    /// <paramref name="more"/> adds fields (", "swapLettersCount": 1").
    /// </summary>
    public static string Open(string more = "") => $$"""
        {"gridDimentions": {"x": 7, "y": 7}, "startLetterPos": [{"x": 1, "y": 3}, {"x": 5, "y": 3}], "startLetter": ["c", "s"],
         "avilableWords": ["aetorsu"], "letterCont": 7, "blockerCount": 0, "multiplierCount": 0{{more}}}
        """;

    /// <summary>The <see cref="Open"/> board, ready, with <paramref name="rows"/> laid on it from the top row down (<see cref="BoardText"/>).</summary>
    public static Board OpenWith(params string[] rows)
    {
        var board = new Board(Level(Open()));
        if (rows.Length > 0) BoardText.Lay(board.Grid, rows);
        board.Game.Run(0.3f);
        return board;
    }

    /// <summary>One record at the front, and a second that random levels fall back to.</summary>
    public static string Level(string record) =>
        $$$"""{"randomLevelIndex": 1, "levels": [{{{record}}}, {"gridDimentions": {"x": 9, "y": 9}}]}""";

    public GameFixture Game { get; }
    public GridManager Grid => GridManager.Instance;
    public GameManager Manager => GameManager.Instance;
    public GridCell Cell(int x, int y) => Grid.Grid[x][y];

    /// <summary>An owned piece with this letter, resting in its slot (or, when asked, lying on the board).</summary>
    public ShapeScript Piece(string letter, bool onBoard = false) =>
        Manager._letterSpawner.SpawnPoints.Select(s => s.spawnedShape)
            .First(p => p is not null && p.Letter == letter && (p.Transform.Parent == p.point!.Transform) != onBoard)!;

    /// <summary>Lifts the piece, holds it over the cell until its letter claims it, and drops it.</summary>
    public ShapeScript Place(string letter, int x, int y) => Place(Piece(letter), x, y);

    public ShapeScript Place(ShapeScript piece, int x, int y)
    {
        piece.PickUp();
        piece.Transform.SetParent(null);
        piece.Transform.Position = Cell(x, y).Transform.Position + new Vec3(0, 0, -0.5f);
        Game.Run(0.1f);
        piece.Drop();
        Game.Run(0.05f);
        return piece;
    }

    public void Submit()
    {
        Manager.ui.OnSubmitButtonPressed();
        Game.Run(0.5f);
    }

    public void Dispose() => Game.Dispose();
}
