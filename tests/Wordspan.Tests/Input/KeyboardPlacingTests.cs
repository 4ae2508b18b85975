using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Pieces;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.Input;

/// <summary>The first level (C _ T, the tray o, a, t) played from the keyboard alone.</summary>
public sealed class KeyboardPlacingTests
{
    static GameFixture Ready()
    {
        var game = new GameFixture(level: 0);
        game.LoadGame();
        game.Run(2f);
        return game;
    }

    static void Type(GameFixture game, string text)
    {
        foreach (var c in text) game.World.Keyboard.ReportTyped(c);
        game.Run(0.3f);
    }

    static void Press(GameFixture game, Key key)
    {
        game.World.Keyboard.ReportPressed(key);
        game.Run(0.1f);
    }

    static ShapeScript Piece(string letter) =>
        GameManager.Instance._letterSpawner.SpawnPoints.Single(s => s.spawnedShape!.Letter == letter).spawnedShape!;

    [Fact]
    public void A_typed_letter_lands_beside_the_start_letter_and_Backspace_sends_it_back_to_the_tray()
    {
        using var game = Ready();
        var (grid, ui) = (GridManager.Instance, GameManager.Instance.ui);

        Type(game, "A"); // the cursor starts on the free cell beside the start letter: the gap of C _ T

        Assert.Same(Piece("a").Cell, grid.Grid[2][2].PlacedCell);
        Assert.True(ui._submitButton.Interactable, "CAT is not the current word");

        Press(game, Key.Backspace);
        game.Run(0.5f);

        Assert.Null(grid.Grid[2][2].PlacedCell);
        Assert.False(ui._submitButton.Interactable);
        Assert.True(Piece("a").point!.IsPlaced, "the piece is not back in its slot");
    }

    [Fact]
    public void The_cursor_moves_with_the_arrows_and_stays_on_the_board_and_a_letter_the_tray_lacks_does_nothing()
    {
        using var game = Ready();
        var grid = GridManager.Instance;

        foreach (var _ in Enumerable.Range(0, 8)) Press(game, Key.Up); // far past the top edge
        Press(game, Key.Left);
        Type(game, "zo"); // no z in the tray; the o lands where the cursor stands

        Assert.Equal(new Int2(1, grid.Height - 1), Piece("o").Cell.SelectedCell!.Index);
        Assert.Equal(3, GameManager.Instance._letterSpawner.SpawnPoints.Count(s => s.spawnedShape is not null));
    }

    [Fact]
    public void Typing_onto_a_taken_cell_leaves_the_tray_as_it_is()
    {
        using var game = Ready();
        Press(game, Key.Right); // from the gap onto the T

        Type(game, "a");

        Assert.True(Piece("a").point!.IsPlaced);
        Assert.Null(GridManager.Instance.Grid[2][2].PlacedCell);
    }
}
