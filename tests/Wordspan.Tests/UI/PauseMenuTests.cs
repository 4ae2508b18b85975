/*
 * Plays a board with simulated keys, taps and drags to check what a pause stops and how its panels
 * open and close. A test presses Escape, finds a menu button with Control, taps it, and reads the
 * result from the Hud, the board or the world's clock. Game time passes only as the tests run it,
 * so waits are exact and cost no real time.
 */
using Wordspan.Engine;
using Wordspan.Records;
using Wordspan.Rewards;
using Wordspan.Scenes;
using Wordspan.Settings;
using Wordspan.Tests.Scenes;
using Wordspan.UI;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.UI;

/// <summary>Escape during a level pauses it: the clocks stand, the board takes nothing, and the menu leads to the settings and back.</summary>
public sealed class PauseMenuTests
{
    /// <summary>
    /// The search is kept to one panel and to objects in view, so that a control of the same name
    /// elsewhere does not count. Single throws when no object matches or when several do.
    /// </summary>
    static SceneObject Control(TestBoard board, string name, SceneObject under) =>
        board.Game.World.ActiveScene!.Objects.Single(o => o.Name == name && o.ActiveInHierarchy && OnScreen.Under(o, under));

    /// <summary>The open board with its one swap spent, so that its recharge runs.</summary>
    static TestBoard Recharging()
    {
        var board = new TestBoard(TestBoard.Level(TestBoard.Open(""", "swapLettersCount": 1""")));
        board.Manager.ui.SwapLetters();
        board.Game.Run(1.5f); // the new letters fly in
        return board;
    }

    [Fact]
    public void While_paused_the_recharge_stands_and_the_board_takes_no_drag_and_no_typed_letter_and_Resume_lets_it_run_on()
    {
        using var board = Recharging();
        var (game, ui, player) = (board.Game, board.Manager.ui, new Player(board.Game));
        var swap = ui._swapLetters;

        player.Press(Key.Escape);
        Assert.True(ui.pauseMenu.IsOpen);
        // Taken after the pause has begun, as the values that must still stand 30 seconds later.
        var (left, fill, caption) = (swap.NextUseIn, swap._bar.FillAmount, swap._caption!.Text);
        game.Run(30f);
        var piece = board.Piece("a");
        player.Drag(piece.Transform.Position, board.Cell(2, 3).Transform.Position);
        game.World.Keyboard.ReportTyped('t');
        // Gives a piece that had been let through time to travel, so that the checks below would
        // see it off the tray.
        game.Run(1f);

        // The floats are compared without a tolerance, since a standing clock leaves them exactly
        // as they were.
        Assert.Equal((left, fill, caption), (swap.NextUseIn, swap._bar.FillAmount, swap._caption.Text));
        Assert.All(board.Manager._letterSpawner.SpawnPoints, s => Assert.True(s.spawnedShape is null || s.spawnedShape.InTray));
        Assert.Null(board.Cell(2, 3).PlacedCell);

        player.Tap(Control(board, "Resume", ui.pauseMenu.SceneObject));
        game.Run(2f);
        Assert.False(ui.pauseMenu.IsOpen);
        // The first reading dates from before the 30 paused seconds, so a clock that had run on
        // would differ by over 30. The two seconds since Resume, with a little room for the tap
        // itself, are all that may be missing.
        Assert.InRange(left!.Value - swap.NextUseIn!.Value, 1.9, 2.2);
        board.Place("a", 2, 3);
        Assert.NotNull(board.Cell(2, 3).PlacedCell);
    }

    [Fact]
    public void Escape_while_a_piece_is_carried_does_not_pause_and_the_release_lands_it()
    {
        using var board = TestBoard.OpenWith();
        var (ui, player) = (board.Manager.ui, new Player(board.Game));
        // Lift brings the piece over the cell and keeps the press down, so the Escape comes in the
        // middle of the drag.
        player.Lift(board.Piece("a").Transform.Position, board.Cell(2, 3).Transform.Position);

        player.Press(Key.Escape);
        Assert.False(ui.pauseMenu.IsOpen);
        player.Release();
        Assert.NotNull(board.Cell(2, 3).PlacedCell);

        // With nothing carried, the same key on the same board does pause, so it was the carried
        // piece that held it off.
        player.Press(Key.Escape);
        Assert.True(ui.pauseMenu.IsOpen);
    }

    [Fact]
    public void Escape_closes_the_topmost_panel_first_settings_then_the_menu()
    {
        using var board = TestBoard.OpenWith();
        var (game, ui, player) = (board.Game, board.Manager.ui, new Player(board.Game));
        player.Press(Key.Escape);
        player.Tap(Control(board, "Settings", ui.pauseMenu.SceneObject));
        var settings = ui.pauseMenu.settings;
        Assert.True(settings.IsOpen);
        player.Tap(Control(board, "Colour aid", settings.SceneObject));
        Assert.True(GameSettings.Of(game.World).ColourAid); // the settings act in play as at home

        player.Press(Key.Escape);
        Assert.False(settings.IsOpen);
        Assert.True(ui.pauseMenu.IsOpen);
        // Closing the settings must not start the clock, because the pause menu beneath them is
        // still open.
        Assert.True(game.World.Time.Paused);
        player.Press(Key.Escape);
        Assert.False(ui.pauseMenu.IsOpen);
        Assert.False(game.World.Time.Paused);
        // The last Escape only resumes play and does not go on to leave the level.
        Assert.Equal(SceneList.Game, game.World.ActiveScene!.Index);
    }

    [Fact]
    public void A_skin_worn_from_the_pause_menu_dresses_the_level_at_once()
    {
        using var board = TestBoard.OpenWith();
        var (game, ui, player) = (board.Game, board.Manager.ui, new Player(board.Game));
        // Written before the settings are opened, so that the second skin, index 1, is already
        // unlocked when it is tapped.
        RecordsStore.Of(game.World).Write(PlayerRewards.Section, new RewardsRecord { UnlockedSkins = 2, Gifts = 1 });
        player.Press(Key.Escape);
        player.Tap(Control(board, "Settings", ui.pauseMenu.SceneObject));
        player.Tap(Control(board, "Skin", ui.pauseMenu.settings.SceneObject));

        player.Tap(ui.pauseMenu.settings.skins.entries[1].SceneObject);

        Assert.True(BackgroundManager.Instance.backgrounds[1].ActiveSelf);
        Assert.False(BackgroundManager.Instance.backgrounds[0].ActiveSelf);
        Assert.Equal(Look.Skins[1].Name, ui.pauseMenu.settings.skinName.Text);
    }
}
