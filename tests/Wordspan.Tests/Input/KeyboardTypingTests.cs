using Wordspan.Board;
using Wordspan.Bot;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Input;
using Wordspan.Pieces;
using Wordspan.Scenes;
using Wordspan.Tests.Scenes;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Input;

/// <summary>
/// Typing as players type: streams of characters (whatever layout made them) with keys between, a tray
/// after a refill, and a cursor that goes the way the word grows and never rests on a stone.
/// </summary>
public sealed class KeyboardTypingTests
{
    /// <summary>Reports one frame's input: the characters typed, and Backspace when the text holds '⌫', then lets the pieces land.</summary>
    static void Frame(GameFixture game, string text)
    {
        foreach (var c in text)
            if (c == '⌫') game.World.Keyboard.ReportPressed(Key.Backspace);
            else game.World.Keyboard.ReportTyped(c);
        game.World.Step(GameFixture.Frame);
    }

    static void Press(GameFixture game, Key key)
    {
        game.World.Keyboard.ReportPressed(key);
        game.Run(0.1f);
    }

    static Int2? Where(ShapeScript piece) => piece.Cell.SelectedCell is { IsOnBoard: true } cell && !piece.InTray ? cell.Index : null;

    static Vec3 Cursor(GameFixture game) => game.World.FindObjectOfType<KeyboardPlacing>()!.cursor.Transform.Position;

    [Fact]
    public void Letters_typed_faster_than_pieces_land_all_land_in_order_and_a_quick_Backspace_takes_the_last_back()
    {
        using var board = TestBoard.OpenWith();
        var (a, t, r) = (board.Piece("a"), board.Piece("t"), board.Piece("r"));

        Frame(board.Game, "aT"); // both in one frame, the second while the first is on its way
        Frame(board.Game, "⌫"); // before the t has landed
        Frame(board.Game, "r");
        board.Game.Run(0.5f);

        Assert.Equal(new Int2(2, 3), Where(a));
        Assert.True(t.InTray, "the quick Backspace was lost");
        Assert.Equal(new Int2(3, 3), Where(r)); // where the t stood: CAR
        Assert.True(board.Manager.ui._submitButton.Interactable, "CAR is not the current word");
    }

    [Theory]
    [InlineData(Key.Up)] // the last arrow pointed away from the word
    [InlineData(Key.Down)]
    public void After_the_letter_beside_the_start_the_cursor_follows_the_word_across_whatever_arrow_came_last(Key last)
    {
        using var board = TestBoard.OpenWith();
        Press(board.Game, last == Key.Up ? Key.Down : Key.Up);
        Press(board.Game, last); // back on the cell beside the c

        Frame(board.Game, "a");
        board.Game.Run(0.3f);

        Assert.Equal(board.Cell(3, 3).Transform.Position, Cursor(board.Game));
        Frame(board.Game, "t");
        board.Game.Run(0.3f);
        Assert.Equal(new Int2(3, 3), Where(board.Piece("t", onBoard: true)));
    }

    [Fact]
    public void A_word_down_from_a_letter_sends_the_cursor_down_and_over_its_letters_to_the_next_free_cell()
    {
        using var board = TestBoard.OpenWith(
            ".......",
            ".......",
            ".......",
            ".c...s.", // the start and end letters stand here already
            ".......",
            ".O.....",
            ".......");
        Press(board.Game, Key.Left);
        Press(board.Game, Key.Down); // below the c: (1, 2)

        Frame(board.Game, "a"); // c a O: the word runs down, over the O to (1, 0)
        board.Game.Run(0.3f);

        Assert.Equal(board.Cell(1, 0).Transform.Position, Cursor(board.Game));
    }

    [Fact]
    public void The_cursor_starts_beside_the_start_letter_and_steps_over_stones_never_resting_on_one()
    {
        using var board = TestBoard.OpenWith(
            "....#..", // a stone on the top row, the first occupant a scan from the top meets
            ".......",
            "..#....",
            ".c...s.",
            "..#....",
            ".......",
            ".......");

        Press(board.Game, Key.Up); // the cursor shows beside the c, then steps over the stone above it
        Assert.Equal(board.Cell(2, 5).Transform.Position, Cursor(board.Game));
        Press(board.Game, Key.Down);
        Press(board.Game, Key.Down); // over the stone below the cell beside the c as well
        Assert.Equal(board.Cell(2, 1).Transform.Position, Cursor(board.Game));
        Press(board.Game, Key.Up);
        Assert.Equal(board.Cell(2, 3).Transform.Position, Cursor(board.Game));

        Frame(board.Game, "a");
        board.Game.Run(0.3f);
        Assert.Equal(new Int2(2, 3), Where(board.Piece("a", onBoard: true)));
    }

    /// <summary>
    /// Level 7 after its first word, where put-backs and re-seats leave some slots' cells recording no piece:
    /// every piece resting in the tray is typed, each from a stream as a French keyboard gives it (its own
    /// characters around the letter, upper case by Shift), and taken back with Backspace.
    /// </summary>
    [Fact]
    public void Every_piece_resting_in_the_tray_after_a_refill_can_be_typed()
    {
        using var game = new GameFixture(level: 6);
        game.LoadGame();
        var bot = new Autoplay(game.World, levels: 1);
        for (var frame = 0; frame < 60 * 120 && (GridManager.Instance?.placedWords.Count ?? 0) == 0; frame++)
        {
            bot.BeforeStep();
            game.World.Step(GameFixture.Frame);
        }
        game.Run(3f); // the refill has flown in and settled
        var spawner = GameManager.Instance._letterSpawner;
        var letters = spawner.SpawnPoints.Select(s => s.spawnedShape!.Letter[0]).ToList();
        Assert.Equal(7, letters.Count);
        int Resting(char letter) => spawner.SpawnPoints.Count(s => s.spawnedShape is { InTray: true } p && p.Letter[0] == letter);

        var shifted = false;
        foreach (var letter in letters)
        {
            var resting = Resting(letter);
            Frame(game, $"é{(shifted ? char.ToUpperInvariant(letter) : letter)}ù²");
            shifted = !shifted;
            game.Run(0.3f);
            Assert.True(Resting(letter) == resting - 1, $"typing '{letter}' left its piece in the tray");
            Frame(game, "⌫");
            game.Run(0.5f);
            Assert.True(Resting(letter) == resting, $"Backspace left the '{letter}' on the board");
        }
    }
}
