using Wordspan.Engine;
using Wordspan.Solver;
using Wordspan.Tests.Scenes;
using Wordspan.UI;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Solver;

public sealed class HintTests
{
    /// <summary>A 7 × 7 board from start "s" over a fixed "o" to end "e", with the tray's letters in order.</summary>
    static TestBoard Open(string letters, int trayLetters = 7) => new(TestBoard.Level($$"""
        {"gridDimentions": {"x": 7, "y": 7}, "startLetterPos": [{"x": 1, "y": 5}, {"x": 3, "y": 3}, {"x": 5, "y": 1}],
         "startLetter": ["s", "o", "e"], "avilableWords": ["{{letters}}"], "letterCont": {{trayLetters}}, "blockerCount": 0, "multiplierCount": 0}
        """));

    static HintDisplay Press(TestBoard board)
    {
        board.Game.Prefs.SetInt("HintCount", 1);
        board.Manager.ui._hint.UpdateDislay();
        new Player(board.Game).Tap(board.Manager.ui._hint._button.SceneObject);
        var hint = board.Game.World.FindObjectOfType<HintDisplay>()!;
        ShowWhenFound(board, hint);
        return hint;
    }

    /// <summary>Waits for the search off the main thread, then runs the frame whose update shows its move.</summary>
    static void ShowWhenFound(TestBoard board, HintDisplay hint)
    {
        hint.Search?.Wait();
        board.Game.Run(GameFixture.Frame);
    }

    static int Marks(TestBoard board) => board.Game.World.ActiveScene!.Objects.Count(o => o.Name == "Hint Mark" && !o.IsDestroyed);

    [Fact]
    public void The_hinted_move_made_by_hand_lights_up_its_word_and_the_hint_costs_one_use()
    {
        using var board = Open("aeirtnl");
        var hint = Press(board);

        var move = hint.Shown!;
        var pieces = hint.Pieces.ToList();
        Assert.Equal(2 * move.Placements.Count, Marks(board)); // a ring on each cell and on each piece
        Assert.Equal(0, board.Game.Prefs.GetInt("HintCount"));
        Assert.False(board.Manager.ui._hint._button.Interactable);

        for (var i = 0; i < pieces.Count; i++)
        {
            board.Place(pieces[i], move.Placements[i].Cell.x, move.Placements[i].Cell.y);
            Assert.Null(hint.Shown); // gone with the first placed letter
        }
        board.Game.Run(0.1f);

        Assert.Equal(0, Marks(board));
        Assert.Equal(move.Word, board.Manager._currentWord?.GetString());
        Assert.Equal(move.Run.First, board.Manager._currentWord!.word[0].SelectedCell!.Index);
        Assert.True(board.Manager.ui._submitButton.Interactable);
    }

    [Fact]
    public void A_letter_placed_while_the_hint_searches_drops_the_search()
    {
        using var board = Open("aeirtnl");
        var hint = board.Game.World.FindObjectOfType<HintDisplay>()!;
        board.Game.Prefs.SetInt("HintCount", 1);

        hint.Show();
        Assert.NotNull(hint.Search); // the press frame does not wait for the search
        board.Grid.CheckWholeGrid(); // a placement reads the board, which raises LetterPlaced
        hint.Search?.Wait();
        ShowWhenFound(board, hint);

        Assert.Null(hint.Shown);
        Assert.Equal(0, Marks(board));
    }

    /// <summary>With no swap left the message sends the player to Restart, which grants the level's swaps again.</summary>
    [Theory]
    [InlineData(1, HintDisplay.NoMoveText, true)]
    [InlineData(0, HintDisplay.NoSwapText, false)]
    public void With_no_word_to_make_the_hint_says_so_costs_nothing_and_points_the_way_on(int swaps, string text, bool swapPulses)
    {
        // Two letters side by side fill the whole board: no free cell is left for any word.
        using var board = new TestBoard(TestBoard.Level($$"""
            {"gridDimentions": {"x": 2, "y": 1}, "startLetterPos": [{"x": 0, "y": 0}, {"x": 1, "y": 0}], "startLetter": ["c", "t"],
             "avilableWords": ["aeiou"], "letterCont": 3, "blockerCount": 0, "multiplierCount": 0, "swapLettersCount": {{swaps}}}
            """));
        var swap = board.Manager.ui._swapLetters.Transform;

        var hint = Press(board);
        board.Game.Run(0.3f);

        Assert.Null(hint.Shown);
        Assert.Equal(1, board.Game.Prefs.GetInt("HintCount"));
        Assert.False(board.Manager.HintUsed);
        Assert.True(hint._message.ActiveSelf);
        Assert.Equal(text, hint._message.GetComponentInChildren<TextLabel>()!.Text);
        Assert.Equal(swapPulses, swap.LocalScale != Vec3.One); // mid-pulse
        board.Game.Run(2.5f);
        Assert.False(hint._message.ActiveSelf);
        Assert.Equal(Vec3.One, swap.LocalScale);
    }

    [Fact]
    public void The_hint_and_the_real_board_agree_on_every_one_of_the_best_moves()
    {
        List<Move> moves;
        using (var board = Open("aeirtnl"))
            moves = new MoveGenerator(SolverWords.For(board.Game.World.Resources))
                .Generate(BoardSnapshot.Of(board.Grid), TrayPieces.Letters(TrayPieces.Resting(board.Manager._letterSpawner)));

        foreach (var move in moves.Take(4).Concat(moves.Where(m => m.Placements.Count == 1).Take(2)))
        {
            using var board = Open("aeirtnl");
            var tray = TrayPieces.Resting(board.Manager._letterSpawner);
            foreach (var placement in move.Placements) board.Place(tray[placement.TrayIndex], placement.Cell.x, placement.Cell.y);

            Assert.Equal(move.Word, board.Manager._currentWord?.GetString());
            Assert.Equal(move.Run.First, board.Manager._currentWord!.word[0].SelectedCell!.Index);
        }
    }
}
