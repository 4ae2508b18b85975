using Wordspan.Journey;
using Wordspan.Solver;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.Journey;

/// <summary>A search's model of a level draws what the game draws: the same board and tray after the same words and swaps.</summary>
public sealed class PuzzleStateTests
{
    static string Text(IEnumerable<TrayLetter> tray) => string.Concat(tray.Select(t => $"{t.Letter}{t.Point}"));

    static string GameTray(Scenes.Board board) =>
        string.Concat(board.Manager._letterSpawner.SpawnPoints.Select(s => s.spawnedShape).Where(p => p is { InTray: true })
            .Select(p => $"{char.ToLowerInvariant(p!.Letter[0])}{p.Cell.Point}"));

    [Theory]
    [InlineData(8)] // the slots fill in an order of the level's own from the seventh level on
    [InlineData(30)]
    [InlineData(59)] // the last, with the fewest vowels
    public void Words_and_a_swap_played_on_the_model_and_in_the_game_leave_the_same_board_and_tray(int level)
    {
        using var board = new Scenes.Board(level);
        var generator = new MoveGenerator(SolverWords.For(board.Game.World.Resources));
        var state = PuzzleState.Of(board.Manager);
        Assert.Equal(GameTray(board), Text(state.Tray()));

        for (var turn = 0; turn < 5; turn++)
        {
            if (turn == 1)
            {
                board.Manager.SwapLetters();
                board.Game.Run(1.5f);
                state = state.Swapped();
            }
            var move = generator.Best(state.Board, state.Tray());
            if (move is null) break;
            var pieces = board.Manager._letterSpawner.SpawnPoints.Select(s => s.spawnedShape).Where(p => p is { InTray: true }).ToList();
            var placed = move.Placements.Select(p => (Piece: pieces[p.TrayIndex]!, p.Cell)).ToList();
            foreach (var (piece, cell) in placed) board.Place(piece, cell.x, cell.y);
            board.Submit();
            board.Game.Run(2f);
            state = state.After(move);

            Assert.Equal(BoardSnapshot.Of(board.Grid).Rows(), state.Board.Rows());
            Assert.Equal(GameTray(board), Text(state.Tray()));
            Assert.Equal(board.Manager.Points, state.Points);
            Assert.Equal(board.Manager.IsOver, state.Won);
            if (state.Won) break;
        }
        Assert.True(state.Words >= 2, "the level gave too few words to compare");
    }
}
