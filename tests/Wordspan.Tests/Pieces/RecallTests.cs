using Wordspan.Engine;
using Wordspan.UI;
using Wordspan.Tests.Scenes;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Pieces;

/// <summary>Recall takes every piece not yet submitted back to the tray, from the Shuffle button (which then reads Recall), Delete or Space.</summary>
public sealed class RecallTests
{
    [Theory]
    [InlineData("button")]
    [InlineData("Delete")]
    [InlineData("Space")]
    public void Recall_takes_back_every_unsubmitted_piece_even_one_on_the_bottom_row(string how)
    {
        using var board = TestBoard.OpenWith();
        var (game, ui) = (board.Game, board.Manager.ui);
        var player = new Player(game);
        var shuffle = game.World.ActiveScene!.Objects.Single(o => o.Name == "Shuffle" && o.GetComponent<RecallCaption>() is not null);
        var caption = shuffle.GetComponentInChildren<TextLabel>()!;
        Assert.Equal(RecallCaption.Shuffle, caption.Text);
        foreach (var c in "at") game.World.Keyboard.ReportTyped(c); // C A T, a word
        game.Run(0.5f);
        player.Drag(board.Piece("o").Transform.Position, board.Cell(0, 0).Transform.Position); // row 0, where a shuffle would not see it
        game.Run(0.2f);
        Assert.Equal(RecallCaption.Recall, caption.Text);

        if (how == "button") player.Tap(shuffle);
        else player.Press(Enum.Parse<Key>(how));
        game.Run(0.5f);

        var pieces = board.Manager._letterSpawner.SpawnPoints.Select(s => s.spawnedShape!).ToList();
        Assert.All(pieces, p => Assert.True(p.InTray, $"the {p.Letter} stayed out"));
        Assert.Equal(RecallCaption.Shuffle, caption.Text);
        Assert.False(ui._submitButton.Interactable);
        Assert.Null(board.Cell(0, 0).PlacedCell);
        Assert.Null(board.Cell(2, 3).PlacedCell);
    }
}
