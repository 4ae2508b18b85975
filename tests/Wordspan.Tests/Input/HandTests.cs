using Wordspan.Engine;
using Wordspan.Tests.Scenes;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Input;

public sealed class HandTests
{
    const string Level = """
        {"gridDimentions": {"x": 7, "y": 7}, "startLetterPos": [{"x": 1, "y": 3}, {"x": 5, "y": 3}], "startLetter": ["c", "s"],
         "avilableWords": ["aeioust"], "letterCont": 7, "blockerCount": 0, "multiplierCount": 0, "swapLettersCount": 1}
        """;

    [Fact]
    public void A_carried_piece_that_a_swap_destroys_is_let_go_and_the_hand_is_free_again()
    {
        using var board = new TestBoard(TestBoard.Level(Level));
        var world = board.Game.World;
        var camera = world.MainCamera!;
        Vec2 Screen(Vec3 p) => new(camera.WorldToScreenPoint(p).x, camera.WorldToScreenPoint(p).y);
        var carried = board.Piece("a");
        var at = Screen(carried.Transform.Position);
        world.Pointer.Report(at, true);
        world.Step(1 / 60f);
        Assert.False(GameManagerHand().canPickUp);

        board.Manager.ui.SwapLetters();
        board.Game.Run(0.1f);
        world.Pointer.Report(at, false);
        world.Step(1 / 60f);
        board.Game.Run(1.5f);

        Assert.False(carried.IsAlive());
        Assert.True(GameManagerHand().canPickUp);
        var next = board.Manager._letterSpawner.SpawnPoints[3].spawnedShape!;
        new Player(board.Game).Drag(next.Transform.Position, board.Cell(3, 5).Transform.Position);
        Assert.Same(next.Cell, board.Cell(3, 5).PlacedCell);

        static Wordspan.Input.HandScript GameManagerHand() => World.Current.FindObjectOfType<Wordspan.Input.HandScript>()!;
    }

    [Fact]
    public void Escape_goes_home_from_the_game_over_screen_too()
    {
        using var board = new TestBoard(TestBoard.Level(Level));
        board.Manager.ui.OnGameOver(1);
        board.Game.Run(0.1f);

        board.Game.World.Keyboard.ReportPressed(Key.Escape);
        board.Game.World.Step(1 / 60f);

        Assert.Equal(0, board.Game.World.ActiveScene!.Index);
    }
}
