/*
 * Checks what the level manager supplies to a running level: the letters for the tray, the refill
 * of power-ups, and the simple words it draws when the level brings none. Each test writes its own
 * "levels" text and loads the game on it, so the text has to be in place before loading starts.
 * The drawing of words is spread over frames, and those tests step or run the world until it is
 * over.
 */
using Wordspan.Game;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Words;

public sealed class LevelManagerTests
{
    /// <summary>
    /// The counts argument is appended after the last property, so it must start with a comma or
    /// the JSON is invalid. In this raw string only double braces interpolate, and single ones are
    /// part of the JSON.
    /// </summary>
    static string WithWords(string words, string counts = "") => TestBoard.Level($$"""
        {"gridDimentions": {"x": 7, "y": 7}, "startLetterPos": [{"x": 1, "y": 3}, {"x": 5, "y": 3}], "startLetter": ["c", "s"],
         "avilableWords": [{{words}}], "letterCont": 1 {{counts}}}
        """);

    [Fact]
    public void The_level_words_are_handed_out_letter_by_letter_then_random_lower_case_letters()
    {
        using var board = new TestBoard(WithWords("\"cat\", \"dog\""));
        var levels = board.Manager._levelManager;
        // The tray's one slot has taken the "c" (and shows a vowel in its place).

        var next = Enumerable.Range(0, 5).Select(_ => levels.GetNextLetter()).ToList();
        // The listed words are used up by now. Two letters count twice, which makes 24 + 2 × 2 =
        // 28 equal shares, so 28,000 draws give about 1000 for a plain letter and 2000 for 'r' or
        // 'c'.
        var fallback = Enumerable.Range(0, 28_000).Select(_ => levels.GetNextLetter()).ToList();

        Assert.Equal(["a", "t", "d", "o", "g"], next);
        Assert.All(fallback, l => Assert.Matches("^[a-z]$", l));
        var counts = fallback.GroupBy(l => l).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(26, counts.Count);
        Assert.InRange(counts["r"], 1600, 2400); // twice the others' 1000
        Assert.InRange(counts["c"], 1600, 2400);
        Assert.InRange(counts["e"], 750, 1250);
    }

    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(2, 5, 2)] // a counter that is not used up is left alone
    [InlineData(-1, 5, -1)]
    public void A_level_refills_only_the_power_ups_that_are_used_up(int saved, int granted, int expected)
    {
        using var game = new Scenes.GameFixture(level: 0);
        // The saved counters are written before the game loads, because loading compares them with
        // what the level grants. Only a saved 0 is replaced: 2 stays 2, and -1 stays -1.
        foreach (var key in new[] { "AddPontsCount", "ChooseLetterCount", "SwapLettersCount" }) game.Prefs.SetInt(key, saved);
        game.World.Resources.AddText("levels", WithWords("\"cat\"", $$""", "addPontsCount": {{granted}}, "chooseLetterCount": {{granted}}, "swapLettersCount": {{granted}}"""));

        game.LoadGame();
        game.Run(0.1f);

        Assert.Equal(expected, game.Prefs.GetInt("AddPontsCount"));
        Assert.Equal(expected, game.Prefs.GetInt("ChooseLetterCount"));
        Assert.Equal(expected, game.Prefs.GetInt("SwapLettersCount"));
    }

    [Fact]
    public void A_level_without_words_draws_simple_words_a_frame_each_until_they_cover_the_board()
    {
        using var game = new Scenes.GameFixture(level: 0);
        game.World.Resources.AddText("levels", TestBoard.Level("""{"gridDimentions": {"x": 7, "y": 6}, "letterCont": 7}"""));
        game.LoadGame();

        var frames = 0;
        while (!game.Lines.Exists(l => l.Text == "LOADED") && frames++ < 600) game.World.Step(1 / 60f);

        var manager = GameManager.Instance;
        var words = manager._levelManager._words;
        var letters = words.Sum(w => w.Length);
        Assert.All(words, w => Assert.Contains(w, manager.Dictionary.SimpleWords));
        // Length 0 is allowed because the simple list can yield an empty entry; it adds no letters
        // but still takes a frame.
        Assert.All(words, w => Assert.InRange(w.Length, 0, 6));
        Assert.True(letters >= 42, $"{letters} letters"); // the board's 7 × 6 cells
        // Without its last word the total must fall short of the board's 42 cells, which proves
        // that drawing stopped at the first word that reached them.
        Assert.True(letters - words[^1].Length < 42, "a word was taken after the board was covered");
        // At 60 steps a second 0.1 seconds are about 6 frames, so 5 to 8 leaves room for rounding
        // and for the frame in which loading starts.
        Assert.InRange(frames, words.Count + 5, words.Count + 8); // a word a frame, then 0.1 s
    }

    [Fact]
    public void A_level_without_words_draws_no_simple_word_of_seven_letters_or_more()
    {
        using var game = new Scenes.GameFixture(level: 0);
        // Mostly long words, so that a draw that let them in would all but surely take one.
        string[] longWords = ["balloon", "blanket", "chicken", "dolphin", "giraffe", "kitchen", "monster", "pancake", "penguin", "rainbow",
            "sandwich", "elephant", "dinosaur", "butterfly", "crocodile", "pineapple", "snowflake", "treehouse", "volcano", "unicorn"];
        // Words of three letters or more need at most 14 draws to cover 42 cells, so the drawing
        // fits well into the 1.5 seconds the game runs below.
        string[] shortWords = ["cat", "dog", "sun", "hat", "frog", "bird", "cake", "fish", "apple", "horse", "tiger", "zebra", "rabbit", "turtle"];
        game.World.Resources.AddText("Kids", string.Join('\n', longWords.Concat(shortWords).Order(StringComparer.Ordinal)));
        game.World.Resources.AddText("levels", TestBoard.Level("""{"gridDimentions": {"x": 7, "y": 6}, "letterCont": 7}"""));
        game.LoadGame();
        game.Run(1.5f);

        var words = GameManager.Instance._levelManager._words;
        Assert.NotEmpty(words);
        Assert.All(words, w => Assert.Contains(w, shortWords));
    }
}
