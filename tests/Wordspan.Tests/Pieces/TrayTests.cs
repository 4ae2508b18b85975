/*
 * Tests the letter tray: where its slots stand, how it is filled, and what boosting, shuffling and
 * swapping do to its pieces. Most tests build a board from a short level text whose letter string
 * sets what the tray receives, so results can be worked out by hand. Several effects finish a
 * moment after the call, so the game is run between an action and its checks.
 */
using Wordspan.Engine;
using Wordspan.Tests.Scenes;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Pieces;

public sealed class TrayTests
{
    /// <summary>
    /// Puts the start letters at the two ends of row 3, x = 0 and x = 4 at the default width. With
    /// two dollar signs the doubled braces are the holes and single ones stay plain JSON.
    /// </summary>
    static string Record(string letters, int width = 5, int count = 5) => TestBoard.Level($$"""
        {"gridDimentions": {"x": {{width}}, "y": 7}, "startLetterPos": [{"x": 0, "y": 3}, {"x": {{width - 1}}, "y": 3}], "startLetter": ["c", "s"],
         "avilableWords": ["{{letters}}"], "letterCont": {{count}}, "blockerCount": 0, "multiplierCount": 0}
        """);

    [Fact]
    public void Slots_stand_a_share_of_the_row_apart_and_the_last_stops_short_of_its_end()
    {
        using var board = new TestBoard(Record("aeiou"));
        var slots = board.Manager._letterSpawner.SpawnPoints;

        // The slots step by 0.8. The background checked below is 5 wide around x = 2, so it runs
        // from -0.5 to 4.5, and the last slot at 3.7 stops 0.8 short of its end.
        Assert.Equal([0.5f, 1.3f, 2.1f, 2.9f, 3.7f], slots.Select(s => MathF.Round(s.Transform.Position.x, 3)));
        Assert.All(slots, s => Assert.Equal(0f, s.Transform.Position.z));
        var background = board.Manager._letterSpawner._background;
        Assert.Equal(5f, background.LocalScale.x, 3);
        Assert.Equal(2f, background.Position.x, 3);
    }

    [Fact]
    public void The_first_fill_gives_two_vowels_using_up_the_consonants_it_replaces()
    {
        using var board = new TestBoard(Record("bcdfg" + "hjk"));
        var letters = board.Manager._letterSpawner.SpawnPoints.Select(s => s.spawnedShape!.Letter).ToList();

        Assert.All(letters[..2], l => Assert.Contains(l, new[] { "a", "e", "i", "o", "u" }));
        // Letters come in the order b c d f g h j k. The first two slots use up b and c but show
        // vowels, the next three show d, f and g, and h is next in line.
        Assert.Equal(["d", "f", "g"], letters[2..]);
        Assert.Equal("h", board.Manager._levelManager.GetNextLetter());
    }

    /// <summary>
    /// Levels count from 0, so 6 is the seventh.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void From_the_seventh_level_on_the_fill_order_is_random(int level, bool shuffled)
    {
        var orders = new HashSet<string>();
        for (var seed = 1UL; seed <= 6; seed++)
        {
            using var game = new GameFixture(level, seed);
            game.World.Resources.AddText("levels", $$"""{"randomLevelIndex": 0, "levels": [{"gridDimentions": {"x": 9, "y": 9}, "avilableWords": ["aeioubcd"]}]}""");
            game.LoadGame();
            game.Run(1.2f);
            // The list of slots is in fill order, so their x positions written in a row identify
            // that order.
            orders.Add(string.Join(",", Wordspan.Game.GameManager.Instance._letterSpawner.SpawnPoints.Select(s => s.Transform.Position.x)));
        }
        // A fixed order leaves one entry in the set after six seeds; a random one leaves several.
        Assert.Equal(shuffled, orders.Count > 1);
    }

    [Fact]
    public void Adding_points_gives_two_or_three_to_one_piece_shown_in_the_power_up_colour()
    {
        using var board = new TestBoard(Record("eeeee"));
        var spawner = board.Manager._letterSpawner;
        var gains = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            var before = spawner.SpawnPoints.Sum(s => s.spawnedShape!.Cell.Point);
            spawner.AddPointToLetter();
            // The change in the tray's total is what this one call gave, whichever piece received
            // it.
            gains.Add(spawner.SpawnPoints.Sum(s => s.spawnedShape!.Cell.Point) - before);
        }
        board.Game.Run(1.1f);

        // Needs both values to have turned up in the 40 calls and no other; Order is there because
        // a set has no order of its own.
        Assert.Equal([2, 3], gains.Order());
        // An unboosted "e" is worth 1, so more than 1 marks a piece that was given points.
        var boosted = spawner.SpawnPoints.First(s => s.spawnedShape!.Cell.Point > 1).spawnedShape!.Cell;
        Assert.Equal(new Rgba(0, 1, 0, 1), boosted._pointDisplay!.Color);
    }

    [Fact]
    public void A_shuffle_while_a_piece_stands_on_the_board_puts_every_piece_back_instead()
    {
        using var board = new TestBoard(Record("aeiou"));
        var piece = board.Place("a", 2, 5);
        var order = board.Manager._letterSpawner.SpawnPoints.ToList();

        board.Manager.Shuffle();
        board.Game.Run(0.5f);

        Assert.Same(piece.point!.Transform, piece.Transform.Parent);
        Assert.Null(board.Cell(2, 5).PlacedCell);
        // The slots stand in the same order as before, so the call returned the piece and shuffled
        // nothing.
        Assert.Equal(order, board.Manager._letterSpawner.SpawnPoints);
    }

    [Fact]
    public void Swapping_replaces_every_owned_piece_with_new_ones_a_moment_later()
    {
        using var board = new TestBoard(Record("aeiou"));
        var before = board.Manager._letterSpawner.SpawnPoints.Select(s => s.spawnedShape).ToList();
        // A swap is paid for from this count, which the last check finds back at 0.
        board.Game.Prefs.SetInt("SwapLettersCount", 1);

        board.Manager.SwapLetters();
        board.Game.Run(0.05f);
        // The swap has two stages: at 0.05 seconds the slots are empty, and by 0.15 seconds they
        // hold new pieces.
        Assert.All(board.Manager._letterSpawner.SpawnPoints, s => Assert.True(s.IsFree));
        board.Game.Run(0.1f);

        Assert.All(board.Manager._letterSpawner.SpawnPoints, s => Assert.False(s.IsFree));
        // The old pieces are destroyed, not handed out again.
        Assert.All(before, p => Assert.False(p.IsAlive()));
        Assert.Equal(0, board.Game.Prefs.GetInt("SwapLettersCount"));
    }

    [Fact]
    public void A_word_whose_pieces_a_shuffle_put_back_can_no_longer_be_submitted()
    {
        // "c" and "t" are fixed, so the word's one movable piece is the "a" of the last slot: the last one put back.
        using var board = new TestBoard(TestBoard.Level("""
            {"gridDimentions": {"x": 7, "y": 7}, "startLetterPos": [{"x": 1, "y": 3}, {"x": 3, "y": 3}, {"x": 5, "y": 6}], "startLetter": ["c", "t", "s"],
             "startLetterCount": 3, "avilableWords": ["eoiusra"], "letterCont": 7, "blockerCount": 0, "multiplierCount": 0}
            """));
        // Completes c, a, t at x = 1, 2 and 3 of row 3; the "s" stands apart at (5, 6).
        board.Place("a", 2, 3);
        Assert.Equal("cat", board.Manager._currentWord?.GetString());

        board.Manager.Shuffle();
        board.Game.Run(0.5f);
        // Calls the handler directly, which goes round the button's disabled state, so the handler
        // itself has to find no word to submit.
        board.Manager.ui.OnSubmitButtonPressed();
        board.Game.Run(0.5f);

        Assert.Null(board.Manager._currentWord);
        Assert.False(board.Manager.ui._submitButton.Interactable);
        Assert.Empty(board.Grid.placedWords);
        Assert.All(board.Manager._letterSpawner.SpawnPoints, s => Assert.False(s.spawnedShape!.Placed));
    }
}
