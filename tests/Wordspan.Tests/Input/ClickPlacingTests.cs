using Wordspan.Board;
using Wordspan.Bot;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Input;
using Wordspan.Pieces;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.Input;

/// <summary>Pieces played by clicks, without a drag, on the first level (C _ T, the gap at 2,2).</summary>
public sealed class ClickPlacingTests
{
    static GameFixture Ready()
    {
        var game = new GameFixture(level: 0);
        game.LoadGame();
        game.Run(2f);
        return game;
    }

    static ShapeScript Piece(string letter) =>
        GameManager.Instance._letterSpawner.SpawnPoints.Single(s => s.spawnedShape!.Letter == letter).spawnedShape!;

    static ClickPlacing Clicks(GameFixture game) => game.World.FindObjectOfType<ClickPlacing>()!;

    static GridCell Cell(int x, int y) => GridManager.Instance.Grid[x][y];

    static Vec2 OnScreen(GameFixture game, Vec3 world)
    {
        var p = game.World.MainCamera!.WorldToScreenPoint(world);
        return new Vec2(p.x, p.y);
    }

    static void Click(GameFixture game, Vec3 world)
    {
        new Player(game).Tap(OnScreen(game, world));
        game.Run(0.5f);
    }

    [Fact]
    public void A_clicked_piece_is_marked_and_a_click_on_the_free_cell_places_it_as_a_drop_does()
    {
        using var game = Ready();
        var (a, gap) = (Piece("a"), Cell(2, 2));
        var clicks = Clicks(game);

        Click(game, a.Transform.Position);

        Assert.Same(a, clicks.Picked);
        Assert.True(clicks.mark.SceneObject.ActiveSelf, "the picked piece is not marked");
        Assert.True(a.point!.IsPlaced, "a click lifted the piece out of its slot");
        var pops = game.Audio.Played.Count(c => c.Name == "pop");

        Click(game, gap.Transform.Position);

        Assert.Same(a.Cell, gap.PlacedCell);
        Assert.Equal("cat", GameManager.Instance.CurrentWord!.GetString());
        Assert.True(GameManager.Instance.ui._submitButton.Interactable);
        Assert.Equal(pops + 1, game.Audio.Played.Count(c => c.Name == "pop"));
        Assert.Null(clicks.Picked);
        Assert.False(clicks.mark.SceneObject.ActiveSelf);
    }

    public enum Elsewhere { SamePiece, TakenCell, OffTheBoard, Control }

    [Theory]
    [InlineData(Elsewhere.SamePiece)]
    [InlineData(Elsewhere.TakenCell)]
    [InlineData(Elsewhere.OffTheBoard)]
    [InlineData(Elsewhere.Control)]
    public void A_click_anywhere_but_a_free_cell_puts_the_picked_piece_back(Elsewhere where)
    {
        using var game = Ready();
        var a = Piece("a");
        var clicks = Clicks(game);
        Click(game, a.Transform.Position);
        Assert.Same(a, clicks.Picked);

        switch (where)
        {
            case Elsewhere.SamePiece: Click(game, a.Transform.Position); break;
            case Elsewhere.TakenCell: Click(game, Cell(3, 2).Transform.Position); break; // the T
            case Elsewhere.OffTheBoard: Click(game, new Vec3(-6, GridManager.Instance.Height + 3, 0)); break;
            case Elsewhere.Control:
                new Player(game).Tap(GameManager.Instance.ui._submitButton.SceneObject);
                game.Run(0.5f);
                break;
        }

        Assert.Null(clicks.Picked);
        Assert.False(clicks.mark.SceneObject.ActiveSelf);
        Assert.True(a.point!.IsPlaced, "the piece left its slot");
        Assert.Null(Cell(2, 2).PlacedCell);

        // Put back, a click on the free cell places nothing.
        Click(game, Cell(2, 2).Transform.Position);
        Assert.Null(Cell(2, 2).PlacedCell);
    }

    [Fact]
    public void A_click_on_another_piece_picks_that_one_instead()
    {
        using var game = Ready();
        var clicks = Clicks(game);
        Click(game, Piece("a").Transform.Position);

        Click(game, Piece("o").Transform.Position);
        Click(game, Cell(2, 2).Transform.Position);

        Assert.Same(Piece("o").Cell, Cell(2, 2).PlacedCell);
        Assert.True(Piece("a").point!.IsPlaced);
    }

    [Fact]
    public void A_drag_is_no_click_a_piece_dragged_away_and_back_is_not_picked()
    {
        using var game = Ready();
        var a = Piece("a");
        var slot = a.point!.Transform.Position;

        new Player(game).Drag(slot, new Vec3(-6, GridManager.Instance.Height + 3, 0)); // off the board: back to the tray
        new Player(game).Drag(slot, slot + new Vec3(0.8f, 0, 0)); // a short slide across the tray

        Assert.Null(Clicks(game).Picked);
        Click(game, Cell(2, 2).Transform.Position);
        Assert.Null(Cell(2, 2).PlacedCell);
    }

    [Fact]
    public void The_bot_wins_the_first_three_levels_by_clicks_alone_never_moving_a_held_pointer()
    {
        using var game = new GameFixture(level: 0);
        game.LoadGame();
        var bot = new Autoplay(game.World, levels: 3, byClicks: true);
        var pointer = game.World.Pointer;
        Vec2? pressedAt = null;
        for (var frame = 0; !bot.Done && frame < 60 * 600; frame++)
        {
            bot.BeforeStep();
            if (pointer.WentDown) pressedAt = pointer.Position;
            if (pointer.IsHeld) Assert.Equal(pressedAt, pointer.Position);
            game.World.Step(GameFixture.Frame);
        }

        Assert.True(bot.Done);
        Assert.Equal((3, 0), (bot.LevelsWon, bot.LevelsStuck));
    }
}
