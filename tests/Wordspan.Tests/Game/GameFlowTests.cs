/*
 * Plays a level through submission, win, failure and a lost word, and checks what the player sees,
 * hears and feels at each step. The tests place letters on a real board, call the UI or the
 * manager, and then run the game clock, because clips, panels and bounces need frames to show.
 * Level is won by one word and FarEnd is not, which decides whether a submission leads to the end
 * of the game. Sounds are read from a log that also holds those of the placements, so some tests
 * note its length first.
 */
using Wordspan.Engine;
using Wordspan.Platform;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Game;

public sealed class GameFlowTests
{
    /// <summary>"cats" joins the start "c" to the end "s": one word wins.</summary>
    const string Level = """
        {"gridDimentions": {"x": 7, "y": 7}, "startLetterPos": [{"x": 1, "y": 3}, {"x": 4, "y": 3}], "startLetter": ["c", "s"],
         "avilableWords": ["aetorsu"], "letterCont": 7, "blockerCount": 0, "multiplierCount": 0}
        """;

    /// <summary>The end "s" far off at (5, 6): "cat" scores without winning.</summary>
    const string FarEnd = """
        {"gridDimentions": {"x": 7, "y": 7}, "startLetterPos": [{"x": 1, "y": 3}, {"x": 5, "y": 6}], "startLetter": ["c", "s"],
         "avilableWords": ["aetorsu"], "letterCont": 7, "blockerCount": 0, "multiplierCount": 0}
        """;

    /// <summary>
    /// Returns just what is sent while the action runs. The event is static, so the handler is
    /// taken off in a finally block; otherwise a failing test would leave it listening during later
    /// ones.
    /// </summary>
    static List<string> Haptics(Action during)
    {
        var sent = new List<string>();
        Brivex.HapticManager.Sent += sent.Add;
        try { during(); }
        finally { Brivex.HapticManager.Sent -= sent.Add; }
        return sent;
    }

    /// <summary>
    /// The comparison is strict: a score of 5 is not above 5, so the letters jump, but it is above
    /// 4, so they are smashed.
    /// </summary>
    [Theory]
    [InlineData(5, "Jump")] // "cat" scores 5: at the threshold the letters hop
    [InlineData(4, "Smash")] // above it they are smashed
    public void A_word_above_the_smash_point_is_smashed_and_one_at_it_jumps(int smashPoint, string clip)
    {
        using var board = new TestBoard(TestBoard.Level(FarEnd));
        board.Manager.smashPoint = smashPoint;
        board.Place("a", 2, 3);
        board.Place("t", 3, 3);

        board.Manager.ui.OnSubmitButtonPressed();
        board.Game.World.Step(1 / 60f);

        Assert.Equal(clip, board.Cell(1, 3).PlacedCell!._anim!.CurrentClip!.Name);
    }

    [Fact]
    public void The_winning_word_plays_the_win_first_sends_two_successes_and_does_not_refill_the_tray()
    {
        using var board = new TestBoard(TestBoard.Level(Level));
        board.Place("a", 2, 3);
        board.Place("t", 3, 3);
        // Pieces on the board still hold their tray slots until the submission, so the free count
        // rises by two only then; a refill would take the slots again.
        var before = board.Manager._letterSpawner.SpawnPoints.Count(s => s.IsFree);

        var haptics = Haptics(() => board.Manager.ui.OnSubmitButtonPressed());

        Assert.Equal(["Notification(Success)", "Notification(Success)"], haptics);
        Assert.Equal(["pop", "pop", "complete", "correct"], board.Game.Audio.Played.Select(c => c.Name)); // "ca" on the way is no refusal
        Assert.Equal(before + 2, board.Manager._letterSpawner.SpawnPoints.Count(s => s.IsFree)); // "a" and "t" left their slots
        // The game-over panel is pinned between 0.95 s and 1.05 s after the submission; a change
        // to its delay has to keep within that or move these two checks.
        board.Game.Run(0.95f);
        Assert.False(board.Manager.ui.gameOverPanel.ActiveSelf);
        board.Game.Run(0.1f);
        Assert.True(board.Manager.ui.gameOverPanel.ActiveSelf);
    }

    [Fact]
    public void A_failed_level_reports_failure_and_shows_the_other_banner_without_a_sound()
    {
        using var board = new TestBoard(TestBoard.Level(Level));
        var played = board.Game.Audio.Played.Count;

        // The run belongs inside the recorded action, so that a haptic sent as late as the panel
        // would be counted too.
        var haptics = Haptics(() =>
        {
            board.Manager.OnLevelFailed();
            board.Game.Run(1.1f);
        });

        Assert.Equal(["Notification(Error)"], haptics);
        Assert.Equal(new MemoryAnalytics.Event("game_finished", Success: false, Score: 0), board.Game.Analytics.Events[^1]);
        Assert.True(board.Manager.ui.winLose[0].ActiveSelf);
        Assert.False(board.Manager.ui.winLose[1].ActiveSelf);
        Assert.Equal(played, board.Game.Audio.Played.Count);
    }

    [Fact]
    public void Submitting_with_no_current_word_does_nothing()
    {
        using var board = new TestBoard(TestBoard.Level(Level));
        board.Place("o", 3, 6);
        // Counted after the placement, so the sound of laying the "o" is not taken for one made by
        // the empty submission.
        var played = board.Game.Audio.Played.Count;

        board.Manager.OnSubmit();
        board.Game.Run(0.2f);

        Assert.Equal(0, board.Manager._currentPoints);
        Assert.Empty(board.Grid.placedWords);
        Assert.Equal(played, board.Game.Audio.Played.Count);
    }

    [Fact]
    public void Losing_no_word_leaves_the_submit_button_alone_and_losing_one_disables_it()
    {
        using var board = new TestBoard(TestBoard.Level(FarEnd));
        var button = board.Manager.ui._submitButton;
        board.Place("o", 3, 6); // its re-reads are over within the 0.2 s that a bounce would take
        Assert.Equal(Vec3.One, button.Transform.LocalScale);

        board.Place("a", 2, 3);
        board.Place("t", 3, 3);
        Assert.True(button.Interactable);
        // Waits longer than the 0.2 s of a bounce, so the shrunken scale checked below comes from
        // losing the word and not from the placements before it.
        board.Game.Run(0.3f);
        board.Piece("t", onBoard: true).PickUp();
        board.Manager._letterSpawner.PutBack();

        Assert.False(button.Interactable);
        // The button is disabled at once, but its scale moves only as frames run, so one frame has
        // to pass before it is read.
        board.Game.Run(Scenes.GameFixture.Frame);
        Assert.True(button.Transform.LocalScale.x < 1, "the button bounces inwards");
    }
}
