/*
 * Submits a word on a real board, tries each way of leaving the level and follows the confirmation
 * card that opens. WithAWord supplies a board with one word on it, and Control finds the button to
 * tap by its object name within a given part of the interface. Whether the level was really left
 * is judged by comparing scene objects, because a restart ends in a scene with the same index.
 */
using Wordspan.Engine;
using Wordspan.Scenes;
using Wordspan.Tests.Scenes;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.UI;

/// <summary>Home, Restart and the pause menu's Home ask before they drop the words a level has submitted; with none, they go at once.</summary>
public sealed class LeaveConfirmTests
{
    /// <summary>
    /// The same name can occur in more than one place, as Home does in the in-game panel and in the
    /// pause menu, so the search is limited to what lies under one object. Single throws if there
    /// is no match or more than one.
    /// </summary>
    static SceneObject Control(TestBoard board, string name, SceneObject under) =>
        board.Game.World.ActiveScene!.Objects.Single(o => o.Name == name && OnScreen.Under(o, under));

    /// <summary>C A T typed and submitted with Enter.</summary>
    static TestBoard WithAWord()
    {
        var board = TestBoard.OpenWith();
        foreach (var c in "at") board.Game.World.Keyboard.ReportTyped(c);
        board.Game.Run(0.5f);
        new Player(board.Game).Press(Key.Enter);
        board.Game.Run(1f);
        Assert.Single(board.Grid.placedWords);
        return board;
    }

    [Theory]
    [InlineData("Home", "Leave", SceneList.Home)]
    [InlineData("Restart", "Restart", SceneList.Game)]
    [InlineData("Escape", "Leave", SceneList.Home)]
    public void Leaving_a_level_with_a_submitted_word_asks_first_and_Stay_keeps_the_word(string how, string leave, int scene)
    {
        using var board = WithAWord();
        var (game, ui, player) = (board.Game, board.Manager.ui, new Player(board.Game));
        var confirm = ui.leaveConfirm;
        var level = game.World.ActiveScene;
        // Asks to leave in the way the case names. It is called twice, and after Stay the pause
        // menu is still open, so Escape is pressed only when the menu is closed.
        void Ask()
        {
            if (how == "Escape")
            {
                if (!ui.pauseMenu.IsOpen) player.Press(Key.Escape);
                player.Tap(Control(board, "Home", ui.pauseMenu.SceneObject));
            }
            else player.Tap(Control(board, how, ui.inGamePanel));
            game.Run(0.2f);
        }

        Ask();
        Assert.True(confirm.IsOpen, $"{how} left without asking");
        Assert.Same(level, game.World.ActiveScene);
        Assert.Equal(leave, confirm.leaveCaption.Text);
        Assert.Equal("The word you submitted will be lost.", confirm.text.Text);
        foreach (var c in "or") game.World.Keyboard.ReportTyped(c); // the card keeps the keys from the board
        player.Tap(Control(board, "Stay", confirm.SceneObject));
        game.Run(0.5f);
        Assert.False(confirm.IsOpen);
        Assert.Equal(how == "Escape", ui.pauseMenu.IsOpen); // Stay goes back to where the question came from
        Assert.Single(board.Grid.placedWords);
        // Cell (4, 3) follows "cat" in its row and is where the typed "o" would have gone.
        Assert.Null(board.Cell(4, 3).PlacedCell);

        Ask();
        // "Leave" is the button's object name; its caption reads "Restart" when the question came
        // from Restart.
        player.Tap(Control(board, "Leave", confirm.SceneObject));
        game.Run(0.2f);
        Assert.NotSame(level, game.World.ActiveScene);
        Assert.Equal(scene, game.World.ActiveScene!.Index);
    }

    [Fact]
    public void Escape_closes_the_card_and_Restart_with_no_word_submitted_goes_at_once()
    {
        using var board = WithAWord();
        var (game, player) = (board.Game, new Player(board.Game));
        player.Tap(Control(board, "Restart", board.Manager.ui.inGamePanel));
        player.Press(Key.Escape);
        game.Run(0.2f);
        Assert.False(board.Manager.ui.leaveConfirm.IsOpen);
        Assert.Equal(SceneList.Game, game.World.ActiveScene!.Index);
        // Escape closed only the card: the level is still there with its word.
        Assert.Single(board.Grid.placedWords);

        player.Tap(Control(board, "Restart", board.Manager.ui.inGamePanel));
        player.Tap(Control(board, "Leave", board.Manager.ui.leaveConfirm.SceneObject));
        game.Run(2.5f); // the level again, from its start
        // This scene has no submitted word yet, so a single tap on Restart must replace it without
        // any tap on the card.
        var fresh = game.World.ActiveScene;
        player.Tap(Control(board, "Restart", board.Manager.ui.inGamePanel));
        game.Run(0.2f);
        Assert.NotSame(fresh, game.World.ActiveScene);
    }
}
