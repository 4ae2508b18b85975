/*
 * Checks which word the board reads from the placed letters and what the outline and submit button
 * make of it. Letters are placed one at a time, the board is read again after a placement, and the
 * tests look at two separate results: the manager's current word, which can be submitted, and the
 * score on the outline. The two can differ, since a valid word linked to neither end letter is
 * shown but does not become current.
 */
using Wordspan.Tests.Scenes;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Board;

public sealed class WordReadingTests
{
    /// <summary>A 7 × 7 board with start "c" at (1, 3), the end letter where given, no blockers, and the tray's letters in order.</summary>
    static TestBoard Open(string letters, string end = """{"x": 5, "y": 6}""", string extra = "") => new(TestBoard.Level($$"""
        {"gridDimentions": {"x": 7, "y": 7}, "startLetterPos": [{"x": 1, "y": 3}, {{end}}], "startLetter": ["c", "s"],
         "avilableWords": ["{{letters}}"], "letterCont": 7, "blockerCount": 0, "multiplierCount": 0 {{extra}}}
        """));

    static string? Current(TestBoard board) => board.Manager._currentWord?.GetString();

    /// <summary>
    /// Null covers both no outline yet and an outline that is switched off, so a stale score on a
    /// hidden frame does not count as shown.
    /// </summary>
    static string? Shown(TestBoard board) =>
        board.Manager._currentOutline is { } outline && outline.SceneObject.ActiveSelf ? outline._pointDisplay.Text : null;

    [Fact]
    public void A_word_linked_to_the_start_letter_becomes_current_with_its_score()
    {
        using var board = Open("aetorsu");

        board.Place("a", 2, 3);
        Assert.Null(Current(board)); // "ca" is no word
        board.Place("t", 3, 3);

        Assert.Equal("cat", Current(board));
        Assert.True(board.Manager.ui._submitButton.Interactable);
        Assert.Equal("5", Shown(board));
    }

    [Fact]
    public void Letters_that_reach_neither_end_letter_are_shown_but_cannot_be_submitted()
    {
        using var board = Open("aetorsu");

        // "to" lies at (3, 5) and (4, 5); the end letter at (5, 6) meets it only diagonally, so
        // the word stays unlinked. Its score is 1 + 1 = 2.
        board.Place("t", 3, 5);
        board.Place("o", 4, 5);

        Assert.Null(Current(board));
        Assert.False(board.Manager.ui._submitButton.Interactable);
        Assert.Equal("2", Shown(board));
    }

    [Fact]
    public void In_a_cross_of_two_words_the_vertical_one_wins()
    {
        using var board = Open("aottsre");

        board.Place("a", 2, 3);
        board.Place("t", 3, 3);
        Assert.Equal("cat", Current(board));
        board.Place("o", 2, 4);
        board.Place("t", 2, 2); // "oat" down column 2 crosses "cat"

        // "cat" scores 5 and "oat" 1 + 1 + 1 = 3, so the direction decides here and not the higher
        // score.
        Assert.Equal("oat", Current(board));
    }

    [Fact]
    public void A_submitted_word_is_never_a_candidate_again_but_a_longer_run_through_it_is()
    {
        // With the end letter away at (6, 0), submitting "cat" does not finish the level and play
        // can go on.
        using var board = Open("aetsoru", end: """{"x": 6, "y": 0}""");
        board.Place("a", 2, 3);
        board.Place("t", 3, 3);
        board.Submit();
        board.Place("o", 4, 5); // a re-read with "cat" on the board, fixed
        Assert.Null(Current(board));

        board.Place("s", 4, 3);

        Assert.Equal("cats", Current(board));
    }

    [Fact]
    public void A_single_letter_beside_nothing_hides_the_outline()
    {
        using var board = Open("aetorsu");
        board.Place("a", 2, 3);
        board.Place("t", 3, 3);
        // The outline must be seen first, or the null at the end would also pass on a board that
        // had never shown one.
        Assert.NotNull(Shown(board));

        board.Manager._letterSpawner.PutBack();
        board.Game.Run(0.5f);
        board.Place("e", 4, 0);

        Assert.Null(Shown(board));
    }
}
