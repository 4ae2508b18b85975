using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Input;
using Wordspan.Pieces;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.Input;

/// <summary>The first levels played from a controller's buttons alone, as the engine hears them.</summary>
public sealed class GamepadPlayTests
{
    static GameFixture Ready(int level)
    {
        var game = new GameFixture(level);
        game.LoadGame();
        game.Run(2f);
        return game;
    }

    internal static void Press(GameFixture game, PadButton button)
    {
        game.World.Gamepad.ReportPressed(button);
        game.Run(0.3f);
    }

    static ClickPlacing Picking(GameFixture game) => game.World.FindObjectOfType<ClickPlacing>()!;

    static List<ShapeScript> Tray() => GameManager.Instance._letterSpawner.TrayPieces();

    /// <summary>South picks the first tray piece; Right moves the ring until it rings <paramref name="letter"/>; South places it.</summary>
    internal static void Place(GameFixture game, char letter)
    {
        Press(game, PadButton.South);
        for (var i = 0; Picking(game).Picked?.Letter != letter.ToString(); i++)
        {
            Assert.True(i < 10, $"the ring never reached {letter}");
            Press(game, PadButton.Right);
        }
        Press(game, PadButton.South);
    }

    [Theory]
    [InlineData(0, "a", "cat")] // C _ T
    [InlineData(1, "ra", "drag")] // D _ _ G
    public void A_level_is_won_by_controller_buttons_alone(int level, string letters, string word)
    {
        using var game = Ready(level);

        foreach (var letter in letters) Place(game, letter);
        Assert.Equal(word, GameManager.Instance.CurrentWord?.GetString());
        Press(game, PadButton.Start);
        game.Run(1f);

        Assert.Contains(GridManager.Instance.placedWords, w => w.GetString() == word);
        Assert.True(GameManager.Instance.IsOver, "the level is not won");
    }

    [Fact]
    public void The_ring_goes_round_the_tray_and_East_lets_the_pick_go_without_placing()
    {
        using var game = Ready(0);
        var tray = Tray();

        Press(game, PadButton.South);
        Assert.Same(tray[0], Picking(game).Picked);
        Assert.True(Picking(game).mark.SceneObject.ActiveSelf);
        Press(game, PadButton.Left);
        Assert.Same(tray[^1], Picking(game).Picked);

        Press(game, PadButton.East);

        Assert.Null(Picking(game).Picked);
        Assert.False(Picking(game).mark.SceneObject.ActiveSelf);
        Assert.Null(GridManager.Instance.Grid[2][2].PlacedCell);
        Assert.True(GameManager.Instance.ui.inGamePanel.ActiveSelf, "East while picking left the level");
    }

    [Fact]
    public void West_takes_the_placed_piece_back_and_the_D_pad_moves_the_cursor_where_the_next_lands()
    {
        using var game = Ready(0);
        Place(game, 'a');
        Assert.NotNull(GridManager.Instance.Grid[2][2].PlacedCell);

        Press(game, PadButton.West);
        game.Run(0.5f);
        Assert.Null(GridManager.Instance.Grid[2][2].PlacedCell);
        Assert.Equal(3, Tray().Count);

        Press(game, PadButton.Up);
        Place(game, 'o');
        Assert.Equal("o", GridManager.Instance.Grid[2][3].PlacedCell?.Letter);
    }
}
